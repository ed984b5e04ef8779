/*
 * Maps packs and files to paths under the output root, and deletes the files there that nobody
 * claims. The same paths serve for writing, for checking that outputs exist and for choosing what
 * to keep.
 */
namespace Tesk.Content;

/// <summary>Where the build's files go.</summary>
internal sealed class OutputFolders(string root)
{
    public string BuiltIn(string pack) => Path.Combine(root, "built-in", pack);

    public string Package(string address) => Path.Combine(root, "package", address);

    public string Server(string address) => Path.Combine(root, "server", address);

    public string Record(string pack) => Path.Combine(root, "records", pack + ".json");

    public string[] PathsOf(BuiltFile file) =>
        file.Delivery == Delivery.App ? [Server(file.Item.address), Package(file.Item.address)] : [Server(file.Item.address)];

    public IEnumerable<string> PathsOf(string pack, PackRecord record) =>
        record.Files.SelectMany(PathsOf).Concat(record.HasBuiltIn ? [Record(pack), BuiltIn(pack)] : [Record(pack)]);

    /// <summary>
    /// Paths are compared as plain strings, so the wanted ones must be spelled as these methods
    /// spell them. Emptied folders stay.
    /// </summary>
    public void RemoveAllBut(IEnumerable<string> wanted)
    {
        foreach (string path in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Except(wanted))
        {
            File.Delete(path);
        }
    }
}
