/*
 * Builds the hidden panels for a won and a lost battle, each with a component that holds its
 * buttons. Title and Key add the named children, and Popping then adds a clip that scales those
 * children by name, so the names passed to it must match.
 */
using Engine.UI;
using Skirrow;
using Tesk.Content.Kit;

namespace Tesk.Content.Skirrow;

/// <summary>The two panels that end a battle. The first leaves the middle to the caught card.</summary>
internal static class ResultPanels
{
    private const float PopSeconds = 0.45f;

    public static SceneObject Success(Component ui)
    {
        RectangleTransform panel = ui.AddGroup("success").Hidden();
        Title(panel, "Font", 240f);
        panel.Object.Add<Success>().m_backBtn = Key(panel, "Back", Hue.Blue, 0f, -252f);
        return Popping(panel, BattleSounds.Victory, "Title", "Back");
    }

    public static SceneObject Fail(Component ui)
    {
        Image panel = ui.AddDimming("fail").Hidden();
        panel.AddPanel("Board", 640f, 330f).At(0f, -20f).AddIcon("heart", Icon.Heart, 110f, Hue.Grey).At(0f, 38f);
        Title(panel, "Failure", 150f);
        Fail fail = panel.Object.Add<Fail>();
        (fail.m_backBtn, fail.m_retryBtn) =
            (Key(panel, "Back", Hue.Blue, -140f, -106f), Key(panel, "Retry", Hue.Orange, 140f, -106f));
        return Popping(panel, BattleSounds.Defeat, "Board", "Title", "Back", "Retry");
    }

    private static void Title(Component panel, string picture, float y) =>
        panel.AddGroup("Title").At(0f, y).Sized(600f, 120f).AddImage(picture, null, Color.White);

    private static SceneObject Key(Component panel, string name, Hue hue, float x, float y)
    {
        Button key = panel.AddBlankButton(name, hue, 250f).At(x, y);
        // Lifts the picture from the middle of the button to that of its raised face.
        key.AddImage("Image", null, Color.White).Sized(216f, 46f).At(0f, Skin.ButtonHeight * Skin.FaceRise);
        return key.Object;
    }

    /// <summary>The children spring up one after another, to a jingle.</summary>
    private static SceneObject Popping(Component panel, string jingle, params string[] children)
    {
        const float stagger = 0.1f;
        // Each child adds 0.1 seconds. With four the clip lasts 0.85 seconds, while the last child
        // starts at 0.3 and is done at 0.75.
        ClipBuilder clip = new ClipBuilder("Show", PopSeconds + stagger * children.Length)
            .Event(0f, nameof(ClipSounds.PlaySound), jingle);
        foreach (var (i, child) in children.Index())
        {
            // The share is negative before a child's turn and above 1 after it, so the easing has
            // to cope with both: the third child starts at -0.2 / 0.45 = -0.44.
            clip.Scale(child, time => Ease.OutBack.Apply((time - stagger * i) / PopSeconds));
        }

        // Receives the clip's PlaySound event, so it sits on the same object as the player.
        panel.Object.Add<ClipSounds>();
        panel.Object.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([clip.Build()], true));
        return panel.Object;
    }
}
