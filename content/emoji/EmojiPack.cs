using System.Text;
using Engine.UI;
using Tesk.Content.Kit;
using Tesk.UI;

namespace Tesk.Content;

/// <summary>The pictures that stand among letters: emoji for plain texts, and the sprite font for rich ones.</summary>
internal sealed class EmojiPack() : ContentPack("emoji")
{
    private const float SymbolSize = 48f;

    private static readonly (Icon Icon, Hue Hue)[] s_symbols =
    [
        (Icon.Star, Hue.Yellow), (Icon.Heart, Hue.Red), (Icon.Trophy, Hue.Orange), (Icon.Check, Hue.Green),
        (Icon.Clock, Hue.Blue), (Icon.Lock, Hue.Grey), (Icon.Bell, Hue.Yellow), (Icon.Warning, Hue.Orange),
    ];

    public override void Build(PackOutput output)
    {
        var (sheet, description) = EmojiSheet.Paint();
        output.Bundle(EmojiManager.bundleName, Delivery.Server)
            .Add(EmojiManager.DescriptionAsset, new DataAsset { Bytes = Encoding.UTF8.GetBytes(description) })
            .Add(EmojiManager.SampleAsset, new Template(Sample(sheet)));
        output.Bundle("spritefonts", Delivery.Server).Add(SpriteFont());
    }

    private static SceneObject Sample(Texture sheet)
    {
        SceneObject sample = RectangleTransform.Create("sample")
            .Pin(Vector2.One, Vector2.Zero, new Vector2(EmojiWorker.SampleFontSize)).Object;

        // Until a copy is given its emoji it shows a corner of the sheet's clear margin.
        sample.Add<RawImage>(image => (image.Texture, image.UvRect, image.ReceivesPointer) = (sheet, default, false));
        return sample;
    }

    /// <summary>The kit's icons side by side on one texture, named as in <c>&lt;sprite name=star&gt;</c>.</summary>
    private static SpriteSheet SpriteFont()
    {
        const float Margin = 3f;
        const float Outline = 6f;
        var strip = new Picture(SymbolSize * s_symbols.Length, SymbolSize);
        foreach (var (place, (icon, hue)) in s_symbols.Index())
        {
            strip.At(
                place * SymbolSize + Margin,
                Margin,
                symbol => symbol.Solid(Icons.ShapeOf(icon), hue.Face, Outline, hue.Edge),
                (SymbolSize - 2f * Margin) / Icons.Side);
        }

        Texture texture = strip.ToTexture("sprite_fonts", TextureFilter.Mipmapped);
        float side = texture.Height;
        return new SpriteSheet
        {
            Name = "sprite_fonts",
            Sprites = [.. s_symbols.Select((symbol, place) =>
                new Sprite(texture, new Rect(place * side, 0f, side, side)) { Name = $"{symbol.Icon}".ToLowerInvariant() })],
        };
    }
}
