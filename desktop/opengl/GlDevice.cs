/*
 * Carries out the engine's drawing on an OpenGL context. SetTarget picks the framebuffer and
 * viewport that later calls to Clear, Draw and CopyFrom work on, so it comes first in a pass.
 * Copies of meshes, textures and targets are made at first use and kept on the asset itself, while
 * programs are kept here by variant. The last state and program are remembered to spare repeated
 * calls, so changes to them must go through Use and UseProgram. BeginFrame frees what has been
 * abandoned, and like the rest it needs the thread that has the context.
 */
using System.Collections.Concurrent;
using Silk.NET.OpenGL;
using Shader = Engine.Shader;
using Texture = Engine.Texture;

namespace Tesk.Desktop;

/// <summary>Draws through OpenGL 3.3. Its objects go with the context, which the window owns.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice
{
    /// <summary>
    /// A software rasteriser sets triangles up on this thread and fills them on others, but only once it is flushed. The first
    /// flush of a pass comes early to set those to work, and later ones come seldom, as every flush has its cost.
    /// </summary>
    private const int TrianglesToFirstFlush = 8_000;
    private const int TrianglesBetweenFlushes = 40_000;

    /// <summary>
    /// Looked for anywhere in the driver's renderer name, in any case.
    /// </summary>
    private static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    private readonly GL _gl;
    /// <summary>
    /// Given to each mesh, texture and target made here, and emptied by BeginFrame. It also marks
    /// whose they are: CopyOf accepts a copy that belongs to this queue.
    /// </summary>
    private readonly ConcurrentQueue<GlResource> _abandoned = new();
    /// <summary>
    /// A null entry records a variant that gave no program, so it is not compiled again at each
    /// draw.
    /// </summary>
    private readonly Dictionary<Variant, GlProgram?> _programs = [];
    private (Variant Variant, GlProgram? Program) _inUse;
    /// <summary>
    /// Null until the first Use, which therefore applies its state in full.
    /// </summary>
    private GlState? _state;
    private uint _framebuffer;
    private int _unflushed;
    private int _flushAt;
    private Rect _viewport;
    private bool _viewportIsPartial;

    public GlDevice(GL gl)
    {
        _gl = gl;
        string renderer = gl.GetStringS(StringName.Renderer);
        IsSoftware = s_softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        gl.Disable(EnableCap.Dither);
        if (IsSoftware)
        {
            NativeHeap.KeepFreedMemory();
        }
    }

    public bool IsSoftware { get; }

    public void BeginFrame()
    {
        while (_abandoned.TryDequeue(out GlResource? resource))
        {
            resource.Free(_gl);
        }
    }

    public void SetTarget(RenderTexture? target, Rect viewport)
    {
        // Found before the bind below, because making a new target binds the previous framebuffer
        // again.
        _framebuffer = FramebufferOf(target);
        _viewport = viewport;
        (_unflushed, _flushAt) = (0, TrianglesToFirstFlush);
        // Compares sizes: a 512 by 512 viewport on a 1024 by 1024 target is partial, and Clear
        // must then keep to it.
        _viewportIsPartial = viewport.Size != (target is null ? Screen.Size : new Vector2(target.Width, target.Height));
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
    }

    public void Clear(Color? color, bool depth, bool stencil)
    {
        // A clear obeys the write masks that the last draw left, so the open state is set first.
        Use(GlState.Open);
        // OpenGL clears the whole target whatever the viewport is; the scissor confines it to the
        // viewport.
        if (_viewportIsPartial)
        {
            _gl.Enable(EnableCap.ScissorTest);
            _gl.Scissor((int)_viewport.X, (int)_viewport.Y, (uint)_viewport.Width, (uint)_viewport.Height);
        }

        // Without a colour this gives zeros, which go unused as the mask below leaves the colour
        // out.
        var (red, green, blue, alpha) = color.GetValueOrDefault();
        _gl.ClearColor(red, green, blue, alpha);
        _gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit)
            | (depth ? ClearBufferMask.DepthBufferBit : 0)
            | (stencil ? ClearBufferMask.StencilBufferBit : 0));
        // Left on, the scissor would cut the draws that follow.
        _gl.Disable(EnableCap.ScissorTest);
    }

    public void Draw(in DrawCall call, ShaderValues globals)
    {
        var (start, count) = call.Mesh.Submesh(call.Submesh);
        // An empty submesh or a variant without a program draws nothing.
        if (count <= 0 || UseProgram(call) is not { } program)
        {
            return;
        }

        program.Give(call, globals);
        // The sampler at index i reads from texture unit i.
        for (int unit = 0; unit < program.Samplers.Length; unit++)
        {
            string name = program.Samplers[unit];
            Texture? texture = name == Material.MainTextureName ? call.Texture : null;
            // The first source that has the texture wins: the call's own for the main texture,
            // then the material, then the globals.
            _ = texture is not null || call.Material.Values.TryGet(name, out texture) || globals.TryGet(name, out texture);
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            // White stands in for a missing or destroyed texture; otherwise the sampler would read
            // what an earlier draw left in this unit.
            Bind(texture.IsAlive() ? texture : Texture.White);
        }

        Use(GlState.Of(call));
        (CopyOf<GlMesh>(call.Mesh) ?? Keep(call.Mesh, new GlMesh(_gl, _abandoned))).Bind(_gl, call.Mesh);
        // The offset is in bytes: a submesh that starts at index 300 begins at byte 1200. The
        // count is of indices, three to a triangle.
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)));
        // With draws of 3,000 triangles the first flush comes after the third, at 9,000, and later
        // ones after each fourteenth, at 42,000.
        if (IsSoftware && (_unflushed += count / 3) > _flushAt)
        {
            (_unflushed, _flushAt) = (0, TrianglesBetweenFlushes);
            _gl.Flush();
        }
    }

    public void CopyFrom(RenderTexture source, bool color, bool depth)
    {
        Use(GlState.Open);
        // Changes the read side alone, so the copy lands in the target that SetTarget bound.
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, FramebufferOf(source));
        // The whole source fills the viewport, stretched if the sizes differ. OpenGL allows no
        // filter but nearest when depth is copied.
        _gl.BlitFramebuffer(
            0, 0, source.Width, source.Height, (int)_viewport.X, (int)_viewport.Y, (int)_viewport.XMax, (int)_viewport.YMax,
            (color ? ClearBufferMask.ColorBufferBit : 0) | (depth ? ClearBufferMask.DepthBufferBit : 0),
            BlitFramebufferFilter.Nearest);
    }

    public void Upload(Texture texture)
    {
        // Binding makes the device's copy if there is none, so that work is done here and not in
        // the first draw.
        _gl.ActiveTexture(TextureUnit.Texture0);
        Bind(texture);
    }

    /// <summary>
    /// Null reads the window. Rows come from the bottom up, as OpenGL counts them, and the span
    /// must have room for width times height pixels.
    /// </summary>
    public void Read(RenderTexture? source, int width, int height, Span<Color32> pixels)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, FramebufferOf(source));
        _gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    private static T Keep<T>(DrawnAsset asset, T copy)
        where T : GlResource
    {
        asset.DeviceCopy = copy;
        return copy;
    }

    /// <summary>
    /// A copy of another type or from another device counts as none, so the caller makes a new one
    /// and Keep replaces the old.
    /// </summary>
    private T? CopyOf<T>(DrawnAsset asset) where T : GlResource =>
        asset.DeviceCopy is T copy && copy.BelongsTo(_abandoned) ? copy : null;

    private uint FramebufferOf(RenderTexture? target) => target is null ? 0 : TargetOf(target).Framebuffer;

    private GlTarget TargetOf(RenderTexture target)
    {
        if (CopyOf<GlTarget>(target) is { } known)
        {
            return known;
        }

        GlTarget made = Keep(target, new GlTarget(_gl, _abandoned, target));
        // Making a target may leave another framebuffer bound, and a target can be made in the
        // middle of a pass, when a draw first samples it. This puts the pass's own back.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        return made;
    }

    private void Bind(Texture texture)
    {
        switch (texture)
        {
            // Has no copy of its own: it stands for the depth of the target that owns it.
            case DepthTexture depth:
                _gl.BindTexture(TextureTarget.Texture2D, TargetOf(depth.Owner).Depth);
                break;
            case RenderTexture target:
                // A shadow map is sampled by its depth, other targets by their colour.
                _gl.BindTexture(TextureTarget.Texture2D,
                    target.Kind == TargetKind.ShadowMap ? TargetOf(target).Depth : TargetOf(target).Color);
                break;
            default:
                (CopyOf<GlTexture>(texture) ?? Keep(texture, new GlTexture(_gl, _abandoned))).Bind(_gl, texture);
                break;
        }
    }

    private void Use(GlState state)
    {
        if (_state != state)
        {
            _state = state;
            state.Apply(_gl);
        }
    }

    /// <summary>
    /// Makes the variant's program current and returns it, compiling at first use. Draws in a row
    /// with the same variant skip both the lookup and the bind; null tells Draw to skip the call.
    /// </summary>
    private GlProgram? UseProgram(in DrawCall call)
    {
        var variant =
            new Variant(call.Material.Shader.Source, call.Material.Keywords, call.Pass, call.ReceivesShadows, call.IsLightMapped);
        if (variant != _inUse.Variant)
        {
            if (!_programs.TryGetValue(variant, out GlProgram? program))
            {
                program = _programs[variant] = Compile(call.Material.Shader, variant);
            }

            _inUse = (variant, program);
            _gl.UseProgram(program?.Handle ?? 0);
        }

        return _inUse.Program;
    }

    /// <summary>
    /// Turns the variant into a list of words for the shader: keywords "A B" with shadows in pass 1
    /// give "A", "B", "SHADOWS" and "PASS 1". The pass is added after the split, as its own space
    /// would break it in two.
    /// </summary>
    private GlProgram? Compile(Shader shader, Variant variant) => GlProgram.Compile(
        _gl,
        shader,
        $"{variant.Keywords} {(variant.Shadows ? "SHADOWS" : "")} {(variant.LightMap ? "LIGHT_MAPPED" : "")} {(IsSoftware ? "SOFTWARE" : "")}"
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Append($"PASS {variant.Pass}"));

    /// <summary>By the shader's text, since every bundle carries a copy of its own of each shader that it uses.</summary>
    private readonly record struct Variant(string Source, string Keywords, int Pass, bool Shadows, bool LightMap);
}
