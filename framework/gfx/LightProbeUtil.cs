namespace Tesk.Gfx;

public sealed class LightProbeUtil
{
    /// <summary>The baked light on a surface at a point; white where the scene has no probes or they give no number.</summary>
    /// <param name="r">The renderer that asks, if any. The answer depends on the place alone.</param>
    public static Color SampleLightProbe(Vector3 pos, Renderer? r, Vector3 normal) =>
        BakedLight.Probes?.Interpolate(pos).Evaluate(normal) is { } light && !float.IsNaN(light.R + light.G + light.B)
            ? light
            : Color.White;
}
