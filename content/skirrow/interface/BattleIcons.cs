/*
 * Draws the battle's icons, cards and bars as sprites. Each method starts a picture, lays shapes
 * on it from back to front and turns it into a sprite, so the order of the calls decides what
 * covers what. Canvas gives the square icons a fresh picture, while Card and Bar bring their own
 * sizes. Flame is also the outline from which Layering paints its fire particles, so a change here
 * alters those too.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Skirrow;

/// <summary>The pictures on the battle's buttons, each drawn in a square of 100.</summary>
internal static class BattleIcons
{
    /// <summary>
    /// The coordinates below are written out for 100, so another value would crop the drawings or
    /// leave a margin, not scale them.
    /// </summary>
    private const float Side = 100f;
    private const float Density = 1.5f;

    private static readonly Color s_yellow = Color.Hex(0xFFE23D);
    private static readonly Color s_orange = Color.Hex(0xFF7A24);
    private static readonly Color s_leather = Color.Hex(0xC0763A);

    /// <summary>
    /// The points (50, 6), (76, 26) and (27, 34) are given twice, which pinches the smooth outline
    /// into the tips of three tongues. Y runs downwards.
    /// </summary>
    public static Shape Flame =>
        Blob(50, 6, 50, 6, 66, 32, 76, 26, 76, 26, 85, 62, 72, 86, 50, 93, 27, 86, 15, 62, 27, 34, 27, 34, 36, 42);

    public static Sprite Bolt() => Canvas()
        .Solid(Polygon(44, 6, 76, 6, 60, 38, 84, 38, 32, 95, 43, 56, 19, 56).Rounded(2f), s_yellow, ink: Palette.Ink)
        .ToSprite("bolt");

    public static Sprite Shield()
    {
        Shape shield = Svg("M50 7 Q68 19 87 18 Q90 72 50 94 Q10 72 13 18 Q32 19 50 7Z");
        // Shrinking the shield by 7 before the red fill leaves a golden rim of that width.
        return Canvas().Solid(shield, Color.Hex(0xFFD45A), ink: Palette.Ink).Fill(shield.Grown(-7f), Color.Hex(0xE23D3A))
            .Fill(Flame.Scaled(0.48f), s_yellow).ToSprite("shield");
    }

    /// <summary>
    /// The inner flame is scaled about (50, 86), near the foot, so its tip drops from 6 to 39.6
    /// while its base only moves from 93 to 90.
    /// </summary>
    public static Sprite Fire() =>
        Canvas().Solid(Flame, s_orange, ink: Palette.Ink)
            .Fill(Flame.Scaled(0.58f, 0.58f, 50f, 86f), Paint.Vertical(s_yellow, Color.White)).ToSprite("fire");

    public static Sprite Claw()
    {
        Shape gash = Svg("M72 8 Q66 58 14 82 Q46 50 72 8Z").Grown(2.5f);
        // The three gashes are joined before they are drawn, so they are inked as one shape. The
        // outer two are scaled after the growth, which leaves them 1.75 of its 2.5.
        Shape gashes = gash.Scaled(0.7f).Moved(-12f, -10f) + gash.Moved(6f, 4f) + gash.Scaled(0.7f).Moved(25f, 20f);
        return Canvas().Solid(gashes, Color.Hex(0xFFF3DC), ink: Palette.Ink).ToSprite("claw");
    }

    /// <summary>
    /// The strap goes first so that the body hides its ends. The flap ends at 25 + 34 = 59, the
    /// height of the star's centre, so the clasp straddles its edge.
    /// </summary>
    public static Sprite Bag() => Canvas()
        .Solid(Arc(7f, 50f, 27f, 16f, 180f, 180f), s_leather.Shaded(0.8f), ink: Palette.Ink)
        .Solid(Box(14f, 28f, 72f, 62f, 18f), s_leather, ink: Palette.Ink)
        .Solid(Box(11f, 25f, 78f, 34f, 15f), s_leather.Lit(0.25f), 3f, Palette.Ink)
        .Solid(Star(50f, 59f, 15f, 8f, 4), s_yellow, 3f, Palette.Ink)
        .ToSprite("bag");

    /// <summary>A boot on the run.</summary>
    public static Sprite Escape() => Canvas()
        .Outlined(Line(6f, 10f, 34f, 26f, 34f) + Line(6f, 8f, 52f, 22f, 52f), Color.White, Palette.Ink, 3f)
        .At(54f, 50f, boot => boot
            .Solid(Box(-20f, -34f, 32f, 56f, 8f) + Box(-20f, -2f, 58f, 30f, 15f), Color.Hex(0xFFF3DC), ink: Palette.Ink)
            .Solid(Box(-22f, 21f, 61f, 11f, 5f), s_orange, 3f, Palette.Ink)
            .Solid(Box(-24f, -37f, 40f, 13f, 6f), s_orange, 3f, Palette.Ink), degrees: 14f)
        .ToSprite("escape");

    /// <summary>A card of the bag, whose sun has more rays the finer it is.</summary>
    public static Sprite Card(int grade, Color enamel) => new Picture(Side, 132f, Density)
        .Solid(Box(7f, 10f, 86f, 115f, 11f), Color.Hex(0xFFC933), 4f, Palette.Ink)
        .Outlined(Box(16f, 19f, 68f, 97f, 6f), Paint.Vertical(enamel.Lit(0.25f), enamel.InShade(0.5f)), enamel.Inked(), 2f)
        .Fill(Line(2f, 50f, 20f, 50f, 115f), enamel.Inked())
        .Solid(Star(50f, 68f, 28f, 15f, 4 + grade), Color.Hex(0xFFD84A), 2f)
        .Solid(Circle(50f, 68f, 9f), Color.Hex(0x6FF3F0), 2f)
        .Fill((Star(26f, 31f, 6f, 2.5f, 4) + Star(26f, 104f, 6f, 2.5f, 4)).Paired(50f), Color.White)
        .Solid(Star(50f, 13f, 10f, 7f, 4), Color.Hex(0xFF5A8C), 2.5f, Palette.Ink)
        .ToSprite($"card {grade}");

    /// <summary>
    /// A corner radius of half the height rounds the ends fully. The gloss is inset by 6 on both
    /// sides, so the width must be well over 12.
    /// </summary>
    public static Sprite Bar(Hue hue, float width, float height) => new Picture(width, height)
        .Fill(Box(0f, 0f, width, height, height / 2f), Paint.Vertical(hue.Light, hue.Face, hue.Lip))
        .Fill(Box(6f, 2.5f, width - 12f, height * 0.22f, 3f), Color.White.WithAlpha(0.45f))
        .ToSprite("bar");

    private static Picture Canvas() => new(Side, Side, Density);
}
