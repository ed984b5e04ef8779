using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>One asset of a bundle file. An asset that is only referred to by others has no path.</summary>
internal sealed record BundleEntry(string Path, string Name, int TypeNumber, int Offset, int StoredLength, int Length);

/// <summary>
/// A bundle as it lies on disk: a mark, a CRC-32C of all that follows, the bundle's name, its type names, its entries, and
/// each entry's fields, deflated one by one so that an asset is unpacked only when it is asked for.
/// </summary>
internal sealed unsafe class BundleFile : IDisposable
{
    private const uint Mark = 0x31_42_4B_54;
    private const int HeaderLength = 2 * sizeof(uint);

    /// <summary>No deflated stream grows by more than this, so a larger claim is a lie and gets no memory.</summary>
    private const int MaxInflation = 1032;

    private readonly NativeBuffer<byte> _bytes;
    private readonly int _dataStart;

    private BundleFile(NativeBuffer<byte> bytes)
    {
        _bytes = bytes;
        using var reader = new BinaryReader(new UnmanagedMemoryStream(bytes.Pointer, bytes.Length));
        if (reader.ReadUInt32() != Mark || reader.ReadUInt32() != Checksum(bytes.Span[HeaderLength..]))
        {
            throw new InvalidDataException("It is damaged, or no bundle.");
        }

        Name = reader.ReadString();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            TypeNames.Add(reader.ReadString());
        }

        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            Entries.Add(new(reader.ReadString(), reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
                reader.ReadInt32()));
        }

        _dataStart = (int)reader.BaseStream.Position;
        if (!Entries.TrueForAll(IsSound))
        {
            throw new InvalidDataException("An entry lies outside the file.");
        }
    }

    public string Name { get; }
    public List<string> TypeNames { get; } = [];
    public List<BundleEntry> Entries { get; } = [];

    /// <summary>Reads and checks a file, on any thread. A failure is logged and gives null.</summary>
    public static BundleFile? Open(string path)
    {
        var bytes = new NativeBuffer<byte>();
        try
        {
            using FileStream file = File.OpenRead(path);
            bytes.Resize((int)Math.Min(file.Length, int.MaxValue));
            file.ReadExactly(bytes.Span);
            return bytes.Length >= HeaderLength ? new BundleFile(bytes) : throw new InvalidDataException("It is too short.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
        {
            bytes.Dispose();
            Log.Error($"The bundle '{path}' cannot be loaded: {error.Message}");
            return null;
        }
    }

    public static byte[] Compose(string name, IReadOnlyList<Type> types, IReadOnlyList<BundleEntry> entries, MemoryStream data)
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file, Encoding.UTF8);
        writer.Write(Mark);
        writer.Write(0u);
        writer.Write(name);
        writer.Write(types.Count);
        foreach (Type type in types)
        {
            writer.Write(type.FullName!);
        }

        writer.Write(entries.Count);
        foreach (BundleEntry entry in entries)
        {
            writer.Write(entry.Path);
            writer.Write(entry.Name);
            writer.Write(MemoryMarshal.AsBytes([entry.TypeNumber, entry.Offset, entry.StoredLength, entry.Length]));
        }

        data.WriteTo(file);
        byte[] bytes = file.ToArray();
        MemoryMarshal.Write(bytes.AsSpan(sizeof(uint)), Checksum(bytes.AsSpan(HeaderLength)));
        return bytes;
    }

    public NativeBuffer<byte> Unpack(BundleEntry entry)
    {
        var stored = new UnmanagedMemoryStream(_bytes.Pointer + _dataStart + entry.Offset, entry.StoredLength);
        using var inflater = new DeflateStream(stored, CompressionMode.Decompress);
        var fields = new NativeBuffer<byte>(entry.Length);
        inflater.ReadExactly(fields.Span);
        return fields;
    }

    public void Dispose() => _bytes.Dispose();

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(bytes))
        {
            crc = BitOperations.Crc32C(crc, word);
        }

        foreach (byte last in bytes[^(bytes.Length % sizeof(ulong))..])
        {
            crc = BitOperations.Crc32C(crc, last);
        }

        return crc;
    }

    private bool IsSound(BundleEntry entry) =>
        entry is { Offset: >= 0, StoredLength: >= 0, Length: >= 0 }
        && (uint)entry.TypeNumber < TypeNames.Count
        && (long)_dataStart + entry.Offset + entry.StoredLength <= _bytes.Length
        && entry.Length <= (long)entry.StoredLength * MaxInflation;
}
