namespace Engine;

/// <summary>
/// What a renderer has to draw: a mesh, where it stands, and optionally a part of a texture in place of the material's.
/// </summary>
public record struct Geometry(Mesh Mesh, Matrix4x4 ToWorld, Texture? Texture = null, Rect? Uv = null);

/// <summary>A component that cameras draw.</summary>
public abstract class Renderer : Component
{
    /// <summary>One for each submesh. They are shared with every other user; see <see cref="OwnMaterial"/>.</summary>
    public Material?[] Materials = [];

    /// <summary>Multiplies the colour, without needing a material of its own.</summary>
    public Color Tint = Color.White;

    /// <summary>Only opaque materials cast them.</summary>
    public bool CastsShadows = true;
    public bool ReceivesShadows = true;

    /// <summary>Among blended things a higher order is drawn later, whatever the distance.</summary>
    public int SortingOrder;

    private Material? _ownMaterial;

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = [value, .. Materials.Skip(1)];
    }

    /// <summary>The first material, replaced by a copy on first use so that changing it shows on this renderer alone.</summary>
    public Material OwnMaterial => _ownMaterial is not null && _ownMaterial == Material
        ? _ownMaterial
        : _ownMaterial = Material = (Material ?? Material.Plain).Copy();

    /// <summary>A box in the world that holds all it draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Its place in the list of the enabled renderers.</summary>
    internal int ListPlace { get; set; }

    /// <summary>Asked for each camera that may see it. Null when there is nothing to draw.</summary>
    protected internal abstract Geometry? Prepare(Camera camera);

    /// <summary>
    /// What it will draw, as far as that follows from what it holds, for a rehearsal; its place does not matter. Null where it
    /// depends on more, as the geometry of the games' own renderers may.
    /// </summary>
    internal virtual Geometry? Rehearsal(Camera camera) => null;

    /// <summary>The last material serves the submeshes beyond the list.</summary>
    internal Material MaterialOf(int submesh) =>
        Materials.Length > 0 && Materials[Math.Min(submesh, Materials.Length - 1)] is { IsDestroyed: false } material
            ? material
            : Material.Plain;

    protected override void OnEnable() => World.System<RenderSystem>().Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().Remove(this);
}
