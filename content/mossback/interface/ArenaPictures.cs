/*
 * Draws the arena's pictures from plain shapes: mipmapped textures for surfaces and effects, and
 * sprites for medals and the interface. Each method is independent and draws anew on every call,
 * so a caller that needs a picture repeatedly should keep the result. Coordinates are in the
 * picture's own units with y running downwards, and symmetrical parts are drawn once and mirrored
 * about the middle. Only the paw's outline is shared, by a texture and the stick's knob.
 */
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Arena;

internal static class ArenaPictures
{
    private static readonly Color s_cream = Color.Hex(0xFFF8EA);
    private static readonly Color s_soot = Color.Hex(0x3B3648);
    private static readonly Color s_gold = Color.Hex(0xFFC531);

    /// <summary>White, for the camp's colour to tint; its point shows where the fighter faces.</summary>
    public static Texture Ring() => new Picture(128f, 128f)
        .Fill(Circle(64f, 64f, 46f), Color.White.WithAlpha(0.18f))
        .Fill(Circle(64f, 64f, 46f).Edge(6f) + Polygon(52f, 18f, 64f, 2f, 76f, 18f), Color.White)
        .ToTexture("ring", TextureFilter.Mipmapped);

    /// <summary>
    /// Sixteen stones in four rows, as a tile that repeats without a visible edge.
    /// </summary>
    public static Texture Paving()
    {
        const float side = 128f, stone = 32f;
        var dice = new Dice(3);
        Picture paving = new Picture(side, side).Fill(Box(0f, 0f, side, side), Color.Hex(0xCDB694));
        for (int i = 0; i < 16; i++)
        {
            // The row is i / 4 and the column i % 4; odd rows shift by half a stone. Stone 7
            // starts at 96 + 16 + 1 = 113 and is 30 wide, so it passes the right edge at 128.
            // Taking 2 off the size leaves joints that wide.
            Shape flag = Box(i % 4 * stone + i / 4 % 2 * stone / 2f + 1f, i / 4 * stone + 1f, stone - 2f, stone - 2f, 5f);
            // Rolled outside the drawing below, so that a stone wrapped around the edge has one
            // tint on both sides.
            Color face = Color.Lerp(Color.Hex(0xF2E3C4), Color.Hex(0xE2CDAA), dice.Value);
            // Seamless brings back on the opposite side what sticks out; stone 7 continues there
            // for 15 units.
            paving.Seamless(tile => tile.Fill(flag, face));
        }

        return paving.ToTexture("paving", TextureFilter.Mipmapped, TextureWrap.Repeat);
    }

    public static Texture Paw() =>
        new Picture(100f, 100f).Solid(PawShape(), s_gold, 4f, Hue.Red.Edge).ToTexture("paw", TextureFilter.Mipmapped);

    public static Texture Crack()
    {
        var dice = new Dice(5);
        // A crooked spike from the centre upwards, then turned to its place among eight, 45
        // degrees apart and up to 12 off. Each takes three rolls, so an added or reordered roll
        // changes the spikes after it as well.
        Shape Fissure(int i) =>
            Polygon(59f, 60f, 65f, 44f, 58f, 32f, 64f + dice.Range(-8f, 8f), dice.Range(2f, 18f), 63f, 31f, 71f, 43f, 69f, 60f)
            .Turned(45f * i + dice.Range(-12f, 12f), 64f, 64f);
        // The lump in the middle covers the place where the spikes' blunt ends meet.
        return new Picture(128f, 128f)
            .Glow(Circle(64f, 64f, 20f), Color.Hex(0x6B4526, 0.5f), 18f)
            .Fill(Union(Enumerable.Range(0, 8).Select(Fissure)) + Lump(64f, 64f, 11f, 11f, 2), Color.Hex(0x4A2C1C))
            .ToTexture("crack", TextureFilter.Mipmapped);
    }

    /// <summary>1.6 world units across, before the item is scaled.</summary>
    public static Sprite Medal(int factor, Hue hue) => new Picture(128f, 128f)
        .Solid(Star(64f, 64f, 61f, 50f, 12).Rounded(3f), s_gold)
        .Solid(Circle(64f, 64f, 43f), hue.Face)
        .Lettering($"×{factor}", "en", new Rect(26f, 34f, 76f, 60f), Color.White, hue.Edge)
        .ToSprite($"medal{factor}", unitsPerWorldUnit: 80f, filter: TextureFilter.Mipmapped);

    /// <summary>The badge of a place, counted from 0: a crown, two medals, then plain discs.</summary>
    public static Sprite Badge(int place)
    {
        Color[] metals = [s_gold, Color.Hex(0xC9D6EA), Color.Hex(0xE8925A)];
        // The places from 3 on share one colour. The place must not be negative.
        Color face = place < metals.Length ? metals[place] : Color.Hex(0x6F7BA6);
        Shape shape = place == 0
            ? Polygon(8f, 49f, 3f, 13f, 17f, 22f, 28f, 4f, 39f, 22f, 53f, 13f, 48f, 49f).Rounded(2f)
            : place < metals.Length ? Star(28f, 30f, 24f, 20f, 10).Rounded(2f) : Circle(28f, 30f, 19f);
        // The number shown is one more than the place. On the crown it sits 4 lower, in the solid
        // part beneath the points.
        return new Picture(56f, 56f).Solid(shape, face, 2.5f)
            .Lettering($"{place + 1}", "en", new Rect(14f, place == 0 ? 19f : 15f, 28f, 30f), Color.White, face.Inked())
            .ToSprite($"badge{place}");
    }

