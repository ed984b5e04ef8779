using Tesk.Resources;

namespace Tesk.Content;

/// <summary>Writes the manifests of the app package and of the file server, each only when what it lists has changed.</summary>
internal sealed class Manifests(OutputFolders folders)
{
    private const int Version = 1;

    /// <summary>
    /// Minor versions are seconds since this day. A client refuses a lower one than it has, and a count of builds would start
    /// again in a clean checkout.
    /// </summary>
    private static readonly DateTime s_epoch = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <returns>The manifests' paths.</returns>
    public string[] Write(List<BuiltFile> files)
    {
        string name = ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName);
        string package = folders.Package(name);
        string server = folders.Server(name);
        string deferrable = folders.Server(ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestNamePartDownload));

        // The server's version stays above the package's, or a fresh install would be told that it has everything.
        int packaged = Update(package, files.Where(file => file.Delivery == Delivery.App), above: 0);
        Update(server, files, above: packaged);
        Update(deferrable, files.Where(file => file.Delivery == Delivery.Server && file.Item.assets.Length > 0), above: packaged);
        return [package, server, deferrable];
    }

    /// <returns>The manifest's minor version.</returns>
    private static int Update(string path, IEnumerable<BuiltFile> files, int above)
    {
        ArchiveManifestItem[] items = [.. files.Select(file => file.Item)];
        int last = ArchiveManifest.CreateFrom(path, encode: true)?.minorVersion ?? 0;
        if (last > above && Encode(items, last).AsSpan().SequenceEqual(File.ReadAllBytes(path)))
        {
            return last;
        }

        int minorVersion = Math.Max((int)(Time.UtcNow - s_epoch).TotalSeconds, Math.Max(last, above) + 1);
        AtomicFile.Write(path, Encode(items, minorVersion));
        return minorVersion;
    }

    private static byte[] Encode(ArchiveManifestItem[] items, int minorVersion) =>
        ArchiveManifest.Create(items, Version, minorVersion).Save(encode: true);
}
