/*
 * Covers the background download queue: its order, retries, limits, pace and load history. Plan
 * installs a manifest and queues its items, after which stepping the world drives the downloads.
 * Progress is read from the manager's counters and log lines, and from the requests the server has
 * seen.
 */
using Tesk.Resources;

namespace Tesk.Tests.Resources;

public sealed class BackgroundDownloadTests : ArchiveTest
{
    [Fact]
    public void AWantedBundleJumpsAPausedQueueAndIsNotFetchedTwice()
    {
        ArchiveManifestItem[] items = [Serve("raw", [1]), Serve("a", BundleBytes("a")), Serve("b", BundleBytes("b"), "a")];
        // Switched off before planning, so the queue is filled but nothing starts.
        Manager.SetAutoDownload(false);
        Plan(items);
        Step(3);
        Assert.Equal(0, Manager.GetDownloadTaskNum());
        Assert.True(Manager.AssetBundleIsNotReady("b"));

        ArchiveAsyncOperation load = Manager.LoadAssetBundleAsync("b")!;
        StepUntil(() => load.done);
        // Loading "b" also fetches "a", on which it depends, so only "raw" is still pending.
        Assert.Equal((1, ""), (Manager.GetPendingDownloadNum(), Manager.GetHightPriorityWaitingList()));

        Manager.SetAutoDownload(true);
        StepUntil(() => LogLines.Contains("[ArchiveManager Download] UpdateFiles Over !!!"));
        int total = items.Sum(item => item.size);
        Assert.Equal($"{total}|{total}|3|3|{total}", Manager.GetDownloadProgressInfo());
        // One request for each file: what the load fetched is not fetched again by the resumed
        // queue.
        Assert.Equal(3, Web.Requests.Count);
        Assert.True(File.Exists(Path.Combine(App.DataPath, "ArchiveDatabase")));

        Plan(items[0]);
        // A new plan starts its own counts, 0 of 1 byte and 0 of 1 file, while the last figure
        // keeps the earlier total.
        Assert.Equal($"0|1|0|1|{total}", Manager.GetDownloadProgressInfo());
    }

    [Fact]
    public void AFailingFileIsStartedAgainUntilItArrives()
    {
        // The file is described but not served, so each attempt fails until Serve publishes it
        // after the second restart.
        Plan(Item("late", [1]));
        StepUntil(() => Warnings.Count(line => line.EndsWith("restart task late[late.bin]")) == 2);
        Serve("late", [1]);
        StepUntil(() => !Manager.ResIsNotReady("late"));
        Assert.Equal(Enumerable.Repeat("[ArchiveManager Download] PRELUDE_FAILED_TO_UPDATE_FILE late late.bin", 2), TakeErrors());
    }

    [Fact]
    public void OneFileStartsAFrameUpToTheLimitAndANewBootEndsThemAll()
    {
        // Stalled answers keep every started task running, so the task count shows how many were
        // begun.
        Web.Stalls = true;
        Plan([.. Enumerable.Range(0, 10).Select(i => Item($"f{i}", [1]))]);
        Step(2);
        Assert.Equal(3, Manager.GetDownloadTaskNum());
        Step(10);
        Assert.Equal(5, Manager.GetDownloadTaskNum());
        Manager.SetFullSpeedDownloadTaskNum(8);
        Step(10);
        // Tasks start in queue order, so with a limit of eight the last one is "f7".
        Assert.Equal("f7", Manager.GetDownloadTaskName(Manager.GetDownloadTaskNum() - 1));
        Step(2, frameTime: 20f);
        Assert.EndsWith("TIME_OUT", Assert.Single(TakeErrors()));

        Manager.CreateCheckSumDataBase();
        Step(2);
        Assert.Equal((0, 0), (Manager.GetDownloadTaskNum(), Manager.GetPendingDownloadNum()));
    }

    [Fact]
    public void ThePaceFollowsTheFrameTimeOneStepInFiveSeconds()
    {
        // Eighty frames of 0.06 seconds are 4.8 seconds, ending at a limit of 4; ten more pass
        // five seconds and give 3. The long slow spell stops at 1, frames of 0.045 seconds do not
        // raise it, and 40 seconds of fast frames bring it back to no more than 5.
        var pace = new DownloadPace("");
        (float, int, int)[] spells = [(0.06f, 80, 4), (0.06f, 10, 3), (0.06f, 500, 1), (0.045f, 500, 1), (0.02f, 2000, 5)];
        foreach ((float frameTime, int frames, int limit) in spells)
        {
            for (int i = 0; i < frames; i++)
            {
                Step(1, frameTime);
                pace.RecordFrame();
                pace.Adjust();
            }

            Assert.Equal(limit, pace.Limit);
        }
    }

    [Fact]
    public void TheHistoryListsEachFileOnceWithARunningTotal()
    {
        Clock.Advance(2.5);
        foreach (string name in new[] { "a", "b", "a" })
        {
            Manager.RecordLoadAssetBunbleHistory(new ArchiveManifestItem { name = name, size = 600_000 });
        }

        Manager.WriteAssetBundleLoadHistory();
        // Sizes are cut to whole units: 600,000 bytes are 585 KB, and the total goes from 0 to 1
        // MB at 1,200,000. The second "a" adds no line.
        Assert.Equal(
            ["a", "b", new string('-', 43), "2.5 name a size 585.0KB, all size0.0MB", "2.5 name b size 585.0KB, all size1.0MB"],
            File.ReadAllLines(Path.Combine(App.DataPath, "assetBundleLog.txt")));
    }

    private void Plan(params ArchiveManifestItem[] items)
    {
        Manager.SetManifest(ArchiveManifest.Create(items, 1, 7));
        Manager.PlanUpdateFiles(Web.Address, items, 7);
    }
}
