namespace Tesk.Resources;

/// <summary>The pending load of one bundle file, which first waits for the file's deferred download.</summary>
internal sealed class AssetBundleLoadRequest(ArchiveManager manager, ArchiveManifestItem item) : ArchiveUpdate
{
    private Operation<Bundle>? _load;

    public Bundle? assetBundle => _load?.Result;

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

        // A synchronous load may have got there first, and the engine holds a bundle only once.
        if (manager.IsAssetBundleLoaded(item.name))
        {
            yield break;
        }

        _load = Bundle.LoadFileInBackground(ArchivePrefs.GetAssetPath(item.address));
        while (!_load.IsDone)
        {
            yield return null;
        }
    }
}
