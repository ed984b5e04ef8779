using Tesk.Networking;

namespace Tesk.Tests.Networking;

public sealed class PacketTests
{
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
        Assert.Equal("FF FE 3F 80 00 00 00 00", packet.ToHexString());

        string text = new('x', 65535);
        packet.writeString(text);
        packet.writeInt64(long.MinValue);
        packet.Reset();
        Assert.Equal(((short)-2, 1f, ""), (packet.readInt16(), packet.readFloat(), packet.readString()));
        Assert.Equal((text, long.MinValue, true), (packet.readString(), packet.readInt64(), packet.isReachEnd()));
    }
}
