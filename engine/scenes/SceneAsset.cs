namespace Engine;

/// <summary>The dormant object trees of a scene, as a bundle holds them. They may refer to each other.</summary>
public sealed class SceneAsset : Asset
{
    public SceneAsset(string name, params IEnumerable<SceneObject> roots)
    {
        Name = name;
        Roots = [.. roots.Select(Dormant.RequireRoot)];
    }

    private SceneAsset()
    {
    }

    public IReadOnlyList<SceneObject> Roots { get; private set; } = [];

    internal override void Write(FieldWriter writer) => ObjectTrees.Write(writer, Roots);

    internal override void Read(FieldReader reader) => Roots = ObjectTrees.Read(reader);
}
