namespace Tesk.Networking;

/// <summary>The numbers of the two logins, which clients and servers share.</summary>
public static class LoginProtocol
{
    public const ushort BalanceLoginId = 5;
    public const ushort GameLoginId = 10;

    // The balance server's reply codes.
    public const byte GSR_FAILED = 0;
    public const byte GSR_SUCCESS = 1;
    public const byte GSR_NOSERVER = 2;
    public const byte GSR_NEEDUPDATEAPP = 3;
    public const byte GSR_NEEDUPDATESVN = 4;
    public const byte GSR_NEWUSER = 5;

    // The game server's reply codes.
    public const byte LR_FAILED = 0;
    public const byte LR_SUCCESS = 1;
    public const byte LR_NEEDUPDATEAPP = 4;
    public const byte LR_NEEDUPDATESVN = 5;

    /// <summary>A packet with its id written, ready for the fields.</summary>
    public static NetworkPacket BeginMessage(ushort id)
    {
        var packet = new NetworkPacket(NetworkPacket.UsualCapacity);
        packet.writeBegin();
        packet.writeUint16(id);
        return packet;
    }
}
