namespace Engine;

/// <summary>The read-only resources that ship inside the app: every bundle in the folder that the host names.</summary>
public static class BuiltIn
{
    /// <summary>The resource at that path, or null.</summary>
    public static T? Load<T>(string path) where T : Asset =>
        World.System<BundleShelf>().BuiltIn.Select(bundle => bundle.Load<T>(path)).FirstOrDefault(asset => asset is not null);

    public static Operation<T> LoadInBackground<T>(string path) where T : Asset => new(() => Load<T>(path));
}
