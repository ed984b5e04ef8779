using SkiaSharp;

namespace Tesk.Desktop;

/// <summary>A frame's pixels as OpenGL gives them: red, green, blue and an unused byte, the bottom row first.</summary>
public sealed record Screenshot(int Width, int Height, byte[] Pixels)
{
    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int row = 0, stride = Width * 4; row < Height; row++)
        {
            Pixels.AsSpan(row * stride, stride).CopyTo(bitmap.GetPixelSpan()[((Height - 1 - row) * stride)..]);
        }

        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
