using Tesk.Desktop;
using Tesk.Resources;

namespace Tesk.Tests;

/// <summary>For tests that play a built game in their own world, without the boot.</summary>
public static class BuiltBundles
{
    /// <summary>Loads bundles from the file server's folder, as the host would have.</summary>
    public static void Load(params string[] names)
    {
        BuiltContent.RegisterTypes();
        string folder = BuiltContent.Default.FileServer;
        var manifest = ArchiveManifest.CreateFrom(Path.Combine(folder, ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName)), encode: true);
        foreach (string name in names)
        {
            Assert.NotNull(Bundle.LoadFile(Path.Combine(folder, manifest!.GetItems().Single(item => item.name == name).address)));
        }
    }
}
