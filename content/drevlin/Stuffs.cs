using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>What weapons, hazards and props are made of.</summary>
internal static class Stuffs
{
    public static Color Wood => Color.Hex(0xB0703C);

    public static Color Steel => Color.Hex(0xDCE6F2);

    public static Color Iron => Color.Hex(0x474B66);

    public static Color Brass => Color.Hex(0xFFC23A);

    public static Color Danger => Color.Hex(0xE8322C);

    /// <summary>A steel point that stands on the origin.</summary>
    public static Piece Spike(float radius, float height) =>
        Piece.Lathe(5, (radius, 0f), (0f, height)).Painted(Steel.Shaded(0.75f), Color.White);

    /// <summary>A box that stands on a point.</summary>
    public static Piece Block(Vector3 foot, Vector3 size, Color colour) =>
        Piece.Box(size).Moved(foot + Vector3.Up * size.Y / 2f).Painted(colour);

    public static Piece Pole(Vector3 from, Vector3 to, float radius, Color colour) =>
        Piece.Tube([from, to], _ => radius, sides: 5, segments: 1).Painted(colour);
}
