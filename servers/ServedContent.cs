using Tesk.Resources;

namespace Tesk.Servers;

/// <summary>The content version in a served folder. It is read each time, since a content build may run meanwhile.</summary>
internal sealed class ServedContent(string folder)
{
    private readonly string _manifestPath =
        Path.Combine(folder, ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName));

    /// <summary>Whether a client with this content must update; null while the folder has no readable manifest.</summary>
    public bool? IsOutdated(uint minorVersion) => ArchiveManifest.CreateFrom(_manifestPath, encode: true) is { } manifest
        ? minorVersion == 0 || minorVersion < manifest.minorVersion
        : null;
}
