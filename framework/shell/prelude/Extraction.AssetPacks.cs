/*
 * Downloads the asset packs one after another and copies the files of each into the archives
 * folder. FetchAssetPacks, which Run waits for before it copies the package's own files, requests
 * a pack and then looks at it once a frame until it is settled. News arrives through OnPackState,
 * which writes it to that pack's Pack record; Watch reads the same record, counts the time without
 * progress, and restarts a transfer or gives the pack up. A pack that ends without a path is
 * skipped and does not fail the extraction.
 */
namespace Tesk;

internal sealed partial class Extraction
{
    /// <summary>Seconds at one percentage after which a pack's transfer is started again.</summary>
    private const float TransferPatience = 10f;

    /// <summary>Seconds without new bytes after which a pack is skipped.</summary>
    private const float DownloadPatience = 20f;

    /// <summary>Where the first pack's download ends on the bar, and how much further each later step goes.</summary>
    private const float FirstPackEnd = 0.8f;

    /// <summary>
    /// The first pack's marks are 0.8 and 0.9, the second's 0.9 and 1.0. A third name in the list
    /// would pass the end of the bar: 0.8 + 2 * 0.1 + 0.1 = 1.1.
    /// </summary>
    private const float PackStep = 0.1f;
    private const double Mebibyte = 1024 * 1024;

    private static readonly string[] s_packNames = ["extra_assets", "extra_assets_second"];

    private IEnumerator FetchAssetPacks()
    {
        canvas.UpdateText(MenuText.CheckingPacks);
        _text = MenuText.DownloadingPack;
        Report("c_aab_check_start");
        foreach (Pack pack in s_packNames.Select(static (name, index) => new Pack(name, index)))
        {
            float end = FirstPackEnd + (PackStep * pack.Index);
            canvas.ResetAnchor(end, true);
            AndroidUtils.RequestPlayAssetPack(pack.Name, (key, data) => OnPackState(pack, key, data ?? ""));
            while (!pack.IsSettled)
            {
                Watch(pack);
                yield return null;
            }

            Report((pack.Path == "" ? "c_aab_skip_pack_" : "c_aab_success_got_pack_") + pack.Index);
            canvas.ResetAnchor(1f, false);
            if (pack.Path != "")
            {
                _text = MenuText.ExtractingPack;
                Action<int, int> progress = (total, completed) => ShowPack(pack, completed, total, static count => $"{count}");
                // OnCopied puts this copy's error in Error, but Run copies the package's files
                // later and overwrites it, so a pack that fails to copy does not fail the
                // extraction.
                yield return Await(() => AndroidUtils.CopyPlayAssetFiles(pack.Path, Folder, false, progress, OnCopied));
            }

            canvas.ResetAnchor(end + PackStep, true);
            canvas.UpdateProgress(0f);
            canvas.ForceUpdateProgress();
        }

        AndroidUtils.ReleasePlayAssetListener();
    }

    /// <summary>
    /// Runs once a frame for the pack being waited for. Each clock counts in its own state and
    /// falls to 0 in any other, so a pending or failed pack waits, without a limit, for its next
    /// state.
    /// </summary>
    private static void Watch(Pack pack)
    {
        pack.TransferWait = pack.State == "transferring" ? pack.TransferWait + Time.UnscaledDelta : 0f;
        if (pack.TransferWait > TransferPatience)
        {
            pack.TransferWait = 0f;
            // The percentage in tens, rounded up: 45 is reported as 5, and the initial -1 as 0.
            Report($"c_aab_transferring_restart_{pack.Name}_{MathF.Ceiling(Math.Max(pack.TransferPercent, 0) / 10f)}");
            AndroidUtils.RestartDownloadPlayAssetPack(pack.Name);
        }

        // The initial empty state counts as downloading, so a pack that gets no answer at all is
        // given up too.
        pack.DownloadWait = pack.State is "downloading" or "" ? pack.DownloadWait + Time.UnscaledDelta : 0f;
        if (pack.DownloadWait > DownloadPatience)
        {
            Log.Info("[Debug obb] wait downloading time out, skip the pack downloading");
            Report($"c_aab_wait_time_out_{pack.Index}");
            pack.IsSettled = true;
        }
    }

    private void OnPackState(Pack pack, string? key, string data)
    {
        Log.Info($"[Debug obb]RequestPlayAssetPack state <<< {key}, data{data}, pack {pack.Name}");
        pack.State = key;
        switch (key)
        {
            case "completed" or "pack_retry_too_many_times" or "completed_no_pack":
                pack.Path = key == "completed" ? data : pack.Path;
                pack.IsSettled = true;
                Report($"c_aab_{key}_{pack.Index}");
                break;
            case "pending" or "pack_not_install" or "pack_unknown" or "pack_failed" or "pack_canceled":
            case "pack_wait_wifi" or "pack_skip_wifi":
                Report($"c_aab_{key}_{pack.Index}");
                break;
            // The data begins with the bytes done and the total, as in 1048576_4194304. With fewer
            // than two parts the guard fails and the last case settles the pack; an unchanged or
            // unreadable count leaves the clock running.
            case "downloading" when data.Split('_') is [var first, var second, ..]:
                if (long.TryParse(first, out long bytes) && long.TryParse(second, out long total) && bytes != pack.Downloaded)
                {
                    (pack.Downloaded, pack.DownloadWait) = (bytes, 0f);
                    ShowPack(pack, bytes, total, static size => $" ({size / Mebibyte:0.0}MB)");
                }

                break;
            case "transferring":
                if (int.TryParse(data, out int percent) && percent != pack.TransferPercent)
                {
                    (pack.TransferPercent, pack.TransferWait) = (percent, 0f);
                }

                break;
            // Any key not handled above, null included, settles the pack. waiting_for_wifi matches
            // no case, so that pack goes on waiting.
            case not "waiting_for_wifi":
                pack.IsSettled = true;
                break;
        }
    }

    private void ShowPack(Pack pack, long done, long total, Func<long, string> amount)
    {
        canvas.UpdateText($"{_text} Part:{pack.Index + 1}/{s_packNames.Length} {amount(done)}/{amount(total)}");
        ShowProgress(done, total);
    }

    /// <summary>
    /// What the native side has said of one pack. Each has its own, so a late word on a skipped pack harms no other.
    /// </summary>
    private sealed record Pack(string Name, int Index)
    {
        public string? State { get; set; } = "";
        public string Path { get; set; } = "";
        public bool IsSettled { get; set; }
        /// <summary>
        /// Starts at -1 so that a first report of 0 bytes counts as news and resets the clock.
        /// </summary>
        public long Downloaded { get; set; } = -1;
        public float DownloadWait { get; set; }
        public int TransferPercent { get; set; } = -1;
        public float TransferWait { get; set; }
    }
}
