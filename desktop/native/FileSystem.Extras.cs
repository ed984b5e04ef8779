/*
 * Answers requests about content delivered beside the app: it finds asset pack folders, and counts
 * or extracts the files of the expansion zip. Pack requests and counts run on the background
 * runner and reply with messages that carry the caller's tag. Extraction throws instead, and
 * relies on Start to turn the exception into the finishing message. A pack must have been
 * requested before it can be restarted, because the restart takes its tag from _packListeners.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Tesk.Desktop;

// What a store delivers beside the app: asset packs are folders, and the expansion file is a zip.
internal sealed partial class FileSystem
{
    /// <summary>
    /// Maps a pack's name to the tag of its latest request; a repeated request replaces the tag.
    /// </summary>
    private readonly Dictionary<string, string> _packListeners = [];

    private static string PacksFolder => App.Setting("asset_packs_path", Packaged("../packs"));
    private static string ExpansionFile => App.Setting("expansion_file", Packaged("../expansion.zip"));

    private void RequestPack(string tag, string name)
    {
        _packListeners[name] = tag;
        _disk.Run(() =>
        {
            // Resolves the ".." of the default folder, since this path is handed to the caller on
            // completion.
            string folder = Path.GetFullPath(Path.Join(PacksFolder, name));
            if (!Directory.Exists(folder))
            {
                Report("completed_no_pack", "");
                return;
            }

            try
            {
                Report("pending", "");
                // The pack is already on disk, so its whole size is given twice: 2048 bytes are
                // reported as "2048_2048".
                long bytes = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
                    .Sum(static file => file.Length);
                Report("downloading", $"{bytes}_{bytes}");
                Report("transferring", "100");
                Report("completed", folder);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Report("pack_failed", failure.Message);
                Report("pack_retry_too_many_times", "");
            }
        });

        void Report(string state, string data) =>
            _answers.Json("FileSystemRequestPlayAssetPack", (TagKey, tag), ("key", state), ("data", data));
    }

    private void RestartPack(string name)
    {
        // A name that was not requested, or was released since, gets no message.
        if (_packListeners.TryGetValue(name, out string? tag))
        {
            RequestPack(tag, name);
        }
    }

    private void CountExpansion(string tag)
    {
        (int total, string error) = (0, "");
        try
        {
            using var zip = new ZipFile(ExpansionFile);
            total = zip.Cast<ZipEntry>().Count(static entry => entry.IsFile);
        }
        catch (Exception failure)
        {
            error = failure switch
            {
                FileNotFoundException or DirectoryNotFoundException => "obb_not_exist",
                UnauthorizedAccessException => "obb_no_permission",
                _ => "obb_read_fail",
            };
        }

        _answers.Json("FileSystemDidRequestObbFileCount", (TagKey, tag), ("total", total), ("error", error));
    }

    private void ExtractExpansion(string tag, string target)
    {
        if (!Platform.UnzipFile(ExpansionFile, target, null, new ExpansionProgress(this, tag)))
        {
            throw new IOException("obb_read_fail");
        }

        // Entries refused by OnPreUnzip need not make UnzipFile fail, so a stopped extraction is
        // turned into an error here.
        _stopping.ThrowIfCancellationRequested();
    }

    private sealed class ExpansionProgress(FileSystem files, string tag) : Platform.UnzipCallback
    {
        private int _completed;

        public override bool OnPreUnzip(ZipEntry entry) => !files._stopping.IsCancellationRequested;

        public override void OnPostUnzip(ZipEntry entry) =>
            files._answers.Json("FilesystemDidExtractObbFiles", (TagKey, tag), ("completed", ++_completed));
    }
}
