using SkiaSharp;

namespace Tesk.Content.Kit;

/// <summary>
/// An area of a <see cref="Picture"/>. As in SVG, y runs down and angles are degrees clockwise. A shape never changes:
/// joining (+), cutting (-), overlapping (&amp;) and moving give new ones.
/// </summary>
public sealed partial class Shape
{
    /// <summary>Curves are traced finely enough for a shape that is enlarged this much afterwards.</summary>
    private const float TracingScale = 8f;

    private Shape(SKPath path) => Geometry = path;

    /// <summary>The box around it; its X and Y are the top left corner.</summary>
    public Rect Bounds => Geometry.TightBounds is var box ? new Rect(box.Left, box.Top, box.Width, box.Height) : default;

    internal SKPath Geometry { get; }

    public static Shape operator +(Shape a, Shape b) => a.Combined(b, SKPathOp.Union);

    public static Shape operator -(Shape a, Shape b) => a.Combined(b, SKPathOp.Difference);

    public static Shape operator &(Shape a, Shape b) => a.Combined(b, SKPathOp.Intersect);

    public static Shape Union(IEnumerable<Shape> shapes) => shapes.Aggregate((all, next) => all + next);

    public Shape Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Turned about the point (x, y).</summary>
    public Shape Turned(float degrees, float x, float y) => Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    /// <summary>Turned about its own middle.</summary>
    public Shape Turned(float degrees) => Turned(degrees, Bounds.Center.X, Bounds.Center.Y);

    /// <summary>Scaled about the point (x, y).</summary>
    public Shape Scaled(float scaleX, float scaleY, float x, float y) => Transformed(SKMatrix.CreateScale(scaleX, scaleY, x, y));

    /// <summary>Scaled about its own middle.</summary>
    public Shape Scaled(float scale) => Scaled(scale, scale, Bounds.Center.X, Bounds.Center.Y);

    /// <summary>Its mirror image in the upright line at <paramref name="x"/>.</summary>
    public Shape Mirrored(float x) => Scaled(-1f, 1f, x, 0f);

    /// <summary>Itself and its mirror image: both eyes from one, a whole face from a half.</summary>
    public Shape Paired(float x) => this + Mirrored(x);

    /// <summary>Copies of it spread evenly round the point (x, y): petals, teeth, rays.</summary>
    public Shape Around(int count, float x, float y) =>
        Union(Enumerable.Range(0, count).Select(i => Turned(360f * i / count, x, y)));

    /// <summary>Larger on every side, with round corners; smaller for a negative distance.</summary>
    public Shape Grown(float distance) => distance switch
    {
        > 0f => this + Edge(2f * distance),
        < 0f => this - Edge(-2f * distance),
        _ => this,
    };

    /// <summary>With its outer corners rounded off. Parts thinner than twice the radius vanish.</summary>
    public Shape Rounded(float radius) => Grown(-radius).Grown(radius);

    /// <summary>With its inner corners filled, so that joined forms flow into each other.</summary>
    public Shape Blended(float radius) => Grown(radius).Grown(-radius);

    /// <summary>A band along its border, half inside and half outside.</summary>
    public Shape Edge(float width)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return new Shape(pen.GetFillPath(Geometry, TracingScale) ?? new SKPath());
    }

    private Shape Transformed(SKMatrix matrix)
    {
        var moved = new SKPath(Geometry);
        moved.Transform(matrix);
        return new Shape(moved);
    }

    private Shape Combined(Shape other, SKPathOp operation) =>
        new(Geometry.Op(other.Geometry, operation) ?? throw new InvalidOperationException(
            "Two shapes could not be combined because their edges run too close together; move one a little."));
}
