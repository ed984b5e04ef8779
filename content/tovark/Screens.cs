/*
 * Builds the level's interface prefab, the kill banners as pictures for nine languages, and a
 * separate scene holding a grid for level buttons. AddTo drives it all: pictures go into the
 * bundle first, then the prefab and the scene. Info, Success and Failure each hang a hidden panel
 * on the prefab's root, and the last two share ResultPanel and WordButton. Clips reach their
 * targets by child name, so a renamed child must be renamed in its clip as well.
 */
using Engine.UI;
using Tesk.Content.Kit;
using Tovark;

namespace Tesk.Content.Tovark;

/// <summary>The level's interface, its localized banners, and the development launcher.</summary>
internal static class Screens
{
    /// <summary>
    /// The code becomes part of both asset names, so the row "de" yields img_de_DoubleKill and
    /// img_de_TripleKill. A new language needs just a new row.
    /// </summary>
    private static readonly (string Language, string Double, string Triple)[] s_banners =
    [
        ("en", "Double Kill!", "Triple Kill!"), ("cn", "双杀！", "三杀！"), ("zh", "雙殺！", "三殺！"),
        ("kr", "더블 킬!", "트리플 킬!"), ("jp", "ダブルキル！", "トリプルキル！"), ("th", "ดับเบิลคิล!", "ทริปเปิลคิล!"),
        ("vi", "Hạ gục đôi!", "Hạ gục ba!"), ("de", "Doppeltreffer!", "Dreifachtreffer!"), ("fr", "Doublé !", "Triplé !"),
    ];

    public static void AddTo(BundleWriter bundle)
    {
        ResultWords.AddTo(bundle);
        foreach (var (language, twice, thrice) in s_banners)
        {
            AddBanner($"img_{language}_DoubleKill", Picture.Heading(twice, language, 520f, 92f, Palette.Gold, Hue.Orange.Edge));
            AddBanner($"img_{language}_TripleKill", Picture.Heading(thrice, language, 600f, 108f, Palette.Gold, Hue.Red.Edge));
        }

        RectangleTransform root = RectangleTransform.Create("prefab_UI", null).Sized(Elements.DesignWidth, Elements.DesignHeight);
        // A clear image over the whole root draws nothing, but with ReceivesPointer on it gives
        // PlayerCtrl a surface to be touched. It is made before the panels, which makes it the
        // root's first child.
        root.AddImage("Ctrl", null, Color.Clear).Stretched().With(surface => surface.ReceivesPointer = true)
            .Object.Add<PlayerCtrl>();
        // The array evaluates in order, so this also sets the order of the panels under the root:
        // Info, Succ, Fail.
        root.Object.Add<global::Tovark.UI>().m_panels = [Info(root), Success(root), Failure(root)];
        bundle.Add(root.Object).Add(Launcher());

        void AddBanner(string name, Picture picture) => bundle.Add(picture.ToSprite(name));
    }

    private static SceneObject Info(Component root)
    {
        RectangleTransform info = root.AddGroup("Info").Hidden();
        info.AddImage("Plate", Skin.Plate).Sized(190f, 52f).At(Anchor.Top, -108f, -40f);
        info.AddHeading("Level", "", 28f).Sized(166f, 44f).At(Anchor.Top, -108f, -39f);
        Image amount = info.AddImage("Amount", Skin.Plate).Sized(190f, 52f).At(Anchor.Top, 108f, -40f);
        Sprite rocket = new Picture(60f, 60f).At(30f, 30f, Fireworks.PaintRocket, 1.05f, -55f).ToSprite("rocket icon");
        for (int i = 0; i < Const.BulletAmount; i++)
        {
            // A dark silhouette with the full picture as its child, so hiding the child leaves an
            // empty slot. The offsets are -52, 0 and 52 for the first three; i - 1 centres a row
            // of three, and another BulletAmount would need another middle.
            amount.AddImage($"{i}", rocket, Color.Black.WithAlpha(0.35f)).At((i - 1) * 52f, 0f).AddImage("Image", rocket);
        }

        info.AddHeading("Tip", "", 30f).Sized(620f, 100f).At(Anchor.Bottom, 210f, 96f);
        RectangleTransform kill = info.AddGroup("Kill").Sized(600f, 120f).At(Anchor.Top, 0f, -140f).Hidden();
        // Both start without a sprite, because the banners are separate pictures for each
        // language.
        kill.AddImage("Double", null);
        kill.AddImage("Triple", null);
        // The swing dies out by half a second: at 0.1 the tilt is 3 + 9 × 1 × 0.8 = 10.2 degrees,
        // and from 0.5 on it rests at 3. Unlike Art.Playing, this does not ask the clip to play by
        // itself.
        info.Object.Add<ClipPlayer>().Clips =
        [
            new ClipBuilder("ShowSkill", 1f)
                .Scale("Kill", Curve.Smooth((0f, 0.2f), (0.14f, 1.25f), (0.28f, 1f), (0.88f, 1.05f), (1f, 0.6f)).Evaluate)
                .Angles("Kill", time => Art.Turn(3f + 9f * Art.Swing(time, 0.4f) * MathF.Max(0f, 1f - 2f * time))).Build(),
        ];
        return info.Object.Add<InfoPanel>().Object;
    }

