using System.Net;
using Tesk.Networking;
using static Tesk.Networking.LoginProtocol;

namespace Tesk.Servers;

/// <summary>Sends a client with old content to the file server, and one with current content to the game server.</summary>
internal sealed class BalanceServer(ServedContent content, IPEndPoint gameServer, Task<IPEndPoint> fileServer)
{
    /// <summary>From the bundle identifier to the device's unique identifier.</summary>
    private const int TextsBeforeVersions = 6;

    public async Task Serve(Peer peer)
    {
        uint minorVersion = LoginRequest.ReadMinorVersion(await peer.Receive(), BalanceLoginId, TextsBeforeVersions);

        // A failure without an error text is how a client is told of maintenance.
        byte code = content.IsOutdated(minorVersion) switch
        {
            true => GSR_NEEDUPDATESVN,
            false => GSR_SUCCESS,
            null => GSR_FAILED,
        };

        NetworkPacket reply = BeginMessage(BalanceLoginId);
        reply.writeUint8(code);
        reply.writeString(code == GSR_SUCCESS ? gameServer.ToString() : "");
        reply.writeString(code == GSR_NEEDUPDATESVN ? (await fileServer).ToString() : "");
        reply.writeString(""); // The app store.
        reply.writeString(""); // A second game server.
        reply.writeString(""); // The error text.
        await peer.Send(reply);
    }
}
