/*
 * Checks the kit that mini-games share, using a toy game built from nested classes. The
 * constructor saves a small bundle and then builds the App object with its resource manager,
 * timer, link and game, so the tests can use Game's static services at once. The tests cover
 * messages over the bridge, languages and pictures, pooling and panels, asset names, timers and
 * clicks. Closing the game clears that static state, which one test confirms.
 */
using System.Text.Json;
using Engine.UI;
using MiniGameKit;

namespace Tesk.Tests.MiniGames;

public sealed class KitTests : WorldTest
{
    private readonly Link _link;

    public KitTests()
    {
        // Saved before the components below are added, because the tests load spark and the
        // pictures out of this bundle through them.
        using (Dormant.Scope())
        {
            new BundleWriter(Game.BundleName)
                .Add(new SceneObject("spark"))
                .Add("img_en_Wide.png", new Sprite(new Texture(200, 50)))
                .Add("img_en_Narrow.png", new Sprite(new Texture(80, 50)))
                .Save(Path.Combine(App.StreamingAssetsPath, Game.BundleName));
        }

        var root = new SceneObject("App");
        root.Add<ResMgr>();
        root.Add<MiniGameKit.Timer>();
        // The level is set while the link is being added and comes back as level 4 in the events
        // it sends.
        _link = root.Add<Link>(link => link.CurrentLevelInt = 4);
        root.Add<Game>();
    }

    private enum Panel
    {
        First,
        Second,
    }

    [Fact]
    public void EventsReachTheHostAtOnceAndClosingTheGameDropsTheBridge()
    {
        List<string> heard = [];
        MiniGameBridge.Instance!.RegisterAsGame(heard.Add);
        _link.SendGameEvent(GameEvent.BattleFail);
        // Whitespace is stripped, so the layout of the JSON doesn't matter but the order of its
        // fields does.
        Assert.Equal("""{"game":"toy","key":"battle_fail","data":"","level":4}""",
            string.Concat(Assert.Single(heard).Where(c => !char.IsWhiteSpace(c))));

        _link.Object.Destroy();
        Step();
        Assert.Null(MiniGameBridge.Instance);
        Assert.Null(Game.res);
    }

    [Fact]
    public void AGameThatFindsABridgeAlreadyThereSendsThroughItButHearsNothing()
    {
        MiniGameBridge bridge = MiniGameBridge.Instance!;
        // The reset drops the receiver that the first link had registered. The late link finds a
        // bridge, so it adds none and registers nothing, and the level message ends in a warning.
        bridge.Reset();
        Link late = new SceneObject("late").Add<Link>();
        List<string> heard = [];
        bridge.RegisterAsGame(heard.Add);
        bridge.SendMessageToMiniGame("""{"key":"LoadLevel","data":"2"}""");
        late.SendGameEvent(GameEvent.BattleStart);

        Assert.Equal((bridge, null, null), (MiniGameBridge.Instance, late.Get<MiniGameBridge>(), late.Loaded));
        Assert.Contains(Warnings, line => line.StartsWith("No Receiver mini_game", StringComparison.Ordinal));
        Assert.Contains("\"battle_start\"", Assert.Single(heard));
    }

    /// <summary>
    /// The key is matched by case, blanks around the number are accepted, and missing data fails
    /// like text that is no number. Because delivery is immediate, a failure comes out of the send
    /// call itself.
    /// </summary>
    [Theory]
    [InlineData("""{"key":"LoadLevel","data":" 3 ","level":7}""", 3, null)]
    [InlineData("""{"key":"loadlevel","data":"3"}""", null, null)]
    [InlineData("""{"key":"LoadLevel","data":"three"}""", null, typeof(FormatException))]
    [InlineData("""{"key":"LoadLevel"}""", null, typeof(FormatException))]
    [InlineData("LoadLevel 3", null, typeof(JsonException))]
    public void OnlyAWellFormedLoadLevelLoadsALevel(string message, int? loaded, Type? failure)
    {
        Exception? raised = Record.Exception(() => MiniGameBridge.Instance!.SendMessageToMiniGame(message));
        Assert.Equal(loaded, _link.Loaded);
        // Accepts subclasses of the expected exception. Where none is expected, nothing may have
        // been raised.
        Assert.True(failure?.IsInstanceOfType(raised) ?? raised is null, raised?.ToString());
    }

