/*
 * Writes and reads a packet's fields at CurrentPos, with multi-byte numbers in big-endian order.
 * Writers go through Reserve, which grows the buffer before Take hands out the bytes; readers call
 * Take directly. Both move the same position and nothing marks a field's type, so fields must be
 * read in the order and widths in which they were written.
 */
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tesk.Networking;

public sealed partial class NetworkPacket
{
    public void writeBoolean(bool v) => writeUint8(v ? (byte)1 : (byte)0);
    public void writeUint8(byte v) => Reserve(sizeof(byte))[0] = v;
    public void writeUint16(ushort v) => WriteUInt16BigEndian(Reserve(sizeof(ushort)), v);
    public void writeUint32(uint v) => WriteUInt32BigEndian(Reserve(sizeof(uint)), v);
    public void writeUint64(ulong v) => WriteUInt64BigEndian(Reserve(sizeof(ulong)), v);
    public void writeInt8(sbyte v) => writeUint8((byte)v);
    public void writeInt16(short v) => writeUint16((ushort)v);
    public void writeInt32(int v) => writeUint32((uint)v);
    public void writeInt64(long v) => writeUint64((ulong)v);
    public void writeFloat(float fv) => writeUint32(new FloatAndUIntUnion { FloatValue = fv }.UInt32Bits);
    public void writeDouble(double dv) => writeUint64(new DoubleAndULongUnion { DoubleValue = dv }.ULong64Bits);

    public void writeString(string v)
    {
        // The prefix counts UTF-8 bytes, not characters: "é" is announced as 2.
        int length = Encoding.UTF8.GetByteCount(v);
        WriteLength(length);
        Encoding.UTF8.GetBytes(v, Reserve(length));
    }

    /// <summary>Checks nothing: a read past the end of the array fails by itself.</summary>
    public void CheckReadBounds(int delta)
    {
    }

    // Only the end of the array stops a read: ask isReachEnd before an optional field.
    public bool readBoolean() => readUint8() != 0;
    public byte readUint8() => Take(sizeof(byte))[0];
    public ushort readUint16() => ReadUInt16BigEndian(Take(sizeof(ushort)));
    public uint readUint32() => ReadUInt32BigEndian(Take(sizeof(uint)));
    public ulong readUint64() => ReadUInt64BigEndian(Take(sizeof(ulong)));
    public sbyte readInt8() => (sbyte)readUint8();
    public short readInt16() => (short)readUint16();
    public int readInt32() => (int)readUint32();
    public long readInt64() => (long)readUint64();
    public float readFloat() => new FloatAndUIntUnion { UInt32Bits = readUint32() }.FloatValue;
    public double readDouble() => new DoubleAndULongUnion { ULong64Bits = readUint64() }.DoubleValue;
    /// <summary>
    /// A long length above int.MaxValue reads as negative and is taken as 0, giving an empty
    /// string.
    /// </summary>
    public string readString() => Encoding.UTF8.GetString(Take(Math.Max(ReadLength(), 0)));

    private void WriteLength(int length)
    {
        // A length of 65534 is written as FF FE alone, while 70000 becomes FF FF 00 01 11 70.
        // 65535 itself needs the long form, since FF FF is the marker.
        writeUint16((ushort)Math.Min(length, MAX_SHOT_LENGTH));
        if (length >= MAX_SHOT_LENGTH)
        {
            writeInt32(length);
        }
    }

    private int ReadLength()
    {
        int length = readUint16();
        return length == MAX_SHOT_LENGTH ? readInt32() : length;
    }

    private Span<byte> Reserve(int count)
    {
        // This may replace Bytes with a larger array, so the span must be taken afterwards or the
        // write would go to the old one.
        CheckWriteBounds(count);
        return Take(count);
    }

    private Span<byte> Take(int count)
    {
        // Slicing throws before the position moves, so a failed read leaves CurrentPos where it
        // was.
        Span<byte> field = Bytes.AsSpan(CurrentPos, count);
        CurrentPos += count;
        return field;
    }
}
