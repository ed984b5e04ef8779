using Engine.UI;
using Tesk.Content.Kit;
using Tesk.Content.Shell;

namespace Tesk.Content.Lobby;

/// <summary>The template "Lobby": "home", which a game replaces, and "overlay", which stays above a game.</summary>
internal static class LobbyScreen
{
    private const float ButtonSize = 64f;
    private const float ButtonPitch = 74f;
    private const float Corner = 50f;

    public static SceneObject Build()
    {
        RectangleTransform root = RectangleTransform.Create("Lobby").Stretched();
        AddHome(root.AddGroup("home").Hidden());
        Overlay.AddTo(root);
        return root.Object;
    }

    private static void AddHome(RectangleTransform home)
    {
        home.AddImage("bg", null, Hue.Blue.Light).Stretched();
        home.AddHeading("invitation", "", 34f).Sized(600f, 56f).At(Anchor.Center, 0f, 142f).Saying("CHOOSE_GAME");
        GameCards.AddTo(home.AddGroup("cards").Across(Anchor.Center, -78f, GameCards.Height).AsRow(12f));

        home.AddButton("language", "", Hue.Blue, 216f, ButtonSize, Icon.Globe).At(Anchor.TopLeft, 126f, -Corner);
        AddSwitch(home, "music", Icon.Music, Icon.Music).At(Anchor.TopRight, -Corner - ButtonPitch, -Corner);
        AddSwitch(home, "sound", Icon.Sound, Icon.Mute).At(Anchor.TopRight, -Corner, -Corner);
        Dialogs.AddTo(home);
    }

    /// <summary>Two buttons in one place, "on" and "off", of which the script shows one.</summary>
    private static RectangleTransform AddSwitch(Component parent, string name, Icon on, Icon off)
    {
        RectangleTransform place = parent.AddGroup(name).At(0f, 0f).Sized(ButtonSize, ButtonSize);
        place.AddIconButton("on", on, Hue.Orange, ButtonSize);
        place.AddIconButton("off", off, Hue.Grey, ButtonSize);
        return place;
    }
}
