namespace Tesk.Content.Kit;

/// <summary>
/// A placement of every bone. Its operations change it and return it, and they add up; <see cref="Copy"/> starts a variation.
/// Positive x tips an upright bone forwards and swings a hanging one back; positive y turns to the right;
/// positive z lifts a right arm outwards.
/// </summary>
public sealed class Pose
{
    internal Pose(Rig rig)
    {
        Rig = rig;
        Joints = [.. rig.Bones.Select(bone => new Joint(bone.LocalPosition, Quaternion.Identity, Vector3.One))];
    }

    public Rig Rig { get; }

    internal Joint[] Joints { get; private init; }

    /// <summary>A share outside 0 to 1 overshoots.</summary>
    public static Pose Blend(Pose from, Pose to, float share) => new(from.Rig)
    {
        Joints = [.. from.Joints.Zip(to.Joints, (a, b) => new Joint(
            Vector3.Lerp(a.Position, b.Position, share),
            Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, share)),
            Vector3.Lerp(a.Scale, b.Scale, share)))],
    };

    public Pose Copy() => new(Rig) { Joints = [.. Joints] };

    public Pose Turn(string bone, float x, float y = 0f, float z = 0f)
    {
        ref Joint joint = ref Joints[Rig[bone].Index];
        joint.Rotation = Quaternion.Euler(x, y, z) * joint.Rotation;
        return this;
    }

    /// <summary>Turns the right bone as given and the left one as its reflection.</summary>
    public Pose TurnPair(string bone, float x, float y = 0f, float z = 0f) =>
        Turn(bone + Rig.Right, x, y, z).Turn(bone + Rig.Left, x, -y, -z);

    public Pose Move(string bone, float x, float y, float z)
    {
        Joints[Rig[bone].Index].Position += new Vector3(x, y, z);
        return this;
    }

    public Pose Scale(string bone, float factor) => Scale(bone, factor, factor, factor);

    public Pose Scale(string bone, float x, float y, float z)
    {
        Joints[Rig[bone].Index].Scale *= new Vector3(x, y, z);
        return this;
    }

    /// <summary>The same pose with left and right exchanged.</summary>
    public Pose Mirrored()
    {
        var mirrored = new Pose(Rig);
        foreach (Bone bone in Rig.Bones)
        {
            string twin = bone.Name[..^1] + (bone.Name.EndsWith(Rig.Right) ? Rig.Left : Rig.Right);
            Bone other = (bone.Name.EndsWith(Rig.Right) || bone.Name.EndsWith(Rig.Left) ? Rig[twin] : null) ?? bone;
            var (position, turn, scale) = Joints[other.Index];
            Vector3 offset = position - other.LocalPosition;
            mirrored.Joints[bone.Index] =
                new Joint(bone.LocalPosition + offset.WithX(-offset.X), new(turn.X, -turn.Y, -turn.Z, turn.W), scale);
        }

        return mirrored;
    }

    /// <summary>Where a bone's joint is in the model.</summary>
    public Vector3 PositionOf(string bone) => Placement(Rig[bone]).Translation;

    /// <summary>Turns a bone to these angles in the model, whatever its parents do.</summary>
    public Pose Orient(string bone, float x, float y = 0f, float z = 0f) => Orient(Rig[bone], Quaternion.Euler(x, y, z));

    /// <summary>
    /// Bends the two bones above <paramref name="end"/> so that it comes to <paramref name="target"/>, or as near as it can,
    /// with the knee or elbow towards <paramref name="bend"/>.
    /// </summary>
    public Pose Reach(string end, Vector3 target, Vector3 bend)
    {
        Bone lower = Rig[end].Parent!;
        Bone upper = lower.Parent!;
        Vector3 root = PositionOf(upper.Name);
        float first = Vector3.Distance(root, PositionOf(lower.Name));
        float second = Vector3.Distance(PositionOf(lower.Name), PositionOf(end));
        Vector3 axis = (target - root).Normalized;
        float span = Math.Clamp(Vector3.Distance(root, target), MathF.Abs(first - second) + 1e-4f, first + second);
        float along = (first * first - second * second + span * span) / (2f * span);
        Vector3 aside =
            (bend - axis * Vector3.Dot(bend, axis)).Normalized * MathF.Sqrt(MathF.Max(0f, first * first - along * along));
        Point(upper, lower.Name, root + axis * along + aside);
        Point(lower, end, target);
        return this;
    }

    /// <summary>Stands a foot flat on its resting place, or that far from it, with the knee forwards.</summary>
    public Pose Plant(string foot, Vector3 offset = default) =>
        Reach(foot, Rig[foot].Position + offset, Vector3.Forward).Orient(foot, 0f);

    /// <summary>Poses a model that was built from this rig.</summary>
    public void ApplyTo(Transform model)
    {
        foreach (Bone bone in Rig.Bones)
        {
            Transform made = model.Require(bone.Path);
            (made.LocalPosition, made.LocalRotation, made.LocalScale) = Joints[bone.Index];
        }
    }

    private void Point(Bone bone, string child, Vector3 target)
    {
        Vector3 origin = PositionOf(bone.Name);
        Orient(bone, Quaternion.Between(PositionOf(child) - origin, target - origin) * RotationOf(bone));
    }

    private Pose Orient(Bone bone, Quaternion rotation)
    {
        Joints[bone.Index].Rotation = Quaternion.Normalize(Quaternion.Conjugate(RotationOf(bone.Parent)) * rotation);
        return this;
    }

    private Quaternion RotationOf(Bone? bone) =>
        bone is null ? Quaternion.Identity : RotationOf(bone.Parent) * Joints[bone.Index].Rotation;

    private Matrix4x4 Placement(Bone? bone) => bone is null
        ? Matrix4x4.Identity
        : Matrix4x4.Placement(Joints[bone.Index].Position, Joints[bone.Index].Rotation, Joints[bone.Index].Scale) * Placement(
            bone.Parent);

    internal record struct Joint(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
