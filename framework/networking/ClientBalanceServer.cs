/*
 * Holds a single exchange with the balance server: the constructor connects, WriteRequest builds
 * the question, and OnReceiveMsg unpacks the answer into the public properties. A reply and GiveUp
 * both end in Finish, which stores the outcome and hangs up. The server names and other texts are
 * filled only from a reply, so they stay null when none came.
 */
using Tesk.Utils;
using static Tesk.Networking.LoginProtocol;

namespace Tesk.Networking;

/// <summary>Asks the balance server where the other servers are and whether to update. It always ends by disconnecting.</summary>
public sealed class ClientBalanceServer : LoginClient
{
    /// <summary>The flavour region that has a file server of its own in place of the content-delivery host.</summary>
    private const string OwnHostRegion = "taptap";

    private readonly int _minorVersion;

    public ClientBalanceServer(string url, int port, int minorVersion)
        : base(url, port)
    {
        // Set before Connect, so that WriteRequest finds it. A negative version such as -1 is sent
        // as 0, while the log line below shows it as it was passed in.
        _minorVersion = Math.Max(minorVersion, 0);
        Log.Info($"{LogTag} connect to {url} {port}, minor version{minorVersion}:{Environments.BundleMinorVersion}");
        Connect();
        Log.Info($"{LogTag} Connect BS with Openudid {DeviceFacts.Current.UniqueIdentifier} "
            + $"and svn version {Environments.BundleMinorVersion}");
    }

    /// <summary>
    /// These numbers are not the server's reply codes, which OnReceiveMsg maps by name.
    /// NETWORK_ERROR and TIMEOUT come from GiveUp, without a reply.
    /// </summary>
    public enum Result
    {
        FAILED = 0,
        SUCCESS = 1,

        /// <summary>The content must be updated.</summary>
        NEED_UPDATE_SVN = 2,
        NEED_UPDATE_APP = 3,
        NETWORK_ERROR = 4,
        TIMEOUT = 5,
    }

    /// <summary>
    /// Reads FAILED, the zero value, until Finish runs, so FAILED alone does not tell a refusal
    /// from an exchange still under way.
    /// </summary>
    public Result result { get; private set; }
    public string? server1 { get; private set; }
    public string? server2 { get; private set; }
    public string? fileserver { get; private set; }
    public string? appstore { get; private set; }
    public string? error { get; private set; }
    public uint lbId { get; private set; }
    public string? contentStr { get; private set; }

    private protected override NetworkPacket WriteRequest()
    {
        DeviceFacts device = DeviceFacts.Current;
        var signIn = new StoredSignIn(warningPrefix: "");
        // The order of the writes from here on is the message's layout; the server can only read
        // the fields back in the same order.
        NetworkPacket request = BeginMessage(BalanceLoginId);
        WriteStrings(request, Environments.BundleIdentifier, device.PlatformIdentifier, device.Language);
        WriteStrings(request, signIn.PassportType, signIn.Passport, device.UniqueIdentifier);
        request.writeInt32(Environments.BundleVersion);
        request.writeInt32(_minorVersion);
        // The passport goes through Masked here, though the request carries it whole.
        Log.Info($"""
            {LogTag} Login BalanceServer:{" "}
            BundleIdentifier: {Environments.BundleIdentifier}
            Platform: {device.PlatformIdentifier}
            Environments.Lan: {device.Language}
            PassportType: {signIn.PassportType}, Passport: {Masked(signIn.Passport)}
            DeviceUnverseUniqueIdentifier: {device.UniqueIdentifier}
            BundleVersion: {Environments.BundleVersion}
            BundleMinorVersion: {_minorVersion}

            """);
        return request;
    }

    private protected override void OnReceiveMsg(NetworkPacket packet)
    {
        NetworkPacket reply = OpenReply(packet);
        byte code = reply.readUint8();
        // Fields are read in the order they were sent, so none can be moved or skipped, even where
        // its value is not needed.
        server1 = reply.readString();
        fileserver = InOwnRegion(reply.readString());
        appstore = reply.readString();
        server2 = reply.readString();
        error = reply.readString();
        // The last two fields are optional. A reply that ends after the error text gives 0 and
        // null, and one that ends after the id gives just a null contentStr.
        lbId = reply.isReachEnd() ? 0 : reply.readUint32();
        contentStr = reply.isReachEnd() ? null : reply.readString();
        Log.Info($"{LogTag} LOGIN BALANCE SERVER GOT {code}.");
        // Comes last, so the properties are filled before the outcome shows. A code without an arm
        // of its own counts as FAILED.
        Finish(code switch
        {
            GSR_SUCCESS => Result.SUCCESS,
            GSR_NEEDUPDATEAPP => Result.NEED_UPDATE_APP,
            GSR_NEEDUPDATESVN => Result.NEED_UPDATE_SVN,
            _ => Result.FAILED,
        });
    }

    private protected override void GiveUp(bool timedOut) => Finish(timedOut ? Result.TIMEOUT : Result.NETWORK_ERROR);

    /// <summary>
    /// Swaps the host only for the one region; elsewhere the address stays as sent. The pattern
    /// demands a setting of at least one character, because string.Replace throws on an empty
    /// search text.
    /// </summary>
    private static string InOwnRegion(string fileServer) =>
        DeviceFacts.Current.FlavorRegion == OwnHostRegion
            && App.Setting("ContentDeliveryHost", "cdn.tesk.example") is [_, ..] host
            ? fileServer.Replace(host, App.Setting("RegionFileServerHost", "files.tesk.example"))
            : fileServer;

    private void Finish(Result outcome)
    {
        result = outcome;
        // Detached before hanging up, so a late packet cannot come in through this handler and
        // overwrite the outcome.
        Network.OnReceiveMsg = null;
        HangUp();
    }
}