    /// <summary>
    /// With nothing stored the toy's own default, jp, applies. A stored id, for which the kit has
    /// no text, falls back to English for both the word and the picture.
    /// </summary>
    [Theory]
    [InlineData(null, "パック", "img_jp_Go.png")]
    [InlineData("de", "Beutel", "img_de_Go.png")]
    [InlineData("id", "Bag", "img_en_Go.png")]
    public void TextsFollowTheStoredLanguageWithTheGamesDefaultAndEnglishForTheRest(string? stored, string bag, string picture)
    {
        if (stored is not null)
        {
            SettingsStore.SetString(GameLanguages.SettingKey, stored);
        }

        Assert.Equal((bag, picture), (Language<Game>.Get(LanguageKey.Bag), Language<Game>.GetImgUrl("Go")));
    }

    /// <summary>
    /// The place is 108 wide and the limit works out at 100, so 8 are kept free. Wide is halved
    /// from 200 by 50 to 100 by 25, while Narrow fits and keeps its size, although it is higher
    /// than the place.
    /// </summary>
    [Theory]
    [InlineData("Wide", 100f, 25f)]
    [InlineData("Narrow", 80f, 50f)]
    public void APictureShrinksToFitButNeverGrows(string name, float width, float height)
    {
        SettingsStore.SetString(GameLanguages.SettingKey, "en");
        Language<Game>.Init();
        RectangleTransform place = RectangleTransform.Create("picture").Pin(Vector2.Zero, Vector2.Zero, new Vector2(108f, 10f));
        Util<Game>.SetImg(place.Object.Add<Image>().Object, name, fitWidth: true);
        Near.Equal(new Vector2(width, height), place.Size);
    }

    [Fact]
    public void ThePoolHandsBackTheLastReturnedAndAMissingPanelRejectsTheSetUp()
    {
        var (a, b) = (Game.pool.Spawn("spark"), Game.pool.Spawn("spark"));
        Game.pool.UnSpawn("spark", a);
        Game.pool.UnSpawn("spark", b);
        // Last in, first out: b was returned last and comes back first. Spawning also makes the
        // object active again.
        Assert.Equal([b, a], new[] { Game.pool.Spawn("spark"), Game.pool.Spawn("spark") });
        Assert.True(a.ActiveSelf);

        var panels = new Panels();
        // The missing second panel fails the set-up at once, but the first has already been
        // created and stays available, hidden.
        Assert.True(panels.Init(_link.Transform).IsFaulted);
        Assert.Equal((false, true), (panels.Get(Panel.First)!.ActiveSelf, panels.Get(Panel.Second) is null));
        Assert.Contains("没加载到资源===gone", Warnings);
    }

    [Fact]
    public void OfTwoQuickClicksOnlyTheLaterCountsAfterItsBounce()
    {
        List<string> clicked = [];
        foreach (string name in new[] { "first", "second" })
        {
            UIEventListener listener = UIEventListener.Get(new SceneObject(name));
            listener.OnClick = (go, _) => clicked.Add(go.Name);
            ((IPointerClick)listener).OnPointerClick(new PointerEvent());
            // Four frames is less than the bounce lasts, so the second click arrives while the
            // first is pending and cancels it, even though it belongs to another listener.
            Step(4);
        }

        Assert.Empty(clicked);
        StepSeconds(0.2f);
        Assert.Equal(["second"], clicked);
    }

    /// <summary>
    /// The search starts at App and takes one child per name. b alone isn't found because it sits
    /// under a, and an empty path gives App itself.
    /// </summary>
    [Theory]
    [InlineData("/a//b/", "b")]
    [InlineData("a/b", "b")]
    [InlineData("", "App")]
    [InlineData("a/c", null)]
    [InlineData("b", null)]
    public void APathStepsThroughChildNamesAndSkipsEmptyPieces(string path, string? reached)
    {
        new SceneObject("b", new SceneObject("a", _link.Transform).Transform);
        Assert.Equal(reached, Util<Game>.Find(_link.Object, path)?.Name);
    }

