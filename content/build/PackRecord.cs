using Tesk.Resources;

namespace Tesk.Content;

/// <summary>What the last build of a pack wrote, and from which sources.</summary>
internal sealed class PackRecord
{
    public string Fingerprint = "";
    public bool HasBuiltIn;
    public List<BuiltFile> Files = [];

    /// <summary>Null when there is none or it cannot be read, which only costs a rebuild.</summary>
    public static PackRecord? Read(string path)
    {
        try
        {
            return File.Exists(path) ? Json.Read<PackRecord>(File.ReadAllText(path)) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}

internal struct BuiltFile
{
    public Delivery Delivery;
    public ArchiveManifestItem Item;
}
