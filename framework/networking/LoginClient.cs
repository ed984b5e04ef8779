namespace Tesk.Networking;

/// <summary>
/// A login, stepped once a frame until it reports false. It takes over the connection manager and its callbacks, connects, sends
/// its request when the seed has arrived, and gives the whole exchange a fixed span of real time.
/// </summary>
public abstract class LoginClient : IEnumerator
{
    private const double TimeoutSeconds = 10;

    private readonly double _timestamp = Time.Real;

    private protected LoginClient(string url, int port) => (ip, this.port) = (url, port);

    public string ip { get; }
    public int port { get; }
    public object? Current => null;

    private protected NetworkManager Network { get; } =
        NetworkManager.Instance ?? throw new InvalidOperationException("A login needs the network manager.");

    private protected bool Finished { get; set; }
    private protected string LogTag => $"[{GetType().Name}]";

    public bool MoveNext()
    {
        if (!Finished && Time.Real - _timestamp > TimeoutSeconds)
        {
            GiveUp(timedOut: true);
            Log.Info($"{LogTag} Failed to connect to {ip}:{port}, due to TIMEOUT[{(float)_timestamp}:{(float)Time.Real}].");
        }

        return !Finished;
    }

    public void Reset()
    {
    }

    /// <summary>A secret as the log may show it: only whether there is one.</summary>
    private protected static string Masked(string secret) => secret == "" ? "" : "***";

    private protected static void WriteStrings(NetworkPacket packet, params ReadOnlySpan<string> texts)
    {
        foreach (string text in texts)
        {
            packet.writeString(text);
        }
    }

    /// <summary>The reply from its code on. A read past its end throws, and the manager then reports a lost connection.</summary>
    private protected static NetworkPacket OpenReply(NetworkPacket frame)
    {
        NetworkPacket reply = frame.OpenPayload();
        reply.readUint16();
        return reply;
    }

    private protected void Connect()
    {
        Network.OnSocketError = OnSocketError;
        Network.OnConnectSuccess = OnConnectSuccess;
        try
        {
            Network.Connect(ip, port, NetworkManager.kConnectTimeout);
        }
        catch (Exception error) when (error is FormatException or ArgumentOutOfRangeException)
        {
            // Addresses are stored, so one that threw here would do so at every start.
            GiveUp(timedOut: false);
            LogNetworkError(error.Message.TrimEnd('.'));
        }
    }

    private protected void HangUp()
    {
        Network.OnSocketError = null;
        Network.OnConnectSuccess = null;
        Network.Disconnect();
        Finished = true;
    }

    private protected abstract NetworkPacket WriteRequest();

    private protected abstract void OnReceiveMsg(NetworkPacket packet);

    private protected abstract void GiveUp(bool timedOut);

    private void OnConnectSuccess()
    {
        Network.OnReceiveMsg = OnReceiveMsg;
        NetworkPacket request = WriteRequest();
        request.writeEnd();
        Network.SendPacket(request);
    }

    private void OnSocketError(NetworkErrorCode code)
    {
        GiveUp(timedOut: false);
        LogNetworkError(code.ToString());
    }

    private void LogNetworkError(string cause) =>
        Log.Info($"{LogTag} Failed to connect to {ip}:{port}, due to NETWORK_ERROR[{cause}].");
}
