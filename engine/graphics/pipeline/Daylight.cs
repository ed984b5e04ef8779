/*
 * Fills the shared shader globals with the camera, the air and the baked light, and paints the sky
 * with its clouds. Publish sets the values for a whole camera and comes before its draws;
 * PublishBakedLight then replaces some of them just before each single draw, so the two must run
 * in that order. DrawSky makes cloud textures on demand and keeps them by number of clouds.
 */
namespace Engine;

/// <summary>Hands a camera and an <see cref="Atmosphere"/> to the shaders, and draws the sky.</summary>
internal sealed class Daylight(RenderSystem system)
{
    /// <summary>
    /// Must stay a power of two, since PaintClouds wraps its coordinates by masking with the size
    /// less one.
    /// </summary>
    private const int CloudMapSize = 256;
    private const int CloudsAtFullCover = 44;
    private const int PuffsInCloud = 10;

    private static readonly Atmosphere s_plainAir = new() { HazeStrength = 0f };
    private static readonly Vector3 s_plainSun = new Vector3(-0.4f, 0.75f, -0.5f).Normalized;

    private readonly Material _sky = new(Shader.Sky) { WritesDepth = false, Cull = CullMode.None };
    private readonly Dictionary<int, Texture> _cloudsByCount = [];

    public void Publish(Camera camera, Atmosphere? given)
    {
        Atmosphere air = given ?? s_plainAir;
        ShaderValues globals = system.Globals;
        Matrix4x4 viewProjection = camera.ViewProjection;
        Matrix4x4.Invert(viewProjection, out Matrix4x4 toWorld);
        globals.Set("u_viewProjection", viewProjection);
        globals.Set("u_clipToWorld", toWorld);
        globals.Set("u_eye", new Vector4(camera.Transform.Position, camera.IsOrthographic ? 1f : 0f));
        globals.Set("u_forward", new Vector4(camera.Transform.Forward, 0f));
        // Points towards the sun, hence the minus on the atmosphere's forward. The fallback air is
        // not asked for its transform; a fixed direction stands in.
        globals.Set("u_toSun", new Vector4(given is null ? s_plainSun : -given.Transform.Forward, 0f));
        globals.Set("u_key", air.Key);
        globals.Set("u_shade", air.Shade);
        globals.Set("u_bounce", air.Bounce);
        globals.Set("u_rim", air.Rim);
        globals.Set("u_horizon", air.Horizon);
        // The second value is the reciprocal of the haze's depth: a start of 20 and an end of 120
        // give 0.01. The floor of 1e-3 avoids a division by zero when both are equal and caps it
        // at 1000.
        globals.Set(
            "u_haze", new Vector4(air.HazeStart, 1f / MathF.Max(1e-3f, air.HazeEnd - air.HazeStart), air.HazeStrength, 0f));
    }

    /// <summary>Hands over a renderer's light map, and then returns true, or else the probes' light around it.</summary>
    public bool PublishBakedLight(Renderer? renderer)
    {
        ShaderValues globals = system.Globals;
        // An index past the end of the light maps yields null and falls through to the probes.
        if (renderer is MeshRenderer { LightMapIndex: >= 0 and var index }
            && BakedLight.LightMaps.ElementAtOrDefault(index) is { } map)
        {
            globals.Set("u_lightMap", map.Color);
            globals.Set("u_lightDirection", map.Direction);
            globals.Set("u_shadowMask", map.ShadowMask);
            // Flags for the two optional maps, 1 where the light map has one and 0 where it is
            // null.
            globals.Set("u_hasMaps", new Vector4(map.Direction is null ? 0f : 1f, map.ShadowMask is null ? 0f : 1f, 0f, 0f));
            return true;
        }

        // Only meshes take light from the probes. For sprites and for batches, whose renderer is
        // null, nothing is published.
        if (renderer is MeshRenderer or SkinnedMeshRenderer && BakedLight.Probes is { } probes)
        {
            LightProbe probe = probes.Interpolate(renderer.Bounds.Center);
            globals.Set("u_shade", probe.Evaluate(Vector3.Up));
            globals.Set("u_bounce", probe.Evaluate(Vector3.Down));
        }

        return false;
    }

    public void DrawSky(Camera camera, Atmosphere air)
    {
        // An orthographic camera's rays are parallel and would all meet one point of the sky, so
        // it gets a view of height 1 at distance 1, about 53 degrees.
        Vector2 half = camera.IsOrthographic ? new Vector2(camera.Aspect, 1f) / 2f : camera.HalfSizeAt(1f);
        _sky.SetColor("u_zenith", air.Zenith).SetColor("u_clouds", air.Clouds);
        // Rounding to whole clouds limits the cache to counts from 0 to 44; a cover of 0.5 gives
        // 22.
        int count = Maths.RoundToInt(Maths.Clamp01(air.CloudCover) * CloudsAtFullCover);
        Texture clouds = _cloudsByCount.GetValueOrDefault(count) ?? (_cloudsByCount[count] = PaintClouds(count));
        // Holds the camera's rotation and the size of the view but not its position, so the sky
        // stays put as the camera moves.
        Matrix4x4 toRays = Matrix4x4.Placement(Vector3.Zero, camera.Transform.Rotation, half.WithZ(1f));
        system.Draw(new DrawCall(Mesh.UnitQuad, _sky, toRays) { Texture = clouds });
    }

    /// <summary>
    /// A tile of round puffs in heaps: red is the cloud's thickness, green the thickness a little lower, which shades its base.
    /// </summary>
    private static Texture PaintClouds(int count)
    {
        const int size = CloudMapSize;
        var dice = new Dice(12);
        var thickness = new float[size * size];
        for (int puff = 0, heapX = 0, heapY = 0; puff < count * PuffsInCloud; puff++)
        {
            (heapX, heapY) = puff % PuffsInCloud == 0 ? PlaceOf(puff / PuffsInCloud) : (heapX, heapY);
            int along = dice.Range(-20, 21);
            // Puffs shrink towards the ends of a heap: one 20 cells out loses 5 from its radius.
            int radius = dice.Range(9, 17) - Math.Abs(along) / 4;
            int rise = dice.Range(0, radius);
            for (int y = -radius; y <= radius; y++)
            {
                for (int x = -radius; x <= radius; x++)
                {
                    // The sums are masked, so puffs that cross an edge continue on the other side
                    // and the tile repeats without a seam: 386 becomes 130 and -3 becomes 253.
                    ref float cell = ref thickness[(heapY + rise + y & size - 1) * size + (heapX + along + x & size - 1)];
                    float flatBase = Maths.SmoothStep(-9f, -1f, rise + y);
                    // The maximum keeps overlapping puffs from adding up past 1, and discards the
                    // negative values in the square's corners, outside the circle.
                    cell = MathF.Max(cell, flatBase * (1f - (float)(x * x + y * y) / (radius * radius)));
                }
            }
        }

        var texture = new Texture(size, size) { Name = "clouds", Wrap = TextureWrap.Repeat, IsData = true };
        for (int i = 0; i < thickness.Length; i++)
        {
            // Green is read four rows back, wrapping round the array: pixel 0 takes index -1024 &
            // 65535 = 64512, the start of row 252.
            texture.Pixels[i] = new Color(thickness[i], thickness[i - 4 * size & thickness.Length - 1], 0f);
        }

        return texture;

        // Steps of irrational length, so that any number of clouds is spread evenly.
        static (int, int) PlaceOf(int cloud) => ((int)(size * 0.7549f * cloud), (int)(size * (0.2f + 0.5698f * cloud)));
    }
}
