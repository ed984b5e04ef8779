using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>The words in which the battle's effects are written, over those of the kit.</summary>
internal static class Layering
{
    private static readonly Texture s_flame = PaintFlame();

    public static Color Yellow => Color.Hex(0xFFE23D);

    public static Color Orange => Color.Hex(0xFF8A24);

    public static Color Violet => Color.Hex(0x9B6BFF);

    public static Color Aqua => Color.Hex(0x6FF3F0);

    public static Color Dust => Color.Hex(0xF1DDB0);

    /// <summary>Grows quickly and is gone at the very end: a billow of fire or smoke.</summary>
    public static Curve Billow => Curve.Smooth((0f, 0.2f), (0.7f, 1f), (1f, 0.25f));

    extension(ParticleSystem system)
    {
        public ParticleSystem Offset(float x, float y, float z) =>
            system.With(_ => system.Transform.LocalPosition = new Vector3(x, y, z));

        public ParticleSystem Angled(float x, float y = 0f, float z = 0f) =>
            system.With(_ => system.Transform.LocalEulerAngles = new Vector3(x, y, z));

        public ParticleSystem After(float seconds) => system.With(_ => system.StartDelay = seconds);

        /// <summary>Turns a burst into an even stream that lasts so long, or for ever.</summary>
        public ParticleSystem Streaming(float rate, float? seconds = null) =>
            system.With(
                _ => (system.Bursts, system.Rate, system.Duration, system.Loop) = ([], rate, seconds ?? 1f, seconds is null));

        public ParticleSystem Living(Spread seconds) => system.With(_ => system.Lifetime = seconds);

        public ParticleSystem From(EmitterShape shape) => system.With(_ => system.Shape = shape);

        /// <summary>Drawn over the body that it is played in.</summary>
        public ParticleSystem InFront() => system.With(_ => system.Require<ParticleRenderer>().Material!.TestsDepth = false);

        public ParticleSystem Facing(ParticleFacing facing) =>
            system.With(_ => system.Require<ParticleRenderer>().Facing = facing);

        /// <summary>Makes each particle a copy of a piece, unturned.</summary>
        public ParticleSystem Shaped(Piece piece) =>
            system.With(_ => (system.Require<ParticleRenderer>().Mesh, system.Rotation) = (piece.ToMesh(), 0f));
    }

    /// <summary>Thin streaks flying outwards.</summary>
    public static ParticleSystem Sparks(Transform parent, int count, float size, float speed, params Color[] colours) =>
        Effects.Spray("sparks", parent, Specks.Dot, count, size, speed, colours).Facing(ParticleFacing.Velocity)
            .Living((0.3f, 0.55f));

    /// <summary>Upright tongues of fire that cool as they go.</summary>
    public static ParticleSystem Flames(string name, Transform? parent, float size, float speed) =>
        Effects.Layer(name, parent, s_flame, flames =>
        {
            (flames.Size, flames.Speed) = ((0.6f * size, size), (0.5f * speed, speed));
            (flames.Lifetime, flames.Rotation, flames.SizeOverLife) = ((0.4f, 0.65f), (-12f, 12f), Effects.Pop);
            flames.ColorOverLife = new Gradient((0.5f, Color.White), (1f, Color.Hex(0xFF9A80)));
        });

    /// <summary>A stroke that is pointed at both ends, with a hot core inside its coloured sheath.</summary>
    public static Piece Stroke(Vector3[] path, float radius, int segments, params Color[] outsideIn)
    {
        static float Taper(float along) => MathF.Pow(MathF.Abs(MathF.Sin(along * MathF.PI)), 0.6f);
        Piece Sheath(float share) => Piece.Tube(path, along => radius * share * Taper(along), 4, segments);
        return Piece.Merge(outsideIn.Select((colour, i) => Sheath(1f - (float)i / outsideIn.Length).Painted(colour)));
    }

    /// <summary>Three tones, because a flame of one colour is lost against sunny scenery.</summary>
    private static Texture PaintFlame()
    {
        Shape flame = BattleIcons.Flame;
        return new Picture(100f, 100f, density: 1.28f)
            .Fill(flame, Paint.Vertical(Color.Hex(0xE8302A), Color.Hex(0xFF5A22)))
            .Fill(flame.Scaled(0.76f, 0.76f, 50f, 86f), Color.Hex(0xFFA126))
            .Fill(flame.Scaled(0.48f, 0.48f, 50f, 84f), Paint.Vertical(Yellow, Color.Hex(0xFFFBE0)))
            .ToTexture("flame", TextureFilter.Mipmapped);
    }
}
