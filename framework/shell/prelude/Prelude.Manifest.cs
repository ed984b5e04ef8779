/*
 * Brings the device in line with the file server's manifest, up to the point where downloads can
 * start. _StateUpdateManifest fetches the remote manifest, and with the mini_app feature also the
 * one whose files may be deferred, and refuses content older than the local one.
 * _StateDeleteBrokenFiles then lists the files that do not match, deletes those no longer named
 * and clears what killed updates left. The list goes to _StateUpdateFiles. Each failure raises its
 * alert where it occurs, and the state then stops without entering another.
 */
using Tesk.Resources;
using static Tesk.PreludeErrorCode;

namespace Tesk;

public sealed partial class Prelude
{
    private const int ScannedAddressLength = 12;

    private IEnumerator _StateUpdateManifest(string fs, ArchiveManifest? manifest)
    {
        Log.Info("PRELUDE StateUpdateManifest");
        _canvas.UpdateText(MenuText.Updating("MANIFEST"));
        var whole = new ArchiveGetManifest(ArchivePrefs.GetRemoteAssetPath(fs, ManifestFile));
        yield return FetchManifest(whole, "MANIFEST..");
        if (whole.manifest is not { } remote)
        {
            _AlertError(FAILED_TO_GET_REMOTE_MANIFEST, MenuText.NoConnection);
            yield break;
        }

        Log.Info($"Get manifestRemote with MinorVersion: {remote.minorVersion}");
        // Stays null without the feature. With it, a manifest that cannot be fetched stops the
        // update just as the main one does.
        ArchiveManifest? deferrable = null;
        if (Environments.VersionHaveFeature("mini_app"))
        {
            string file = ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestNamePartDownload);
            var part = new ArchiveGetManifest(ArchivePrefs.GetRemoteAssetPath(fs, file));
            yield return FetchManifest(part, "MANIFEST PART ..");
            if ((deferrable = part.manifest) is null)
            {
                _AlertError(FAILED_TO_GET_REMOTE_MANIFEST, MenuText.NoConnection);
                yield break;
            }

            Log.Info($"Get manifestDownload num {deferrable.GetItems().Length}");
        }

        // Without a local manifest the comparison is false and the update goes on. Equal versions
        // go on too, so that damaged files can be replaced.
        if (remote.minorVersion < manifest?.minorVersion)
        {
            _AlertError(FAILED_UNDER_MAINTENANCE_MANIFEST_MISMATCH, MenuText.UnderMaintenance);
        }
        else
        {
            Enter(_StateDeleteBrokenFiles(fs, remote, manifest, deferrable), FAILED_TO_EXTRACT_FILES);
        }
    }

    /// <summary>
    /// Drives the job one step a frame and keeps it in _transfers while it runs. It returns no
    /// result: the caller reads job.manifest afterwards, where null means failure.
    /// </summary>
    private IEnumerator FetchManifest(ArchiveGetManifest job, string label)
    {
        _transfers.Add(job);
        for (int shown = -1; job.MoveNext();)
        {
            int percent = (int)MathF.Ceiling(job.progress * 100f);
            // The text changes only with the rounded-up percentage, so 0.421 shows 43%. Starting
            // from -1 lets the first 0% through.
            if (percent != shown)
            {
                _canvas.UpdateText(MenuText.Updating($"{label} {shown = percent}%"));
            }

            yield return null;
        }

        _transfers.Remove(job);
    }

    private IEnumerator _StateDeleteBrokenFiles(
        string fs, ArchiveManifest manifestRemote, ArchiveManifest? manifest, ArchiveManifest? manifestDownload)
    {
        Log.Info("PRELUDE StateDeleteBrokenFiles");
        List<ArchiveManifestItem> updateFiles = [];
        double sliceStart = Time.Real;
        foreach (ArchiveManifestItem item in manifestRemote.GetItems())
        {
            // Unlike _StateCheckFiles, this goes on after a mismatch, because the whole list of
            // files to fetch is needed.
            if (!Archives.IsMatch(item))
            {
                updateFiles.Add(item);
            }

            if (Time.Real - sliceStart > MIN_FRAME_DELTA)
            {
                yield return null;
                sliceStart = Time.Real;
            }

            _canvas.UpdateText(MenuText.Checking(Brief(item, ScannedAddressLength)));
        }

        _canvas.UpdateText("Check File Finish.");

        // A file that was only renamed keeps its address, and has just been found intact.
        HashSet<string> inUse = [.. manifestRemote.GetItems().Select(static item => item.address)];
        // Items are compared by name, while files are deleted by address. Without a local manifest
        // the list is empty and nothing is deleted here.
        foreach (ArchiveManifestItem item in manifest?.GetItems().Where(item => !manifestRemote.Contains(item.name)) ?? [])
        {
            _canvas.UpdateText(MenuText.Updating(Brief(item)));
            string path = ArchivePrefs.GetPersistentAssetPath(item.address);
            if (File.Exists(path) && !inUse.Contains(item.address))
            {
                if (!TryDelete(path))
                {
                    // TryDelete has already raised the alert, so it is enough to stop.
                    yield break;
                }

                Log.Info($"Delete broken/deprecated file {item.name}");
                yield return null;
            }
        }

        // An update that was killed while it stored a file has left up to a whole bundle behind.
        if (AtomicFile.FindAbandoned(ArchivePrefs.ArchivesDownloadPath).All(TryDelete))
        {
            // Reached when all leftovers are gone or there were none; All stops at the first one
            // that cannot be deleted.
            Enter(_StateUpdateFiles(fs, manifestRemote, updateFiles, manifestDownload), FAILED_TO_UPDATE_FILES);
        }
    }

    /// <summary>
    /// A file that is already gone counts as deleted, since File.Delete does not complain about it.
    /// I/O and access errors raise the alert and give false; other exceptions pass through to the
    /// caller.
    /// </summary>
    private bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            _AlertError(FAILED_TO_EXTRACT_FILES, MenuText.UpdateFailed(error));
            return false;
        }
    }
}