    private static SceneObject Success(Component root)
    {
        Image panel = ResultPanel(root, "Succ", Hue.Orange, Rocketeer.Portrait());
        return panel.Object.Add<SuccPanel>(success =>
        {
            // Next and Back share one spot, so only one of them can be shown at a time.
            success.m_nextBtn = WordButton(panel, "Next", Hue.Green).At(0f, -150f);
            success.m_backBtn = WordButton(panel, "Back", Hue.Blue).At(0f, -150f);
        }).Object;
    }

    private static SceneObject Failure(Component root)
    {
        Image panel = ResultPanel(root, "Fail", Hue.Purple, Turnip.Portrait());
        return panel.Object.Add<FailPanel>(failure =>
        {
            RectangleTransform row = panel.AddGroup("Buttons").Sized(480f, 80f).At(0f, -150f).AsRow(16f);
            failure.m_backBtn = WordButton(row, "Back", Hue.Blue);
            failure.m_retryBtn = WordButton(row, "Retry", Hue.Orange);
            // Plain text made clickable: it needs ReceivesPointer as well as the Button.
            failure.m_skipBtn = panel.AddHeading("Skip", "", 28f).Sized(480f, 56f).At(0f, -262f)
                .With(words => (words.ReceivesPointer, words.Color) = (true, Hue.Yellow.Light)).Object.Add<Button>();
        }).Object;
    }

    /// <summary>A card that pops up, with whoever has won on it.</summary>
    private static Image ResultPanel(Component root, string name, Hue hue, Sprite winner)
    {
        Image panel = root.AddDimming(name).Hidden();
        panel.AddPanel("Card", 540f, 400f).At(0f, -20f);
        panel.AddImage("Rays", Skin.Rays, hue.Light).Sized(300f, 300f).At(0f, 12f);
        panel.AddImage("Winner", winner).At(0f, 12f);
        panel.AddGroup("Title").Sized(460f, 110f).At(0f, 186f).AddImage("Font", null);
        // Overshoots to 1.12 and settles at 0.45. The winner runs 0.12 late and so settles at
        // 0.57, inside the clip's 0.7. The card takes only 0.3 of the movement, starting at 0.79
        // rather than 0.3.
        var pop = Curve.Smooth((0f, 0.3f), (0.25f, 1.12f), (0.45f, 1f));
        panel.Object.Playing(new ClipBuilder("Open", 0.7f)
            .Scale("Card", time => float.Lerp(1f, pop.Evaluate(time), 0.3f))
            .Scale("Title", pop.Evaluate)
            .Scale("Winner", time => pop.Evaluate(time - 0.12f)));
        // A player of its own, since this clip loops while "Open" runs once. It turns 15 degrees a
        // second for 24 seconds, a full 360, so the loop has no jump.
        panel.Transform.Require("Rays")
            .Object.Playing(new ClipBuilder("Turn", 24f, ClipWrap.Loop).Angles("", time => Art.Turn(-15f * time)));
        return panel;
    }

    private static Button WordButton(Component parent, string name, Hue hue) =>
        parent.AddBlankButton(name, hue).With(button => button.AddImage("Image", null).Sized(186f, 46f).At(0f, 5f));

    private static SceneAsset Launcher()
    {
        Canvas canvas = Elements.NewCanvas("Canvas");
        canvas.AddImage("Background", null, Hue.Blue.Lip).Stretched();
        canvas.Object.Add<Entry>(entry =>
        {
            // Four cells of 250 with three gaps of 16 take 1048 of the 1060, so a row holds four.
            entry.m_layout = canvas.AddGroup("Layout").Sized(1060f, 400f).At(0f, 0f).AsGrid(250f, 80f, 16f);
            Button button = canvas.AddButton("Level", "", Hue.Green);
            // Built under the canvas, then detached, so the template itself is not part of the
            // scene's tree.
            button.Transform.SetParent(null);
            entry.m_button = new Template(button.Object);
        });
        return new SceneAsset("tovark_entry", canvas.Object);
    }
}