    /// <summary>
    /// The border of 24 is wider than the corner's reach of 2 + 18, so stretching the sprite leaves
    /// the round corners as they are.
    /// </summary>
    public static Sprite Row(Color face, Color edge) => new Picture(64f, 64f)
        .Fill(Box(2f, 2f, 60f, 60f, 18f), face)
        .Fill(Box(2f, 2f, 60f, 60f, 18f).Edge(3f), edge)
        .ToSprite("row", border: new Vector4(24f));

    /// <summary>
    /// One arrow head, repeated around the centre for the four directions.
    /// </summary>
    public static Sprite StickBase() => new Picture(200f, 200f, 1.5f)
        .Fill(Circle(100f, 100f, 92f), Palette.Ink.WithAlpha(0.25f))
        .Fill(Circle(100f, 100f, 92f).Edge(5f) + Polygon(88f, 34f, 100f, 18f, 112f, 34f).Rounded(2f).Around(4, 100f, 100f),
            Color.White.WithAlpha(0.85f))
        .ToSprite("stick");

    /// <summary>
    /// The paw is drawn on a field of 100, so it is shrunk first and then centred: 50 × 0.55 + 18.5
    /// = 46, the middle of the knob.
    /// </summary>
    public static Sprite StickKnob() => new Picture(92f, 92f)
        .Solid(Circle(46f, 46f, 40f), Hue.Blue.Face, ink: Hue.Blue.Edge)
        .Fill(PawShape().Scaled(0.55f, 0.55f, 0f, 0f).Moved(18.5f, 17f), Color.White)
        .ToSprite("knob");

    /// <summary>A camera between two arrows.</summary>
    public static Sprite CameraHint() => new Picture(160f, 70f)
        .Outlined(Polygon(8f, 38f, 32f, 20f, 32f, 56f).Rounded(3f).Paired(80f), Color.White, Palette.Ink)
        .Outlined(Box(48f, 18f, 64f, 44f, 10f) + Box(66f, 8f, 28f, 20f, 6f), Color.White, Palette.Ink)
        .Outlined(Circle(80f, 40f, 12f), Hue.Blue.Face, Palette.Ink)
        .ToSprite("camera");

    /// <summary>The panda's face for the result panels: crowned and beaming, or dazed.</summary>
    public static Sprite Face(bool happy)
    {
        // Only the left eye is given here; the mirroring about x = 100 makes the right one. Arches
        // read as laughing, crosses as dazed.
        Shape eyes = happy
            ? Curve(5f, 60f, 112f, 69f, 102f, 78f, 112f)
            : Line(5f, 62f, 101f, 76f, 115f) + Line(5f, 76f, 101f, 62f, 115f);
        Picture face = new Picture(200f, 184f)
            .Solid(Circle(42f, 56f, 27f).Paired(100f), s_soot, ink: Palette.Ink)
            .Solid((Ellipse(100f, 104f, 72f, 62f) + Ellipse(100f, 128f, 80f, 48f)).Blended(8f), s_cream, 4f, Palette.Ink)
            .Fill(Ellipse(67f, 110f, 19f, 25f).Turned(28f, 67f, 110f).Paired(100f), s_soot)
            .Fill(eyes.Paired(100f), Color.White)
            .Fill(Ellipse(46f, 142f, 12f, 8f).Paired(100f), Color.Hex(0xFFB0B0))
            .Fill(Ellipse(100f, 128f, 12f, 8f), s_soot);
        // The grin is the lower half of a circle, cut off by a box that starts at its middle. The
        // dazed mouth arches upwards, which with y running downwards is a frown, and a plaster and
        // stars replace the crown.
        return (happy
            ? face.Outlined(Circle(100f, 143f, 18f) & Box(70f, 143f, 60f, 30f), Color.Hex(0xF0607A), s_soot)
                .Solid(Polygon(72f, 52f, 64f, 14f, 85f, 29f, 100f, 6f, 115f, 29f, 136f, 14f, 128f, 52f).Rounded(2f), s_gold)
            : face.Fill(Curve(4f, 85f, 156f, 100f, 146f, 115f, 156f), s_soot)
                .Solid(Box(104f, 56f, 44f, 17f, 7f).Turned(24f, 126f, 64f), Color.Hex(0xF5C08A))
                .Solid(Star(78f, 24f, 15f, 7f) + Star(122f, 18f, 11f, 5f), s_gold))
            .ToSprite("face");
    }

    /// <summary>
    /// Blending joins the two ellipses of the pad only. The toes are added afterwards, so they stay
    /// separate, and two of them are mirrored into four.
    /// </summary>
    private static Shape PawShape() => (Ellipse(50f, 62f, 19f, 18f) + Ellipse(50f, 74f, 27f, 15f)).Blended(6f)
        + (Ellipse(37f, 25f, 10f, 14f) + Ellipse(16f, 46f, 9f, 12f)).Paired(50f);
}
