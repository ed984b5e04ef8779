namespace Engine;

public enum BlendMode
{
    Opaque,

    /// <summary>For a shader that gives colour multiplied by alpha, as the engine's own do.</summary>
    Alpha,
    Additive,

    /// <summary>For a shader that gives plain colour and alpha.</summary>
    StraightAlpha,
}

public enum CullMode
{
    Back,
    Front,
    None,
}

/// <summary>A shader with its values and the way that its output meets the picture.</summary>
public sealed class Material(Shader shader) : Asset
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    public const int OpaqueQueue = 2000;

    /// <summary>From here on things are drawn after the sky, by sorting order and then from far to near.</summary>
    public const int TransparentQueue = 2500;
    public const int BlendedQueue = 3000;

    public Shader Shader = shader;
    public ShaderValues Values = new();
    public BlendMode Blend;
    public CullMode Cull;
    public bool TestsDepth = true;
    public bool WritesDepth = true;
    public int Queue = OpaqueQueue;

    private Material()
        : this(Shader.Unlit)
    {
    }

    /// <summary>The words defined for the shader, sorted and separated by spaces.</summary>
    [Authored]
    public string Keywords { get; private set; } = "";

    public Color Color
    {
        get => Values.TryGet(ColorName, out Vector4 color) ? (Color)color : Color.White;
        set => SetColor(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>What sprites and the interface are drawn with when they have no material.</summary>
    internal static Material Plain { get; } = Unlit();

    /// <summary>
    /// Vertex colour in toon light. "_rimColor" at strength "_EdgeWidth" glows at its edges, and "_Emission" is added.
    /// </summary>
    /// <param name="gloss">The strength of a highlight, 0 to 1.</param>
    /// <param name="mottle">How much patches lighten and darken it, about 0.1, so that ground is never flat.</param>
    /// <param name="mottleSize">The width of those patches in the world.</param>
    public static Material Lit(
        Color? color = null, Texture? texture = null, float gloss = 0f, float mottle = 0f, float mottleSize = 3f)
    {
        var material = new Material(Shader.Lit) { Color = color ?? Color.White, MainTexture = texture };
        material.SetKeyword("TEXTURED", texture is not null).SetKeyword("GLOSSY", gloss > 0f).SetKeyword("MOTTLED", mottle > 0f);
        return material.SetFloat("_Gloss", gloss).SetVector("_Mottle", new Vector4(mottle, 1f / mottleSize, 0f, 0f));
    }

    /// <summary>Untouched by light and haze, and seen from both sides.</summary>
    public static Material Unlit(Texture? texture = null, BlendMode blend = BlendMode.Alpha, Color? color = null) =>
        new Material(Shader.Unlit) { Color = color ?? Color.White, MainTexture = texture, Cull = CullMode.None }.Blended(blend);

    /// <summary>Sets the blending together with the queue and the depth writing that go with it.</summary>
    public Material Blended(BlendMode blend)
    {
        (Blend, WritesDepth, Queue) = (blend, blend == BlendMode.Opaque, blend == BlendMode.Opaque ? OpaqueQueue : BlendedQueue);
        return this;
    }

    public Material Copy() => new(Shader)
    {
        Name = Name,
        Values = Values.Copy(),
        Keywords = Keywords,
        Blend = Blend,
        Cull = Cull,
        TestsDepth = TestsDepth,
        WritesDepth = WritesDepth,
        Queue = Queue,
    };

    public bool Has(string name) => Values.Has(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => (Color)GetVector(name);

    public Vector4 GetVector(string name) => Values.TryGet(name, out Vector4 value) ? value : default;

    public Texture? GetTexture(string name) => Values.TryGet(name, out Texture? value) ? value : null;

    public Material SetFloat(string name, float value) => SetVector(name, new Vector4(value));

    public Material SetColor(string name, Color value) => SetVector(name, value);

    public Material SetVector(string name, Vector4 value)
    {
        Values.Set(name, value);
        return this;
    }

    public Material SetMatrix(string name, Matrix4x4 value)
    {
        Values.Set(name, value);
        return this;
    }

    public Material SetTexture(string name, Texture? value)
    {
        Values.Set(name, value);
        return this;
    }

    public Material SetKeyword(string keyword, bool defined)
    {
        IEnumerable<string> others = Keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(word => word != keyword);
        Keywords = string.Join(' ', (defined ? others.Append(keyword) : others).Order(StringComparer.Ordinal));
        return this;
    }
}
