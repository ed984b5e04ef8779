using Tesk.Networking;

namespace Tesk.Servers;

/// <summary>Both login requests are a row of texts followed by the app's version and the content's.</summary>
internal static class LoginRequest
{
    public static uint ReadMinorVersion(NetworkPacket frame, ushort messageId, int texts)
    {
        NetworkPacket request = frame.OpenPayload();
        if (request.readUint16() != messageId)
        {
            throw new InvalidDataException("The first message is not this server's login.");
        }

        for (int i = 0; i < texts; i++)
        {
            request.readString();
        }

        request.readUint32();
        return request.readUint32();
    }
}
