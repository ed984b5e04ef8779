using SkiaSharp;

namespace Engine;

/// <summary>
/// One look of a glyph. Lengths are whole numbers of steps, so that texts of almost the same size share pictures.
/// </summary>
/// <param name="Size">The height of its em.</param>
/// <param name="Stroke">What is added to the width of its strokes, for boldness or an outline.</param>
/// <param name="Shift">How far right of a pixel's edge its origin lies.</param>
internal readonly record struct GlyphKey(FontFace Face, ushort Glyph, int Size, int Stroke, int Shift)
{
    public const int StepsPerPixel = 4;
}

/// <summary>Where a glyph's picture is. <paramref name="Area"/> is in pixels from its origin, with y up.</summary>
internal readonly record struct GlyphPicture(Texture? Page, Rect Uv, Rect Area);

/// <summary>
/// White pictures of glyphs at the very size at which they are shown. When it outgrows its pages it starts afresh before the
/// next drawing, and the texts on show put back what they still need.
/// </summary>
internal sealed class GlyphAtlas : WorldSystem
{
    public const int PageSide = 1024;

    /// <summary>Larger glyphs are drawn from pictures of this size.</summary>
    public const float LargestSize = 320f;

    private const int UsualPages = 2;

    /// <summary>Clear pixels around each picture, so that filtering never reaches a neighbour.</summary>
    private const int Margin = 1;

    private readonly Dictionary<GlyphKey, GlyphPicture> _pictures = [];
    private readonly List<(Texture Texture, ShelfPacker Packer)> _pages = [];
    private int _pageBudget = UsualPages;
    private bool _isRefilling;

    /// <summary>Changes when all pictures handed out before are gone.</summary>
    public int Generation { get; private set; }

    public int PageCount => _pages.Count;

    public GlyphPicture Get(in GlyphKey key)
    {
        if (!_pictures.TryGetValue(key, out GlyphPicture picture))
        {
            _pictures[key] = picture = Paint(key);
        }

        return picture;
    }

    protected internal override void OnLayout()
    {
        // What came back right after a fresh start is really on show; starting afresh again would not help.
        if (_isRefilling && _pages.Count > 0)
        {
            _pageBudget = Math.Max(UsualPages, _pages.Count + 1);
            _isRefilling = false;
        }

        if (_pages.Count > _pageBudget)
        {
            DropPages();
            _isRefilling = true;
        }
    }

    protected internal override void OnStop() => DropPages();

    private void DropPages()
    {
        _pages.ForEach(page => page.Texture.Destroy());
        _pages.Clear();
        _pictures.Clear();
        Generation++;
    }

    private GlyphPicture Paint(in GlyphKey key)
    {
        const float step = 1f / GlyphKey.StepsPerPixel;
        using SKPath outline = key.Face.Outline(key.Glyph, key.Size * step);
        float reach = key.Stroke * step * 0.5f + Margin;
        SKRect ink = SKRect.Inflate(outline.TightBounds, reach, reach);
        ink.Offset(key.Shift * step, 0f);
        SKRectI box = SKRectI.Ceiling(ink, outwards: true);
        if (outline.IsEmpty || box.Width > PageSide || box.Height > PageSide)
        {
            return default;
        }

        using var coverage = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = key.Stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = key.Stroke * step,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(key.Shift * step - box.Left, -box.Top);
        canvas.DrawPath(outline, paint);

        Texture page = Reserve(box.Width, box.Height, out int x, out int y);
        Copy(coverage, page, x, y);
        var uv = new Rect(new Vector2(x, y) / PageSide, new Vector2(box.Width, box.Height) / PageSide);
        return new GlyphPicture(page, uv, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    private Texture Reserve(int width, int height, out int x, out int y)
    {
        foreach ((Texture texture, ShelfPacker packer) in _pages)
        {
            if (packer.TryPlace(width, height, out x, out y))
            {
                return texture;
            }
        }

        _pages.Add((new Texture(PageSide, PageSide) { Name = "glyphs" }, new ShelfPacker(PageSide)));
        return Reserve(width, height, out x, out y);
    }

    private static void Copy(SKBitmap coverage, Texture page, int x, int y)
    {
        ReadOnlySpan<byte> source = coverage.GetPixelSpan();
        for (int row = 0; row < coverage.Height; row++)
        {
            ReadOnlySpan<byte> from = source.Slice(row * coverage.RowBytes, coverage.Width);
            Span<Color32> to = page.Pixels[((y + coverage.Height - 1 - row) * PageSide + x)..];
            for (int column = 0; column < from.Length; column++)
            {
                to[column] = Color32.White with { A = from[column] };
            }
        }

        page.MarkChanged(y, coverage.Height);
    }
}
