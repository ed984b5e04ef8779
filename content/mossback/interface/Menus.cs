/*
 * Builds the start panel, the quit dialog and the two result panels, and writes the pictures of
 * the words on their buttons into a bundle. Panel supplies the root that fills the canvas; each
 * method then adds named children and the component for that panel. The word pictures are kept
 * apart from the trees: WordButton leaves an image child without a sprite, while AddWords stores
 * one sprite for each language and word under a name made from both.
 */
using Engine.UI;
using Mossback;
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>The start panel, the quit dialog and the two results.</summary>
internal static class Menus
{
    private const float ResultButtonY = -150f;

    private static readonly (string Language, string Start, string Exit)[] s_words =
    [
        ("en", "Start", "Exit"), ("cn", "开始", "退出"), ("zh", "開始", "退出"), ("kr", "시작", "나가기"), ("jp", "スタート", "終了"),
        ("th", "เริ่ม", "ออก"), ("vi", "Bắt đầu", "Thoát"), ("de", "Start", "Beenden"), ("fr", "Jouer", "Quitter"),
    ];

    public static void AddWords(BundleWriter bundle)
    {
        // Nine languages with two words each make 18 entries, such as img_de_Exit.png; the sprite
        // inside bears the same name without the extension.
        foreach (var (language, start, exit) in s_words)
        {
            // The edge has the green of BtnStart, on which the word is to lie, so the two hues
            // should change together.
            Add("Start", Picture.Heading(start, language, 250f, 66f, Color.White, Hue.Green.Edge));
            Add("Exit", ResultWords.ButtonWord(exit, language, Hue.Blue));

            void Add(string key, Picture picture) =>
                bundle.Add($"img_{language}_{key}.png", picture.ToSprite($"img_{language}_{key}"));
        }
    }

    /// <summary>An empty panel that fills the canvas.</summary>
    public static RectangleTransform Panel(string name)
    {
        RectangleTransform panel = RectangleTransform.Create(name, null).Stretch();
        panel.Object.Layer = Layers.UI;
        return panel;
    }

    public static SceneObject Start()
    {
        RectangleTransform panel = Panel("StartPnl");
        panel.AddImage("Logo", Picture.Heading("Mossback", "en", 560f, 140f, Palette.Gold, Hue.Red.Edge).ToSprite("logo"))
            .At(Anchor.Top, 0f, -92f);
        WordButton(panel, "BtnStart", "text", Hue.Green, 310f, 100f).At(Anchor.Bottom, 0f, 78f);
        panel.AddIconButton("BtnBack", Icon.Back, Hue.Blue, 68f).At(Anchor.TopLeft, 52f, -50f);
        panel.Object.Add<StartPnl>();
        return panel.Object;
    }

    public static SceneObject Dialog()
    {
        RectangleTransform panel = Panel("Dialog");
        // Children go in from back to front: the dimming, the board, then what lies on the board.
        panel.AddDimming("dimming");
        panel.AddPanel("board", 600f, 340f).At(0f, -10f);
        panel.AddRibbon("ribbon", "", 420f, Hue.Orange).At(0f, 144f);
        panel.AddHeading("title", "", 34f, Hue.Orange.Edge).Sized(300f, 54f).At(0f, 154f);
        panel.AddLabel("context", "", 26f).Sized(510f, 140f).At(0f, 22f);
        panel.AddButton("yes", "", Hue.Red).At(-130f, -108f);
        panel.AddButton("no", "", Hue.Green).At(130f, -108f);
        panel.Object.Add<Dialog>();
        return panel.Object;
    }

    public static SceneObject Success()
    {
        RectangleTransform panel = Result("Succ", won: true);
        panel.Object.Add<Success>().m_backBtn = WordButton(panel, "Back", "Image", Hue.Blue).At(0f, ResultButtonY).Object;
        return panel.Object;
    }

    public static SceneObject Failure()
    {
        RectangleTransform panel = Result("Fail", won: false);
        Fail fail = panel.Object.Add<Fail>();
        // The buttons are 220 wide by default, so middles at -120 and 120 leave 20 between them
        // and put the outer edges at 230, inside the board's half width of 270.
        fail.m_backBtn = WordButton(panel, "Back", "Image", Hue.Blue).At(-120f, ResultButtonY).Object;
        fail.m_retryBtn = WordButton(panel, "Retry", "Image", Hue.Orange).At(120f, ResultButtonY).Object;
        return panel.Object;
    }

    /// <summary>It dims only a little: the leaderboard beside it is part of the result.</summary>
    private static RectangleTransform Result(string name, bool won)
    {
        RectangleTransform panel = Panel(name);
        panel.AddDimming("dimming").Color = Palette.Dimming.WithAlpha(0.25f);
        panel.AddPanel("board", 540f, 360f).At(0f, -42f);
        if (won)
        {
            panel.AddImage("rays", Skin.Rays, Hue.Yellow.Face).Sized(300f, 300f).At(0f, 0f);
        }

        panel.AddImage("face", ArenaPictures.Face(won)).At(0f, -4f);
        // The image has no sprite yet. The clip below scales its parent, so the picture it is
        // given later moves along.
        panel.AddGroup("Title").Sized(460f, 110f).At(0f, 150f).AddImage("Font", null);

        const float popSeconds = 0.45f;
        // The clip finds its targets by name, so these must match the children added above.
        // OutBack runs from 0 to 1 and overshoots on the way: the title grows from nothing, the
        // face from 0.5 + 0.5 * 0, half its size, and both settle at full size after 0.45 seconds.
        KeyframeClip pop = new ClipBuilder("Pop", popSeconds)
            .Scale("Title", time => Ease.OutBack.Apply(time / popSeconds))
            .Scale("face", time => 0.5f + 0.5f * Ease.OutBack.Apply(time / popSeconds))
            .Build();
        panel.Object.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([pop], true));
        return panel;
    }

    /// <summary>A button whose child <paramref name="word"/> is given the language's picture.</summary>
    private static Button WordButton(
        Component panel, string name, string word, Hue hue, float width = 220f, float height = Skin.ButtonHeight)
    {
        Button button = panel.AddBlankButton(name, hue, width, height);
        // The word keeps 15 clear on each side, so a button 220 wide leaves it 190. The lift is a
        // share of the height, so the taller start button carries its word at the same relative
        // place.
        button.AddImage(word, null).Sized(width - 30f, height).At(0f, height * Skin.FaceRise);
        return button;
    }
}
