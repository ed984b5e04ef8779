using System.Runtime.InteropServices;
using Engine.UI;
using SkiaSharp;

namespace Tesk.Content.Kit;

public sealed partial class Picture
{
    public Texture ToTexture(string name, TextureFilter filter = TextureFilter.Smooth, TextureWrap wrap = TextureWrap.Clamp) =>
        TextureOf(_bitmap, name, filter, wrap);

    public static Texture TextureOf(SKBitmap bitmap, string name, TextureFilter filter, TextureWrap wrap = TextureWrap.Clamp)
    {
        using var straight = new SKBitmap(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
        using SKPixmap from = bitmap.PeekPixels(), to = straight.PeekPixels();
        from.ReadPixels(to);
        var texture = new Texture(to.Width, to.Height, MemoryMarshal.Cast<byte, Color32>(to.GetPixelSpan()))
        {
            Name = name,
            Filter = filter,
            Wrap = wrap,
        };
        Texture.FlipRows(texture.Pixels, texture.Width);
        return texture;
    }

    /// <param name="name">The name of the sprite and its texture.</param>
    /// <param name="pivot">As fractions of the picture from its lower left; by default the middle.</param>
    /// <param name="border">What does not stretch when it is sliced: left, bottom, right and top, in the picture's units.</param>
    /// <param name="unitsPerWorldUnit">The default makes the picture's units those of a canvas.</param>
    /// <param name="filter">Mipmapped suits a sprite that is also shown at less than half its size in pixels.</param>
    public Sprite ToSprite(
        string name,
        Vector2? pivot = null,
        Vector4 border = default,
        float unitsPerWorldUnit = Image.CanvasUnitsPerWorldUnit,
        TextureFilter filter = TextureFilter.Smooth) =>
        new(ToTexture(name, filter), null, pivot, unitsPerWorldUnit * Density, border * Density) { Name = name };
}
