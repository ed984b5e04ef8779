/*
 * Creates the framebuffer and textures that a render texture draws into, chosen by its kind: a
 * shadow map gets depth alone, Color gets colour alone, and other kinds get colour with depth and
 * stencil. The constructor calls Attach for each texture, which allocates it and ties it to the
 * framebuffer still bound.
 */
using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Tesk.Desktop;

/// <summary>A render texture's framebuffer.</summary>
internal sealed unsafe class GlTarget : GlResource
{
    private const uint Samples = 4;

    private readonly TargetKind _kind;

    /// <summary>Leaves its framebuffer bound.</summary>
    public GlTarget(GL gl, ConcurrentQueue<GlResource> abandoned, RenderTexture target)
        : base(abandoned)
    {
        // Set before anything is attached, since Attach reads it.
        _kind = target.Kind;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (_kind == TargetKind.ShadowMap)
        {
            Depth = Attach(
                gl, target, GLEnum.DepthAttachment, InternalFormat.DepthComponent16, GLEnum.DepthComponent, GLEnum.UnsignedShort);
            // Sampling then yields a comparison with a reference depth, not the depth itself.
            // Attach has left the texture bound for this.
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            // With no colour attachment, OpenGL 3.3 counts the framebuffer as incomplete unless
            // drawing and reading colour are turned off.
            gl.DrawBuffer(GLEnum.None);
            gl.ReadBuffer(GLEnum.None);
            return;
        }

        Color = Attach(gl, target, GLEnum.ColorAttachment0, InternalFormat.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte);
        if (_kind != TargetKind.Color)
        {
            Depth = Attach(gl, target, GLEnum.DepthStencilAttachment, InternalFormat.Depth24Stencil8, GLEnum.DepthStencil,
                GLEnum.UnsignedInt248);
        }
    }

    public uint Framebuffer { get; }
    public uint Color { get; }
    public uint Depth { get; }

    public override void Free(GL gl)
    {
        gl.DeleteFramebuffer(Framebuffer);
        // A kind that lacks one of these leaves it 0, which OpenGL ignores here.
        gl.DeleteTextures([Color, Depth]);
    }

    private uint Attach(GL gl, RenderTexture target, GLEnum attachment, InternalFormat storage, GLEnum format, GLEnum type)
    {
        uint texture = gl.GenTexture();
        GLEnum kind = _kind == TargetKind.AntiAliased ? GLEnum.Texture2DMultisample : GLEnum.Texture2D;
        gl.BindTexture(kind, texture);
        if (_kind == TargetKind.AntiAliased)
        {
            // Multisample textures have no filter or wrap, so sampling is set only in the other
            // branch.
            gl.TexImage2DMultisample(kind, Samples, storage, (uint)target.Width, (uint)target.Height, true);
        }
        else
        {
            gl.TexImage2D(kind, 0, storage, (uint)target.Width, (uint)target.Height, 0, format, type, null);
            GlTexture.SetSampling(
                gl, attachment == GLEnum.DepthStencilAttachment ? TextureFilter.Nearest : TextureFilter.Smooth, target.Wrap);
        }

        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, kind, texture, 0);
        return texture;
    }
}
