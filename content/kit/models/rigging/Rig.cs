namespace Tesk.Content.Kit;

/// <summary>A joint of a rig, at its resting place in the model. Bones rest unturned, so their axes are the model's.</summary>
public sealed record Bone(int Index, string Name, Bone? Parent, Vector3 Position)
{
    public Vector3 LocalPosition => Position - (Parent?.Position ?? Vector3.Zero);

    /// <summary>From the model's root object.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";
}

/// <summary>A skeleton of named bones. A bone that no skin follows serves as an anchor.</summary>
public sealed class Rig
{
    public const string Right = "R";
    public const string Left = "L";

    private readonly List<Bone> _bones = [];
    private readonly Dictionary<string, Bone> _byName = [];

    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>A name with a side's ending also finds the unpaired bone, so that both horns can sit on "head".</summary>
    public Bone this[string name] =>
        _byName.GetValueOrDefault(name)
        ?? (name.EndsWith(Right) || name.EndsWith(Left) ? _byName.GetValueOrDefault(name[..^1]) : null)
        ?? throw new KeyNotFoundException($"The rig has no bone '{name}'.");

    public Rig Add(string name, string? parent, Vector3 position)
    {
        var bone = new Bone(_bones.Count, name, parent is null ? null : this[parent], position);
        _byName.Add(name, bone);
        _bones.Add(bone);
        return this;
    }

    /// <summary>Adds the bones <paramref name="name"/> + "R" and + "L", each under its own side of a paired parent.</summary>
    public Rig AddPair(string name, string parent, Vector3 right) =>
        Add(name + Right, parent + Right, right).Add(name + Left, parent + Left, right.WithX(-right.X));

    /// <summary>The pose that the model was sculpted in, to make others from.</summary>
    public Pose Rest() => new(this);

    /// <summary>Makes the bones' objects under <paramref name="root"/>, in the order of <see cref="Bones"/>.</summary>
    public Transform[] Build(Transform root)
    {
        var made = new Transform[_bones.Count];
        foreach (Bone bone in _bones)
        {
            made[bone.Index] = new SceneObject(bone.Name, bone.Parent is null ? root : made[bone.Parent.Index]).Transform;
            made[bone.Index].LocalPosition = bone.LocalPosition;
        }

        return made;
    }
}
