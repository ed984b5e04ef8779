using Engine.UI;
using Tesk.UI;

namespace Tesk.Content.Shell;

internal static class Wording
{
    /// <summary>Has an element's label show a text of the sheet "MENU" in the player's language.</summary>
    public static T Saying<T>(this T element, string key) where T : Component
    {
        element.Object.GetInChildren<TextGraphic>(includeInactive: true)!.Object
            .Add<TextLocalization>(label => label.id = "LC_MENU_" + key);
        return element;
    }
}
