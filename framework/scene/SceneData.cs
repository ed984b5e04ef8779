namespace Tesk;

public enum LightMapMode
{
    NonDirectional,
    Directional,
}

/// <summary>What was baked for a scene, so that a scene from a bundle can bring it along.</summary>
public sealed class SceneData
{
    public NavMeshData? navMesh;
    public LightMapMode lightmapsMode;
    public Texture?[]? lightmaps;
    public Texture?[] lightmapsDir = [];
    public Texture?[] lightmapShadowMasks = [];
    public SphericalHarmonics?[] lightProbes = [];

    [Transient]
    public NavMeshInstance? instance;

    public void SetNavMesh() => instance = navMesh is null ? instance : Navigation.Add(navMesh);

    public void SetLightmaps()
    {
        if (lightmaps is not null)
        {
            BakedLight.LightMaps =
            [
                .. lightmaps.Select((color, i) => new LightMap(
                    color,
                    lightmapsMode == LightMapMode.NonDirectional ? null : lightmapsDir.ElementAtOrDefault(i),
                    lightmapShadowMasks.ElementAtOrDefault(i))),
            ];
        }
    }

    /// <summary>Changes nothing unless there is a whole entry for each of the scene's probes.</summary>
    public void SetLightProbes()
    {
        if (BakedLight.Probes is not { } group || group.Positions.Length != lightProbes.Length)
        {
            return;
        }

        var probes = new LightProbe[lightProbes.Length];
        for (int i = 0; i < probes.Length; i++)
        {
            if (lightProbes[i]?.coefficients is not { Length: >= SphericalHarmonics.Count } coefficients)
            {
                Log.Warning($"Has not found light probe {i}");
                return;
            }

            for (int k = 0; k < SphericalHarmonics.Count; k++)
            {
                probes[i][k / LightProbe.Coefficients, k % LightProbe.Coefficients] = coefficients[k];
            }
        }

        group.Probes = probes;
    }

    public sealed class SphericalHarmonics
    {
        public const int Count = 3 * LightProbe.Coefficients;

        /// <summary>Red's nine, then green's, then blue's.</summary>
        public float[]? coefficients = new float[Count];
    }
}
