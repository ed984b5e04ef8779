namespace Engine.UI;

/// <summary>Shows a texture, or a part of one, over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    [Authored]
    public Texture? Texture { get; set => SetMeshValue(ref field, value); }

    /// <summary>The part shown, in texture coordinates.</summary>
    [Authored]
    public Rect UvRect { get; set => SetMeshValue(ref field, value); } = Rect.Unit;

    public override Texture? MainTexture => Texture;

    /// <summary>Makes the rectangle as large as the part shown is in pixels.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null)
        {
            Rectangle.Size = new Vector2(Texture.Width, Texture.Height) * Vector2.Abs(UvRect.Size);
        }
    }

    protected override void Fill(VertexBuilder vertices) => vertices.AddQuad(Rectangle.Rect, UvRect, Color);
}
