namespace Drevlin;

/// <summary>One of the five limbs that the player can drag.</summary>
public sealed class BoneTargetModel(BoneTargetModel.Type type, Transform transform, Effector effector)
{
    public const int Count = 5;

    public readonly Type type = type;

    /// <summary>The limb's bone.</summary>
    public readonly Transform transform = transform;

    public readonly Effector effector = effector;

    // The bone as the last frame showed it. During an update the bone itself has the timeline's pose, without the drag.
    public Vector3 transRealPos;
    public Quaternion transRealRotation;

    /// <summary>Where the bone was when the node switched the limb on.</summary>
    public Vector3 startPos;

    /// <summary>From the touch point to the target, at the press.</summary>
    public Vector3 offsetPos;

    public float targetDistance;

    public enum Type
    {
        body,
        leftArm,
        rightArm,
        leftLeg,
        rightLeg,
    }

    /// <summary>The object that the limb is drawn to.</summary>
    public Transform Target => effector.Target!;

    /// <summary>The current node still needs it.</summary>
    public bool IsActive => Target.Object.ActiveSelf;

    /// <summary>The body is only half held, so that the run's own movement shows through the drag.</summary>
    public float FullWeight => type == Type.body ? 0.5f : 1f;
}
