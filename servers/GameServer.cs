using Tesk.Networking;
using static Tesk.Networking.LoginProtocol;

namespace Tesk.Servers;

/// <summary>Logs in whoever has the current content, and then keeps the connection open. It holds no accounts.</summary>
internal sealed class GameServer(ServedContent content)
{
    /// <summary>From the bundle identifier to the device's unique identifier.</summary>
    private const int TextsBeforeVersions = 11;

    public async Task Serve(Peer peer)
    {
        uint minorVersion = LoginRequest.ReadMinorVersion(await peer.Receive(), GameLoginId, TextsBeforeVersions);

        // Clients take even LR_FAILED for a success, so the only way to refuse is to hang up.
        if (content.IsOutdated(minorVersion) is not { } outdated)
        {
            return;
        }

        NetworkPacket reply = BeginMessage(GameLoginId);
        reply.writeUint8(outdated ? LR_NEEDUPDATESVN : LR_SUCCESS);
        await peer.Send(reply);
        while (true)
        {
            await peer.Receive();
        }
    }
}
