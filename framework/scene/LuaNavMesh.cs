namespace Tesk;

/// <summary>Builds navigation meshes for scripts from the meshes under given objects, active or not.</summary>
public sealed class LuaNavMesh : Component
{
    private const float HeightInRadii = 2f;
    private const float StepInRadii = 1.5f;

    private readonly List<MeshRenderer> _filters = [];
    private readonly List<NavSource> _sources = [];
    private NavMeshData _navMesh = new();
    private NavMeshInstance? _navMeshInstance;

    /// <summary>Rebuilds this component's own mesh, which agents walk on while the component is enabled.</summary>
    public void UpdateNavMesh(Transform[] roots, float radius) => Build(_navMesh, roots, radius);

    /// <summary>A separate mesh, which is not added to the navigation system.</summary>
    public NavMeshData BuildNavMeshData(Transform[] roots, float radius, Vector3 position, Quaternion rotation) =>
        Build(new NavMeshData { Position = position, Rotation = rotation }, roots, radius);

    protected override void OnEnable() => _navMeshInstance = Navigation.Add(_navMesh = new NavMeshData());

    protected override void OnDisable() => _navMeshInstance?.Remove();

    private NavMeshData Build(NavMeshData data, Transform[] roots, float radius)
    {
        var area = new Bounds(Transform.Position, Vector3.Zero);
        _filters.Clear();
        _sources.Clear();
        Array.ForEach(roots, root => root.Object.GetAllInChildren(_filters, includeInactive: true));
        foreach (MeshRenderer renderer in _filters)
        {
            if (renderer.Mesh.IsAlive())
            {
                _sources.Add(new NavSource(renderer.Mesh, renderer.Transform.LocalToWorld));
                area = area.Including(renderer.Bounds);
            }
        }

        data.Build(_sources, area, new NavSettings(radius, HeightInRadii * radius, StepInRadii * radius));
        return data;
    }
}
