namespace Tesk.Resources;

public sealed partial class ArchiveManager
{
    private readonly Dictionary<string, AssetBundleItem> _assetBundles = [];
    private readonly OrderedDictionary<string, AssetBundleLoadRequest> _assetBundleRequests = [];

    /// <summary>Every bundle ever mentioned; a released one stays, with a count of 0.</summary>
    public IReadOnlyDictionary<string, AssetBundleItem> assetBundles => _assetBundles;

    public bool ContainsAssetBundle(string name) => Find(name.ToLowerInvariant()) is not null;

    public bool IsAssetBundleLoaded(string name) =>
        _assetBundles.GetValueOrDefault(name.ToLowerInvariant()) is { rc: > 0, bundle: not null };

    /// <summary>Counts and loads a bundle and its dependencies now. It does not wait for deferred downloads.</summary>
    public void LoadAssetBundle(string name)
    {
        if (FindBundle(name, "load") is not { } item)
        {
            return;
        }

        foreach (string needed in item.dependencies.Append(item.name))
        {
            AssetBundleItem entry = GetAssetBundleItem(needed);
            entry.rc++;
            if (entry is { bundle: null, address: { } address })
            {
                // The engine holds a bundle only once, so this load takes the place of a pending one.
                entry.bundle = _assetBundleRequests.GetValueOrDefault(needed)?.FinishNow()
                    ?? Bundle.LoadFile(GetAssetPath(address));
                if (entry.bundle is not null)
                {
                    _assetBundleRequests.Remove(needed);
                }
            }
        }
    }

    /// <summary>Counts a bundle and its dependencies and requests those that are neither loaded nor loading.</summary>
    public ArchiveAsyncOperation? LoadAssetBundleAsync(string name)
    {
        if (FindBundle(name, "load") is not { } item)
        {
            return null;
        }

        foreach (string needed in item.dependencies.Append(item.name))
        {
            AssetBundleItem entry = GetAssetBundleItem(needed);
            entry.rc++;
            if (entry.bundle is null && !_assetBundleRequests.ContainsKey(needed) && Find(needed) is { } file)
            {
                _assetBundleRequests.Add(needed, new AssetBundleLoadRequest(this, file));
            }
        }

        return new AssetBundleAsyncLoad(item.name, item.dependencies);
    }

    public void UnloadAssetBundle(string name) => UnloadAssetBundle(name, unloadAllLoadedObjects: true);

    /// <summary>Undoes one load: releases the bundle, then its dependencies from last to first.</summary>
    public void UnloadAssetBundle(string name, bool unloadAllLoadedObjects)
    {
        if (FindBundle(name, "unload") is not { } item)
        {
            return;
        }

        foreach (string held in item.dependencies.Append(item.name).Reverse())
        {
            AssetBundleItem entry = GetAssetBundleItem(held);
            entry.rc = Math.Max(0, entry.rc - 1);
            entry.UnloadIfUnused(unloadAllLoadedObjects);
        }
    }

    /// <summary>Releases every bundle. Pending requests run on, and what they bring is unloaded on arrival.</summary>
    public void Clear()
    {
        foreach (AssetBundleItem entry in _assetBundles.Values)
        {
            entry.rc = 0;
            entry.UnloadIfUnused(destroyAssets: true);
        }
    }

    private ArchiveManifestItem? FindBundle(string name, string purpose)
    {
        name = name.ToLowerInvariant();
        ArchiveManifestItem? item = Find(name);
        if (item is null)
        {
            Log.Warning($"Trying to {purpose} undefined asset bundle {name}.");
        }

        return item;
    }

    private AssetBundleItem GetAssetBundleItem(string name)
    {
        string? address = Find(name)?.address;
        if (!_assetBundles.TryGetValue(name, out AssetBundleItem? entry))
        {
            _assetBundles.Add(name, entry = new AssetBundleItem());
            if (address is null)
            {
                Log.Warning($"Trying to load undefined asset bundle {name}.");
            }
        }

        // Entries outlive manifests, and an update may have given the bundle another file.
        entry.address = address ?? entry.address;
        return entry;
    }

    private void AdvanceRequests()
    {
        for (int i = 0; i < _assetBundleRequests.Count;)
        {
            (string name, AssetBundleLoadRequest request) = _assetBundleRequests.GetAt(i);
            if (request.Update())
            {
                i++;
                continue;
            }

            _assetBundleRequests.RemoveAt(i);
            AssetBundleItem entry = _assetBundles[name];
            entry.bundle = request.assetBundle;
            entry.UnloadIfUnused(destroyAssets: true);
        }
    }

    /// <summary>A bundle's place in the registry.</summary>
    public sealed class AssetBundleItem
    {
        /// <summary>The number of loads not yet undone.</summary>
        public int rc { get; internal set; }

        public Bundle? bundle { get; internal set; }

        /// <summary>The bundle's file name; null when no manifest has listed it.</summary>
        public string? address { get; internal set; }

        internal void UnloadIfUnused(bool destroyAssets)
        {
            if (rc == 0)
            {
                bundle?.Unload(destroyAssets);
                bundle = null;
            }
        }
    }
}
