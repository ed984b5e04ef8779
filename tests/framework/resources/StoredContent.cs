/*
 * Builds a small set of archive files in memory, together with the manifest that describes them,
 * for tests that need content on disk or on a server. The dictionary maps file names to bytes;
 * Script adds enciphered Lua sources, and Files pairs the contents with their addresses and
 * appends the manifest. WriteTo puts that list in a folder, and Install also hands the manifest to
 * the running ArchiveManager.
 */
using System.Text;
using Tesk.Resources;
using Tesk.Utils;

namespace Tesk.Tests.Resources;

/// <summary>A small content version, made by hand: archive files by name.</summary>
public sealed class StoredContent(params IEnumerable<KeyValuePair<string, byte[]>> files) : Dictionary<string, byte[]>(files)
{
    public static string ManifestFile => ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName);

    public static byte[] TextTable(params string[] texts)
    {
        var bytes = new MemoryStream();
        using var writer = new System.IO.BinaryWriter(bytes);
        // The table is a 16-bit little-endian count followed by length-prefixed UTF-8 strings: the
        // single text "a" gives the bytes 1, 0, 1, 97.
        writer.Write((ushort)texts.Length);
        Array.ForEach(texts, writer.Write);
        return bytes.ToArray();
    }

    public StoredContent Script(string name, string source)
    {
        // The assignment yields the very array it stores, so enciphering in place changes the
        // dictionary's entry. The key comes from the bare file name: "ui/login.lua" uses "login".
        EncryptionRC4.Encode(
            this[name] = Encoding.UTF8.GetBytes(source), ArchivePrefs.GetPassword(Path.GetFileNameWithoutExtension(name)));
        return this;
    }

    /// <summary>
    /// Items are computed from the present bytes on each call, so a manifest made earlier does not
    /// follow later changes to the dictionary.
    /// </summary>
    public ArchiveManifest Manifest(int minorVersion) => ArchiveManifest.Create(this.Select(ItemOf), 1, minorVersion);

    /// <summary>The files by address, and the manifest.</summary>
    public IEnumerable<(string Address, byte[] Bytes)> Files(int minorVersion) =>
        this.Select(file => (ItemOf(file).address, file.Value)).Append((ManifestFile, Manifest(minorVersion).Save(encode: true)));

    public void WriteTo(string folder, int minorVersion)
    {
        foreach ((string address, byte[] bytes) in Files(minorVersion))
        {
            AtomicFile.Write(Path.Combine(folder, address), bytes);
        }
    }

    /// <summary>Puts it on the device and in force.</summary>
    public void Install()
    {
        // The files go first, so that they are in place when the manifest naming them takes
        // effect.
        WriteTo(ArchivePrefs.ArchivesPath, 1);
        ArchiveManager.Instance!.SetManifest(Manifest(1));
    }

    private static ArchiveManifestItem ItemOf(KeyValuePair<string, byte[]> file) => ArchiveTest.Item(file.Key, file.Value);
}
