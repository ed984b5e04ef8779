using Engine.UI;

namespace Tesk.UI;

/// <summary>Gives its object's image the picture of the game language each time it is enabled.</summary>
public sealed class SpriteLocalization : Component
{
    public Pair[] localizations = [];

    protected override void OnEnable()
    {
        if (!TryGet(out Image? image))
        {
            return;
        }

        if (Array.Find(localizations, static pair => pair.lan == Environments.Lan) is { } match)
        {
            image.Sprite = match.sprite;
            image.SetNativeSize();
        }

        image.Enabled = image.Sprite is not null;
    }

    public sealed class Pair
    {
        public string lan = "";
        public Sprite? sprite;
    }
}
