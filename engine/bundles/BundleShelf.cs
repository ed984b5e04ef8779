/*
 * Holds bundles handed to Add apart from the built-in ones, which are opened from a folder on
 * first use. Stopping unloads both kinds, assets included.
 */
namespace Engine;

/// <summary>The bundles that a world has open.</summary>
internal sealed class BundleShelf : WorldSystem
{
    private List<Bundle>? _builtIn;

    public List<Bundle> Loaded { get; } = [];

    /// <summary>
    /// A file that fails to open gives null, which OfType drops, so the others still load.
    /// </summary>
    public List<Bundle> BuiltIn => _builtIn ??= Directory.Exists(App.BuiltInPath)
        ? [.. Directory.GetFiles(App.BuiltInPath).Order().Select(BundleFile.Open).OfType<BundleFile>()
            .Select(file => new Bundle(file))]
        : [];

    public IEnumerable<Bundle> WithBuiltIn => Loaded.Concat(BuiltIn);

    /// <summary>Assets go after every other system has let go of them.</summary>
    protected internal override int Order => int.MaxValue;

    public Bundle? Add(BundleFile? file)
    {
        if (file is null)
        {
            return null;
        }

        if (Loaded.Exists(bundle => bundle.Name == file.Name))
        {
            Log.Error($"A bundle named '{file.Name}' is loaded already.");
            // Add takes over the file, so a refused one must be freed here.
            file.Dispose();
            return null;
        }

        Loaded.Add(new Bundle(file));
        return Loaded[^1];
    }

    protected internal override void OnStop()
    {
        // Reads the field, since BuiltIn would open the files just to unload them.
        foreach (Bundle bundle in Loaded.Concat(_builtIn ?? []).ToArray())
        {
            bundle.Unload(destroyAssets: true);
        }
    }
}
