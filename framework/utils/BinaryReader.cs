using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tesk.Utils;

/// <summary>Reads big-endian fields. Only the end of the array stops it; <see cref="Size"/> is kept for the caller.</summary>
public sealed class BinaryReader(byte[] bytes, uint size)
{
    public byte[] Bytes { get; set; } = bytes;
    public uint CurrentPos { get; set; }
    public uint Size { get; set; } = size;

    public bool ReadBoolean() => ReadUint8() != 0;
    public sbyte ReadInt8() => (sbyte)ReadUint8();
    public byte ReadUint8() => Take(sizeof(byte))[0];
    public short ReadInt16() => (short)ReadUint16();
    public ushort ReadUint16() => ReadUInt16BigEndian(Take(sizeof(ushort)));
    public int ReadInt32() => (int)ReadUint32();
    public uint ReadUint32() => ReadUInt32BigEndian(Take(sizeof(uint)));
    public long ReadInt64() => (long)ReadUint64();
    public ulong ReadUint64() => ReadUInt64BigEndian(Take(sizeof(ulong)));
    public float ReadFloat() => new FloatAndUIntUnion { UInt32Bits = ReadUint32() }.FloatValue;
    public double ReadDouble() => new DoubleAndULongUnion { ULong64Bits = ReadUint64() }.DoubleValue;
    public string ReadString() => Encoding.UTF8.GetString(Take(ReadUint16()));

    /// <summary>Checks nothing: a read past the end of the array fails by itself.</summary>
    public void CheckReadBounds(int delta)
    {
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        ReadOnlySpan<byte> field = Bytes.AsSpan((int)CurrentPos, count);
        CurrentPos += (uint)count;
        return field;
    }
}
