using SkiaSharp;

namespace Engine;

public partial class Texture
{
    /// <summary>The picture in a PNG or JPEG file's bytes; null when they are damaged or the picture is too large.</summary>
    public static unsafe Texture? Decode(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } })
        {
            return null;
        }

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(texture.Format, (nint)texture._pixels.Pointer) != SKCodecResult.Success)
        {
            texture.DestroyNow();
            return null;
        }

        FlipRows(texture.Pixels, texture.Width);
        return texture;
    }

    /// <summary>Turns a picture over, between the engine's order of rows and that of files and painters.</summary>
    public static void FlipRows(Span<Color32> pixels, int width)
    {
        pixels.Reverse();
        for (int start = 0; start < pixels.Length; start += width)
        {
            pixels.Slice(start, width).Reverse();
        }
    }

    public unsafe byte[] ToPng()
    {
        using var rows = new NativeBuffer<Color32>(Pixels);
        FlipRows(rows.Span, Width);
        using var picture = new SKPixmap(Format, (nint)rows.Pointer);
        using SKData png = picture.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))
            ?? throw new InvalidOperationException($"'{Name}' has no pixels to write.");
        return png.ToArray();
    }

    private SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
