namespace Tesk.Resources;

/// <summary>One archive file. The fields, in this order, are its stored form.</summary>
public struct ArchiveManifestItem
{
    /// <summary>Unique within a manifest; lower case for bundles.</summary>
    public string name;

    /// <summary>The file's name on disk and on the file server.</summary>
    public string address;

    public string[] assets;

    /// <summary>The names of the items that must be loaded first, in load order.</summary>
    public string[] dependencies;

    public int size;

    /// <summary>The Adler-32 of the file.</summary>
    public int checksum;
}
