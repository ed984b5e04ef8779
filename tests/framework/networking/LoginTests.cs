/*
 * Checks the two login jobs, balance server and game server, from the request bytes to the result
 * they settle on. Constructing a job starts its connection; AwaitRequest then accepts it and reads
 * the request, and Answer goes on to send a reply and to advance the job until MoveNext returns
 * false. Expected requests and replies are both built by Frame, which picks the encoding from the
 * type of each argument. The constructor fixes the device, versions and bundle identifier, so that
 * requests can be compared byte for byte.
 */
using Tesk.Networking;
using Tesk.Utils;
using BalanceResult = Tesk.Networking.ClientBalanceServer.Result;
using GameResult = Tesk.Networking.ClientGameServer.Result;

namespace Tesk.Tests.Networking;

public sealed class LoginTests : NetworkTest
{
    public LoginTests()
    {
        DeviceFacts.Current = new TestDevice();
        Environments.BundleMinorVersion = 77;
        BuildSettings["bundle_identifier"] = "app";
        BuildSettings["app_version"] = "1.2.3";
    }

    [Fact]
    public void TheRequestsCarryTheirFieldsInOrderAndTheLogCarriesNoSecret()
    {
        // The secret values share the word `secret`, so the one search through the log at the end
        // covers them.
        UserData.Save("!SNS", """[{"PassportType":3,"Passport":"pass-secret","Token":"token-secret"}]""");
        Environments.Notification = true;
        SettingsStore.SetInt("HELPSHIFT_LB_ID", 9);

        _ = new ClientBalanceServer(Loopback, Port, -1);
        // Version 1.2.3 travels as 1 * 10000 + 2 * 100 + 3 = 10203.
        Assert.Equal(Frame(5, "app", "platform", "en", "3", "pass-secret", "unique", 10203, 0), AwaitRequest());

        _ = new ClientGameServer(Loopback, Port);
        // Whole hours, rounded down: +5:30 gives 5 and -3:30 gives -4.
        int offset = (int)Math.Floor(DateTimeOffset.Now.Offset.TotalHours);
        byte[] expected = Frame(
            10, "app", "platform", "en", "vendor", "push-secret", "model", "system", "3", "pass-secret", "token-secret", "unique",
            10203, 77, offset, (byte)0, "advertising", 9);
        Assert.Equal(expected, AwaitRequest());
        Assert.Equal("pass-secret", SettingsStore.GetString("HELPSHIFT_PASSPORT"));
        Assert.DoesNotContain(LogLines, line => line.Contains("secret"));
    }

    [Theory]
    [InlineData(1, BalanceResult.SUCCESS, 0)]
    [InlineData(2, BalanceResult.FAILED, 1)]
    [InlineData(3, BalanceResult.NEED_UPDATE_APP, 2)]
    [InlineData(4, BalanceResult.NEED_UPDATE_SVN, 2)]
    public void TheBalanceReplyIsReadWithOrWithoutItsTail(byte code, BalanceResult result, int tail)
    {
        // The case with code 4 also sets the region, and there the file server is expected with
        // another host than the one sent.
        DeviceFacts.Current = new TestDevice(region: code == 4 ? "taptap" : "");
        // 70000 characters push the reply past what the short frame header can announce.
        string error = new('e', code == 3 ? 70000 : 1);
        // The slice adds none, one or both of the trailing fields. Without them lbId stays 0 and
        // contentStr null.
        ClientBalanceServer job = Answer(
            new ClientBalanceServer(Loopback, Port, 1),
            Frame(5, [code, "s1", "cdn.tesk.example/x", "store", "s2", error, .. new object[] { 8, "note" }[..tail]]));
        Assert.Equal((result, "s1", "store", "s2", error), (job.result, job.server1, job.appstore, job.server2, job.error));
        Assert.Equal(code == 4 ? "files.tesk.example/x" : "cdn.tesk.example/x", job.fileserver);
        Assert.Equal((tail > 0 ? 8u : 0u, tail > 1 ? "note" : null), (job.lbId, job.contentStr));
        Assert.False(Network.IsConnected());
    }

    [Fact]
    public void AReplyCutShortAnywhereIsANetworkError()
    {
        // The two header bytes are dropped so that each cut gets a header of its own. The frame is
        // thus complete and only its fields run out. The loop stops one short, as the full payload
        // would succeed.
        byte[] payload = Frame(5, (byte)1, "s", "f", "", "", "")[2..];
        for (byte length = 1; length < payload.Length; length++)
        {
            ClientBalanceServer job = Answer(new ClientBalanceServer(Loopback, Port, 1), [0, length, .. payload[..length]]);
            Assert.Equal(BalanceResult.NETWORK_ERROR, job.result);
        }

        Assert.Equal(GameResult.NETWORK_ERROR, Answer(new ClientGameServer(Loopback, Port), Frame(10)).result);
    }

