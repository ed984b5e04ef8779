using Tesk.Desktop;

namespace Tesk.Tests;

/// <summary>For tests that play a built game in their own world, without the boot.</summary>
public static class BuiltBundles
{
    /// <summary>Loads bundles from the file server's folder, as the host would have.</summary>
    public static void Load(params string[] names)
    {
        BuiltContent.RegisterTypes();
        Array.ForEach(names, name => BuiltContent.Default.LoadBundle(name));
    }
}
