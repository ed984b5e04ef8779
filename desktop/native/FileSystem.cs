/*
 * Registers the file calls that the game can make, and does the copying behind them. readFile
 * returns its bytes directly, while copies and extraction go through Start, which runs them in the
 * background and sends one finishing message whether the job succeeded or threw. Copy sends
 * progress messages in between, under the same tag. The stopping token is checked before each file
 * is copied, so a shutdown ends the job with an error.
 */
using Tesk.Resources;

namespace Tesk.Desktop;

/// <summary>The app's packaged files. Copies run off the main thread and report as they go.</summary>
internal sealed partial class FileSystem : NativeTable
{
    private const string TagKey = "instance-id";

    /// <summary>Progress is reported about this many times, however many files there are.</summary>
    private const int ProgressReports = 100;

    private readonly Answers _answers;
    private readonly BackgroundWork _disk;
    private readonly CancellationToken _stopping;

    public FileSystem(Answers answers, BackgroundWork disk, CancellationToken stopping)
    {
        (_answers, _disk, _stopping) = (answers, disk, stopping);
        // A missing file gives null, not an exception.
        this["readFile"] = (string name) => File.Exists(Packaged(name)) ? File.ReadAllBytes(Packaged(name)) : null;
        this["moveFiles"] = (string tag, string source, string target, bool recursive) =>
            Start(tag, "FilesystemDidFinishMoveFiles",
                () => Copy(tag, "FilesystemDidMoveFiles", Packaged(source), target, recursive));
        // The source is used as it stands, not looked up among the packaged files, which suits the
        // full path that a completed pack request reports.
        this["copyPlayAssetFiles"] = (string tag, string source, string target, bool recursive) =>
            Start(tag, "FilesystemPlayAssetDidFinishCopyFiles",
                () => Copy(tag, "FilesystemPlayAssetDidCopyFiles", source, target, recursive));
        this["requestPlayAssetPack"] = RequestPack;
        this["restartDownloadPlayAssetPack"] = RestartPack;
        this["releasePlayAssetListener"] = _packListeners.Clear;
        this["requestObbExtractFileCount"] = (string tag, bool needsPermission) => disk.Run(() => CountExpansion(tag));
        this["extractObbFiles"] = (string tag, string target) =>
            Start(tag, "FilesystemDidFinishExtractObbFiles", () => ExtractExpansion(tag, target));
    }

    private static string Packaged(string name) => Path.Join(App.StreamingAssetsPath, name);

    /// <summary>
    /// The step grows with the total: 250 files give 250 / 100 + 1 = 3, so reports come at 3, 6 and
    /// so on to 249, and then at 250. The added 1 keeps the divisor above zero for totals under
    /// 100.
    /// </summary>
    private static bool IsWorthReporting(int completed, int total) =>
        completed == total || completed % (total / ProgressReports + 1) == 0;

    /// <summary>Runs a job in the background, and then sends the finishing message with its error or an empty one.</summary>
    private void Start(string tag, string finishMessage, Action job) => _disk.Run(() =>
    {
        string error = "";
        try
        {
            job();
        }
        catch (Exception failure)
        {
            // Cancellation lands here too, so the caller still hears that the job ended.
            error = failure.Message;
        }

        _answers.Json(finishMessage, (TagKey, tag), ("error", error));
    });

    private void Copy(string tag, string progressMessage, string source, string target, bool recursive)
    {
        // The boot takes the manifest's copy as proof that all the rest is there, so it comes last.
        string manifest = ArchivePrefs.GetEncodeAssetName("ArchiveManifest");
        // False sorts before true, which puts the manifest after the other files.
        string[] files =
            [.. Directory.GetFiles(source, "*", recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly)
            .OrderBy(file => Path.GetFileName(file) == manifest)];
        for (int completed = 1; completed <= files.Length; completed++)
        {
            _stopping.ThrowIfCancellationRequested();
            string file = files[completed - 1];
            // Keeps the subfolders: b/c.bin under the source becomes b/c.bin under the target.
            string copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
            if (IsWorthReporting(completed, files.Length))
            {
                _answers.Json(progressMessage, (TagKey, tag), ("total", files.Length), ("completed", completed));
            }
        }
    }
}
