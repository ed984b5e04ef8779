/*
 * Paints the sprites and a material for a level's objects from vector shapes. The static
 * properties are painted once, when the class is initialised, and shared from then on. Plank,
 * Masonry and Spring depend on a size, so they go through Sized at each call, which turns world
 * units into picture units and hands their lambdas a centred box to draw on.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Tovark;

/// <summary>The pictures of what is built or left lying in a level. Sizes are in the world's units.</summary>
internal static class Gear
{
    /// <summary>
    /// Stone does not read this: its lump has a fixed radius of 25 picture units, so change both
    /// together.
    /// </summary>
    public const float StoneRadius = 2.6f;
    public const float SpringThickness = 3f;

    public static Vector2 BarrelSize => new(3.4f, 4.2f);

    public static Sprite Barrel { get; } = Art.Draw("barrel", 46f, 50f, picture =>
    {
        // A quadratic curve goes half way to its control point: at y = 0 the side lies at 18, so
        // the keg is 36 wide and 40 high. The bands are 44 wide and are cut to its shape.
        Shape keg = Svg("M-14 -20 H14 Q22 0 14 20 H-14 Q-22 0 -14 -20 Z");
        picture.Toon(keg, 0xEE3B33)
            .Inside(keg, _ => picture.Toon(Box(-22f, -17f, 44f, 4f), 0x5B5570, 1f).Toon(Box(-22f, 13f, 44f, 4f), 0x5B5570, 1f))
            .Outlined(Star(0f, 0f, 10.5f, 5.5f, 8), Color.Hex(0xFFE04A), Art.Ink, 1.1f)
            .Fill(Line(2.2f, 0f, -4f, 0f, 0.5f), Art.Ink).Fill(Circle(0f, 3.8f, 1.3f), Art.Ink);
    });

    public static Sprite Stone { get; } = Art.Draw("stone", 60f, 60f, picture => picture
        .Toon(Lump(0f, 0f, 25f, 25f, 5, 0.035f), 0xB4B0BC, 2.6f)
        .Fill(Ellipse(-9f, 7f, 5f, 4f) + Ellipse(10f, -8f, 3.6f, 3f) + Circle(7f, 12f, 2.2f), Color.Hex(0x837C96))
        .Fill(Line(1.5f, -5f, -24f, -2f, -15f, -8f, -9f, -6f, -4f), Color.Hex(0x5D5570)));

    /// <summary>Thirty units of it, upright.</summary>
    public static Sprite Chain { get; } = Art.Draw("chain", 14f, 300f, density: 1.6f, draw: picture =>
    {
        // Links start and end beyond the picture's edges at -150 and 150. As 300 is fifteen steps
        // of 20, both edges cut a connecting bar in its middle, and the pattern repeats end to
        // end.
        for (float y = -160f; y <= 160f; y += 20f)
        {
            picture.Outlined(Ellipse(0f, y, 3.4f, 6.5f).Edge(1.8f), Color.Hex(0xAEB6CC), Art.Ink, 1.1f)
                .Outlined(Line(1.8f, 0f, y + 5f, 0f, y + 15f), Color.Hex(0x8A92AD), Art.Ink, 1.1f);
        }
    });

    /// <summary>Across a line that is drawn round a body: ink with soft edges.</summary>
    public static Material InkLine { get; } =
        Material.Unlit(Specks.Paint(16, at => (1f, Maths.SmoothStep(1f, 0.62f, MathF.Abs(at.Y)))), color: Art.Ink);

    public static Sprite Disc { get; } =
        Art.Draw("disc", 200f, 200f, picture => picture.Fill(Circle(0f, 0f, 100f), Color.White), density: 1f);

    /// <summary>The broken edge round <see cref="Disc"/>: an inked line, and the shade that the wall casts into the hole.</summary>
    public static Sprite CraterRim { get; } = Art.Draw("crater rim", 260f, 260f, picture => picture
        .Fill(Circle(0f, 0f, 124f) - Circle(0f, 0f, 96f), Art.Ink.WithAlpha(0.3f), blur: 9f)
        .Fill(Circle(0f, 0f, 106f) - Circle(0f, 0f, 97f), Art.Ink), density: 1f);

    public static Sprite Plank(Vector2 size) => Sized("plank", size, (picture, board) =>
    {
        bool isUpright = size.Y > size.X;
        // Half the plank along its longer side; a square counts as lying. With ten picture units
        // to one, 8 by 1 gives (40, 0), which the next line draws in to (31, 0); the second nail
        // mirrors it.
        Vector2 nail = (isUpright ? size.WithX(0f) : size.WithY(0f)) * (Art.Scale / 2f);
        nail -= nail.Normalized * 9f;
        picture.Solid(board, Color.Hex(0xF2BC6B), 0f).Grain(board, Color.Hex(0xC07F3C), 5.5f, isUpright ? 90f : 0f)
            .Fill(Circle(nail.X, nail.Y, 1.8f) + Circle(-nail.X, -nail.Y, 1.8f), Color.Hex(0x6B4A45));
    });

    /// <summary>
    /// Courses are about 1.6 world units high, stretched to fill the wall: a height of 5 gives
    /// 3.125, rounded to 3 courses. A very low wall still gets one, so the height is never divided
    /// by zero.
    /// </summary>
    public static Sprite Masonry(Vector2 size, Season season) => Sized("masonry", size, (picture, wall) => picture
        .Outlined(wall, Color.Hex(0x4C5170), Art.Ink, 3f)
        .Bricks(wall, Color.Hex(0x939DBD), 30f, wall.Bounds.Height / MathF.Max(1f, MathF.Round(size.Y / 1.6f)))
        .Crescent(wall, season.IsSnowy ? season.Lip : Color.White.WithAlpha(0.3f), new Vector2(0f, season.IsSnowy ? 6f : 3f))
        .Crescent(wall, Art.Ink.WithAlpha(0.22f), new Vector2(-5f, -4f)));

    /// <summary>Lying level, with its pad on top.</summary>
    public static Sprite Spring(float length) => Sized("spring", new Vector2(length, SpringThickness), (picture, whole) =>
    {
        Rect box = whole.Bounds;
        // A length of 10 gives 3 coils, each centred in its third. Below 3 there are none, and the
        // loop with its division is skipped.
        int coils = (int)(length / 3f);
        for (int i = 0; i < coils; i++)
        {
            picture.At(box.XMin + box.Width * (i + 0.5f) / coils, 0f, _ => picture
                .Outlined(Line(2f, -6f, -6f, 6f, -2f, -6f, 2f, 6f, 6f, -6f, 10f), Color.Hex(0xE4EAF7), Art.Ink, 1.4f));
        }

        Shape pad = Box(box.XMin, box.YMin, box.Width, 9f, 4.5f);
        picture.Toon(Box(box.XMin, 10f, box.Width, 5f, 2f), 0x6A7394).Toon(pad, 0x2FE0B5)
            .Stripes(pad, Color.White.WithAlpha(0.65f), 7f, 35f);
    });

    private static Sprite Sized(string name, Vector2 size, Action<Picture, Shape> draw)
    {
        // Changes only this method's copy: the callers' lambdas still see their own size in world
        // units.
        size *= Art.Scale;
        return Art.Draw(name, size.X + 10f, size.Y + 10f,
            picture => draw(picture, Box(-size.X / 2f, -size.Y / 2f, size.X, size.Y, 2f)), 1.8f);
    }
}
