/*
 * Runs the boot against scripted servers and damaged content, and checks which alert each failure
 * shows and that the boot can go on once the cause is gone. A test sets its cause first, calls
 * Start, reads the alert, then mends the servers or publishes new content and presses a button
 * until the game launches. Servers, settings and files are shared with the boot, so repairs must
 * be made before the button is pressed.
 */
using Engine.UI;
using Tesk.Resources;
using Tesk.Tests.Resources;
using static Tesk.Networking.LoginProtocol;

namespace Tesk.Tests.Shell;

/// <summary>What goes wrong in a boot: each case shows its alert, and recovers once the cause is gone.</summary>
public sealed class BootFailureTests : BootTest
{
    /// <summary>
    /// Each entry pairs a part of the expected alert text with the action that brings the failure
    /// about. The table is static, so actions that change the servers receive the running test as
    /// their argument.
    /// </summary>
    private static readonly Dictionary<string, (string Alert, Action<BootFailureTests> Cause)> s_cases = new()
    {
        ["balance server down"] = ("[5] ", _ => ServerSlot.Balance.Store("127.0.0.1", 1)),
        ["balance address is a name"] = ("[5] ", _ => ServerSlot.Balance.Store("balance.example", 9527)),
        ["game server down"] =
            ("[6] ", test => test.Servers.Balance = answer => answer with { Server1 = ScriptedServers.Nowhere }),
        ["game address is garbage"] = ("[6] ", test => test.Servers.Balance = answer => answer with { Server1 = "garbage" }),
        ["no game server"] = ("[7] ", test => test.Servers.Balance = answer => answer with { Server1 = "" }),
        ["no file server"] =
            ("(FAILED_TO_GET_FILE_SERVER)", test => test.Servers.Balance = answer => answer with { FileServer = "" }),
        ["sent to update twice"] = ("[8] ", test => test.Servers.Balance = answer => answer with { Code = GSR_NEEDUPDATESVN }),
        ["success without a manifest"] = ("(FAILED_TO_GET_FILE_SERVER)", test => test.SucceedWithoutContent()),
        ["game server wants a newer app"] = ("[9] ", test => test.Servers.GameCode = LR_NEEDUPDATEAPP),
        ["file server down"] =
            ("[2] ", test => test.Servers.Balance = answer => answer with { FileServer = ScriptedServers.Nowhere }),
        ["garbled manifest"] = ("[2] ", test => test.Servers.Web.Files[StoredContent.ManifestFile] = [1, 2, 3]),
        ["older manifest"] =
            ("[11] ", test => test.Servers.Web.Files[StoredContent.ManifestFile] = Content().Manifest(0).Save(true)),
        ["missing download"] = ("game.bin", test => test.Servers.Web.Files.Remove("game.bin", out _)),
        ["corrupt download"] = ("[3] ", test => test.Servers.Web.Files["game.bin"] = [1]),
        ["manifest cannot be written"] = ("(FAILED_TO_UPDATE_MANIFEST)", _ => Directory.CreateDirectory(DownloadedManifest)),
        ["archives folder cannot be made"] = ("[1] ", _ => File.WriteAllText(ArchivePrefs.ArchivesPath.TrimEnd('/'), "")),
    };

    /// <summary>
    /// Theory rows carry just the key; the test looks up alert and cause by it.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_cases.Keys];

    private static string DownloadedManifest => ArchivePrefs.GetPersistentAssetPath(StoredContent.ManifestFile);

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFailureShowsItsAlertWhoseButtonTriesAgain(string name)
    {
        // The cause must be in place before Start, since the boot meets it on its first pass.
        s_cases[name].Cause(this);
        Start();
        Assert.Contains(s_cases[name].Alert, ReadAlert());
        Assert.Equal(0, Launches);
        TakeErrors();

        // The same repair serves all cases: it resets the servers, forgets a stored balance
        // address, and removes a directory that blocks the manifest or a file that blocks the
        // archives folder. Steps that do not concern the present case find nothing to undo.
        Servers.Mend();
        ServerSlot.Balance.Delete();
        // Directory.Delete without a second argument refuses a folder with contents, which
        // suffices here because the cause creates an empty one.
        Array.ForEach(
            Directory.GetDirectories(App.DataPath, StoredContent.ManifestFile, SearchOption.AllDirectories), Directory.Delete);
        Array.ForEach(Directory.GetFiles(App.DataPath, "Archives"), File.Delete);
        PressInAlert("normal/btn_ok");
        UntilLaunched();
    }

    [Theory]
    [InlineData(null, "Can't find Main")]
    [InlineData("return return", "Main:1:")]
    [InlineData("error('at the top')", "at the top")]
    [InlineData("return function(_, canvas) canvas.Object:SetActive(false) error('in the function') end", "in the function")]
    public void AnEntryScriptThatFailsEndsInTheAlert(string? main, string logged)
    {
        StoredContent broken = new(Content(main ?? "")) { ["game"] = [1] };
        // Null stands for a missing entry script. In the other rows the empty key matches no file,
        // so nothing is removed.
        broken.Remove(main is null ? "Main.lua" : "");
        Servers.Publish(broken, 2);
        Start();
        // The last row switches the canvas off before it fails, so the alert has to appear even
        // then.
        Assert.Equal(ReadAlert(), $"[12] {Menu("PRELUDE_FAILED_TO_LAUNCH")}");
        Assert.Contains(logged, Assert.Single(TakeErrors()));

        // Version 3 is above the broken version 2, so the next attempt treats it as an update; a
        // lower number would be refused as an older manifest.
        Servers.Publish(Update, 3);
        PressInAlert("normal/btn_ok");
        UntilLaunched();
    }

