namespace Engine;

/// <summary>A rectangle of a texture with a size in the world and a point to hold it by.</summary>
public sealed class Sprite : Asset
{
    public Texture Texture = Texture.White;

    /// <summary>In pixels of the texture.</summary>
    public Rect Rect;

    /// <summary>From (0, 0) at its lower left to (1, 1).</summary>
    public Vector2 Pivot = new(0.5f);
    public float PixelsPerUnit = 100f;

    /// <summary>The pixels at its left, bottom, right and top that nine-slicing does not stretch.</summary>
    public Vector4 Border;

    public Sprite(Texture texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0f, 0f, texture.Width, texture.Height);
        Pivot = pivot ?? Pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    private Sprite()
    {
    }

    /// <summary>In units of the world.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>What it covers around its pivot, in units of the world.</summary>
    public Rect Area => new(-Pivot * Size, Size);

    public Rect Uv => new(Rect.Min / TextureSize, Rect.Size / TextureSize);

    private Vector2 TextureSize => new(Texture.Width, Texture.Height);
}
