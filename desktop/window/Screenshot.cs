using SkiaSharp;

namespace Tesk.Desktop;

/// <summary>A frame's pixels as OpenGL gives them: red, green, blue and an unused byte, the bottom row first.</summary>
public sealed record Screenshot(int Width, int Height, byte[] Pixels)
{
    /// <summary>Pictures of one size, left to right and then downwards.</summary>
    public static Screenshot Sheet(IReadOnlyList<Screenshot> shots, int columns)
    {
        (int width, int height, int rows) = (shots[0].Width, shots[0].Height, (shots.Count + columns - 1) / columns);
        var sheet = new Screenshot(width * columns, height * rows, new byte[width * columns * height * rows * 4]);
        foreach ((int index, Screenshot shot) in shots.Index())
        {
            for (int y = 0; y < height; y++)
            {
                shot.Row(y).CopyTo(sheet.Row((rows - 1 - index / columns) * height + y)[(index % columns * width * 4)..]);
            }
        }

        return sheet;
    }

    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int y = 0; y < Height; y++)
        {
            Row(y).CopyTo(bitmap.GetPixelSpan()[((Height - 1 - y) * bitmap.RowBytes)..]);
        }

        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private Span<byte> Row(int y) => Pixels.AsSpan(y * Width * 4, Width * 4);
}
