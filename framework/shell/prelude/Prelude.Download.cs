using Tesk.Resources;
using static Tesk.PreludeErrorCode;

namespace Tesk;

public sealed partial class Prelude
{
    public const int MAX_CONCURRENT_UPDATE_TASKS = 5;

    /// <summary>The bytes of a downloaded file that are checked in one frame.</summary>
    public const int MAX_CHECK_BYTES = 512 * Kibibyte;

    /// <summary>
    /// The bytes that earlier, interrupted runs fetched. They count towards the progress shown, and nothing else.
    /// </summary>
    private const string CompletedSizeKey = "PRELUDE_LAST_COMPLETE_SIZE";

    /// <summary>Seconds without any progress after which the update fails.</summary>
    private const double StallLimit = 30;

    private const int Kibibyte = 1024;
    private const double Mebibyte = 1024 * Kibibyte;

    private IEnumerator _StateUpdateFiles(
        string fs, ArchiveManifest manifest, List<ArchiveManifestItem> updateFiles, ArchiveManifest? manifestDownload)
    {
        Log.Info("PRELUDE StateUpdateFiles");
        var plan = UpdatePlan.For(updateFiles, manifestDownload);
        if (plan.Now.Count > 0)
        {
            yield return DownloadFiles(fs, plan);
            StoreNow(CompletedSizeKey, 0);
            _canvas.UpdateProgress(1f);
        }

        // Also when no file changed: the stored manifest may be damaged or gone, or only the version may have moved on, and
        // without it every start would fetch and check everything again. But while every changed file still waits for the
        // background download, the stored one is kept: the new one would find them missing at every start until then.
        bool storesManifest = plan.Now.Count > 0 || plan.Deferred.Count == 0;
        if (storesManifest && ArchiveUpdate.WriteToPersistentPath(ManifestFile, manifest.Save(encode: true)) is not null)
        {
            _AlertError(FAILED_TO_UPDATE_MANIFEST, null);
            yield break;
        }

        Log.Info("Update archive manifest.");
        if (plan.Deferred.Count > 0)
        {
            Archives.PlanUpdateFiles(fs, plan.Deferred, manifest.minorVersion);
        }

        LogIn(manifest, hasNewServerAddress: false);
    }

    /// <summary>A failure raises its alert, which ends the state that waits for this.</summary>
    private IEnumerator DownloadFiles(string fs, UpdatePlan plan)
    {
        long earlier = Math.Max(SettingsStore.GetInt(CompletedSizeKey), 0);
        long total = earlier + plan.Size;
        _canvas.ResetAnchor(1f, true);
        _canvas.UpdateProgress((float)earlier / total);
        _canvas.ForceUpdateProgress();

        var waiting = new Queue<ArchiveManifestItem>(plan.Now);
        List<ArchiveUpdateFile> jobs = [];
        long complete = 0;
        (long Bytes, double At) lastProgress = default;
        while (waiting.Count + jobs.Count > 0)
        {
            while (jobs.Count < MAX_CONCURRENT_UPDATE_TASKS && waiting.TryDequeue(out ArchiveManifestItem item))
            {
                jobs.Add(new ArchiveUpdateFile(ArchivePrefs.GetRemoteAssetPath(fs, item.address), item, MAX_CHECK_BYTES));
                _transfers.Add(jobs[^1]);
                lastProgress = (0, Time.Real);
            }

            long ongoing = jobs.Sum(static job => (long)Math.Round((double)job.item.size * job.progress));
            ShowDownload(jobs[0], earlier + complete + ongoing, total);
            for (int i = jobs.Count - 1; i >= 0; i--)
            {
                if (!jobs[i].MoveNext())
                {
                    complete += jobs[i].item.size;
                    StoreNow(CompletedSizeKey, int.CreateSaturating(earlier + complete));
                    if (!TryAccept(jobs[i], complete, isShown: i == 0))
                    {
                        yield break;
                    }

                    jobs.RemoveAt(i);
                }
            }

            if (ongoing != lastProgress.Bytes)
            {
                lastProgress = (ongoing, Time.Real);
            }
            else if (jobs.Count > 0 && Time.Real - lastProgress.At > StallLimit)
            {
                _AlertError(FAILED_TO_UPDATE_FILES, MenuText.UpdateFailed(Brief(jobs[0].item)));
                yield break;
            }

            yield return null;
        }
    }

    private void ShowDownload(ArchiveUpdateFile first, long done, long total)
    {
        _canvas.UpdateText($"{MenuText.Updating(Brief(first.item))} ({done / Mebibyte:0.00}MB/{total / Mebibyte:0.00}MB)");
        _canvas.UpdateProgress((float)done / total);
        if (first.progress > 0f)
        {
            _canvas.UpdateMinorProgress(first.progress);
        }
    }

    private bool TryAccept(ArchiveUpdateFile job, long complete, bool isShown)
    {
        _transfers.Remove(job);
        if (!job.success)
        {
            _AlertError(FAILED_TO_UPDATE_FILES, job.error is { } error
                ? MenuText.UpdateFailed(error)
                : MenuText.UpdateFailed(Brief(job.item)));
            return false;
        }

        Log.Info($"Update file {job.item.name} ({(float)job.item.size / Kibibyte:0.00} KBs/{complete / Kibibyte:0.00} KBs).");
        Archives.Touch(job.item);
        if (isShown)
        {
            _canvas.UpdateMinorProgress(1f);
        }

        return true;
    }
}
