using System.Text;
using Tesk.Utils;

namespace Tesk.Resources;

/// <summary>The list of a content version's archive files. Its encoded form is JSON, compressed and then enciphered.</summary>
public sealed class ArchiveManifest : IJsonCallbacks
{
    private const int MaxBufferSize = 8 * 1024 * 1024;

    private readonly OrderedDictionary<string, ArchiveManifestItem> _manifest = [];
    [Authored] private ArchiveManifestItem[] _items = [];
    [Authored] private int _version;
    [Authored] private int _minorVersion;

    public int version => _version;
    public int minorVersion => _minorVersion;

    private static byte[] Key => ArchivePrefs.GetPassword(ArchivePrefs.ArchiveManifestName);

    /// <exception cref="ArgumentException">A name is repeated, or an address leads out of its folder.</exception>
    public static ArchiveManifest Create(IEnumerable<ArchiveManifestItem> items, int version, int minorVersion)
    {
        var manifest = new ArchiveManifest { _items = [.. items], _version = version, _minorVersion = minorVersion };
        manifest.Index();
        return manifest;
    }

    /// <summary>Null when there is no such file and, after a warning, when it is unreadable.</summary>
    public static ArchiveManifest? CreateFrom(string path, bool encode) =>
        File.Exists(path) ? ReadOrWarn(() => File.ReadAllBytes(path), encode, out _) : null;

    /// <summary>Null, after a warning, when the bytes are unreadable. They are deciphered in place.</summary>
    public static ArchiveManifest? CreateFrom(byte[] bytes, bool encode) => CreateFrom(bytes, encode, out _);

    /// <summary>The same, and when there is no manifest, <paramref name="failure"/> says why.</summary>
    internal static ArchiveManifest? CreateFrom(byte[] bytes, bool encode, out string? failure) =>
        ReadOrWarn(() => bytes, encode, out failure);

    public byte[] Save(bool encode)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(Json.Write(this, pretty: !encode));
        if (encode)
        {
            bytes = Lzf.Compress(bytes, MaxBufferSize)!;
            EncryptionRC4.Encode(bytes, Key);
        }

        return bytes;
    }

    public bool Contains(string name) => _manifest.ContainsKey(name);

    public bool TryGetValue(string name, out ArchiveManifestItem item) => _manifest.TryGetValue(name, out item);

    /// <summary>The manifest's own array, not a copy.</summary>
    public ArchiveManifestItem[] GetItems() => _items;

    public List<ArchiveManifestItem> GetItemList() => [.. _items];

    void IJsonCallbacks.OnBeforeWrite() => _items = [.. _manifest.Values];

    void IJsonCallbacks.OnAfterRead() => Index();

    private static ArchiveManifest? ReadOrWarn(Func<byte[]> source, bool encode, out string? failure)
    {
        failure = null;
        try
        {
            byte[] bytes = source();
            if (encode)
            {
                EncryptionRC4.Encode(bytes, Key);
                bytes = Lzf.Decompress(bytes, MaxBufferSize) ?? throw new InvalidDataException("It is empty or too large.");
            }

            return Json.Read<ArchiveManifest>(Encoding.UTF8.GetString(bytes)) ?? throw new InvalidDataException("It is empty.");
        }
        catch (Exception error)
        {
            failure = error.Message;
            Log.Warning($"Failed to read an archive manifest: {failure}");
            return null;
        }
    }

    // Files are written and deleted at their addresses, and a manifest comes from the network.
    private static bool StaysInFolder(string address) =>
        address is not (['/' or '\\', ..] or [_, ':', ..]) && !address.Contains('\0') && !address.Split('/', '\\').Contains("..");

    private void Index()
    {
        _manifest.Clear();
        foreach (ArchiveManifestItem item in _items)
        {
            if (item.address is null || !StaysInFolder(item.address))
            {
                throw new ArgumentException($"The address of '{item.name}' is not inside the archive folder.");
            }

            _manifest.Add(item.name, item with { assets = item.assets ?? [], dependencies = item.dependencies ?? [] });
        }
    }
}
