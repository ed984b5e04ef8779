namespace Tesk.Resources;

/// <summary>Watches a bundle and its dependencies arrive. Dropping it cancels nothing.</summary>
public sealed class AssetBundleAsyncLoad(string main, string[] dependencies) : ArchiveAsyncOperation
{
    private int _index;

    public override bool Update()
    {
        if (ArchiveManager.Instance is not { } manager)
        {
            return false;
        }

        while (_index < dependencies.Length && manager.IsAssetBundleLoaded(dependencies[_index]))
        {
            progress = (float)++_index / (dependencies.Length + 1);
        }

        if (_index < dependencies.Length || !manager.IsAssetBundleLoaded(main))
        {
            return true;
        }

        progress = 1f;
        return false;
    }
}
