using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Tesk.Servers;

/// <summary>Listens on loopback, seeds each connection and lets <c>serve</c> talk to it; it is closed when that ends.</summary>
internal sealed class PacketServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<Peer, Task> _serve;

    public PacketServer(int port, Func<Peer, Task> serve)
    {
        _serve = serve;
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Address = (IPEndPoint)_listener.LocalEndpoint;

        // Through the pool, so that no continuation is tied to the caller's frame loop.
        _ = Task.Run(Accept);
    }

    public IPEndPoint Address { get; }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                _ = Talk(await _listener.AcceptSocketAsync(_stop.Token));
            }
            catch (Exception error) when (_stop.IsCancellationRequested || error is SocketException)
            {
                // The server is stopping, or a client left before it was accepted.
            }
        }
    }

    private async Task Talk(Socket accepted)
    {
        using Socket socket = accepted;
        try
        {
            socket.NoDelay = true;
            var peer = new Peer(socket, BitConverter.ToUInt32(RandomNumberGenerator.GetBytes(sizeof(uint))), _stop.Token);
            await peer.SendSeed();
            await _serve(peer);
        }
        catch (Exception error) when (error is EndOfStreamException or SocketException or OperationCanceledException)
        {
            // The ordinary ends of a connection.
        }
        catch (Exception error)
        {
            Log.Warning($"[Servers] Dropped a client of {Address}: {error.Message}");
        }
    }
}
