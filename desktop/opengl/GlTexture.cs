using System.Collections.Concurrent;
using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Tesk.Desktop;

internal sealed unsafe class GlTexture(GL gl, ConcurrentQueue<GlResource> abandoned) : GlResource(abandoned)
{
    private readonly uint _handle = gl.GenTexture();
    private bool _allocated;

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(GL gl, TextureFilter filter, TextureWrap wrap)
    {
        GLEnum magnify = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        GLEnum edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)magnify);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter,
            (int)(filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapNearest : magnify));
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)edge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)edge);
    }

    /// <summary>Binds it to the active unit, and fetches the rows that have changed.</summary>
    public void Bind(GL gl, Texture texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, _handle);
        var (first, end) = _allocated ? texture.ChangedRows : (0, texture.Height);
        if (end <= first)
        {
            return;
        }

        if (texture.Filter == TextureFilter.Mipmapped)
        {
            // Every smaller level follows from the whole picture.
            (first, end) = (0, texture.Height);
        }

        if (!_allocated)
        {
            _allocated = true;
            gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, GLEnum.Rgba,
                GLEnum.UnsignedByte, null);
        }

        using var rows = new NativeBuffer<Color32>(texture.Pixels[(first * texture.Width)..(end * texture.Width)]);
        Premultiply(texture.IsData ? [] : rows.Span);
        gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, first, (uint)texture.Width, (uint)(end - first), GLEnum.Rgba,
            GLEnum.UnsignedByte, rows.Pointer);
        SetSampling(gl, texture.Filter, texture.Wrap);
        if (texture.Filter == TextureFilter.Mipmapped)
        {
            UploadSmallerLevels(gl, rows, texture.Width, texture.Height);
        }

        texture.MarkFetched();
    }

    public override void Free(GL gl) => gl.DeleteTexture(_handle);

    /// <summary>
    /// Uploads the levels below the first, worked out here in the whole picture's uploaded copy, which each overwrites. The
    /// driver's own generation stalled a software rasteriser for 15 ms or more the first time it met each size, in the frame
    /// that first showed a particle.
    /// </summary>
    private static void UploadSmallerLevels(GL gl, NativeBuffer<Color32> picture, int width, int height)
    {
        for (int depth = 1; width > 1 || height > 1; depth++)
        {
            (width, height) = Halve(picture.Span, width, height);
            gl.TexImage2D(GLEnum.Texture2D, depth, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba,
                GLEnum.UnsignedByte, picture.Pointer);
        }
    }

    /// <summary>
    /// Overwrites the start of <paramref name="texels"/> with the next smaller level, each texel the mean of a square of
    /// four. An odd last row or column is left out, and a side of one pixel is read twice.
    /// </summary>
    internal static (int Width, int Height) Halve(Span<Color32> texels, int width, int height)
    {
        var (wider, taller) = (width, height);
        (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));

        // In place, since no texel reads a place that an earlier one was written to.
        for (int y = 0; y < height; y++)
        {
            var (low, high) = (2 * y * wider, Math.Min(2 * y + 1, taller - 1) * wider);
            for (int x = 0; x < width; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, wider - 1));
                texels[y * width + x] = Mean(texels[low + left], texels[low + right], texels[high + left], texels[high + right]);
            }
        }

        return (width, height);

        static Color32 Mean(Color32 a, Color32 b, Color32 c, Color32 d) => new(
            (byte)((a.R + b.R + c.R + d.R + 2) / 4), (byte)((a.G + b.G + c.G + d.G + 2) / 4),
            (byte)((a.B + b.B + c.B + d.B + 2) / 4), (byte)((a.A + b.A + c.A + d.A + 2) / 4));
    }

    /// <summary>Filtering would otherwise bleed the colour of invisible pixels into the edges of a picture.</summary>
    private static void Premultiply(Span<Color32> pixels)
    {
        foreach (ref Color32 pixel in pixels)
        {
            if (pixel.A != byte.MaxValue)
            {
                pixel = new Color32(Scale(pixel.R, pixel.A), Scale(pixel.G, pixel.A), Scale(pixel.B, pixel.A), pixel.A);
            }
        }

        static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
    }
}
