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
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }

        texture.MarkFetched();
    }

    public override void Free(GL gl) => gl.DeleteTexture(_handle);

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
