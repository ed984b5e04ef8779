namespace Engine;

/// <summary>A loaded set of root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;
    public bool IsLoaded { get; private set; } = true;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root)
    {
        // From the end, where the objects that come and go are.
        if (root.Transform.Parent is null && _roots.LastIndexOf(root) is >= 0 and var index)
        {
            _roots.RemoveAt(index);
        }
    }

    internal void Unload()
    {
        while (_roots.Count > 0)
        {
            foreach (SceneObject root in _roots.ToArray())
            {
                root.DestroyNow();
            }
        }

        IsLoaded = false;
    }
}
