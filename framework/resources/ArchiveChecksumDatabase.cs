using System.Text;
using Tesk.Utils;

namespace Tesk.Resources;

/// <summary>Remembers the checksum that each archive file had at a time stamp, so that a start need not hash it again.</summary>
public sealed class ArchiveChecksumDatabase : IJsonCallbacks
{
    public static readonly DateTime EPOC = new(1970, 1, 1);

    private readonly OrderedDictionary<string, Item> _manifest = [];
    private readonly Dictionary<string, FileInfoSt> _cache = [];
    [Authored] private Item[] _items = [];

    private static byte[] Key => ArchivePrefs.GetPassword(ArchivePrefs.ArchiveDatabaseName);

    /// <summary>Never fails: a missing or unreadable file gives an empty database, which only costs time.</summary>
    public static ArchiveChecksumDatabase CreateFrom(string path, bool encode)
    {
        try
        {
            byte[] bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
            EncryptionRC4.Encode(bytes, encode ? Key : null);
            return Json.Read<ArchiveChecksumDatabase>(Encoding.UTF8.GetString(bytes)) ?? new ArchiveChecksumDatabase();
        }
        catch (Exception)
        {
            Log.Warning("Failed to load `ArchiveChecksumDatabase`.");
            return new ArchiveChecksumDatabase();
        }
    }

    public void Save(string path, bool encode)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(Json.Write(this, pretty: !encode));
        EncryptionRC4.Encode(bytes, encode ? Key : null);
        AtomicFile.Write(path, bytes);
    }

    /// <summary>Whether the item's file is there with the item's size and checksum.</summary>
    public bool IsMatch(ArchiveManifestItem item)
    {
        FileInfoSt file = GetFileInfo(item);
        if (!file.Exists || file.Length != item.size)
        {
            return false;
        }

        int time = TimeStamp(file.LastWriteTime);
        if (!_manifest.TryGetValue(item.address, out Item record) || record.time != time)
        {
            record = Record(item.address, time, ChecksumAlder32.Calculate(File.ReadAllBytes(file.FullName)));
        }

        return record.checksum == item.checksum;
    }

    /// <summary>Records a file that has just been verified and written, without hashing it again.</summary>
    public void Touch(ArchiveManifestItem item)
    {
        Record(item.address, TimeStamp(File.GetLastWriteTime(ArchivePrefs.GetAssetPath(item.address))), item.checksum);
        _cache.Remove(item.address);
    }

    /// <summary>Read from the file system once; only <see cref="Touch"/> has it read again.</summary>
    public FileInfoSt GetFileInfo(ArchiveManifestItem item)
    {
        if (!_cache.TryGetValue(item.address, out FileInfoSt facts))
        {
            var file = new FileInfo(ArchivePrefs.GetAssetPath(item.address));
            facts = file.Exists ? new FileInfoSt(file.Length, file.FullName, true, file.LastWriteTime) : default;
            _cache.Add(item.address, facts);
        }

        return facts;
    }

    void IJsonCallbacks.OnBeforeWrite() => _items = [.. _manifest.Values];

    void IJsonCallbacks.OnAfterRead()
    {
        foreach (Item record in _items)
        {
            _manifest.Add(record.address, record);
        }
    }

    private static int TimeStamp(DateTime localTime) => (int)((localTime - EPOC).Ticks / TimeSpan.TicksPerSecond);

    private Item Record(string address, int time, int checksum) =>
        _manifest[address] = new Item { address = address, time = time, checksum = checksum };

    public readonly record struct FileInfoSt(long Length, string FullName, bool Exists, DateTime LastWriteTime);

    private struct Item
    {
        public string address;
        public int time;
        public int checksum;
    }
}
