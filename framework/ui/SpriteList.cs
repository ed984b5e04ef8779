using Engine.UI;

namespace Tesk.UI;

/// <summary>Prepared pictures for the image on its object. A choice that the list lacks gives the first.</summary>
public sealed class SpriteList : Component
{
    public Pair[] items = [];

    /// <summary>Whether choosing by name works.</summary>
    public bool rename;

    /// <summary>Whether a name that ends in "_" and the game language goes before the plain one.</summary>
    public bool multiLanguage;

    private Image? Image => field ??= Get<Image>();
    private RawImage? RawImage => Image is null ? field ??= Get<RawImage>() : null;

    private static string LanguageSuffix => "_" + Environments.Lan;

    public void Use(int index) => Apply(items.At(index));

    public void Use(string name)
    {
        if (rename)
        {
            Apply((multiLanguage ? items.Named(name + LanguageSuffix) : null) ?? items.Named(name));
        }
    }

    public void SetNativeSize()
    {
        Image?.SetNativeSize();
        RawImage?.SetNativeSize();
    }

    protected override void OnEnable()
    {
        if (multiLanguage
            && Array.FindAll(items, static pair => pair.name.EndsWith(LanguageSuffix, StringComparison.Ordinal)) is [var only])
        {
            Use(only.name);
            if (Image?.Mode == ImageMode.Simple)
            {
                SetNativeSize();
            }
        }
    }

    private void Apply(Pair? pair)
    {
        Sprite? sprite = (pair ?? items.At(1))?.sprite;
        Image?.Sprite = sprite;
        RawImage?.Texture = sprite?.Texture;
    }

    public sealed class Pair : NamedItem
    {
        public Sprite? sprite;
    }
}
