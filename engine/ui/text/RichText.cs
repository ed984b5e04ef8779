namespace Engine.UI;

/// <summary>
/// A text that can also show pictures among its letters: <c>&lt;sprite name=coin&gt;</c> or <c>&lt;sprite=3&gt;</c>.
/// </summary>
public sealed class RichText : TextGraphic
{
    /// <summary>Null is <see cref="SpriteSheet.Default"/>.</summary>
    [Authored]
    public SpriteSheet? Sprites { get; set => SetContentValue(ref field, value); }

    private protected override SpriteSheet InlineSprites => Sprites.IsAlive() ? Sprites : SpriteSheet.Default;
}
