/*
 * Serialises values into one growing array. The Write methods end in Reserve, which has
 * CheckWriteBounds grow the array and raise Size, then advances CurrentPos and returns the span to
 * fill. Setting CurrentPos back overwrites earlier bytes without lowering Size, and GetBytes
 * copies the first Size bytes.
 */
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tesk.Utils;

/// <summary>Writes big-endian fields into an array that doubles as needed.</summary>
public sealed class BinaryWriter(int capacity)
{
    public byte[] Bytes { get; set; } = new byte[capacity];
    public uint CurrentPos { get; set; }

    /// <summary>The furthest end of any write so far.</summary>
    public uint Size { get; set; }

    public void WriteBoolean(bool v) => WriteUint8(v ? (byte)1 : (byte)0);
    public void WriteInt8(sbyte v) => WriteUint8((byte)v);
    public void WriteUint8(byte v) => Reserve(sizeof(byte))[0] = v;
    public void WriteInt16(short v) => WriteUint16((ushort)v);
    public void WriteUint16(ushort v) => WriteUInt16BigEndian(Reserve(sizeof(ushort)), v);
    public void WriteInt32(int v) => WriteUint32((uint)v);
    public void WriteUint32(uint v) => WriteUInt32BigEndian(Reserve(sizeof(uint)), v);
    public void WriteInt64(long v) => WriteUint64((ulong)v);
    public void WriteUint64(ulong v) => WriteUInt64BigEndian(Reserve(sizeof(ulong)), v);
    public void WriteFloat(float fv) => WriteUint32(new FloatAndUIntUnion { FloatValue = fv }.UInt32Bits);
    public void WriteDouble(double dv) => WriteUint64(new DoubleAndULongUnion { DoubleValue = dv }.ULong64Bits);

    /// <exception cref="ArgumentOutOfRangeException">The text's UTF-8 length does not fit the 16-bit length field.</exception>
    public void WriteString(string v)
    {
        // Counted in UTF-8 bytes, not chars, and checked before anything is written, so a text
        // that is too long leaves the writer as it was. "é" becomes 00 02 C3 A9.
        int length = Encoding.UTF8.GetByteCount(v);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, ushort.MaxValue);
        WriteUint16((ushort)length);
        Encoding.UTF8.GetBytes(v, Reserve(length));
    }

    public byte[] GetBytes() => Bytes[..(int)Size];

    public void CheckWriteBounds(int delta)
    {
        // The end of the coming write: at position 6 with 4 bytes to come it is 10, so an array of
        // 8 grows to 16. An end beyond int throws.
        int needed = checked((int)(CurrentPos + delta));
        Bytes = ByteArrays.DoubledToHold(Bytes, needed);
        Size = Math.Max(Size, (uint)needed);
    }

    /// <summary>Grows to <paramref name="size"/> bytes; 0 or less means twice the capacity.</summary>
    public void Enlarge(int size) => Bytes = ByteArrays.Enlarged(Bytes, size);

    private Span<byte> Reserve(int count)
    {
        CheckWriteBounds(count);
        CurrentPos += (uint)count;
        // Bytes is read only after the bounds check, which may have replaced the array; a span
        // taken earlier would write into the old one.
        return Bytes.AsSpan((int)CurrentPos - count, count);
    }
}
