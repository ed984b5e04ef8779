/*
 * Checks the download of a single archive file and of a manifest against a scripted web server.
 * The constructor serves a five-byte file, prepares a job for it and puts an earlier version at
 * the target path. Tests drive the job by calling Update until it returns false, then look at
 * success, error, the number of requests and the file on disk. Time passes only through the test
 * clock where a timeout is at stake.
 */
using Tesk.Resources;

namespace Tesk.Tests.Resources;

public sealed class TransferTests : ArchiveTest
{
    private static readonly byte[] s_earlier = [42];
    private static readonly byte[] s_body = [1, 2, 3, 4, 5];

    private readonly ArchiveManifestItem _item;
    private readonly ArchiveUpdateFile _job;
    private readonly string _path;

    public TransferTests()
    {
        _item = Serve("file", s_body);
        // Step 2 makes verification of the five bytes take three slices: 2, 2 and 1.
        _job = new ArchiveUpdateFile(ArchivePrefs.GetRemoteAssetPath(Web.Address, _item.address), _item, step: 2);
        _path = ArchivePrefs.GetPersistentAssetPath(_item.address);
        AtomicFile.Write(_path, s_earlier);
    }

    [Fact]
    public void AFileIsVerifiedInSlicesBeforeItReplacesTheEarlierOne()
    {
        StepUntil(() => _job.Update() && _job.progress > 0.81f);
        // Receiving the body fills the first 0.8 of the progress and verifying the rest, so the
        // first slice gives 0.8 + 0.2 * 2 / 5 = 0.88. The next leaves one byte unchecked, and the
        // earlier file must still be there.
        Assert.Equal(0.88f, _job.progress, 3);
        Assert.True(_job.Update());
        Assert.Equal(s_earlier, File.ReadAllBytes(_path));
        Assert.False(_job.Update());
        Assert.True(_job.success);
        Assert.Equal(s_body, File.ReadAllBytes(_path));
        Assert.Contains("User-Agent: Mozilla/5.0 (Windows NT 10.0; Win64; x64)", Assert.Single(Web.Requests));
    }

    /// <summary>
    /// A missing or truncated answer is tried three times, numbered from [0] to [2], while a
    /// complete body with the wrong checksum is not fetched again. One warning belongs to each
    /// attempt, and error stays null because writing the file was not what failed.
    /// </summary>
    [Theory]
    [InlineData("missing", 3, "404 No. [2]")]
    [InlineData("truncated", 3, ". [2]")]
    [InlineData("wrong", 1, "Failed to verify checksum of file.(2621456 -> 655370).")]
    public void ABadAnswerLeavesTheEarlierFile(string fault, int attempts, string lastWarning)
    {
        Web.Truncates = fault == "truncated";
        Web.Files[_item.address] = fault == "wrong" ? [9] : s_body;
        if (fault == "missing")
        {
            Web.Files.Clear();
        }

        StepUntil(() => !_job.Update());
        Assert.Equal((false, null, attempts, attempts), (_job.success, _job.error, Web.Requests.Count, Warnings.Count()));
        Assert.EndsWith(lastWarning, Warnings.Last());
        Assert.Equal(s_earlier, File.ReadAllBytes(_path));
    }

    [Fact]
    public void OnlySilenceTimesOut()
    {
        Web.Drip = new SemaphoreSlim(0);
        // One byte is let through per round, worth 0.8 / 5 = 0.16 of progress. The rounds add up
        // to 87 seconds, yet nothing times out because no silence reaches 30.
        for (int received = 1; received <= 3; received++)
        {
            Web.Drip.Release();
            StepUntil(() => _job.Update() && _job.progress > (0.16f * received) - 0.01f);
            _job.Update();
            Clock.Advance(29);
        }

        _job.Update();
        Assert.Empty(Warnings);
        // This is the thirtieth second without a byte. Update still returns true since another
        // attempt follows, so the job has to be disposed while it is active.
        Clock.Advance(1);
        Assert.True(_job.Update());
        Assert.EndsWith("TIMEOUT. Received 3 bytes. [0]", Assert.Single(Warnings));
        _job.Dispose();
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsFetchedThreeTimesAndLeavesNothingBehind()
    {
        File.Delete(_path);
        // A directory at the target path makes the final replacement fail although download and
        // checksum are good.
        Directory.CreateDirectory(_path);
        StepUntil(() => !_job.Update());
        Assert.Equal((false, 3), (_job.success, Web.Requests.Count));
        Assert.NotNull(_job.error);
        Assert.Empty(Directory.GetFiles(ArchivePrefs.ArchivesDownloadPath));
    }

    /// <summary>
    /// A body that cannot be parsed ends the job after one request; an HTTP error is tried three
    /// times. The placeholder is filled in the test because the server's address is known only at
    /// run time.
    /// </summary>
    [Theory]
    [InlineData(
        "file.bin", 1, "Failed to parse archive manifest from {0}, The compressed data refers to bytes before its start.")]
    [InlineData("absent", 3, "Failed to consume web request from {0}, HTTP 404 No.")]
    public void AManifestIsAskedForAgainOnlyWhenNoBodyCame(string name, int attempts, string lastWarning)
    {
        string url = $"{Web.Address}/{name}";
        var job = new ArchiveGetManifest(url);
        StepUntil(() => !job.Update());
        Assert.Equal((null, attempts), (job.manifest, Web.Requests.Count));
        Assert.Equal(string.Format(lastWarning, url), Warnings.Last());
    }
}
