/*
 * Plays the balance, game and web servers for a booting client and records the version of each
 * balance login. Publish sets the content and version that the honest answers are worked out from,
 * and the Balance and GameCode overrides change those answers until Mend clears them. Each
 * connection is served by one handler that reads a login, replies and then waits on the peer. A
 * test sets its overrides before the client connects, since they are read when the login arrives.
 */
using System.Collections.Concurrent;
using System.Net;
using Tesk.Networking;
using Tesk.Servers;
using Tesk.Tests.Resources;
using static Tesk.Networking.LoginProtocol;

namespace Tesk.Tests.Shell;

/// <summary>What a balance server answers.</summary>
public sealed record BalanceAnswer(byte Code)
{
    public string Server1 { get; init; } = "";
    public string Server2 { get; init; } = "";
    public string FileServer { get; init; } = "";
    public string AppStore { get; init; } = "";
    public string Error { get; init; } = "";
    public string Link { get; init; } = "";
}

/// <summary>
/// The three servers on loopback. They behave until a test tells them otherwise, and again after <see cref="Mend"/>.
/// </summary>
public sealed class ScriptedServers : IDisposable
{
    /// <summary>An address at which nobody listens.</summary>
    public const string Nowhere = "127.0.0.1:1";

    private const int BalanceTexts = 6;
    private const int GameTexts = 11;

    private readonly PacketServer _balance;
    private readonly PacketServer _game;
    private StoredContent _content = new();

    public ScriptedServers()
    {
        // Port 0 lets the system pick a free port, so the real one has to be read from Address.
        _balance = new PacketServer(0, ServeBalance);
        _game = new PacketServer(0, ServeGame);
    }

    public ScriptedWebServer Web { get; } = new();
    public IPEndPoint BalanceAddress => _balance.Address;
    public string GameAddress => $"{_game.Address}";
    public int Version { get; private set; }

    /// <summary>The content version that each login at the balance server gave.</summary>
    public ConcurrentQueue<uint> BalanceLogins { get; } = [];

    /// <summary>Changes the honest answer; null from it leaves the client waiting.</summary>
    public Func<BalanceAnswer, BalanceAnswer?>? Balance { get; set; }

    /// <summary>
    /// While null, the code follows from comparing versions; a value is sent whatever version the
    /// client gives.
    /// </summary>
    public byte? GameCode { get; set; }

    /// <summary>
    /// Drops everything put into Web.Files by hand, so extra or altered files have to be added
    /// afterwards.
    /// </summary>
    public void Publish(StoredContent content, int version)
    {
        (_content, Version) = (content, version);
        Web.Files.Clear();
        foreach ((string address, byte[] bytes) in content.Files(version))
        {
            Web.Files[address] = bytes;
        }
    }

    /// <summary>
    /// Publishes the last content again, which also undoes changes made directly to Web.Files. The
    /// recorded logins stay.
    /// </summary>
    public void Mend()
    {
        (Balance, GameCode, Web.Stalls) = (null, null, false);
        Publish(_content, Version);
    }

    public void Dispose()
    {
        _balance.Dispose();
        _game.Dispose();
        Web.Dispose();
    }

    private async Task ServeBalance(Peer peer)
    {
        uint version = LoginRequest.ReadMinorVersion(await peer.Receive(), BalanceLoginId, BalanceTexts);
        // Recorded before the answer is chosen, so a login that gets no reply is counted too.
        BalanceLogins.Enqueue(version);
        // With version 2 published, a login with 0 or 1 is told to update and one with 2 is
        // accepted.
        byte code = version < Version ? GSR_NEEDUPDATESVN : GSR_SUCCESS;
        var honest = new BalanceAnswer(code) { Server1 = GameAddress, FileServer = Web.Address };
        if ((Balance is { } change ? change(honest) : honest) is { } answer)
        {
            NetworkPacket reply = BeginMessage(BalanceLoginId);
            reply.writeUint8(answer.Code);
            // The order is that of the message, not of the record: the second game server comes
            // after the store address.
            Array.ForEach([answer.Server1, answer.FileServer, answer.AppStore, answer.Server2, answer.Error], reply.writeString);
            reply.writeUint32(0);
            reply.writeString(answer.Link);
            await peer.Send(reply);
        }

        // Keeps the connection open after the reply, and also when there was none, so the client
        // waits instead of seeing it close.
        await peer.Receive();
    }

    private async Task ServeGame(Peer peer)
    {
        uint version = LoginRequest.ReadMinorVersion(await peer.Receive(), GameLoginId, GameTexts);
        NetworkPacket reply = BeginMessage(GameLoginId);
        reply.writeUint8(GameCode ?? (version < Version ? LR_NEEDUPDATESVN : LR_SUCCESS));
        await peer.Send(reply);
        await peer.Receive();
    }
}
