using SkiaSharp;

namespace Tesk.Content.Kit;

// Lists of points are written flat: x, y, x, y, ...
public sealed partial class Shape
{
    /// <summary>Words in a picture are large, and bear more weight than a bold text.</summary>
    private const float LetteringBoldness = 1.25f;

    public static Shape Circle(float x, float y, float radius) => Ellipse(x, y, radius, radius);

    public static Shape Ellipse(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    /// <summary>A rectangle from its top left corner.</summary>
    public static Shape Box(float x, float y, float width, float height, float radius = 0f) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    public static Shape Polygon(params float[] points) => Build(path => path.AddPoly(Pairs(points), close: true));

    /// <summary>A smooth closed form through the points. A point given twice makes a corner.</summary>
    public static Shape Blob(params float[] points) => Spline(Pairs(points), closed: true);

    /// <summary>Straight strokes from point to point, with round ends.</summary>
    public static Shape Line(float width, params float[] points) =>
        Build(path => path.AddPoly(Pairs(points), close: false)).Edge(width);

    /// <summary>A smooth stroke through the points, with round ends.</summary>
    public static Shape Curve(float width, params float[] points) => Spline(Pairs(points), closed: false).Edge(width);

    /// <summary>A stroke along a circle. 0 degrees is to the right and 90 is down.</summary>
    public static Shape Arc(float width, float x, float y, float radius, float from, float sweep) =>
        Build(path => path.AddArc(new SKRect(x - radius, y - radius, x + radius, y + radius), from, sweep)).Edge(width);

    /// <summary>The area inside SVG path data. Take its <see cref="Edge"/> for a stroke.</summary>
    public static Shape Svg(string data) =>
        new(SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"Not SVG path data: {data}", nameof(data)));

    /// <summary>Two circles and the taper between them: an arm, a horn, a drop.</summary>
    public static Shape Limb(float x1, float y1, float radius1, float x2, float y2, float radius2)
    {
        Vector2 from = new(x1, y1), to = new(x2, y2);
        float slope = (radius1 - radius2) / Vector2.Distance(from, to);
        if (!(MathF.Abs(slope) < 1f))
        {
            return radius1 > radius2 ? Circle(x1, y1, radius1) : Circle(x2, y2, radius2);
        }

        float heading = MathF.Atan2(y2 - y1, x2 - x1) * Maths.ToDegrees;
        float touch = MathF.Acos(slope) * Maths.ToDegrees;
        return Build(path =>
        {
            path.ArcTo(
                new SKRect(x1 - radius1, y1 - radius1, x1 + radius1, y1 + radius1), heading + touch, 360f - 2f * touch, true);
            path.ArcTo(new SKRect(x2 - radius2, y2 - radius2, x2 + radius2, y2 + radius2), heading - touch, 2f * touch, false);
            path.Close();
        });
    }

    /// <summary>A star with one point straight up. Many shallow points make a saw or a burst.</summary>
    public static Shape Star(float x, float y, float outerRadius, float innerRadius, int points = 5) =>
        Polygon(Ring(x, y, 2 * points, i => new Vector2(i % 2 == 0 ? outerRadius : innerRadius)));

    /// <summary>An uneven oval, different for each seed: a stone, a bush, a puddle.</summary>
    public static Shape Lump(float x, float y, float radiusX, float radiusY, int seed, float unevenness = 0.15f, int bumps = 9)
    {
        var dice = new Dice(seed);
        return Blob(Ring(x, y, bumps, _ => new Vector2(radiusX, radiusY) * (1f + dice.Range(-unevenness, unevenness))));
    }

    /// <summary>
    /// Words in a language's own face, centred in a box and as large as fits it. They break only at line feeds.
    /// </summary>
    /// <param name="largest">The scale that the letters may not pass, so that words of one row can be drawn at one size.</param>
    public static Shape Lettering(string text, string language, Rect box, float largest = 1f)
    {
        var (letters, scale) = Letters(text, language, box);
        scale = MathF.Min(scale, largest);
        return letters.Scaled(scale, scale, 0f, 0f).Moved(box.Center.X, box.Center.Y);
    }

    /// <summary>The scale at which <see cref="Lettering"/> draws the words in a box.</summary>
    public static float LetteringScale(string text, string language, Rect box) => Letters(text, language, box).Scale;

    /// <summary>The letters centred on the origin at their own size, and the scale that makes them fit the box.</summary>
    private static (Shape Letters, float Scale) Letters(string text, string language, Rect box)
    {
        var block = new TextBlock();
        Font font = Fonts.ForLanguage(language);
        block.Set(text, new TextStyle(box.Height) { Font = font, Bold = true, Alignment = TextAlignment.Center });
        if (block.HasMissingGlyphs)
        {
            throw new ArgumentException($"No font has all the characters of \"{text}\".", nameof(text));
        }

        block.Arrange(default);
        Shape letters = new Shape(block.ToPath(LetteringBoldness)).Scaled(1f, -1f, 0f, 0f);
        Rect ink = letters.Bounds;

        // Centred on the middle of the capitals, so that words with and without tails sit on one line.
        float reach = MathF.Max(-ink.YMin, ink.YMax);
        float scale = MathF.Min(1f, MathF.Min(box.Width / ink.Width, 0.5f * box.Height / reach));
        return (letters.Moved(-ink.Center.X, 0f), scale);
    }

    private static Shape Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return new Shape(builder.Detach());
    }

    private static SKPoint[] Pairs(float[] numbers) => numbers.Length % 2 == 0
        ? [.. numbers.Chunk(2).Select(pair => new SKPoint(pair[0], pair[1]))]
        : throw new ArgumentException("Points come as pairs of x and y.", nameof(numbers));

    private static float[] Ring(float x, float y, int count, Func<int, Vector2> radii) =>
    [
        .. Enumerable.Range(0, count)
            .Select(i => (-Vector2.UnitY).Rotated(360f * i / count) * radii(i))
            .SelectMany(point => new[] { x + point.X, y + point.Y }),
    ];

    /// <summary>Each point's handles follow the line between its neighbours, and reach a third of the way to the next.</summary>
    private static Shape Spline(SKPoint[] points, bool closed) => Build(path =>
    {
        path.MoveTo(points[0]);
        for (int i = 0; i < (closed ? points.Length : points.Length - 1); i++)
        {
            Vector2 from = At(i), to = At(i + 1);
            float reach = Vector2.Distance(from, to) * 0.36f;
            if (reach > 0f)
            {
                path.CubicTo(from + (to - At(i - 1)).Normalized * reach, to - (At(i + 2) - from).Normalized * reach, to);
            }
        }

        if (closed)
        {
            path.Close();
        }

        Vector2 At(int i) => points[closed ? (i + points.Length) % points.Length : Math.Clamp(i, 0, points.Length - 1)];
    });
}
