namespace Engine;

/// <summary>A place that a part of a body is drawn to.</summary>
public sealed class Effector
{
    /// <summary>It counts whether or not its object is active.</summary>
    public Transform? Target;

    /// <summary>From 0, where the animation has the part, to 1, at the target.</summary>
    public float PositionWeight;

    internal float Strength => Target is { IsDestroyed: false } ? Maths.Clamp01(PositionWeight) : 0f;

    internal Vector3 GoalFrom(Vector3 unpulled) => Strength > 0f ? Vector3.Lerp(unpulled, Target!.Position, Strength) : unpulled;
}

/// <summary>An arm or a leg: two bones, and the hand or foot that its effector draws.</summary>
public sealed class Limb
{
    /// <summary>A limb whose middle joint stands out less than this is too straight to tell which way it bends.</summary>
    private const float Straight = 0.03f;

    /// <summary>The share of its length to which it can fold.</summary>
    private const float TightestFold = 0.3f;

    public Transform Upper = null!;
    public Transform Lower = null!;
    public Transform End = null!;

    /// <summary>Where the knee or elbow points, in the upper bone's space.</summary>
    public Vector3 BendsTowards;

    public Effector Effector = new();

    private float UpperLength => Vector3.Distance(Upper.Position, Lower.Position);

    private float LowerLength => Vector3.Distance(Lower.Position, End.Position);

    /// <summary>The part of the way to a point that the limb cannot cover by itself.</summary>
    internal Vector3 Shortfall(Vector3 goal)
    {
        Vector3 way = goal - Upper.Position;
        return way - way.ClampLength(UpperLength + LowerLength);
    }

    /// <summary>Brings the end as near to a point as it can come.</summary>
    internal void Reach(Vector3 goal)
    {
        var (first, second, root) = (UpperLength, LowerLength, Upper.Position);
        if (goal == root)
        {
            return;
        }

        // Swinging the limb as a whole first carries its bend along, so the joint never flips as the goal moves.
        Aim(Upper, End.Position, goal);
        Vector3 axis = (goal - root).Normalized;
        Vector3 bend = Across(Lower.Position - root, axis);
        bend += Across(Upper.DirectionToWorld(BendsTowards), axis) * 2f * MathF.Max(0f, Straight - bend.Length());

        float span = Math.Clamp(Vector3.Distance(root, goal), TightestFold * (first + second), first + second);
        float along = (first * first - second * second + span * span) / (2f * span);
        Aim(Upper, Lower.Position,
            root + axis * along + bend.Normalized * MathF.Sqrt(MathF.Max(0f, first * first - along * along)));
        Aim(Lower, End.Position, root + axis * span);
    }

    private static Vector3 Across(Vector3 vector, Vector3 axis) => vector - axis * Vector3.Dot(vector, axis);

    private static void Aim(Transform bone, Vector3 from, Vector3 to) =>
        bone.Rotation = Quaternion.Between(from - bone.Position, to - bone.Position) * bone.Rotation;
}