    [Fact]
    public void AnAssetIsNamedUpToItsFirstDotWhereverItIsSaidToBe()
    {
        // Both calls give the same object, so what follows the first dot and the folder play no
        // part in the lookup.
        Assert.Same(Game.res.LoadAsset<Template>("spark"), Game.res.LoadAsset<Template>("spark.b.c", "Art/Elsewhere/"));
        Assert.NotNull(Game.res.LoadAsset<Template>("spark.b.c"));
    }

    [Fact]
    public void ADelayOfNothingStillWaitsForALaterFrame()
    {
        Task delay = Game.timer.SetTimeOut(0f);
        Assert.False(delay.IsCompleted);
        Step();
        Assert.True(delay.IsCompleted);
    }

    /// <summary>
    /// The offset lies flat, in Z for 2D and in Y otherwise, and its length stays between 1 and 3.
    /// The small margins allow for rounding.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScatteredPointLiesInTheRingOnItsPlane(bool is2D)
    {
        var centre = new Vector3(3f, -2f, 7f);
        for (int i = 0; i < 200; i++)
        {
            Vector3 offset = Util<Game>.GetRandomPos(centre, 1f, 3f, is2D) - centre;
            Assert.Equal(0f, is2D ? offset.Z : offset.Y, 1e-4f);
            Assert.InRange(offset.Length(), 1f - 1e-4f, 3f + 1e-4f);
        }
    }

    /// <summary>
    /// The second column is what has been called right after the press, the third what has been
    /// called 0.2 s later. A left click waits for its bounce unless that is turned off, while a
    /// right click acts at once, even during a drag.
    /// </summary>
    [Theory]
    [InlineData("left", "", "click")]
    [InlineData("right", "right", "right")]
    [InlineData("middle", "", "")]
    [InlineData("left while dragging", "", "")]
    [InlineData("right while dragging", "right", "right")]
    [InlineData("left on a picture that ignores the pointer", "", "")]
    [InlineData("left without a bounce", "click", "click")]
    public void OnlyALeftClickThatNoDragOrDeafPictureStopsReachesOnClick(string press, string atOnce, string later)
    {
        List<string> calls = [];
        RectangleTransform button = RectangleTransform.Create("button");
        UIEventListener listener = UIEventListener.Get(button.Object);
        (listener.OnClick, listener.onRightClick) = ((_, _) => calls.Add("click"), (_, _) => calls.Add("right"));
        // Having an OnMove handler is what makes the listener count as dragged. No movement is
        // sent, so drag must not turn up in the calls.
        listener.OnMove = press.EndsWith("dragging", StringComparison.Ordinal) ? (_, _) => calls.Add("drag") : null;
        listener.isPlayAnima = !press.EndsWith("bounce", StringComparison.Ordinal);
        if (press.EndsWith("pointer", StringComparison.Ordinal))
        {
            button.Object.Add<Image>().ReceivesPointer = false;
        }

        PointerButton pressed = press.Split(' ')[0] switch
        {
            "left" => PointerButton.Primary,
            "right" => PointerButton.Secondary,
            _ => PointerButton.Middle,
        };
        ((IPointerClick)listener).OnPointerClick(new PointerEvent(button: pressed));
        Assert.Equal(atOnce, string.Join(",", calls));
        StepSeconds(0.2f);
        Assert.Equal(later, string.Join(",", calls));
        // The bounce changes the button's scale and has to leave it exactly at one.
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    private sealed class Game : App<Game>, IKitGame
    {
        public static string BundleName => "toy_ab";
        public static string defaultLanguage => "jp";
    }

    private sealed class Link : MiniGameKit.MiniGameHelper
    {
        public override string gameName => "toy";
        /// <summary>
        /// Null until a level message gets through, which lets tests tell a rejected message from a
        /// loaded level.
        /// </summary>
        public int? Loaded { get; private set; }

        protected override void OnLoadLevel(int level) => Loaded = level;
    }

    private sealed class Panels : UI<Panel>
    {
        /// <summary>
        /// Only spark is in the bundle, so the second panel is bound to fail.
        /// </summary>
        public Task Init(Transform root) =>
            Init(root, Game.res, "", (Panel.First, "spark.prefab"), (Panel.Second, "gone.prefab"));
    }
}
