/*
 * Checks the platform facade and its services against a simulated native side: language choice,
 * configuration, identifiers, native answers, screen geometry, event channels and text truncation.
 * Most tests call Start with `key=value` settings, act through Platform, and look at stored
 * settings, the log or a file. Where persistence matters, RestartWorld comes in between. The
 * keyboard test puts Counted objects in place of the native ones to see that they are released.
 */
using System.Text;
using Tesk.PlatformServices;

namespace Tesk.Tests.Native;

public sealed class FacadeTests : PlatformTest
{
    /// <summary>
    /// Here `my` is what a Malay device gives, while Burmese falls back to `en`. A build ending in
    /// `.jp` falls back to `jp` instead. The stored `ru` isn't taken in this build, so the device's
    /// `fr` is chosen, but the stored value is left as it was.
    /// </summary>
    [Theory]
    [InlineData("ko_KR", "game", "", "kr", "kr")]
    [InlineData("ja_JP", "game", "", "en", "en")]
    [InlineData("zh_TW", "game", "", "zh", "zh")]
    [InlineData("ms_MY", "game", "", "my", "my")]
    [InlineData("my_MM", "game", "", "en", "en")]
    [InlineData("de_DE", "game.jp", "", "jp", "jp")]
    [InlineData("fr_FR", "game", "ru", "fr", "ru")]
    [InlineData("fr_FR", "game", "th", "th", "th")]
    public void TheLanguageIsTheStoredOneThenTheDevicesThenTheBuildsFirst(
        string locale, string build, string stored, string chosen, string kept)
    {
        Start($"locale={locale}", $"bundle_identifier={build}");
        Platform.Lan = stored;
        // The language is read first because reading it is what stores the choice when nothing was
        // stored.
        Assert.Equal((chosen, kept), (Platform.Lan, SettingsStore.GetString("MINIGAME_LANG")));
    }

    [Fact]
    public void ConfigurationIsCachedAndItsSecretIsNeverLogged()
    {
        Start("Key=first", "WechatAppSecret=hush");
        Assert.Equal("first", Platform.GetGameConfig("Key", false));
        BuildSettings["Key"] = "second";
        // With false the cached value is returned, with true the setting is read anew. The cached
        // read has to come first to show that the changed setting alone doesn't reach it.
        Assert.Equal(("first", "second"), (Platform.GetGameConfig("Key", false), Platform.GetGameConfig("Key", true)));
        Assert.Equal("hush", Platform.GetGameConfig("WechatAppSecret", false));
        Assert.DoesNotContain(LogLines, line => line.Contains("hush"));
    }

    [Fact]
    public void IdentifiersDifferFromEachOtherAndOutlastARestart()
    {
        Start();
        string device = Platform.GetDeviceUniverseUniqueIdentifier();
        Assert.NotEqual(device, Platform.GetDeviceVendorIdentifier());
        RestartWorld();
        Start();
        Assert.Equal(device, Platform.GetDeviceUniverseUniqueIdentifier());
    }

    [Fact]
    public void AMissingNativeClassIsLoggedAndFailsAtTheCall()
    {
        // Start isn't called, so the native class is not registered. Adding the service only logs
        // this; the exception waits for the first real call.
        FilesystemService files = new SceneObject("services").Add<FilesystemService>();
        Assert.Equal([$"[AndroidService] Class={FilesystemService.ClassName} not found!"], TakeErrors());
        Assert.Throws<InvalidOperationException>(() => files.ReadFile("x"));
    }

    [Fact]
    public void MalformedAndStrayAnswersDoNotStopTheNextOne()
    {
        Start();
        // Broken JSON costs one logged error. An answer for an unknown instance or with an unknown
        // name must not keep the last one from being handled.
        Answer("FilesystemDidMoveFiles", "not json");
        Assert.Single(TakeErrors());
        Answer("FilesystemDidFinishMoveFiles", """{"instance-id":"nobody"}""");
        Answer("NoSuchAnswer", "");
        Answer("NotifyTapMomentUnReadMsgCount", "4");
        Assert.Equal(4, SettingsStore.GetInt("TAP_MOMENT_UNREAD_NUM"));
    }

    [Fact]
    public void TheSafeAreaAndTheKeyboardFollowTheWindow()
    {
        var window = Start().Window;
        Screen.Resize(720, 1560);
        Device.Current.NativeSize = new Vector2(1080, 2340);
        new SceneObject("area").Add<AndroidSafeArea>();
        Step();
        Assert.Equal((new Rect(0, 0, 720, 1560), 0f), (Platform.safeArea, Platform.GetKeyboardHeightRatio()));
        (window.Cutout, window.KeyboardHeight, window.InputBoxHeight) = (new Insets(0, 80, 0, 0), 700, 80);
        // The native window is 1.5 times the screen, so the cutout of 80 takes 53.3 from the top
        // and 1506.7 rounds to 1507. The keyboard counts together with its input box: (700 + 80) /
        // 1560 = 0.5.
        Assert.Equal((new Rect(0, 0, 720, 1507), 0.5f), (Platform.safeArea, Platform.GetKeyboardHeightRatio()));
    }

