using Engine.UI;
using Tesk.Localization;

namespace Tesk.UI;

/// <summary>Puts the text of a key on its object's label each time it is enabled.</summary>
public sealed class TextLocalization : Component
{
    public string id = "";

    /// <summary>Has every active one in a tree look its text up again.</summary>
    public static void RefreshUnder(SceneObject root)
    {
        foreach (TextLocalization label in root.GetAllInChildren<TextLocalization>())
        {
            label.Enabled = false;
            label.Enabled = true;
        }
    }

    protected override void OnEnable()
    {
        string text = LocalizationManager.TextOrKey(id);
        Get<Text>()?.Value = text;
        Get<RichText>()?.Value = text;
    }
}
