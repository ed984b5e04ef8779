/*
 * Advances the connection by one step per frame. OnUpdate passes the current Connection to Step,
 * whose phase shows in its fields: Connecting is set while TCP connects, Encryptor is null until
 * the seed arrives, and after that frames are received before queued packets are sent. Callbacks
 * run inside these steps and may replace _connection, so Receive checks that it still works on the
 * current one. Failures end in Fail, which closes the connection and then reports the code.
 */
using System.Net.Sockets;

namespace Tesk.Networking;

public sealed partial class NetworkManager
{
    /// <summary>A peer that sends faster than the client reads must not hold a frame for ever.</summary>
    private const int MaxBytesReceivedPerFrame = 1024 * 1024;

    protected override void OnUpdate()
    {
        try
        {
            if (_connection is { } connection)
            {
                Step(connection);
            }
        }
        catch (Exception error)
        {
            // An exception thrown by a callback lands here too, so a handler that reads past the
            // end of its packet costs the connection.
            Log.Warning($"Exception: {error.Message}.");
            Fail(NetworkErrorCode.Disconnected);
        }
    }

    private void Step(Connection connection)
    {
        // When the connect has just succeeded, the step goes on to the seed in the same frame.
        if (connection.Connecting is { } connecting && !AwaitConnect(connection, connecting))
        {
            return;
        }

        if (!IsConnected())
        {
            Fail(NetworkErrorCode.Disconnected);
        }
        else if (connection.Encryptor is not { } encryptor)
        {
            AwaitSeed(connection);
        }
        else if (Receive(connection, encryptor))
        {
            Send(connection);
        }
    }

    /// <summary>True once the TCP connection stands.</summary>
    private bool AwaitConnect(Connection connection, Task<bool> connecting)
    {
        if (!connecting.IsCompleted)
        {
            CountDown(connection);
            return false;
        }

        if (!connecting.Result)
        {
            Log.Warning($"{LogTag} Connect Failed ! Connect: False  IsCompleted: True");
            Fail(NetworkErrorCode.ConnectFailed);
            return false;
        }

        Log.Info($"{LogTag} Connect Success ! Connect: True  IsCompleted: True");
        // From here a socket call that cannot proceed throws WouldBlock instead of stalling the
        // frame, so reads ask Available first and Send catches it.
        connection.Socket.Blocking = false;
        connection.Socket.NoDelay = true;
        (connection.Connecting, connection.Timer) = (null, kConnectTimeout);
        return true;
    }

    private void AwaitSeed(Connection connection)
    {
        // A seed may come in pieces: after three bytes RawRecv returns false, the position stays
        // at 3, and a later frame fetches the fourth.
        if (connection.Socket.Available == 0 || !connection.Seed.RawRecv(connection.Socket, sizeof(uint)))
        {
            CountDown(connection);
            return;
        }

        connection.Seed.Reset();
        uint seed = connection.Seed.readUint32();
        Log.Info($"{LogTag} Got encrypty seed [{seed}]!");
        connection.Encryptor = new NetworkEncryptor(seed, seed);
        // Packets queued before the seed are still plain. They must be enciphered in queue order
        // and before the callback, whose own packets take the keystream bytes that follow.
        foreach (NetworkPacket queued in connection.Outgoing)
        {
            queued.Encode(connection.Encryptor);
        }

        OnConnectSuccess?.Invoke();
    }

    /// <summary>Hands on the frames that have arrived; false when a callback has ended this connection.</summary>
    private bool Receive(Connection connection, NetworkEncryptor encryptor)
    {
        for (int received = 0; received < MaxBytesReceivedPerFrame && connection.Socket.Available > 0;)
        {
            NetworkPacket packet = connection.Incoming ??= new NetworkPacket(NetworkPacket.UsualCapacity);
            int before = packet.CurrentPos;
            bool whole = packet.Recv(connection.Socket, encryptor);
            received += packet.CurrentPos - before;
            if (!whole)
            {
                continue;
            }

            // Let go before the callback, so the next bytes start a new packet and the handler may
            // keep this one.
            connection.Incoming = null;
            packet.Reset();
            OnReceiveMsg?.Invoke(packet);
            if (_connection != connection)
            {
                return false;
            }
        }

        return true;
    }

    private static void Send(Connection connection)
    {
        try
        {
            // A packet leaves the queue only when fully sent. If the socket takes 200 of 300
            // bytes, it stays at the head with its position at 200.
            while (connection.Outgoing.TryPeek(out NetworkPacket? packet)
                && connection.Socket.Poll(0, SelectMode.SelectWrite)
                && packet.Send(connection.Socket))
            {
                connection.Outgoing.Dequeue();
            }
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.WouldBlock)
        {
            // The rest goes in a later frame.
        }
    }

    private void CountDown(Connection connection)
    {
        connection.Timer -= Time.UnscaledDelta;
        if (connection.Timer <= 0f)
        {
            Log.Warning($"{LogTag} Connect Failed due to TIMEOUT!");
            Fail(NetworkErrorCode.ConnectFailed_Timeout);
        }
    }

    private void Fail(NetworkErrorCode code)
    {
        // Closing comes first, because the handler may call Connect, and a later Disconnect would
        // close that new attempt.
        Disconnect();
        OnSocketError?.Invoke(code);
    }
}
