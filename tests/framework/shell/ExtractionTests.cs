/*
 * Boots a package whose manifest lists game.bin while the file itself lies in an asset pack or an
 * expansion archive. The constructor arranges this, and each test then chooses the feature and
 * what the store delivers. Results are read from the web server's requests, the log and the
 * journal, the last of which can be read only after the world has ended.
 */
using System.IO.Compression;
using Tesk.Desktop;

namespace Tesk.Tests.Shell;

/// <summary>Builds whose package lists files that a store delivers beside the app.</summary>
public sealed class ExtractionTests : BootTest
{
    public ExtractionTests()
    {
        BuildSettings["asset_packs_path"] = Packs;
        BuildSettings["expansion_file"] = Expansion;
        // Replaces the version 1 package with version 2, the one the servers hold, and then takes
        // game.bin out of it.
        Update.WriteTo(App.StreamingAssetsPath, 2);
        Directory.CreateDirectory(SecondPack);
        File.Move(Path.Combine(App.StreamingAssetsPath, "game.bin"), Path.Combine(SecondPack, "game.bin"));
    }

    private string Packs => Path.Combine(Folder, "packs");
    private string SecondPack => Path.Combine(Packs, "extra_assets_second");
    private string Expansion => Path.Combine(Folder, "expansion.zip");

    [Theory]
    [InlineData("aab_extra", true, "c_aab_success_got_pack_1")]
    [InlineData("aab_extra", false, "c_aab_skip_pack_1")]
    [InlineData("use_obb", true, "c_obb_extract_success")]
    [InlineData("use_obb", false, "c_obb_not_exist")]
    public void WhatTheStoreDidNotDeliverIsDownloaded(string feature, bool delivered, string reported)
    {
        // The stray blanks and the empty entry check that the feature is still found in an untidy
        // list.
        BuildSettings["FeatureSpecStr"] = $" {feature} , ,other";
        if (delivered)
        {
            ZipFile.CreateFromDirectory(SecondPack, Expansion);
        }
        else
        {
            Directory.Delete(Packs, recursive: true);
        }

        Start();
        UntilLaunched();
        Assert.Equal(!delivered, Servers.Web.Requests.Any(request => request.Contains("game.bin")));
        Assert.Contains(reported, ReportedEvents());
    }

    [Fact]
    public void AStuckTransferIsRestartedAndAStuckDownloadSkipped()
    {
        BuildSettings["FeatureSpecStr"] = "aab_extra";
        // Installed before Start, so that the native table exists and two of its functions can be
        // replaced.
        DesktopNative.Install();
        var answers = new Answers(NativeBridge.Current);
        var files = (NativeTable)NativeBridge.Current.RequireClass(FilesystemService.ClassName).Fetch("getInstance");
        string listener = "";
        // Keeps the tag of the latest request, because the restart call below must answer the same
        // listener. The first pack hangs while transferring, the others while downloading.
        files["requestPlayAssetPack"] = (string tag, string pack) =>
            Say(listener = tag, pack == "extra_assets" ? ("transferring", "37") : ("downloading", "5_10"));
        files["restartDownloadPlayAssetPack"] = (string _) => Say(listener, ("completed_no_pack", ""));

        Start();
        UntilLogged("transferring");
        int seconds = 0;
        for (; seconds < 60 && !LogLines.Any(line => line.Contains("time out")); seconds++)
        {
            // Each step is one second of game time, so the loop counter is the wait in seconds.
            Step(frameTime: 1f);
        }

        Assert.InRange(seconds, 31, 36);
        UntilLaunched();
        string events = ReportedEvents();
        Assert.Contains("c_aab_transferring_restart_extra_assets_4", events);
        Assert.Contains("c_aab_wait_time_out_1", events);

        void Say(string tag, (string Key, string Data) state) =>
            answers.Json("FileSystemRequestPlayAssetPack", ("instance-id", tag), ("key", state.Key), ("data", state.Data));
    }

    /// <summary>
    /// Ends the running app, so it has to come after the last check that needs it.
    /// </summary>
    private string ReportedEvents()
    {
        // The journal is whole once the world has stopped.
        RestartWorld();
        return File.ReadAllText(Path.Combine(App.DataPath, Journal.FileName));
    }
}
