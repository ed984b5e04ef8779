namespace Engine;

/// <summary>
/// The light, sky and haze of a place. The sun shines along its object's z. Of several, the one enabled last counts.
/// </summary>
public sealed class Atmosphere : Component
{
    /// <summary>What a surface's colour is multiplied by where the sun reaches it.</summary>
    public Color Key = new(1.07f, 1.02f, 0.92f);

    /// <summary>And where it does not, on surfaces that face up.</summary>
    public Color Shade = new(0.64f, 0.69f, 0.86f);

    /// <summary>And on those that face down.</summary>
    public Color Bounce = new(0.62f, 0.56f, 0.62f);

    /// <summary>Added along the upper edges of shapes; its alpha is the strength.</summary>
    public Color Rim = new(1f, 0.96f, 0.85f, 0.2f);

    public Color Zenith = Color.Hex(0x3D96EE);
    public Color Horizon = Color.Hex(0xCDEEFF);
    public Color Clouds = Color.White;

    /// <summary>From 0, a clear sky, to 1.</summary>
    public float CloudCover = 0.45f;

    /// <summary>
    /// Distant things fade into the horizon's colour between these distances, up to <see cref="HazeStrength"/>.
    /// </summary>
    public float HazeStart = 25f;
    public float HazeEnd = 220f;
    public float HazeStrength = 0.9f;

    /// <summary>
    /// Shadows are drawn between these distances from the camera; the shorter the stretch, the finer they are. 0 for none.
    /// </summary>
    public float ShadowStart;
    public float ShadowDistance = 30f;

    protected override void OnEnable() => World.System<RenderSystem>().Atmospheres.Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().Atmospheres.Remove(this);
}
