namespace Tesk.Resources;

public sealed partial class ArchiveManager
{
    public bool ContainsAsset(string bundle, string asset) =>
        _assetBundles.GetValueOrDefault(bundle.ToLowerInvariant())?.bundle?.Contains(asset) ?? false;

    /// <summary>Null, with a warning, unless the bundle is loaded.</summary>
    public Asset? LoadAsset(string bundle, string asset, Type? type = null) =>
        LoadedBundle(bundle, $"asset {asset}")?.Load(asset, type);

    /// <summary>Null, with a warning, unless the bundle is loaded and holds an asset of that name.</summary>
    public ArchiveAsyncOperation? LoadAssetAsync(string bundle, string asset, Type? type = null)
    {
        if (LoadedBundle(bundle, $"asset {asset}") is not { } loaded)
        {
            return null;
        }

        if (!loaded.Contains(asset))
        {
            Log.Warning($"Trying to load undefined asset {asset} from bundle {bundle.ToLowerInvariant()}.");
            return null;
        }

        return AssetAsyncLoad.Of(loaded.LoadInBackground(asset, type));
    }

    /// <inheritdoc cref="LoadAsset"/>
    public ArchiveAsyncOperation? LoadAllAssetAsync(string bundle, Type? type = null) =>
        LoadedBundle(bundle, "all asset") is { } loaded ? AssetAsyncLoad.Of(loaded.LoadAllInBackground(type)) : null;

    /// <param name="focus">Whether the scene becomes the active one.</param>
    public ArchiveAsyncOperation? LoadSceneAsync(string bundle, string scene, bool additive, bool focus)
    {
        bundle = bundle.ToLowerInvariant();
        if (!_assetBundles.ContainsKey(bundle))
        {
            Log.Warning($"Trying to load scene {scene} from undefined bundle {bundle}.");
            return null;
        }

        return new SceneAsyncLoad(this, scene, additive, focus);
    }

    public ArchiveAsyncOperation UnloadSceneAsync(string scene) => new SceneAsyncUnload(scene);

    private Bundle? LoadedBundle(string name, string wanted)
    {
        name = name.ToLowerInvariant();
        Bundle? bundle = _assetBundles.GetValueOrDefault(name)?.bundle;
        if (bundle is null)
        {
            string source = _assetBundleRequests.ContainsKey(name) ? "bundle still in progress" : "unloaded bundle";
            Log.Warning($"Trying to load {wanted} from {source} {name}.");
        }

        return bundle;
    }
}
