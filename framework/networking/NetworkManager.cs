using System.Net;
using System.Net.Sockets;

namespace Tesk.Networking;

/// <summary>
/// The one TCP connection to a server. It connects, waits for the server's four-byte seed, and from then on exchanges
/// enciphered frames without ever making a frame wait. Callbacks run on the main thread and may disconnect or connect anew.
/// </summary>
public sealed partial class NetworkManager : Component, IDisposable
{
    /// <summary>Seconds of patience for a connect, and again for the seed.</summary>
    public const float kConnectTimeout = 10f;

    private const string LogTag = "[NETWORK-SYSTEM]";

    private Connection? _connection;

    public static NetworkManager? Instance { get; private set; }

    /// <summary>Called once for each failure, after the connection has been closed.</summary>
    public Action<NetworkErrorCode>? OnSocketError { get; set; }

    /// <summary>Receives each whole frame, positioned at its header.</summary>
    public Action<NetworkPacket>? OnReceiveMsg { get; set; }

    /// <summary>Called when the seed has arrived.</summary>
    public Action? OnConnectSuccess { get; set; }

    public NetworkManager Initialize()
    {
        OnSocketError = code => Log.Warning($"{LogTag} Error code: {code}");
        return Instance = this;
    }

    /// <summary>Loopback is always there, so a device is offline only when its "Network" setting says "none".</summary>
    public bool IsReachable() => App.Setting("Network") != "none";

    public bool IsConnected()
    {
        if (_connection?.Socket is not { Connected: true } socket)
        {
            return false;
        }

        try
        {
            // Readable with nothing to read is how a socket says that its peer has closed.
            return !socket.Poll(0, SelectMode.SelectRead) || socket.Receive(stackalloc byte[1], SocketFlags.Peek) > 0;
        }
        catch (SocketException error)
        {
            Log.Warning($"SocketException [{(int)error.SocketErrorCode}]: {error.Message}.");
            return false;
        }
    }

    /// <summary>Closes the present connection and starts another, giving it <paramref name="timer"/> seconds.</summary>
    /// <exception cref="FormatException"><paramref name="addr"/> is no IP literal; names are not looked up.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="port"/> is no TCP port.</exception>
    public void Connect(string addr, int port, float timer)
    {
        Disconnect();
        Log.Info($"{LogTag} Connect to {addr}:{port}.");
        if (!IsReachable())
        {
            Log.Warning($"{LogTag} Network is NOT reachable!");
            OnSocketError?.Invoke(NetworkErrorCode.NotReachable);
            return;
        }

        _connection = new Connection(new IPEndPoint(ParseAddress(addr), port)) { Timer = timer };
    }

    /// <summary>Queues a finished packet, which must not be touched afterwards.</summary>
    /// <exception cref="InvalidOperationException">There is neither a connection nor an attempt at one.</exception>
    public void SendPacket(NetworkPacket packet)
    {
        Connection connection = _connection ?? throw new InvalidOperationException("There is no connection to send on.");
        if (connection.Encryptor is { } encryptor)
        {
            packet.Encode(encryptor);
        }

        connection.Outgoing.Enqueue(packet);
    }

    /// <summary>Drops the connection with its unsent packets and any half-received frame. The callbacks stay.</summary>
    public void Disconnect()
    {
        if (_connection is not null)
        {
            _connection.Dispose();
            _connection = null;
            Log.Info($"{LogTag} Disconnect.");
        }
    }

    public void Dispose() => Disconnect();

    /// <summary>
    /// An address as servers write it: IPv4 as four decimal numbers, IPv6 without brackets or port. The short and octal forms
    /// that the platform also takes ("1.2.3" for 1.2.0.3) would send the client somewhere that nobody meant.
    /// </summary>
    private static IPAddress ParseAddress(string addr) =>
        IPAddress.TryParse(addr, out IPAddress? address)
            && (address.AddressFamily == AddressFamily.InterNetworkV6 ? !addr.Contains('[') : address.ToString() == addr)
            ? address
            : throw new FormatException($"\"{addr}\" is no IP address.");

    protected override void OnDestroy()
    {
        Disconnect();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>All that belongs to one attempt, so that nothing of it can reach the next.</summary>
    private sealed class Connection : IDisposable
    {
        public Connection(IPEndPoint server)
        {
            Socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            Connecting = TryConnect(server);
        }

        public Socket Socket { get; }

        /// <summary>Whether the TCP connect succeeded; null once the frame has seen the outcome.</summary>
        public Task<bool>? Connecting { get; set; }

        /// <summary>Seconds left for the connect or the seed.</summary>
        public float Timer { get; set; }

        public NetworkPacket Seed { get; } = new(sizeof(uint));
        public NetworkEncryptor? Encryptor { get; set; }
        public NetworkPacket? Incoming { get; set; }
        public Queue<NetworkPacket> Outgoing { get; } = [];

        public void Dispose()
        {
            Socket.Dispose();
            Encryptor?.Dispose();
        }

        private async Task<bool> TryConnect(IPEndPoint server)
        {
            try
            {
                await Socket.ConnectAsync(server).ConfigureAwait(false);
                return true;
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                return false;
            }
        }
    }
}
