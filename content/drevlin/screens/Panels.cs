/*
 * Builds the two result panels, the level choice and the quit dialog, and returns the root object
 * of the one asked for. Success and Failure both start from Result, which makes the blocker, the
 * frame with its turning rays and an empty button row; they then fill the row and the component's
 * button fields. The other two lay out their own trees.
 */
using Drevlin;
using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>The panels that come and go over the HUD.</summary>
internal static class Panels
{
    /// <summary>
    /// One full turn. At 3.5 seconds the rays stand at -90 degrees, and at 14 they reach -360,
    /// which looks like the start, so the loop has no jump.
    /// </summary>
    private const float RaysTurnSeconds = 14f;

    public static SceneObject Success()
    {
        var (panel, buttons) = Result<Success>("Succ", Icon.Trophy, Hue.Yellow);
        panel.btnNextGo = buttons.AddIconButton("btnNext", Icon.Play, Hue.Green, 104f).Object;
        // AddHome puts its button at the front of the row, so the finished order is btnQuit,
        // btnBack, btnNext.
        panel.btnBackGo = AddHome(buttons, "btnBack");
        panel.btnQuitGo = AddHome(buttons, "btnQuit");
        return panel.Object;
    }

    public static SceneObject Failure()
    {
        var (panel, buttons) = Result<Fail>("Fail", Icon.Warning, Hue.Red);
        panel.btnRetryObj = buttons.AddIconButton("btnRetry", Icon.Retry, Hue.Orange, 104f).Object;
        panel.btnBackObj = AddHome(buttons, "btnBack");
        return panel.Object;
    }

    public static SceneObject LevelSelect()
    {
        RectangleTransform root = RectangleTransform.Create("StartPnl").Stretched();
        Image board = root.AddDimming("dimming").AddPanel("panel", 700f, 400f);
        // The arrows are plain images, not buttons, and must be told to receive the pointer. The
        // panel reaches 350 units from the middle and an arrow's inner edge is at 410 - 42 = 368,
        // so they stand clear of it.
        Image Arrow(string name, Icon icon, float x) =>
            root.AddIcon(name, icon, 84f, Hue.Yellow).At(x, 0f).With(arrow => arrow.ReceivesPointer = true);

        // Inside the insets 612 by 298 units remain. Four tiles with their gaps take 4 * 132 + 3 *
        // 20 = 588 across, and two rows take 284, so there is room for eight.
        Button tile = board.AddGroup("items").Stretched(44f, 58f, 44f, 44f).AsGrid(132f, 132f, 20f)
            .AddBlankButton("levelItem", Hue.Blue, 132f, 132f);
        LevelItem item = tile.Object.Add<LevelItem>();
        item.txtLv = tile.AddHeading("txtLv", "", 56f, Hue.Blue.Edge).Stretched(8f, 4f, 8f, 16f);
        // The three badges have the same corner and size, so two shown together would cover one
        // another.
        item.selectedObj = tile.AddIcon("selected", Icon.Star, 56f, Hue.Yellow).At(Anchor.TopRight, -12f, -12f).Object;
        item.checkObj = tile.AddIcon("check", Icon.Check, 56f, Hue.Green).At(Anchor.TopRight, -12f, -12f).Object;
        item.lockObj = tile.AddIcon("lock", Icon.Lock, 56f, Hue.Grey).At(Anchor.TopRight, -12f, -12f).Object;

        StartPnl panel = root.Object.Add<StartPnl>();
        (panel.levelItem, panel.imgArrow_l, panel.imgArrow_r) =
            (tile.Object, Arrow("left", Icon.Back, -410f), Arrow("right", Icon.Next, 410f));
        return root.Object;
    }

    public static SceneObject QuitDialog()
    {
        RectangleTransform root = RectangleTransform.Create("Dialog").Stretched();
        root.AddDimming("dimming");
        root.AddPanel("panel", 620f, 360f);
        // From here on the children belong to the root, not to the panel, so moving the panel
        // would leave them behind.
        root.AddHeading("title", "", 38f).At(0f, 122f);
        root.AddLabel("context", "", 26f).Sized(520f, 130f).At(0f, 22f);
        root.AddButton("yes", "", Hue.Red).At(-130f, -104f);
        root.AddButton("no", "", Hue.Blue).At(130f, -104f);
        return root.Object.Add<Drevlin.Dialog>().Object;
    }

    private static SceneObject AddHome(RectangleTransform buttons, string name) =>
        buttons.AddIconButton(name, Icon.Home, Hue.Blue, 88f).With(button => button.Transform.SiblingIndex = 0).Object;

    /// <summary>The frame stands to one side, and leaves the dance or the fall in view.</summary>
    private static (T Panel, RectangleTransform Buttons) Result<T>(string name, Icon emblem, Hue hue)
        where T : ResultPanel, new()
    {
        RectangleTransform root = RectangleTransform.Create(name).Stretched();
        // The frame covers only part of the window; this keeps clicks beside it from reaching what
        // lies below.
        root.AddImage("blocker", null, Color.Clear).Stretched().With(blocker => blocker.ReceivesPointer = true);
        Image frame = root.AddPanel("frame", 350f, 400f).At(360f, -40f);
        frame.AddImage("rays", Skin.Rays, hue.Face.WithAlpha(0.8f)).Sized(250f, 250f).At(0f, 52f);
        frame.AddIcon("emblem", emblem, 150f, hue).At(0f, 52f);
        // The clip finds "rays" by name under the frame, where its player sits, so the two must
        // stay together.
        KeyframeClip turn = new ClipBuilder("turn", RaysTurnSeconds, ClipWrap.Loop)
            .Angles("rays", time => new Vector3(0f, 0f, -360f * time / RaysTurnSeconds)).Build();
        frame.Object.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([turn], true));

        T panel = root.Object.Add<T>();
        (panel.frame, panel.heading) =
            (frame.Transform, frame.AddImage("heading", null).Sized(380f, 110f).At(Anchor.Top, 0f, -12f).Object);
        // Three result buttons take 88 + 88 + 104 and two gaps of 26, 332 in all, within the
        // frame's 350.
        return (panel, frame.AddGroup("buttons").Across(Anchor.Bottom, 92f, 110f).AsRow(26f));
    }
}
