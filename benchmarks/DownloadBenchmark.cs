/*
 * Publishes random files and their manifest to a folder, has local servers serve it, logs in, then
 * downloads the whole set twice. The first pass forces collections to find the peak of the managed
 * heap, and its frame times are dropped. The second starts after the downloaded files are deleted
 * and gives the times. Both passes step the world until no download is pending.
 */
using System.Diagnostics;
using Tesk.Networking;
using Tesk.Resources;
using Tesk.Servers;
using Tesk.Utils;

namespace Tesk.Benchmarks;

/// <summary>
/// Fetches and verifies 256 MiB in 200 files from the local servers at 60 frames a second. The floor is the time that five jobs
/// need when each hashes one slice a frame; that of the memory is the size of five files.
/// </summary>
internal sealed class DownloadBenchmark() : Benchmark("download")
{
    private const int Files = 200;
    private const int Jobs = 5;
    private const double Mebibyte = 1 << 20;
    /// <summary>
    /// Integer division gives 1,342,177 bytes, so the 200 files together fall 56 bytes short of 256
    /// MiB.
    /// </summary>
    private const int FileSize = (256 << 20) / Files;
    private const int FramesBetweenWeighings = 10;

    protected override void Run()
    {
        string folder = Path.Combine(App.DataPath, "served");
        ArchiveManifestItem[] items = Publish(folder);
        var watch = Stopwatch.StartNew();
        using var servers = LocalServers.Start(folder);
        Report("servers_start_ms", watch.Elapsed.TotalMilliseconds);

        var host = new SceneObject("Host");
        host.Add<NetworkManager>().Initialize();
        ArchiveManager archives = host.Add<ArchiveManager>().Initialize();
        var login = new ClientBalanceServer($"{servers.BalanceAddress.Address}", servers.BalanceAddress.Port, 0);
        // The login is an enumerator advanced by hand, one move per world step; its file server is
        // read only once it has run to its end.
        while (login.MoveNext())
        {
            Step();
            Thread.Sleep(1);
        }

        Report("servers_first_answer_ms", watch.Elapsed.TotalMilliseconds);

        // Weighing forces collections, which would spoil the times, so it gets a pass of its own.
        long restingBytes = GC.GetTotalMemory(forceFullCollection: true);
        long peakBytes = restingBytes;
        Download(archives, login.fileserver!, items, () =>
        {
            if (Time.Frame % FramesBetweenWeighings == 0)
            {
                peakBytes = Math.Max(peakBytes, GC.GetTotalMemory(forceFullCollection: true));
            }
        });
        Report("download_held_mib", (peakBytes - restingBytes) / Mebibyte);
        Report("download_held_floor_mib", Jobs * FileSize / Mebibyte);

        // Without the first pass's files on disk, the second has everything to fetch again; the
        // watch restarts afterwards, so the deletion is not timed.
        Directory.Delete(ArchivePrefs.ArchivesDownloadPath, recursive: true);
        watch.Restart();
        List<double> frames = Download(archives, login.fileserver!, items);
        // Each of five jobs takes 40 files in turn, and a file needs its size over the slice size,
        // rounded up, in frames. With 2.5 slices to a file that would be 40 * 3 frames of 16.67
        // ms, or 2000 ms.
        double floor = Files / Jobs * Math.Ceiling((double)FileSize / ArchiveManager.MAX_CHECK_BYTES) * FrameTime * 1000;
        Report("download_ms", watch.Elapsed.TotalMilliseconds);
        Report("download_floor_ms", floor);
        Report("download_ratio", watch.Elapsed.TotalMilliseconds / floor);
        Report("download_median_frame_ms", frames.Order().ElementAt(frames.Count / 2));
        Report("download_worst_frame_ms", frames.Max());
    }

    private static ArchiveManifestItem[] Publish(string folder)
    {
        var random = new Random(1);
        var bytes = new byte[FileSize];
        var items = new ArchiveManifestItem[Files];
        for (int i = 0; i < Files; i++)
        {
            random.NextBytes(bytes);
            items[i] =
                new() { name = $"{i}", address = $"{i}.bin", size = FileSize, checksum = ChecksumAlder32.Calculate(bytes) };
            // The next turn refills the same buffer, so the checksum and the write both have to be
            // done before this one ends.
            AtomicFile.Write(Path.Combine(folder, items[i].address), bytes);
        }

        string manifestName = ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName);
        AtomicFile.Write(Path.Combine(folder, manifestName), ArchiveManifest.Create(items, 1, 1).Save(encode: true));
        return items;
    }

    /// <returns>The milliseconds of work in each frame.</returns>
    private static List<double> Download(
        ArchiveManager archives, string server, ArchiveManifestItem[] items, Action? afterFrame = null)
    {
        List<double> frames = [];
        var watch = Stopwatch.StartNew();
        archives.PlanUpdateFiles(server, items, 1);
        while (archives.GetPendingDownloadNum() > 0)
        {
            TimeSpan start = watch.Elapsed;
            Step();
            frames.Add((watch.Elapsed - start).TotalMilliseconds);
            afterFrame?.Invoke();
            // Sleeps until the frame is due, counted from the start of the pass so that errors
            // don't add up: after three frames at 42 ms it waits 8 ms for the 50 ms mark. A late
            // frame gives a negative wait, which Thread.Sleep rejects, hence the zero.
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, (frames.Count * FrameTime) - watch.Elapsed.TotalSeconds)));
        }

        return frames;
    }
}
