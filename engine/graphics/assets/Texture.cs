namespace Engine;

public enum TextureFilter
{
    Smooth,
    Nearest,

    /// <summary>Smooth, with smaller copies for when it is drawn small.</summary>
    Mipmapped,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>
/// A picture of straight-alpha pixels, row 0 at the bottom. After painting it, call <see cref="MarkChanged()"/>.
/// </summary>
public partial class Texture : DrawnAsset
{
    public const int MaxSide = 8192;

    [Authored]
    private NativeBuffer<Color32> _pixels = new();

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height)
        : this(width, height, hasPixels: true)
    {
    }

    public Texture(int width, int height, ReadOnlySpan<Color32> pixels)
        : this(width, height) => pixels.CopyTo(Pixels);

    private protected Texture(int width, int height, bool hasPixels)
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width} by {height}.");
        }

        (Width, Height) = (width, height);
        _pixels.Resize(hasPixels ? width * height : 0);
    }

    private Texture()
    {
    }

    public static Texture White { get; } = new(1, 1, [Color32.White]) { Name = "white" };

    [Authored]
    public int Width { get; private set; }

    [Authored]
    public int Height { get; private set; }

    [Authored]
    public TextureFilter Filter { get; set => field = Changed(value); }

    [Authored]
    public TextureWrap Wrap { get; set => field = Changed(value); }

    /// <summary>
    /// Its channels are numbers rather than a colour, so shaders get them as they are and not multiplied by alpha.
    /// </summary>
    [Authored]
    public bool IsData { get; set => field = Changed(value); }

    /// <summary>Empty for a texture that exists only on the device.</summary>
    public Span<Color32> Pixels => _pixels.Span;

    /// <summary>The rows that the device has yet to fetch.</summary>
    public (int First, int End) ChangedRows { get; private set; }

    /// <summary>A place outside the picture is wrapped or clamped as <see cref="Wrap"/> says.</summary>
    public Color GetPixel(int x, int y) => Pixels[Fold(y, Height) * Width + Fold(x, Width)];

    /// <summary>A place outside the picture is skipped.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x < Width && (uint)y < Height)
        {
            Pixels[y * Width + x] = color;
        }
    }

    /// <summary>The colour between the four pixels nearest to a texture coordinate.</summary>
    public Color Sample(Vector2 uv)
    {
        Vector2 place = uv * new Vector2(Width, Height) - new Vector2(0.5f);
        var (x, y) = (Maths.FloorToInt(place.X), Maths.FloorToInt(place.Y));
        return Color.Lerp(
            Color.Lerp(GetPixel(x, y), GetPixel(x + 1, y), place.X - x),
            Color.Lerp(GetPixel(x, y + 1), GetPixel(x + 1, y + 1), place.X - x),
            place.Y - y);
    }

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int firstRow, int rows) => ChangedRows = ChangedRows.End == 0
        ? (firstRow, firstRow + rows)
        : (Math.Min(ChangedRows.First, firstRow), Math.Max(ChangedRows.End, firstRow + rows));

    /// <summary>Called by the device.</summary>
    public void MarkFetched() => ChangedRows = default;

    protected internal override void OnLoaded()
    {
        if (Width is < 1 or > MaxSide || Height is < 1 or > MaxSide || _pixels.Length != Width * Height)
        {
            throw new InvalidDataException("A texture's size does not match its pixels.");
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _pixels.Dispose();
    }

    private int Fold(int place, int size) =>
        Wrap == TextureWrap.Repeat ? (place % size + size) % size : Math.Clamp(place, 0, size - 1);

    private T Changed<T>(T value)
    {
        MarkChanged();
        return value;
    }
}
