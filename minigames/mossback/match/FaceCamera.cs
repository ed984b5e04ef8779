namespace Mossback;

/// <summary>Keeps a sign readable from wherever the player looks.</summary>
public sealed class FaceCamera : Component
{
    protected override void OnLateUpdate() => Transform.Rotation = GameMgr.instance.camera.Transform.Rotation;
}