    [Theory]
    [InlineData(0, GameResult.SUCCESS)]
    [InlineData(4, GameResult.NEED_UPDATE_APP)]
    [InlineData(5, GameResult.NEED_UPDATE_SVN)]
    public void TheGameLoginKeepsEveryPacketAndGoesOnWatchingTheConnection(byte code, GameResult result)
    {
        // Valid JSON, but not a list of sign-in entries. This costs one warning and doesn't stop
        // the login.
        UserData.Save("!SNS", "[1]");
        ClientGameServer job = Answer(new ClientGameServer(Loopback, Port), [.. Frame(10, code), .. Frame(11), .. Frame(12)]);
        StepUntil(() => job.packets.Count == 3);
        Assert.Equal(result, job.result);
        // Reading starts at the frame header: length 3 and id 10 make 0x0003000A. The reply is
        // kept like the later packets, rewound although the job has already read its code.
        Assert.Equal([0x3000A, 0x2000B, 0x2000C], job.packets.Select(packet => packet.readInt32()));
        Assert.StartsWith("[ClientGameServer] Failed to load sns info from userdata.", Assert.Single(Warnings));

        Peer.Close();
        // MoveNext isn't called any more, so the finished job must notice the lost connection by
        // itself.
        StepUntil(() => job.result == GameResult.NETWORK_ERROR);
    }

    [Fact]
    public void ADamagedStoredSignInIsAWarningAndSignsInAsNoOne()
    {
        UserData.Save("!SNS", """[{"PassportType":3,"Passport":"pa""");
        _ = new ClientBalanceServer(Loopback, Port, -1);
        // The sign-in type and the passport go out as empty texts; the remaining fields are
        // unaffected.
        Assert.Equal(Frame(5, "app", "platform", "en", "", "", "unique", 10203, 0), AwaitRequest());
        Assert.Equal("The entry is damaged.", Assert.Single(Warnings));
    }

    /// <summary>
    /// Only full numeric addresses pass. 1.2.3 needs a check of its own, since .NET's parser reads
    /// it as 1.2.0.3. A port belongs in its own argument and can't exceed 65535.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 7)]
    [InlineData("", 7)]
    [InlineData("127.0.0.1:7", 7)]
    [InlineData("[::1]:7", 7)]
    [InlineData("localhost", 7)]
    [InlineData("127.0.0.1", 70000)]
    public void AMalformedAddressIsANetworkErrorThatNamesTheAddressAndWhatIsWrongWithIt(string address, int port)
    {
        var job = new ClientGameServer(address, port);
        // Tuple elements are evaluated from left to right, so result is read after the very first
        // MoveNext.
        Assert.Equal((false, GameResult.NETWORK_ERROR), (job.MoveNext(), job.result));
        string line = Assert.Single(LogLines, line => line.Contains("Failed to connect"));
        Assert.StartsWith($"[ClientGameServer] Failed to connect to {address}:{port}, due to NETWORK_ERROR[", line);
        Assert.DoesNotContain(nameof(NetworkErrorCode.NotReachable), line);

        // Scripts that connect by hand are told, and nothing is left half open.
        Assert.NotNull(Record.Exception(() => Network.Connect(address, port, 10f)));
        // Throws as it does when no connection was ever asked for, which shows that the failed
        // call left none behind.
        Assert.Throws<InvalidOperationException>(() => Network.SendPacket(new NetworkPacket(1)));
    }

    [Fact]
    public void AServerThatNeverRepliesIsATimeout()
    {
        var job = new ClientGameServer(Loopback, Port);
        AwaitRequest();
        Clock.Advance(10);
        // A wait of exactly 10 is still allowed; only going beyond it ends the job and closes the
        // connection.
        Assert.True(job.MoveNext());
        Clock.Advance(0.1);
        Assert.Equal((false, GameResult.TIMEOUT, false), (job.MoveNext(), job.result, Network.IsConnected()));
    }

    /// <summary>
    /// Anything but a string or a byte is unboxed as int, so a byte field needs its cast at the
    /// call, and a uint would throw.
    /// </summary>
    private static byte[] Frame(ushort id, params object[] fields)
    {
        NetworkPacket message = LoginProtocol.BeginMessage(id);
        foreach (object field in fields)
        {
            switch (field)
            {
                case string text:
                    message.writeString(text);
                    break;
                case byte small:
                    message.writeUint8(small);
                    break;
                default:
                    message.writeInt32((int)field);
                    break;
            }
        }

        return FrameOf(message);
    }

    private byte[] AwaitRequest()
    {
        Accept();
        byte[] header = PeerReceive(2);
        // Understands only the two-byte header, which is enough for requests shorter than 65535
        // bytes.
        return [.. header, .. PeerReceive((header[0] << 8) | header[1])];
    }

    private T Answer<T>(T job, byte[] reply)
        where T : LoginClient
    {
        AwaitRequest();
        PeerSend(reply);
        StepUntil(() => !job.MoveNext());
        return job;
    }
}