    [Fact]
    public void ASilentServerTimesOut()
    {
        Servers.Balance = _ => null;
        Start();
        // The clock may only jump once the login has reached the server. Earlier, the boot would
        // not yet be waiting for an answer, and the 11 seconds would not count against it.
        Until(() => !Servers.BalanceLogins.IsEmpty);
        Clock.Advance(11f);
        Assert.StartsWith("[5] ", ReadAlert());
    }

    [Fact]
    public void AStalledDownloadFails()
    {
        // The stall starts when the log shows that file updates have begun. Had it started with
        // the boot, the manifest request would have stalled instead of a file.
        Log.Written += StallOnceTheManifestIsIn;
        Start();
        Until(() => Servers.Web.Stalls);
        Log.Written -= StallOnceTheManifestIsIn;
        // A few frames let the downloads get under way before 31 seconds of silence pass at once.
        Step(3);
        Clock.Advance(31f);
        Assert.StartsWith("[3] ", ReadAlert());

        // The |= keeps the stall on when later log entries have other messages.
        void StallOnceTheManifestIsIn(LogEntry entry) => Servers.Web.Stalls |= entry.Message == "PRELUDE StateUpdateFiles";
    }

    [Fact]
    public void MaintenanceCountsDownAndIsAskedAboutAgain()
    {
        Servers.Balance = _ => new BalanceAnswer(GSR_FAILED);
        Start();
        Assert.Equal(ReadAlert(), Menu("UNDER_MAINTENANCE"));
        int since = SettingsStore.GetInt("LAST_LOGIN_BS_FAIL");
        // The countdown runs in half hours from the stored start and begins again at 1800. With
        // 100 seconds gone, 1700 are left, shown as 00:28:20.
        long left = 1800 - ((Tesk.Utils.DateTimeExtensions.GetTimeStamp() - since) % 1800);
        Transform panel = Canvas!.Transform.Require("alert/mid/content/maintenance");
        Assert.Equal(2580, since % 3600);
        Assert.Equal($"00:{left / 60:00}:{left % 60:00}", panel.Part<TextGraphic>("time").Value);
        // The first answer has no link, so the button that would open it stays hidden until a
        // later answer brings one.
        Assert.False(panel.Require("buttons/btn_goto").Object.ActiveSelf);

        Servers.Balance = _ => new BalanceAnswer(GSR_FAILED) { Link = "https://news.example" };
        // An hour covers two whole countdowns, so the server must have been asked again. The start
        // time is kept through repeated failures, and reads 0 after a successful login.
        Clock.Advance(3600f);
        Until(() => panel.Require("buttons/btn_goto").Object.ActiveSelf);
        Assert.Equal(since, SettingsStore.GetInt("LAST_LOGIN_BS_FAIL"));

        Servers.Mend();
        PressInAlert("maintenance/buttons/btn_refresh");
        UntilLaunched();
        Assert.Equal(0, SettingsStore.GetInt("LAST_LOGIN_BS_FAIL"));
    }

    [Fact]
    public void AnErrorTextIsShownAndHaltsTheBoot()
    {
        Servers.Balance = _ => new BalanceAnswer(GSR_FAILED) { Error = "This account is closed." };
        Start();
        Until(() => SceneObject.FindAll<TextGraphic>().Exists(label => label.Value == "This account is closed."));
        // The extra second gives an alert or a launch time to appear; neither may, because the
        // boot stops at the error text.
        StepSeconds(1f);
        Assert.True(IsBooting && !AlertIsOpen);
    }

    [Fact]
    public void AnAppUpdateIsOfferedUntilThePlayerDeclines()
    {
        Servers.Balance = _ => new BalanceAnswer(GSR_NEEDUPDATEAPP) { AppStore = "https://store.example/tesk" };
        Start();
        Assert.Equal(ReadAlert(), Menu("REQUIRE_UPDATE_APP_PERMISSION"));
        PressInAlert("normal/btn_confirm");
        // Confirming opens the store and the question comes back, so the new alert is read before
        // it is confirmed a second time.
        ReadAlert();
        PressInAlert("normal/btn_confirm");
        Assert.Equal(["https://store.example/tesk", "https://store.example/tesk"], OpenedLinks);

        // The server is mended before the player declines, so that the boot meets ordinary answers
        // as it goes on.
        Servers.Mend();
        ReadAlert();
        PressInAlert("normal/btn_cancel");
        UntilLaunched();
    }

    private void SucceedWithoutContent()
    {
        // Without the built-in files there is no manifest on the device, and the success code
        // tells the boot that no update is needed, so none is fetched either.
        Array.ForEach(Directory.GetFiles(App.StreamingAssetsPath), File.Delete);
        Servers.Balance = answer => answer with { Code = GSR_SUCCESS };
    }
}
