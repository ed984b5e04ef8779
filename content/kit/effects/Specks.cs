namespace Tesk.Content.Kit;

/// <summary>The white pictures that particles are tinted from. Each is painted once, so a bundle holds it once.</summary>
public static class Specks
{
    /// <summary>A soft light with a bright heart.</summary>
    public static Texture Glow { get; } = Paint(64, at => (1f, MathF.Pow(Maths.Clamp01(1f - at.Length()), 1.8f)));

    /// <summary>A crisp round drop, shaded a little at its lower right.</summary>
    public static Texture Dot { get; } = Paint(64, at => (Tone(at), Edge(0.9f - at.Length(), 0.06f)));

    /// <summary>A two-tone cartoon cloud, for smoke, dust and fire.</summary>
    public static Texture Puff { get; } =
        Paint(128, at => (0.84f + 0.16f * Edge(Lobes(at + new Vector2(0.1f, -0.16f)), 0.05f), Edge(Lobes(at), 0.035f)));

    /// <summary>A four-pointed twinkle.</summary>
    public static Texture Sparkle { get; } =
        Paint(128, at =>
            (1f, Edge(0.97f - MathF.Sqrt(MathF.Abs(at.X)) - MathF.Sqrt(MathF.Abs(at.Y)), 0.1f) + 0.5f
                * Edge(0.2f - at.Length(), 0.6f)));

    /// <summary>A plump five-pointed star.</summary>
    public static Texture Star { get; } = Paint(128, at => (Tone(at), Edge(Spikes(at, 5, 0.5f) - at.Length(), 0.05f)));

    /// <summary>The jagged flash of a hit.</summary>
    public static Texture Flash { get; } = Paint(128, at => (1f, Edge(Spikes(at, 9, 0.42f) - at.Length(), 0.06f)));

    /// <summary>A shock wave: sharp outside and fading inwards.</summary>
    public static Texture Ring { get; } =
        Paint(256, at => (1f, Edge(0.96f - at.Length(), 0.025f) * MathF.Pow(Maths.InverseLerp(0.6f, 0.9f, at.Length()), 3f)));

    /// <summary>A tongue of fire, or a drop, with its point up.</summary>
    public static Texture Flame { get; } = Paint(128, at => (1f, Edge(MathF.Max(
        0.56f - (at - new Vector2(0f, -0.38f)).Length(),
        MathF.Min(at.Y + 0.2f, (0.95f - at.Y) * 0.42f - 0.9f * MathF.Abs(at.X - 0.1f * MathF.Sin(4f * at.Y + 0.8f)))), 0.05f)));

    /// <summary>For lines and trails: bright along its middle and soft at both edges.</summary>
    public static Texture Beam { get; } = Paint(32, at => (1f, Maths.SmoothStep(1f, 0.25f, MathF.Abs(at.Y))));

    /// <summary>A picture from a function of the place, which runs from -1 to 1 both ways.</summary>
    public static Texture Paint(int side, Func<Vector2, (float Tone, float Alpha)> at)
    {
        var texture = new Texture(side, side) { Filter = TextureFilter.Mipmapped };
        for (int i = 0; i < side * side; i++)
        {
            var (tone, alpha) = at(new Vector2(i % side + 0.5f, i / side + 0.5f) * (2f / side) - Vector2.One);
            texture.Pixels[i] = new Color(tone, tone, tone, alpha);
        }

        return texture;
    }

    private static float Edge(float inside, float softness) => Maths.SmoothStep(-softness / 2f, softness / 2f, inside);

    private static float Tone(Vector2 at) => 0.86f + 0.14f * Edge(0.75f - (at - new Vector2(-0.2f, 0.25f)).Length(), 0.08f);

    private static float Lobes(Vector2 at) => Enumerable.Range(0, 6)
        .Max(i => (i % 2 == 0 ? 0.46f : 0.37f) - (at - Vector2.UnitY.Rotated(61f * i) * 0.47f).Length())
        is var outer && at.Length() < 0.45f ? 1f : outer;

    private static float Spikes(Vector2 at, int points, float inner)
    {
        float fromPoint = Maths.PingPong(MathF.Atan2(at.X, at.Y) / MathF.PI * points, 1f);
        return 1f / float.Lerp(1f / 0.96f, 1f / inner, fromPoint);
    }
}
