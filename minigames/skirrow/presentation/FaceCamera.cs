namespace Skirrow;

/// <summary>The angle to copy; those with an n are turned about by 180 degrees.</summary>
public enum FaceDirection
{
    x,
    y,
    z,
    nx,
    ny,
    nz,
}

/// <summary>Copies one of the main camera's local angles every frame.</summary>
public sealed class FaceCamera : Component
{
    public FaceDirection faceDirection;

    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
        {
            int axis = (int)faceDirection % 3;
            Vector3 angles = Transform.LocalEulerAngles;
            angles[axis] = camera.Transform.LocalEulerAngles[axis] - (faceDirection >= FaceDirection.nx ? 180f : 0f);
            Transform.LocalEulerAngles = angles;
        }
    }
}
