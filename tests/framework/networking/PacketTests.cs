/*
 * Checks the byte layout of network packets: the frame header, the encoding of fields, and
 * floating-point values, the last also for the toolbox's reader and writer. Tests write values,
 * compare the raw bytes, then rewind with Reset and read the values back in the order in which
 * they were written.
 */
using Tesk.Networking;
using BinaryReader = Tesk.Utils.BinaryReader;
using BinaryWriter = Tesk.Utils.BinaryWriter;

namespace Tesk.Tests.Networking;

public sealed class PacketTests
{
    /// <summary>
    /// Six bytes are reserved in front of the payload. Up to 65534 the header fills only the last
    /// two, so the frame starts at 4. 65535 is FFFF, which marks the long form, so the marker is
    /// followed by the length in four bytes and the frame starts at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "0002")]
    [InlineData(65534, 4, "FFFE")]
    [InlineData(65535, 0, "FFFF0000FFFF")]
    public void TheHeaderTakesTheShortestFormAndSitsRightBeforeThePayload(int length, int start, string header)
    {
        var packet = new NetworkPacket(0);
        packet.writeBegin();
        for (int i = 0; i < length; i++)
        {
            packet.writeUint8(1);
        }

        packet.writeEnd();
        Assert.Equal((start, length + 6, header), (packet.CurrentPos, packet.Size, Convert.ToHexString(packet.Bytes[start..6])));
    }

    [Fact]
    public void FieldsAreBigEndianAndLongStringsSurvive()
    {
        var packet = new NetworkPacket(1);
        packet.writeInt16(-2);
        packet.writeFloat(1f);
        packet.writeString("");
        // -2 is FFFE, 1f is 3F800000, and the empty text is just a length of 0 in two bytes.
        Assert.Equal("FF FE 3F 80 00 00 00 00", packet.ToHexString());

        // A length of 65535 is the value FFFF, the edge of what two bytes can hold.
        string text = new('x', 65535);
        packet.writeString(text);
        packet.writeInt64(long.MinValue);
        packet.Reset();
        // The reads run from left to right and have to match the order of the writes.
        Assert.Equal(((short)-2, 1f, ""), (packet.readInt16(), packet.readFloat(), packet.readString()));
        Assert.Equal((text, long.MinValue, true), (packet.readString(), packet.readInt64(), packet.isReachEnd()));
    }

    [Theory]
    [InlineData(0x7FC1_2345u, 0x7FF8_0000_1234_5678ul)] // quiet NaNs with a payload
    [InlineData(0x7F80_0001u, 0x7FF0_0000_0000_0001ul)] // signalling NaNs
    [InlineData(0xFFC0_0001u, 0xFFF8_0000_0000_0001ul)] // negative NaNs
    [InlineData(0x8000_0000u, 0x8000_0000_0000_0000ul)] // negative zero
    public void FloatsAndDoublesKeepEveryBitInPacketsAndInTheToolboxWriter(uint floatBits, ulong doubleBits)
    {
        (float single, double wide) = (BitConverter.UInt32BitsToSingle(floatBits), BitConverter.UInt64BitsToDouble(doubleBits));
        var packet = new NetworkPacket(1);
        packet.writeFloat(single);
        packet.writeDouble(wide);
        var writer = new BinaryWriter(1);
        writer.WriteFloat(single);
        writer.WriteDouble(wide);
        string expected = $"{floatBits:X8}{doubleBits:X16}";
        // The buffer may be longer than what was written, so it is cut at Size.
        Assert.Equal(expected, Convert.ToHexString(packet.Bytes[..packet.Size]));
        Assert.Equal(expected, Convert.ToHexString(writer.GetBytes()));

        packet.Reset();
        var reader = new BinaryReader(writer.GetBytes(), writer.Size);
        Assert.Equal((floatBits, doubleBits), Bits(packet.readFloat(), packet.readDouble()));
        Assert.Equal((floatBits, doubleBits), Bits(reader.ReadFloat(), reader.ReadDouble()));
    }

    /// <summary>
    /// Compares bit patterns because Equals takes any two NaNs as equal, and negative zero as equal
    /// to zero, so a lost payload or sign would go unnoticed.
    /// </summary>
    private static (uint, ulong) Bits(float single, double wide) =>
        (BitConverter.SingleToUInt32Bits(single), BitConverter.DoubleToUInt64Bits(wide));
}