    [Fact]
    public void TheKeyboardQueryLetsGoOfEveryNativeObjectItTakes()
    {
        Start();
        List<Counted> taken = [];
        Counted view = Take(new() { ["getHeight"] = _ => 80 });
        Counted window = Take(new() { ["getDecorView"] = _ => view });
        Counted dialog = Take(new() { ["getWindow"] = _ => window });
        // Returns nothing because the native call reports by filling the rectangle passed to it.
        Counted gameView = Take(new() { ["getWindowVisibleDisplayFrame"] = _ => null });
        Counted rectangle = Take(new() { ["height"] = _ => Screen.Height - 100 });
        NativeBridge.Current.Activity = Take(new() { ["getInputDialog"] = _ => dialog, ["getGameView"] = _ => gameView });
        NativeBridge.Current.Register("android.graphics.Rect", Take(new() { [NativeBridge.Constructor] = _ => rectangle }));

        // The visible frame is 100 short of the screen, and the input box adds its height of 80.
        Assert.Equal(180f / Screen.Height, Platform.GetKeyboardHeightRatio(), 5);
        // The list includes the activity and the Rect class, so these have to be let go of as
        // well.
        Assert.All(taken, each => Assert.True(each.IsReleased));

        Counted Take(Dictionary<string, Func<object?[], object?>> members)
        {
            taken.Add(new Counted(members));
            return taken[^1];
        }
    }

    /// <summary>
    /// The channels differ in what they accept: `facebook` keeps the types, `firebase` loses the
    /// boolean, and `appsflyer` turns values into text, so true becomes `True`. With the taptap
    /// region the event reaches none of them.
    /// </summary>
    [Theory]
    [InlineData("FlavorVersion=google", """facebook{"n":3,"on":true}""", """firebase{"n":3}""", """appsflyer{"n":"3","on":"True"}""")]
    [InlineData("FlavorVersion=alipay", """appsflyer{"n":"3","on":"True"}""")]
    [InlineData("FlavorRegion=taptap")]
    public void EventsReachTheChannelsOfTheFlavour(string setting, params string[] expected)
    {
        Start(setting);
        Platform.LogAppEventAll("won", """{"n":3,"on":true}""");
        Platform.LogCustomEvent("end");
        RestartWorld();
        // ReadLines throws if the file is missing, so it must exist even when `won` went nowhere.
        // The filter leaves out the `end` event.
        Assert.Equal(expected, File.ReadLines(Path.Combine(App.DataPath, "outside-services.jsonl"))
            .Select(Tesk.Utils.JsonTree.ParseObject)
            .Where(entry => entry["name"] is "won")
            .Select(entry => entry["service"] + Tesk.Utils.JsonTree.Write(entry["data"])));
    }

    [Fact]
    public void TheBehaviourQueueDropsItsOldestAndIgnoresBadRecords()
    {
        Start();
        string[] bad = ["[]", "{}", """{"a":null}""", "?"];
        // 21 good records are one too many for a queue of 20, so 0 is dropped and 1 becomes the
        // oldest. If the four bad ones were queued as well, the oldest would be 5.
        Enumerable.Range(0, 21).Select(n => $$"""{"a":{{n}},"b":"x y"}""").Concat(bad).ToList().ForEach(Platform.TrackBehaviour);
        Assert.Equal("a=1&b=x%20y", Encoding.ASCII.GetString(Service<TrackService>().TakeBehaviour()!));
    }

    /// <summary>
    /// The ellipsis counts towards the limit, so 4 leaves room for three units. With the emoji the
    /// third would be half a pair, so the cut moves back to `ab`. A limit of 1 has no room for text
    /// and gives nothing.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 4, "abc…")]
    [InlineData("abcdef", 1, "")]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("ab😀ef", 4, "ab…")]
    public void TruncationNeverSplitsAPair(string text, int most, string expected) =>
        Assert.Equal(expected, Platform.SafeTruncateTextWithNum(text, most, true));

    /// <summary>A native object that knows whether its holder has let go of it.</summary>
    private sealed class Counted(Dictionary<string, Func<object?[], object?>> members) : NativeObject
    {
        public bool IsReleased { get; private set; }

        public override void Dispose() => IsReleased = true;

        /// <summary>
        /// A member that wasn't listed throws, so the test also fails when the query makes an
        /// unexpected call.
        /// </summary>
        protected override object? Invoke(string member, object?[] arguments) => members[member](arguments);
    }
}
