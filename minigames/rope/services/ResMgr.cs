namespace Rope;

/// <summary>Loads from the game's two bundles. It lives as long as the process, while the host unloads bundles at will.</summary>
public sealed class ResMgr
{
    public const string MainBundle = "mainres";
    public const string AudioBundle = "audios";

    private readonly Dictionary<string, Bundle> _abCache = [];

    public static ResMgr Instance { get; } = new();

    /// <summary>Calls back before returning, with null for a missing asset, and not at all for a missing bundle.</summary>
    public void Load<T>(string assetName, Action<T?> cb) where T : Asset => LoadFrom(MainBundle, assetName, cb);

    /// <inheritdoc cref="Load"/>
    public void LoadAudio<T>(string assetName, Action<T?> cb) where T : Asset => LoadFrom(AudioBundle, assetName, cb);

    private void LoadFrom<T>(string bundleName, string assetName, Action<T?> cb)
        where T : Asset
    {
        Bundle? bundle = _abCache.GetValueOrDefault(bundleName) is { IsUnloaded: false } cached
            ? cached
            : MiniGameKit.ResMgr.FindOrLoad(bundleName);
        if (bundle is not null)
        {
            _abCache[bundleName] = bundle;
            cb(bundle.Load<T>(assetName));
        }
    }
}
