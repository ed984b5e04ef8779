namespace Tesk.Content.Kit;

/// <summary>A cartoon eye: a dark rim, the white, an iris, a pupil and highlights, laid over the skin it sits on.</summary>
public sealed record Eye(float Width, float Height, Color Iris)
{
    public const string BoneName = "eye";

    private const int Sides = 14;

    /// <summary>
    /// As shares of the width: how far the eye swells from the skin, and how far each layer lies above the last.
    /// </summary>
    private const float Swell = 0.1f;
    private const float LayerGap = 0.022f;

    public Color Rim { get; init; } = Color.Hex(0x2A1B2E);

    /// <summary>The iris as a share of the eye.</summary>
    public float IrisSize { get; init; } = 0.72f;

    /// <summary>From 0, wide open, to about 0.5: how much the upper lid covers.</summary>
    public float Lid { get; init; }

    /// <summary>Positive drops the lid towards the nose for a fierce look; negative gives a worried one.</summary>
    public float Slant { get; init; }

    /// <summary>The right (<paramref name="side"/> 1) or left (-1) eye, around the right one's centre on the skin.</summary>
    public Piece On(Sculpt skin, Vector3 centre, float side)
    {
        Vector3 outward = skin.NormalAt(centre, Width / 3f);
        Quaternion facing = Quaternion.Facing(outward);
        int layer = 0;

        Piece Disc(Vector2 middle, float size, Color top, Color bottom, float lidLift = 0f, int sides = Sides)
        {
            float lift = ++layer * LayerGap;
            return Piece.Sheet(sides, size > 0.5f ? 2 : 1, (u, v) =>
            {
                Vector2 at = middle + Vector2.UnitY.Rotated(-360f * (u % 1f)) * size * (1f - v);
                at.Y = MathF.Min(at.Y, 1f - 2f * Lid + Slant * at.X + lidLift);
                Vector3 flat = centre + facing.Rotate(new Vector3(at.X * Width / 2f, at.Y * Height / 2f, 0f));
                float height = lift + Swell * MathF.Max(0f, 1f - at.LengthSquared());
                return skin.SurfaceFrom(flat, outward) + outward * Width * height;
            }).Changed(vertex => vertex with
            {
                Normal = outward,
                Colour = Color.Lerp(bottom, top, 0.5f + HeightIn(vertex.Uv) / 2f),
            });
        }

        // The irises look a little towards the nose; the highlights are on the same side in both eyes, like one lamp.
        Vector2 gaze = new Vector2(-0.8f, -0.2f) * (1f - IrisSize) * 0.7f;
        Piece eye = Piece.Merge(
            Disc(new Vector2(0.03f, 0.11f), 1.12f, Rim, Rim, lidLift: 0.22f),
            Disc(Vector2.Zero, 1f, Color.Hex(0xD8DDF0), Color.White),
            Disc(gaze, IrisSize, Iris.Shaded(0.4f), Iris.Shaded(1.25f)),
            Disc(gaze, IrisSize * 0.56f, Rim, Rim, sides: 10),
            Disc(gaze + new Vector2(0.36f * side, 0.4f - Lid) * IrisSize, IrisSize * 0.34f, Color.White, Color.White, sides: 8),
            Disc(gaze + new Vector2(-0.36f * side, -0.46f) * IrisSize, IrisSize * 0.15f, Color.White, Color.White, sides: 5));
        return side > 0f ? eye : eye.Mirrored();
    }

    /// <summary>How high a vertex lies in its disc, from -1 to 1.</summary>
    private static float HeightIn(Vector2 uv) => MathF.Cos(uv.X * MathF.Tau) * (1f - uv.Y);
}

public static class EyePoses
{
    private const float ShutHeight = 0.08f;

    /// <summary>Narrows both eyes: 0 leaves them, 1 shuts them.</summary>
    public static Pose Squint(this Pose pose, float amount)
    {
        float height = float.Lerp(1f, ShutHeight, amount);
        return pose.Scale(Eye.BoneName + Rig.Right, 1f, height, 1f).Scale(Eye.BoneName + Rig.Left, 1f, height, 1f);
    }
}
