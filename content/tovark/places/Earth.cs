/*
 * Paints the pieces of land that Level puts in the scene. Ground and Cave draw a new picture for
 * the contour they are given, while Plants paints its set once for a season and shares it. Ground
 * builds up in layers, from the plain earth through strata, specks and shading to the lip, all
 * trimmed to the contour so that the picture ends where the collider does. The plants share
 * Foliage for their leaves, and the season decides the colours and, for some plants, the shape.
 */
using System.Collections.Concurrent;
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Tovark;

/// <summary>The pictures of the ground and of what grows on it.</summary>
internal static class Earth
{
    /// <summary>
    /// The Lazy keeps the painting to one run for a season, even if several threads ask for it at
    /// once.
    /// </summary>
    private static readonly ConcurrentDictionary<Season, Lazy<(Sprite[] Small, Sprite Tree)>> s_plants = new();

    public static Sprite Ground(Contour contour, Season season) =>
        contour.Draw("ground", picture => picture.Inside(contour.Shape, _ =>
    {
        Shape shape = contour.Shape;
        Color earth = season.Earth;
        picture.Fill(shape, Paint.Vertical(earth, earth.InShade(0.45f)), spread: 2f);
        PaintStrata(picture, contour, earth);
        picture
            .Speckle(shape, earth.Lit(0.3f).WithAlpha(0.6f), 1.8f, 21f)
            .Speckle(shape, earth.Inked().WithAlpha(0.2f), 2.4f, 27f, seed: 2)
            .Scatter(shape, 62f, pebble =>
                pebble.Solid(Lump(0f, 0f, 7f, 5f, 3), Color.Lerp(earth, Color.Hex(0xD9CFCB), 0.55f), 1.4f, earth.InShade(1f)))
            .Crescent(shape, earth.Inked().WithAlpha(0.2f), new Vector2(-11f, -13f))
            .Crescent(shape, earth.Lit().WithAlpha(0.45f), new Vector2(8f, 0f));
        // Comes last, as the lip has to cover strata, pebbles and shading. Its circles are centred
        // near the outline, and the clip around the whole painting cuts off what rises above the
        // ground.
        PaintLip(picture, contour, season);
    }));

    /// <summary>The back wall of a hollow.</summary>
    public static Sprite Cave(Contour contour, Season season) => contour.Draw("cave", picture => picture
        .Outlined(contour.Shape, Color.Lerp(season.Earth, Art.Ink, 0.55f), Art.Ink)
        .Speckle(contour.Shape, Art.Ink.WithAlpha(0.25f), 6f, 24f));

    /// <summary>Each with its foot in the middle of its sprite.</summary>
    public static (Sprite[] Small, Sprite Tree) Plants(Season season) => s_plants.GetOrAdd(season, static key => new(() => (
        [Tuft(key), Tuft(key), Flower(key, 0xFFFFFF), Flower(key, 0xFF7FA8), Bush(key)],
        key.IsSnowy ? Fir(key) : Tree(key)))).Value;

    /// <summary>Layers that lie level through the whole place, whichever body they are in.</summary>
    private static void PaintStrata(Picture picture, Contour contour, Color earth)
    {
        // Subtracting the body's place turns a height in the level into one in its own picture.
        // For a body centred at y = -10 the layer at 0 is drawn 10 world units above the middle,
        // so it meets the same layer in the body next to it.
        Vector2 origin = Contour.InPicture(contour.Center);
        Rect box = contour.Shape.Bounds;
        for (float level = -300f; level < 400f; level += 58f)
        {
            // Starts 30 units before the left side and ends more than 30 past the right: a box 100
            // wide gets 7 points, from -30 to 150. The ends of the line thus fall outside the
            // shape and are clipped.
            IEnumerable<float> line = Enumerable.Range(-1, (int)(box.Width / 30f) + 4).Select(i => box.XMin + i * 30f)
                .SelectMany(x => new[] { x, level - origin.Y + 7f * Art.Swing(x + origin.X + 3f * level, 210f) });
            picture.Fill(Curve(15f, [.. line]), earth.InShade(1f).WithAlpha(0.3f));
        }
    }

