/*
 * Builds three dialogs under "home", each through AddHidden, which leaves it switched off. The two
 * grids start with no choices, just the pattern to copy.
 */
using Engine.UI;
using Tesk.Content.Kit;
using Tesk.Content.Shell;

namespace Tesk.Content.Lobby;

/// <summary>The lobby's dialogs. Each grid holds one hidden "pattern", which the script copies for every choice.</summary>
internal static class Dialogs
{
    public static void AddTo(RectangleTransform home)
    {
        Image levels = AddHidden(home, "levels", 560f, 540f, Hue.Blue);
        levels.AddCloseButton();
        levels.AddLabel("hint", "", 24f).At(Anchor.Top, 0f, -82f).Saying("CHOOSE_LEVEL").Bold = true;
        // The margins leave 560 - 72 = 488 units, room for four columns: 4 * 108 + 3 * 12 = 468.
        levels.AddGroup("grid").Stretched(36f, 108f, 36f, 36f).AsGrid(108f, 88f, 12f)
            .AddButton("pattern", "", Hue.Green, 108f, 88f).Hidden();

        Image languages = AddHidden(home, "languages", 660f, 500f, Hue.Blue).Saying("LANGUAGE");
        languages.AddCloseButton();
        Button language = languages.AddGroup("grid").Stretched(36f, 84f, 36f, 36f).AsGrid(280f, 66f, 10f)
            .AddButton("pattern", "", Hue.Blue, 280f, 66f).Hidden();
        // Part of the pattern, so each copied language button brings its own check mark.
        language.AddIcon("chosen", Icon.Check, 52f, Hue.Green).At(Anchor.Right, -24f, 14f);

        Image trouble = AddHidden(home, "trouble", 620f, 380f, Hue.Orange).Saying("WARNING");
        trouble.AddIcon("icon", Icon.Warning, 96f, Hue.Yellow).At(Anchor.Left, 100f, 22f);
        trouble.AddLabel("text", "", 28f, TextAlignment.Left).Stretched(168f, 84f, 44f, 128f);
        trouble.AddButton("reconnect", "", Hue.Green, 320f, icon: Icon.Retry).At(Anchor.Bottom, 0f, 76f).Saying("RECONNECT");
    }

    private static Image AddHidden(RectangleTransform home, string name, float width, float height, Hue hue)
    {
        Image panel = home.AddDialog(name, "", width, height, hue).PoppingUp();
        // AddDialog returns the panel, but it is the panel's parent that is switched off here, so
        // the parent is what has to be activated to show the dialog.
        panel.Transform.Parent!.Object.SetActive(false);
        return panel;
    }
}
