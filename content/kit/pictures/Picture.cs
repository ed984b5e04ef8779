using SkiaSharp;

namespace Tesk.Content.Kit;

/// <summary>
/// A vector picture, painted back to front in its own units with the origin at the top left. Every stroke returns the
/// picture, so that a drawing reads as one chain that ends in <see cref="ToSprite"/> or <see cref="ToTexture"/>.
/// </summary>
public sealed partial class Picture
{
    /// <summary>Enough for a window twice the size of the design.</summary>
    public const float UsualDensity = 2f;

    private const float UsualOutline = 3f;

    // The shaded side and the lit rim of a solid, as fractions of its smaller extent.
    private const float ShadeDepth = 0.16f;
    private const float RimDepth = 0.06f;

    /// <summary>The light comes from the upper left.</summary>
    private static readonly Vector2 s_towardsLight = new(-0.55f, -1f);

    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;

    /// <param name="width">In the picture's units.</param>
    /// <param name="height">In the picture's units.</param>
    /// <param name="density">Pixels for each unit.</param>
    public Picture(float width, float height, float density = UsualDensity)
    {
        (Width, Height, Density) = (width, height, density);
        _bitmap = new SKBitmap(
            Maths.RoundToInt(width * density), Maths.RoundToInt(height * density), SKColorType.Rgba8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(_bitmap);
        _canvas.Clear();
        _canvas.Scale(_bitmap.Width / width, _bitmap.Height / height);
    }

    public float Width { get; }
    public float Height { get; }
    public float Density { get; }

    /// <summary>The whole picture, for a background.</summary>
    public Shape All => Shape.Box(0f, 0f, Width, Height);

    /// <summary>
    /// Fills a shape, grown on every side by <paramref name="spread"/> and with an edge as soft as <paramref name="blur"/>.
    /// </summary>
    public Picture Fill(Shape shape, Paint paint, float spread = 0f, float blur = 0f)
    {
        using SKPaint brush = paint.For(shape);
        using SKMaskFilter? softness = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * 0.5f) : null;
        brush.Style = spread > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        brush.StrokeWidth = 2f * spread;
        brush.MaskFilter = softness;
        _canvas.DrawPath(shape.Geometry, brush);
        return this;
    }

    /// <summary>A filled shape with a line round its outside.</summary>
    public Picture Outlined(Shape shape, Paint paint, Color ink, float outline = UsualOutline) =>
        Fill(shape, ink, outline).Fill(shape, paint);

    /// <summary>The house style in one stroke: a thick dark outline, a shaded side and a lit rim, all from one colour.</summary>
    public Picture Solid(Shape shape, Color color, float outline = UsualOutline, Color? ink = null)
    {
        float extent = MathF.Min(shape.Bounds.Width, shape.Bounds.Height);
        return Outlined(shape, color, ink ?? color.Inked(), outline)
            .Crescent(shape, color.Lit(), -s_towardsLight * extent * RimDepth)
            .Crescent(shape, color.InShade(), s_towardsLight * extent * ShadeDepth);
    }

    /// <summary>Paints the part of a shape that it no longer covers when it is moved by <paramref name="shift"/>.</summary>
    public Picture Crescent(Shape shape, Paint paint, Vector2 shift) => Inside(shape, _ =>
    {
        _canvas.ClipPath(shape.Moved(shift.X, shift.Y).Geometry, SKClipOperation.Difference, antialias: true);
        Fill(shape, paint, spread: 1f);
    });

    /// <summary>A soft light around a shape; paint it before the shape.</summary>
    public Picture Glow(Shape shape, Color color, float reach) => Fill(shape, color, reach * 0.3f, reach * 0.7f);

    /// <summary>A soft shadow below a shape; paint it before the shape.</summary>
    public Picture Shadow(Shape shape, float drop, float blur, float strength = 0.35f) =>
        Fill(shape.Moved(0f, drop), Color.Black.Inked().WithAlpha(strength), blur: blur);

    /// <summary>Makes a shape's area clear again.</summary>
    public Picture Erase(Shape shape)
    {
        using var rubber = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        _canvas.DrawPath(shape.Geometry, rubber);
        return this;
    }

    /// <summary>Keeps whatever <paramref name="draw"/> paints within a shape.</summary>
    public Picture Inside(Shape shape, Action<Picture> draw)
    {
        using var restore = new SKAutoCanvasRestore(_canvas);
        _canvas.ClipPath(shape.Geometry, antialias: true);
        draw(this);
        return this;
    }

    /// <summary>Paints a piece that is drawn round its own origin at (x, y), scaled and turned.</summary>
    public Picture At(float x, float y, Action<Picture> draw, float scale = 1f, float degrees = 0f)
    {
        using var restore = new SKAutoCanvasRestore(_canvas);
        _canvas.Translate(x, y);
        _canvas.RotateDegrees(degrees);
        _canvas.Scale(scale);
        draw(this);
        return this;
    }

    /// <summary>Paints a piece nine times, a picture's size apart, so that what crosses an edge comes back opposite.</summary>
    public Picture Seamless(Action<Picture> draw)
    {
        for (int tile = 0; tile < 9; tile++)
        {
            At((tile % 3 - 1) * Width, (tile / 3 - 1) * Height, draw);
        }

        return this;
    }
}
