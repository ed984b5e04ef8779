namespace Engine;

/// <summary>Keeps its object, which carries a camera, at the viewpoint of the virtual camera that was enabled last.</summary>
public sealed class CameraBrain : Component
{
    protected override void OnLateUpdate()
    {
        if (World.System<VirtualCameras>().Enabled is [.., var live])
        {
            live.Advance(Time.Delta);
            Transform.SetPose(live.Transform.Position, live.Transform.Rotation);
        }
    }
}
