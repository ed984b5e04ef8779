namespace Engine.UI;

public enum ImageMode
{
    Simple,

    /// <summary>The sprite's border keeps its size while the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part is shown: see <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillDirection
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,

    /// <summary>Round the middle, from the top.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>Shows a sprite, or with none a plain rectangle of its colour.</summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    /// <summary>A sprite of this many pixels for each world unit has one pixel for each canvas unit.</summary>
    public const float CanvasUnitsPerWorldUnit = 100f;

    [Authored]
    public Sprite? Sprite { get; set => SetContentValue(ref field, value); }

    [Authored]
    public ImageMode Mode { get; set => SetContentValue(ref field, value); }

    /// <summary>Shrinks a simple or filled picture towards the pivot rather than distort it.</summary>
    [Authored]
    public bool KeepAspect { get; set => SetMeshValue(ref field, value); }

    /// <summary>Enlarges or shrinks the border of a sliced picture.</summary>
    [Authored]
    public float BorderScale { get; set => SetContentValue(ref field, value); } = 1f;

    [Authored]
    public FillDirection FillDirection { get; set => SetMeshValue(ref field, value); }

    /// <summary>The part of a filled picture that shows, 0 to 1.</summary>
    [Authored]
    public float FillAmount { get; set => SetMeshValue(ref field, Maths.Clamp01(value)); } = 1f;

    public override Texture? MainTexture => ShownSprite?.Texture;

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 NativeSize => Sprite is null ? default : Sprite.Size * CanvasUnitsPerWorldUnit;

    /// <summary>What a control shows in place of <see cref="Sprite"/> for the moment.</summary>
    internal Sprite? StateSprite { get; set => SetMeshValue(ref field, value); }

    private Sprite? ShownSprite => StateSprite ?? Sprite;

    /// <summary>Makes the rectangle as large as the sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Rectangle.Size = NativeSize;
        }
    }

    public LayoutSize Measure(Axis axis)
    {
        Vector4 border = Sprite is null ? default : BorderOf(Sprite);
        Vector2 size = Mode == ImageMode.Sliced ? new Vector2(border.X + border.Z, border.Y + border.W) : NativeSize;
        return new LayoutSize(0f, size.Along(axis));
    }

    /// <summary>Left, bottom, right and top, in canvas units.</summary>
    private Vector4 BorderOf(Sprite sprite) => sprite.Border * (BorderScale * CanvasUnitsPerWorldUnit / sprite.PixelsPerUnit);
}
