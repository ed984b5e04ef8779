namespace MiniGameKit;

/// <summary>Finds a game's content bundle and the assets in it. It never unloads the bundle.</summary>
public sealed class ResMgr : Component
{
    /// <summary>The game's own bundle unless the scene names another.</summary>
    public string? mainBundle;

    private Bundle? m_assetBundle;

    /// <summary>Null when the bundle can be neither found nor loaded.</summary>
    public Bundle? AB => m_assetBundle is { IsUnloaded: false } ? m_assetBundle : m_assetBundle = FindOrLoad(mainBundle ?? "");

    /// <summary>
    /// The bundle of that name if anybody has loaded it, else the file of that name among the streaming assets.
    /// </summary>
    public static Bundle? FindOrLoad(string name) =>
        Bundle.Loaded.FirstOrDefault(bundle => bundle.Name == name)
            ?? Bundle.LoadFile(Path.Combine(App.StreamingAssetsPath, name));

    /// <summary>
    /// The asset named by <paramref name="assetName"/> up to its first dot; a missing one is logged and gives null.
    /// </summary>
    /// <param name="directory">Says where the asset was authored. Bundles are searched by name alone.</param>
    public T? LoadAsset<T>(string assetName, string directory = "")
        where T : Asset
    {
        string name = assetName.Split('.')[0];
        T? asset = AB?.Load<T>(name);
        if (asset is null)
        {
            Log.Warning($"没加载到资源==={name}");
        }

        return asset;
    }

    /// <summary>A template that the game cannot do without.</summary>
    public Template RequireTemplate(string assetName, string directory = "") =>
        LoadAsset<Template>(assetName, directory)
            ?? throw new InvalidOperationException($"The template '{assetName}' is missing.");
}
