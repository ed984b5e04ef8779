namespace Skirrow;

/// <summary>Keeps its object on another, or at a fixed offset from another; the second wins.</summary>
public sealed class SyncPos : Component
{
    public Transform? target;
    public Transform? followTarget;
    public Vector3 offset;

    public void SetTarget(Transform trans) => target = trans;

    public void SetFollowTarget(Transform trans) => (followTarget, offset) = (trans, Transform.Position - trans.Position);

    // After the frame's animation, so that an effect does not trail the bone it sits on.
    protected override void OnLateUpdate()
    {
        if (followTarget.IsAlive())
        {
            Transform.Position = followTarget.Position + offset;
        }
        else if (target.IsAlive())
        {
            Transform.Position = target.Position;
        }
    }
}
