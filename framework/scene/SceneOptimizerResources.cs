namespace Tesk;

/// <summary>
/// Puts a scene's baked navigation mesh and light maps in force while it is enabled; the light maps stay afterwards.
/// </summary>
public sealed class SceneOptimizerResources : Component
{
    public string scene = "";
    public SceneData? data;

    protected override void OnEnable()
    {
        data?.SetNavMesh();
        data?.SetLightmaps();
    }

    protected override void OnDisable() => data?.instance?.Remove();
}

/// <summary>Gives the mesh renderer on its object its light map.</summary>
public sealed class SceneOptimizerBlock : Component
{
    public Bounds bounds;
    public int lightmapIndex = -1;

    protected override void OnEnable() => Get<MeshRenderer>()?.LightMapIndex = lightmapIndex;
}