    private static void PaintLip(Picture picture, Contour contour, Season season)
    {
        // Kept in an array because the four layers walk through the same places.
        Vector2[] scallops = [.. contour.AlongTop(1.3f, 58f).Select(Contour.InPicture)];
        Layer(13f, 11f, season.Earth.Inked().WithAlpha(0.16f));
        // With the same drop as the next layer but a radius of 10.6 against 9, it leaves a dark
        // border 1.6 wide.
        Layer(9f, 10.6f, season.IsSnowy ? Color.Hex(0x6F7FB5) : season.Lip.InShade(1f).Shaded(0.62f));
        Layer(9f, 9f, season.IsSnowy ? Color.Hex(0xC6D8F5) : season.Lip.InShade(0.6f));
        Layer(1f, 10f, season.Lip);

        void Layer(float drop, float radius, Color color)
        {
            // A layer is finished along the whole edge before the next begins; otherwise the shade
            // of one scallop would fall on the lip of its neighbour.
            foreach (var (i, at) in scallops.Index())
            {
                // One scallop in three hangs 30 percent lower, so a drop of 13 becomes 16.9 and
                // the edge looks uneven.
                picture.Fill(Circle(at.X, at.Y + drop * (i % 3 == 0 ? 1.3f : 1f), radius), color);
            }
        }
    }

    /// <summary>
    /// The blades reach 3 below the foot, so that the tuft stays rooted where the ground slopes.
    /// </summary>
    private static Sprite Tuft(Season season) => Art.Draw("tuft", 30f, 36f, picture => picture.Solid(
        Polygon(-6f, 3f, -10f, -10f, -3f, -4f, 0f, -15f, 3f, -4f, 10f, -11f, 6f, 3f),
        season.IsSnowy ? Color.Hex(0xC9B58A) : season.Lip, 1.5f, Art.Ink));

    /// <summary>
    /// The discard turns the conditional into an assignment, which a lambda without a result may
    /// have as its body. In snow the petals' number is no colour but the last argument of the lump.
    /// </summary>
    private static Sprite Flower(Season season, uint petals) => Art.Draw("flower", 24f, 50f, picture => _ = season.IsSnowy
        ? picture.Toon(Lump(0f, -2f, 8f, 7f, (int)petals), 0xC3CFE6, 1.5f)
        : picture.Outlined(Curve(1.4f, 0f, 3f, -1f, -7f, 1f, -15f), season.Leaves, Art.Ink, 1f)
            .Outlined(Circle(1f, -19f, 2.8f).Around(5, 1f, -15.5f), Color.Hex(petals), Art.Ink, 1.2f)
            .Fill(Circle(1f, -15.5f, 2.3f), Color.Hex(0xFFC531)));

    private static Sprite Bush(Season season) => Art.Draw("bush", 60f, 52f, picture =>
        Foliage(picture, Circle(-14f, -4f, 11f) + Circle(0f, -9f, 14f) + Circle(15f, -3f, 10f), season));

    /// <summary>
    /// The crown reaches 135 above the foot, and the foot is in the middle, so the picture needs
    /// about twice that height.
    /// </summary>
    private static Sprite Tree(Season season) => Art.Draw("tree", 120f, 300f, density: 1.6f, draw: picture =>
    {
        picture.Toon(Svg("M-11 6 Q-4 -20 -6 -70 H7 Q5 -20 12 6 Z"), 0x96593A);
        // Painted over the trunk, whose top it hides: the trunk ends at -70, and the crown comes
        // down to -49.
        Shape crown = Circle(-28f, -78f, 24f) + Circle(28f, -80f, 25f) + Circle(-14f, -108f, 27f) + Circle(17f, -110f,
            25f) + Circle(0f, -74f, 25f);
        Foliage(picture, crown, season)
            .Scatter(crown, 27f, leaf => leaf.Fill(Arc(2f, 0f, 0f, 5f, 20f, 140f), season.Leaves.Lit()), maxTurn: 15f);
    });

    private static Sprite Fir(Season season) => Art.Draw("fir", 100f, 300f, density: 1.6f, draw: picture =>
    {
        picture.Toon(Box(-6f, -30f, 12f, 36f), 0x96593A);
        // From the bottom up, so that each tier laps over the one below. They sit at -22, -53 and
        // -84, with scales of 1, 0.8 and 0.6.
        for (int tier = 0; tier < 3; tier++)
        {
            picture.At(0f, -22f - 31f * tier,
                _ => Foliage(picture, Svg("M0 -62 Q18 -22 43 -4 Q0 10 -43 -4 Q-18 -22 0 -62 Z"), season), 1f - 0.2f * tier);
        }
    });

    /// <summary>
    /// The crescent is light on leaves, but in snow it takes the lip's colour and more than twice
    /// the depth, 11 against 5, like a layer lying on top.
    /// </summary>
    private static Picture Foliage(Picture picture, Shape shape, Season season) => picture
        .Solid(shape, season.Leaves, 2.2f, Art.Ink)
        .Crescent(shape, season.IsSnowy ? season.Lip : season.Leaves.Lit(0.25f), new Vector2(2f, season.IsSnowy ? 11f : 5f));
}
