namespace Tesk.Resources;

/// <summary>The pending load of one bundle file, which first waits for the file's deferred download.</summary>
internal sealed class AssetBundleLoadRequest(ArchiveManager manager, ArchiveManifestItem item) : ArchiveUpdate
{
    private Operation<Bundle>? _load;

    public Bundle? assetBundle => _load?.Result;

    /// <summary>The bundle at once, if the engine has begun to read it.</summary>
    public Bundle? FinishNow() => _load?.FinishNow();

    protected override IEnumerator Run()
    {
        if (manager.ResIsNotReady(item.name))
        {
            manager.ScheduleDownload(item);
        }

        while (manager.ResIsNotReady(item.name))
        {
            yield return null;
        }

        _load = Bundle.LoadFileInBackground(ArchivePrefs.GetAssetPath(item.address));
        while (!_load.IsDone)
        {
            yield return null;
        }
    }
}
