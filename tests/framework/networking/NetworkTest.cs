/*
 * Gives network tests a manager and a real loopback socket that stands for the server. Accept must
 * follow a Connect; it takes the connection, restarts both keystreams and normally sends the seed,
 * after which PeerSend and PeerReceive carry enciphered bytes. The test's thread also runs the
 * manager's frames, so these two step the world while they wait.
 */
using System.Net;
using System.Net.Sockets;
using Tesk.Networking;
using Tesk.Utils;

namespace Tesk.Tests.Networking;

/// <summary>A world with a network manager, and a peer that the test plays by hand, byte by byte.</summary>
public abstract class NetworkTest : WorldTest
{
    protected const string Loopback = "127.0.0.1";

    protected static readonly byte[] Seed = [0x81, 2, 3, 4];

    /// <summary>
    /// Port 0 lets the system pick a free one, which is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// One keystream per direction, since each advances with the bytes that it has passed.
    /// </summary>
    private Keystream _sending = new(Seed);
    private Keystream _receiving = new(Seed);

    protected NetworkTest()
    {
        Network = new SceneObject("Network").Add<NetworkManager>().Initialize();
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
    }

    protected NetworkManager Network { get; }
    protected int Port { get; }
    protected Socket Peer { get; private set; } = null!;

    public override void Dispose()
    {
        Peer?.Dispose();
        StopListening();
        base.Dispose();
    }

    protected static byte[] FrameOf(NetworkPacket message)
    {
        // Closes the message, so pass one that hasn't been ended yet.
        message.writeEnd();
        return message.Bytes[message.CurrentPos..message.Size];
    }

    protected void StopListening() => _listener.Dispose();

    protected void Accept(bool sendSeed = true)
    {
        Peer?.Dispose();
        // Blocks until a connection is pending.
        Peer = _listener.AcceptSocket();
        Peer.NoDelay = true;
        (_sending, _receiving) = (new Keystream(Seed), new Keystream(Seed));
        Peer.Send(sendSeed ? Seed : []);
    }

    /// <summary>Enciphers and sends, while the frames run.</summary>
    protected void PeerSend(params byte[] plain)
    {
        // Apply works in place, so a copy keeps the caller's bytes plain. Sending asynchronously
        // lets the manager drain the socket when the data exceeds its buffers.
        byte[] bytes = [.. plain];
        _sending.Apply(bytes);
        Task<int> sending = Peer.SendAsync(bytes);
        StepUntil(() => sending.IsCompleted);
    }

    protected byte[] PeerReceive(int count)
    {
        var bytes = new byte[count];
        int received = 0;
        // Receive is called only when bytes are waiting, as it would otherwise block the frames
        // that produce them.
        StepUntil(() => (received += Peer.Available > 0 ? Peer.Receive(bytes.AsSpan(received)) : 0) == count);
        _receiving.Apply(bytes);
        return bytes;
    }
}
