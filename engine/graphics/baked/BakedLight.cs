namespace Engine;

/// <summary>Light worked out beforehand for a mesh, laid out by its texture coordinates.</summary>
/// <param name="Color">The light, with mid-grey leaving a colour as it is.</param>
/// <param name="Direction">Where most of it comes from, each axis from -1 at 0 to 1 at 255.</param>
/// <param name="ShadowMask">In red, how much of the sun is added; without one, none is.</param>
public sealed record LightMap(Texture? Color, Texture? Direction = null, Texture? ShadowMask = null);

/// <summary>The light maps and light probes in force.</summary>
public sealed class BakedLight : WorldSystem
{
    private LightMap[] _lightMaps = [];

    /// <summary>What <see cref="MeshRenderer.LightMapIndex"/> chooses from.</summary>
    public static LightMap[] LightMaps
    {
        get => World.System<BakedLight>()._lightMaps;
        set => World.System<BakedLight>()._lightMaps = value;
    }

    /// <summary>
    /// They take the place of the atmosphere's shade on meshes without a light map. Null when the scene has none.
    /// </summary>
    public static LightProbeGroup? Probes =>
        World.System<BakedLight>().ProbeGroups is [.., { Positions.Length: > 0 } last] ? last : null;

    internal List<LightProbeGroup> ProbeGroups { get; } = [];
}
