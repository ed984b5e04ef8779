using Tesk.Resources;

namespace Tesk;

/// <summary>
/// Fills the archives folder afresh with what ships with the app: asset packs and the expansion file where the build has them,
/// and the package's own files. Only the last can fail it; what else is missing is found by the file check and downloaded.
/// </summary>
internal sealed partial class Extraction(PreludeCanvas canvas)
{
    private const int FilesPerReportedUnit = 1000;

    /// <summary>The native step that is being waited for has ended.</summary>
    private bool _done;

    private string _text = MenuText.Extracting;
    private int _obbExtractFileCount;
    private int _normalExtractFileCount;

    /// <summary>Null or empty when all went well.</summary>
    public string? Error { get; private set; }

    private static string Folder => ArchivePrefs.ArchivesPath;

    public IEnumerator Run()
    {
        canvas.ResetAnchor(1f, true);
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }

        Directory.CreateDirectory(Folder);
        if (Environments.VersionHaveFeature("aab_extra"))
        {
            yield return FetchAssetPacks();
        }

        if (Environments.VersionHaveFeature("use_obb"))
        {
            Report("c_obb_check_start");
            yield return Await(() => AndroidUtils.RequestObbExtractFileCount(true, OnExpansionCounted));
        }

        yield return Await(() => AndroidUtils.MoveFiles("", Folder, false, OnPackageProgress, OnCopied));
        if (_normalExtractFileCount > 0)
        {
            Platform.LogAppEventAll($"c_abb_file_num_{_normalExtractFileCount / FilesPerReportedUnit}", "");
        }

        if (_obbExtractFileCount >= 1)
        {
            yield return Await(
                () => AndroidUtils.ExtractObbFiles(Folder, done => ShowFiles(_normalExtractFileCount + done), OnExpanded));
        }

        ShowProgress(1, 1);
    }

    private static void Report(string name) => Platform.LogAppEventAll(name, null);

    private IEnumerator Await(Action begin)
    {
        _done = false;
        begin();
        while (!_done)
        {
            yield return null;
        }
    }

    private void OnCopied(string? error) => (_done, Error) = (true, error);

    private void OnPackageProgress(int total, int completed)
    {
        _normalExtractFileCount = total;
        ShowFiles(completed);
    }

    private void OnExpansionCounted(int count, string? error)
    {
        _obbExtractFileCount = count;
        Log.Info($"[Debug obb]RequestObbExtractFileCount got count {count} error{error}");
        if (error is "obb_not_exist" or "obb_external_storage_deny" or "obb_read_fail" or "obb_no_permission")
        {
            Report("c_" + error);
        }

        _done = true;
    }

    private void OnExpanded(string? error)
    {
        Log.Info($"[Debug obb]extract obb files got error {error}");
        _done = true;
        Report(string.IsNullOrEmpty(error) ? "c_obb_extract_success" : "c_obb_extract_fail");
    }

    private void ShowFiles(int completed)
    {
        int total = _normalExtractFileCount + _obbExtractFileCount;
        canvas.UpdateText($"{_text} {completed}/{total}");
        ShowProgress(completed, total);
    }

    private void ShowProgress(long done, long total)
    {
        float fraction = total > 0 ? (float)done / total : 0f;
        canvas.UpdateProgress(fraction);
        canvas.UpdateMinorProgress(fraction);
    }
}
