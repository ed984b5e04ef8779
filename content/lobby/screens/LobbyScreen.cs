/*
 * Builds the object tree of the lobby and returns its root. AddHome fills the "home" branch, which
 * starts hidden, with the backdrop, logo, row of cards, corner buttons and dialogs, while Overlay
 * adds its own branch beside it.
 */
using Engine.UI;
using Tesk.Content.Kit;
using Tesk.Content.Shell;

namespace Tesk.Content.Lobby;

/// <summary>The template "Lobby": "home", which a game replaces, and "overlay", which stays above a game.</summary>
internal static class LobbyScreen
{
    private const float ButtonSize = 64f;
    private const float ButtonPitch = 74f;
    /// <summary>
    /// Distance from the screen's edges to a button's centre. Half of a 64 unit button is 32, which
    /// leaves a margin of 18; the language button, 216 wide and centred at 126, keeps the same
    /// margin.
    /// </summary>
    private const float Corner = 50f;
    private const float LogoHeight = 238f;

    public static SceneObject Build()
    {
        RectangleTransform root = RectangleTransform.Create("Lobby").Stretched();
        AddHome(root.AddGroup("home").Hidden());
        Overlay.AddTo(root);
        return root.Object;
    }

    private static void AddHome(RectangleTransform home)
    {
        // Children go in from back to front: the backdrop first, the rays before the logo at the
        // same spot, and the dialogs last.
        new Backdrop().AddTo(home);
        home.AddImage("rays", Skin.Rays, Color.White.WithAlpha(0.55f)).Sized(620f, 620f).At(0f, LogoHeight).Turning(50f);
        new Logo().AddHopping(home, scale: 0.82f).At(0f, LogoHeight);
        home.AddHeading("invitation", "", 30f, Hue.Blue.Edge).Sized(600f, 48f).At(0f, 146f).Saying("CHOOSE_GAME");
        GameCards.AddTo(home.AddGroup("cards").Across(Anchor.Center, -88f, GameCards.Height).AsRow(6f));

        home.AddButton("language", "", Hue.Blue, 216f, ButtonSize, Icon.Globe).At(Anchor.TopLeft, 126f, -Corner);
        // Painted once and shared by both switches, whose "off" buttons lay it over their icon.
        Sprite stroke = new Picture(48, 48).Outlined(Shape.Line(5, 8, 8, 40, 40), Hue.Red.Face, Hue.Red.Edge, 2f)
            .ToSprite("stroke");
        AddSwitch(home, "music", Icon.Music, stroke).At(Anchor.TopRight, -Corner - ButtonPitch, -Corner);
        AddSwitch(home, "sound", Icon.Sound, stroke).At(Anchor.TopRight, -Corner, -Corner);
        Dialogs.AddTo(home);
    }

    /// <summary>Two buttons in one place, "on" and "off", of which the script shows one.</summary>
    private static RectangleTransform AddSwitch(Component parent, string name, Icon icon, Sprite stroke)
    {
        RectangleTransform place = parent.AddGroup(name).At(0f, 0f).Sized(ButtonSize, ButtonSize);
        place.AddIconButton("on", icon, Hue.Orange, ButtonSize);
        place.AddIconButton("off", icon, Hue.Grey, ButtonSize).AddImage("stroke", stroke).At(0f, 3f);
        return place;
    }
}
