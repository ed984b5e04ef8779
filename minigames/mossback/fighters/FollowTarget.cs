namespace Mossback;

/// <summary>
/// Aims the camera over the player's head, so that the fighter sits low on the screen with the field before it.
/// </summary>
public sealed class FollowTarget : Component
{
    public const float Tilt = 25f;

    public Transform? target;

    public static void LookOver(Transform eye, Transform target, float degrees)
    {
        eye.LookAt(target.Position);
        eye.LocalEulerAngles -= Vector3.Right * degrees;
    }

    protected override void OnLateUpdate()
    {
        if (target.IsAlive())
        {
            LookOver(Transform, target, Tilt + GameMgr.instance.player.m_cameraAngle_x);
        }
    }
}
