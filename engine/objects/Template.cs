namespace Engine;

/// <summary>A dormant object tree from which live copies are made.</summary>
public sealed class Template : Asset
{
    public Template(SceneObject root)
    {
        Root = Dormant.RequireRoot(root);
        Name = root.Name;
    }

    private Template() => Root = null!;

    /// <summary>The tree itself. It gets no callbacks; a change to it shows in every later copy.</summary>
    public SceneObject Root { get; private set; }

    /// <inheritdoc cref="SceneObject.Clone(Transform?, Action{SceneObject}?)"/>
    public SceneObject Instantiate(Transform? parent = null, Action<SceneObject>? configure = null) =>
        IsDestroyed ? throw new ObjectDisposedException(Name, "The template is gone.") : Root.Clone(parent, configure);

    /// <summary>A copy that stands at a place in the world before its first callback runs.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, copy => copy.Transform.SetPose(position, rotation));

    internal override void Write(FieldWriter writer) => ObjectTrees.Write(writer, [Root]);

    internal override void Read(FieldReader reader) =>
        Root = ObjectTrees.Read(reader) is [var root] ? root : throw new InvalidDataException("A template has one root.");
}
