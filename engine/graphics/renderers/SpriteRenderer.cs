namespace Engine;

public enum SpriteMasking
{
    None,
    InsideMasks,
    OutsideMasks,
}

/// <summary>Draws a sprite in its object's plane of x and y.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public bool FlipX;
    public SpriteMasking Masking;

    public override Bounds Bounds =>
        Sprite is null ? default : Mesh.UnitQuad.Bounds.Transformed(QuadOf(Sprite, Transform, FlipX).ToWorld);

    internal static Geometry QuadOf(Sprite sprite, Transform place, bool flipX = false)
    {
        var mirror = new Vector2(flipX ? -1f : 1f, 1f);
        Matrix4x4 toArea =
            Matrix4x4.CreateScale((sprite.Size * mirror).WithZ(1f)) with { Translation = (sprite.Area.Min * mirror).WithZ(0f) };
        return new Geometry(Mesh.UnitQuad, toArea * place.LocalToWorld, sprite.Texture, sprite.Uv);
    }

    protected internal override Geometry? Prepare(Camera camera) => Sprite.IsAlive() ? QuadOf(Sprite, Transform, FlipX) : null;

    internal override Geometry? Rehearsal(Camera camera) => Prepare(camera);
}

/// <summary>
/// Marks where its sprite is at least half opaque, for the sprite renderers that show only inside or outside masks: those of its
/// own sorting group, or all of them when it is in none.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite;

    protected override void OnEnable() => World.System<RenderSystem>().Masks.Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().Masks.Remove(this);
}

/// <summary>Makes the blended renderers under it sort as one thing; their own orders then count only among themselves.</summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder;
}
