namespace Engine;

public enum StencilUse
{
    None,

    /// <summary>Marks the pixels that are drawn and leaves their colour alone.</summary>
    Write,
    WhereMarked,
    WhereUnmarked,
}

/// <summary>One submesh with everything needed to draw it.</summary>
public struct DrawCall(Mesh mesh, Material material, in Matrix4x4 toWorld)
{
    public Mesh Mesh = mesh;
    public int Submesh;
    public Material Material = material;
    public int Pass;
    public Matrix4x4 ToWorld = toWorld;
    public Color Tint = Color.White;

    /// <summary>In place of the material's main texture.</summary>
    public Texture? Texture;

    /// <summary>What the mesh's texture coordinates from 0 to 1 are mapped to.</summary>
    public Rect Uv = Rect.Unit;

    /// <summary>Defines <c>SHADOWS</c> for the shader.</summary>
    public bool ReceivesShadows;

    /// <summary>Defines <c>LIGHT_MAPPED</c> for the shader.</summary>
    public bool IsLightMapped;

    /// <summary>Ignores the material's depth and culling: for overlays and image effects.</summary>
    public bool IsFlat;
    public StencilUse Stencil;
    public byte StencilMark;
}

/// <summary>The one way out for drawing. A null target is the window.</summary>
public interface IGraphicsDevice
{
    /// <summary>
    /// The processor does the drawing, so every pixel and triangle is dear. Defines <c>SOFTWARE</c> for shaders.
    /// </summary>
    bool IsSoftware { get; }

    void BeginFrame();

    void SetTarget(RenderTexture? target, Rect viewport);

    /// <summary>Within the viewport.</summary>
    void Clear(Color? color, bool depth, bool stencil);

    /// <param name="globals">The values of the uniforms that the material does not set.</param>
    void Draw(in DrawCall call, ShaderValues globals);

    /// <summary>Fills the viewport from a target of its size, averaging the samples of an anti-aliased one.</summary>
    void CopyFrom(RenderTexture source, bool color, bool depth);

    /// <summary>Makes its copy of a picture now, unless it has one, rather than at the picture's first draw.</summary>
    void Upload(Texture texture);

    void Read(RenderTexture? source, int width, int height, Span<Color32> pixels);
}
