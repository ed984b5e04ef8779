using Mossback;

/// <summary>Aims a camera as the match would, for trying out a camera point in a scene without a match.</summary>
public sealed class EditorTest : Component
{
    public Transform? target;

    protected override void OnUpdate()
    {
        if (target.IsAlive())
        {
            FollowTarget.LookOver(Transform, target, FollowTarget.Tilt);
        }
    }
}
