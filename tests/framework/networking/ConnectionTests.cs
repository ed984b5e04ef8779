/*
 * Drives the network manager against a hand-played peer and checks the seed handshake, the framing
 * of the stream, and the reporting of failures. The constructor routes the manager's callbacks
 * into two lists and a counter, which the tests poll with StepUntil while frames run. Open makes a
 * full connection: it connects, lets the peer accept and send the seed, and waits for the success
 * callback. Finished builds packets ready to send, whereas Message leaves them open for FrameOf to
 * close.
 */
using Tesk.Networking;

namespace Tesk.Tests.Networking;

public sealed class ConnectionTests : NetworkTest
{
    private readonly List<NetworkErrorCode> _errors = [];
    private readonly List<NetworkPacket> _received = [];
    private int _connects;

    public ConnectionTests()
    {
        Network.OnSocketError = _errors.Add;
        Network.OnReceiveMsg = _received.Add;
        Network.OnConnectSuccess = () => _connects++;
    }

    [Fact]
    public void PacketsFromBeforeAndAfterTheSeedGoOutEncipheredAndInOrder()
    {
        Network.Connect(Loopback, Port, 10f);
        // Sent before the peer has accepted, so the packet must wait until the seed is there to
        // encipher it.
        Network.SendPacket(Finished(5));
        Accept(sendSeed: false);
        // Splitting the seed checks that success is reported only after its last byte.
        Peer.Send(Seed[..1]);
        Step(5);
        Peer.Send(Seed[1..]);
        StepUntil(() => _connects == 1);

        // More than a socket takes at once.
        string text = new('x', 6_000_000);
        Network.SendPacket(Finished(6, text));
        Network.SendPacket(Finished(7));
        byte[] expected = [.. FrameOf(Message(5)), .. FrameOf(Message(6, text)), .. FrameOf(Message(7))];
        Assert.True(expected.AsSpan().SequenceEqual(PeerReceive(expected.Length)));
        Assert.Equal(0, AllocatedBy(20));
    }

    [Fact]
    public void FramesArriveWholeWhereverTheStreamIsSplit()
    {
        Open();
        // A short frame, a long header used for a length of only 2, an empty frame, and a text too
        // long for the short header.
        byte[][] frames = [[0, 3, 0, 10, 1], [0xFF, 0xFF, 0, 0, 0, 2, 0, 9], [0, 0], FrameOf(Message(2, new string('y', 70000)))];
        byte[] stream = [.. frames.SelectMany(frame => frame)];
        // The first three frames take 5 + 8 + 2 = 15 bytes, so a cut at 23 falls after the fourth
        // frame's 6-byte header and 2-byte id. The cuts therefore pass through each position of
        // the headers.
        for (int cut = 1; cut < 24; cut++)
        {
            _received.Clear();
            PeerSend(stream[..cut]);
            Step(2);
            PeerSend(stream[cut..]);
            StepUntil(() => _received.Count == frames.Length);
            Assert.Equal(frames, _received.Select(packet => packet.Bytes[packet.CurrentPos..packet.Size]));
        }
    }

    [Fact]
    public void AHugeAnnouncedLengthCostsNothingAndItsHalfFrameDiesWithTheConnection()
    {
        Open();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The long header announces 0x7F000000 bytes, about 2.1 billion, but 1000 follow. Fewer
        // than 1 MiB may be allocated on this thread, which shows that the buffer isn't sized from
        // the announcement.
        PeerSend([0xFF, 0xFF, 0x7F, 0, 0, 0, .. new byte[1000]]);
        Peer.Close();
        StepUntil(() => _errors.Count > 0);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);

        Open();
        PeerSend(0, 2, 0, 1);
        StepUntil(() => _received.Count > 0);
        // If bytes of the half frame had survived, this frame would be read as their continuation
        // and not arrive whole.
        Assert.Equal("00 02 00 01", Assert.Single(_received).ToHexString());
        Assert.Equal([NetworkErrorCode.Disconnected], _errors);
    }

    [Fact]
    public void ArbitraryBytesEndInOneReportAtWorst()
    {
        // The fixed seed makes a failure repeatable. The values favour 0xFF, so that long headers
        // with huge lengths come up often.
        var random = new Random(1);
        for (int round = 1; round <= 40; round++)
        {
            Open();
            PeerSend(random.GetItems<byte>([0, 0, 1, 0x7F, 0xFF, 0xFF, 0xFF], 64));
            Peer.Close();
            // One error for each round: a round that reported twice would push the count past its
            // number.
            StepUntil(() => _errors.Count == round);
        }

        Assert.All(_errors, code => Assert.Equal(NetworkErrorCode.Disconnected, code));
        Assert.Contains(Warnings, line => line.EndsWith("is too large."));
    }

    /// <summary>
    /// In the silent case the listener stays open but nobody accepts, so the connection gets no
    /// seed and has to time out.
    /// </summary>
    [Theory]
    [InlineData("offline", NetworkErrorCode.NotReachable)]
    [InlineData("refused", NetworkErrorCode.ConnectFailed)]
    [InlineData("silent", NetworkErrorCode.ConnectFailed_Timeout)]
    public void AFailedAttemptIsReportedOnceAndLeavesTheManagerIdle(string fault, NetworkErrorCode code)
    {
        BuildSettings["Network"] = fault == "offline" ? "none" : "";
        if (fault == "refused")
        {
            StopListening();
        }

        Network.Connect(Loopback, Port, 1000f);
        StepUntil(() => _errors.Count > 0);
        // Runs on after the report, so that a second one would be caught.
        Step(700);
        Assert.Equal([code], _errors);
        Assert.Throws<InvalidOperationException>(() => Network.SendPacket(Finished(1)));
    }

    [Fact]
    public void ACallbackMayThrowOrConnectAnew()
    {
        Open();
        Network.OnReceiveMsg = _ => Network.Connect(Loopback, Port, 10f);
        // Both frames arrive together. The first callback replaces the connection; a second call
        // would connect yet again.
        PeerSend(0, 2, 0, 1, 0, 2, 0, 2);
        // The wait comes first because Accept blocks this thread, which also runs the frames,
        // until a connection is pending.
        StepUntil(() => LogLines.Contains("[NETWORK-SYSTEM] Disconnect."));
        Accept();
        StepUntil(() => _connects == 2);
        Assert.Empty(_errors);

        Network.OnReceiveMsg = _ => throw new InvalidOperationException("oops");
        PeerSend(0, 2, 0, 1);
        StepUntil(() => _errors.Count > 0);
        // The exception is logged, then counts as a connection error and closes the connection.
        Assert.Equal(["Exception: oops."], Warnings);
        Assert.False(Network.IsConnected());
    }

    private static NetworkPacket Message(ushort id, string text = "")
    {
        NetworkPacket message = LoginProtocol.BeginMessage(id);
        message.writeString(text);
        return message;
    }

    private static NetworkPacket Finished(ushort id, string text = "")
    {
        NetworkPacket message = Message(id, text);
        message.writeEnd();
        return message;
    }

    private void Open()
    {
        // Counted from the current value, so a test can open several connections in turn.
        int before = _connects;
        Network.Connect(Loopback, Port, 10f);
        Accept();
        StepUntil(() => _connects > before);
    }
}
