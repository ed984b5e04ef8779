/*
 * Boots the real start-up scene against loopback servers and checks which way it took to the game,
 * by the files on disk, the logins that the balance server recorded and the addresses in the
 * server slots. The base constructor has already written package version 1 and published version
 * 2, so a test changes settings, files or answers before it calls Start and UntilLaunched. A
 * further boot on the same data comes from StartAgain or from a restart of the running app. The
 * log is kept across both, so UntilLaunched then takes the total number of launches, not the
 * number since the restart.
 */
using Tesk.Resources;
using Tesk.Tests.Resources;
using static Tesk.Networking.LoginProtocol;

namespace Tesk.Tests.Shell;

/// <summary>The ways through the boot that end in the game.</summary>
public sealed class BootPathTests : BootTest
{
    private static string PartDownloadFile => ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestNamePartDownload);

    /// <summary>
    /// The whole line must match, because a line without the 2 is logged as well. The count runs
    /// over all boots of a test.
    /// </summary>
    private int Extractions => LogLines.Count(line => line == "PRELUDE StateExtractAssets 2");

    [Fact]
    public void AFirstStartUpdatesAndASecondGoesStraightToTheGameServer()
    {
        Start();
        UntilLaunched();
        Assert.Equal(("Hello", 2), (Menu("HELLO"), Environments.BundleMinorVersion));
        // The package logs in with 1, which is below the served 2 and brings the update; the
        // updated app then logs in again with 2.
        Assert.Equal([1u, 2u], Servers.BalanceLogins);
        // A file of zero bytes must be created too, although it has no content to fetch.
        Assert.Empty(File.ReadAllBytes(ArchivePrefs.GetPersistentAssetPath("empty.bin")));
        Assert.False(App.KeepsScreenAwake);

        StartAgain();
        UntilLaunched(2);
        // Both are totals over two boots: the second boot added neither a balance login nor an
        // extraction.
        Assert.Equal((2, 1), (Servers.BalanceLogins.Count, Extractions));
    }

    [Fact]
    public void AFirstStartAsksTheNativeSideForALanguageThatTheEngineCannotName()
    {
        // The base constructor stored "en"; without that entry the boot has to work the language
        // out.
        SettingsStore.Delete("!SETTINGS_USER_LAN");
        BuildSettings["locale"] = "ms_MY";
        Start();
        UntilLaunched();
        Assert.Equal("my", Environments.Lan);
    }

    [Fact]
    public void AnAppWithoutAPackageTakesEverythingFromTheServers()
    {
        Array.ForEach(Directory.GetFiles(App.StreamingAssetsPath), File.Delete);
        // The assert runs before the print, so a wrong packet count keeps the launch line out of
        // the log and UntilLaunched fails.
        Servers.Publish(Content(
            $"return function(gs, canvas) canvas:UpdateText('x') assert(gs.packets.Count == 1) print('{Launched}') end"), 2);
        Start();
        UntilLaunched();
        // With no package there is no version to give, so the first login carries 0.
        Assert.Equal([0u, 2u], Servers.BalanceLogins);
    }

    [Theory]
    [InlineData("Main.lua.bin", "corrupt")]
    [InlineData("game.bin", "missing")]
    [InlineData("empty.bin", "missing")]
    public void ADamagedFileIsFetchedAgain(string address, string damage)
    {
        Start();
        UntilLaunched();
        string path = ArchivePrefs.GetAssetPath(address);
        byte[] sound = File.ReadAllBytes(path);
        File.Delete(path);
        if (damage == "corrupt")
        {
            // Zeros of the same length leave the size right, so a check of sizes alone would miss
            // the damage. The later write time marks the file as touched.
            File.WriteAllBytes(path, new byte[sound.Length]);
            File.SetLastWriteTime(path, DateTime.Now.AddMinutes(1));
        }

        StartAgain();
        UntilLaunched(2);
        Assert.Equal(sound, File.ReadAllBytes(ArchivePrefs.GetAssetPath(address)));
        // The boot that finds the damage logs in as version 0 instead of 2, and no other balance
        // login follows the repair.
        Assert.Equal(0u, Servers.BalanceLogins.Last());
    }

    [Theory]
    [InlineData("deleted", 2)]
    [InlineData("cut short", 2)]
    [InlineData("intact", 3)]
    public void AnUpdateThatChangesNoFileStillStoresItsManifest(string storedManifest, int served)
    {
        Start();
        UntilLaunched();
        string path = ArchivePrefs.GetPersistentAssetPath(Prelude.ManifestFile);
        byte[] stored = File.ReadAllBytes(path);
        File.Delete(path);
        if (storedManifest != "deleted")
        {
            // Half of the bytes gives a manifest that exists but cannot be read whole; "intact"
            // puts the same bytes back.
            File.WriteAllBytes(path, storedManifest == "intact" ? stored : stored[..(stored.Length / 2)]);
        }

        // The content is what the first boot stored, so no file differs. In the "intact" case only
        // the version rises, from 2 to 3.
        Servers.Publish(Update, served);
        StartAgain();
        UntilLaunched(2);
        Assert.Equal(served, ArchiveManifest.CreateFrom(path, encode: true)?.minorVersion);
    }

    [Fact]
    public void AnUpdateRemovesWhatAKilledOneLeftButNotWhatARunningOneWrites()
    {
        // The process id in the name tells the two apart: int.MaxValue stands for a process that
        // has ended, this test's own id for one still running.
        string killed = WrittenBy(int.MaxValue), running = WrittenBy(Environment.ProcessId);
        Start();
        UntilLaunched();
        Assert.Equal((false, true), (File.Exists(killed), File.Exists(running)));

        static string WrittenBy(int process)
        {
            string path = ArchivePrefs.GetPersistentAssetPath($"other.bin.{process}-1{AtomicFile.TemporarySuffix}");
            AtomicFile.Write(path, [1]);
            return path;
        }
    }

    [Fact]
    public void ANewVersionRemovesWhatItNoLongerLists()
    {
        Start();
        UntilLaunched();
        // Plain Content lacks the two entries that Update adds, so version 3 no longer lists
        // game.bin, which the first boot stored.
        Servers.Publish(Content($"print('{Launched}')"), 3);
        Setup.Instance.Restart(true);
        UntilLaunched(2);
        Assert.False(File.Exists(ArchivePrefs.GetPersistentAssetPath("game.bin")));
        Assert.Equal(3, Environments.BundleMinorVersion);
    }

    /// <summary>
    /// Three ways to be dead: a port where nobody listens, a name that does not resolve, and a port
    /// above 65535.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", 1)]
    [InlineData("game.example", 9327)]
    [InlineData("127.0.0.1", 70000)]
    public void ADeadStoredGameServerIsReplaced(string host, int port)
    {
        ServerSlot.Game[0].Store(host, port);
        Start();
        UntilLaunched();
        Assert.Equal(Servers.GameAddress, $"{ServerSlot.Game[0].Host}:{ServerSlot.Game[0].Port}");
    }

    [Fact]
    public void TheSecondGameServerStandsInForTheFirst()
    {
        // The working address moves to second place and the first gets one that refuses
        // connections.
        Servers.Balance = answer => answer with { Server1 = ScriptedServers.Nowhere, Server2 = answer.Server1 };
        Start();
        UntilLaunched();
        Assert.Equal([false, true], ServerSlot.Game.Select(slot => slot.IsUsable));
    }

    [Fact]
    public void AboveTheThresholdListedFilesWaitForTheBackgroundDownload()
    {
        BuildSettings["FeatureSpecStr"] = "mini_app";
        PublishWithDeferrable(2);
        Start();
        UntilLaunched();
        Assert.True(File.Exists(ArchivePrefs.GetPersistentAssetPath("game.bin")));
        Assert.Equal(2, ArchiveManager.Instance!.GetPendingDownloadNum());
        // The two huge files are listed but have no content on the web server, so fetching them
        // may log errors; an error from anywhere else fails the test.
        Assert.All(TakeErrors(), error => Assert.StartsWith("[ArchiveManager Download]", error));
    }

    [Fact]
    public void WhileEveryChangedFileWaitsForTheBackgroundDownloadTheStoredManifestStays()
    {
        BuildSettings["FeatureSpecStr"] = "mini_app";
        // An empty list lets the first boot defer nothing, so version 2 is stored completely
        // before version 3 brings files that wait.
        Servers.Web.Files[PartDownloadFile] = ArchiveManifest.Create([], 1, 2).Save(true);
        Start();
        UntilLaunched();
        PublishWithDeferrable(3);
        Setup.Instance.Restart(true);
        UntilLaunched(2);
        string path = ArchivePrefs.GetPersistentAssetPath(Prelude.ManifestFile);
        Assert.Equal(2, ArchiveManager.Instance!.GetPendingDownloadNum());
        Assert.Equal(2, ArchiveManifest.CreateFrom(path, encode: true)?.minorVersion);

        // Its files are all here, so a game server that still takes that version is reached without the balance server.
        Servers.GameCode = LR_SUCCESS;
        StartAgain();
        UntilLaunched(3);
        // The first boot gave 1 and 2, the restart gave the second 2, and the third boot adds
        // nothing.
        Assert.Equal([1u, 2u, 2u], Servers.BalanceLogins);
        Assert.All(TakeErrors(), error => Assert.StartsWith("[ArchiveManager Download]", error));
    }

    /// <summary>
    /// 200 MiB is 200 * 1024 * 1024 = 209715200 bytes; exactly that much is still fetched at once,
    /// and one byte more starts the deferral.
    /// </summary>
    [Theory]
    [InlineData(209715200, "")]
    [InlineData(209715201, "c a")]
    public void DeferralBeginsAbove200MiBAndFollowsTheListing(int total, string deferred)
    {
        // Only "a" has a size, so it alone sets the total. "b" is not in the list of deferrable
        // files and stays out of the plan's deferred ones, while "c a" keeps the order of that
        // list, not of the files.
        List<ArchiveManifestItem> files =
            [.. "abc".Select(name => ArchiveTest.Item($"{name}", []) with { size = name == 'a' ? total : 0 })];
        var plan = UpdatePlan.For(files, ArchiveManifest.Create([files[2], files[0]], 1, 1));
        Assert.Equal(deferred, string.Join(' ', plan.Deferred.Select(file => file.name)));
    }

    [Fact]
    public void AGameServersCallForAnUpdateNeedsAFileServer()
    {
        Servers.GameCode = LR_NEEDUPDATESVN;
        // Version 1 would honestly be told to update. Here the balance server is content while the
        // game server is not, and the file server address that still comes with the answer does
        // not prevent the alert.
        Servers.Balance = answer => answer with { Code = GSR_SUCCESS };
        Start();
        Assert.EndsWith("(FAILED_TO_GET_FILE_SERVER)", ReadAlert());
    }

    /// <summary>The update and two files that may wait for the background download, which pass 2 GiB together.</summary>
    private void PublishWithDeferrable(int version)
    {
        // Only their listing is needed.
        ArchiveManifestItem[] huge = [.. "ab".Select(name => ArchiveTest.Item($"{name}", []) with { size = int.MaxValue })];
        // Publish clears the web server's files, so it has to come before the two manifests below
        // are put in place.
        Servers.Publish(Update, version);
        Servers.Web.Files[StoredContent.ManifestFile] =
            ArchiveManifest.Create([.. Update.Manifest(version).GetItems(), .. huge], 1, version).Save(true);
        Servers.Web.Files[PartDownloadFile] = ArchiveManifest.Create(huge, 1, version).Save(true);
    }
}
