/*
 * Sends the login for a game server, judges the answer and then acts as a queue. The constructor
 * connects, WriteRequest gathers device, settings and sign-in data, and the first packet to reach
 * OnReceiveMsg sets the result. That packet and those after it collect in one list, in order of
 * arrival. A reply leaves the connection open, whereas GiveUp closes it.
 */
using Tesk.Utils;
using static Tesk.Networking.LoginProtocol;

namespace Tesk.Networking;

/// <summary>
/// Logs in to a game server, and then keeps the packets that arrive until the scripts take the connection over.
/// </summary>
public sealed class ClientGameServer : LoginClient
{
    public ClientGameServer(string url, int port)
        : base(url, port)
    {
        Log.Info($"{LogTag} connect to {url} {port}");
        Connect();
        Log.Info($"{LogTag} Connect GS with Openudid {DeviceFacts.Current.UniqueIdentifier} "
            + $"and svn version {Environments.BundleMinorVersion}");
    }

    /// <summary>
    /// FAILED is only the starting value here: neither the reply nor GiveUp assigns it, so it means
    /// that no outcome has come yet.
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

    public Result result { get; private set; }

    /// <summary>The login reply and all that came after it, each positioned at its header.</summary>
    public List<NetworkPacket> packets { get; } = [];

    private protected override NetworkPacket WriteRequest()
    {
        DeviceFacts device = DeviceFacts.Current;
        var signIn = new StoredSignIn($"{LogTag} Failed to load sns info from userdata.");
        // Runs as the request is written, so the sign-in is kept whether or not the server then
        // accepts it.
        KeepForSupportDesk(signIn);
        int minorVersion = Math.Max(Environments.BundleMinorVersion, 0);
        int loadBalancerId = SettingsStore.GetInt("HELPSHIFT_LB_ID");

        NetworkPacket request = BeginMessage(GameLoginId);
        WriteStrings(request, Environments.BundleIdentifier, device.PlatformIdentifier, device.Language, device.VendorIdentifier);
        // With notifications off an empty string takes the token's place, since leaving the field
        // out would shift all that follow.
        WriteStrings(request, Environments.Notification ? device.PushToken : "", device.Model, device.OperatingSystem);
        WriteStrings(request, signIn.PassportType, signIn.Passport, signIn.Token, device.UniqueIdentifier);
        request.writeInt32(Environments.BundleVersion);
        request.writeInt32(minorVersion);
        // Whole hours, rounded down and not towards zero: +5:30 is sent as 5, and -3:30 as -4,
        // where a bare cast would give -3. The offset is the one in force now, daylight saving
        // included.
        request.writeInt32((int)Math.Floor(TimeZoneInfo.Local.GetUtcOffset(Time.UtcNow).TotalHours));
        request.writeUint8(0); // Reserved.
        request.writeString(device.AdvertisingIdentifier);
        request.writeInt32(loadBalancerId);
        Log.Info($"""
            {LogTag} Login GameServer:{" "}
            BundleIdentifier: {Environments.BundleIdentifier}
            Platform: {device.PlatformIdentifier}
            Environments.Lan: {device.Language}
            IDFA(GetDeviceVendorIdentifier): {device.VendorIdentifier}
            DeviceToken: {Masked(device.PushToken)}
            DeviceVersion: {device.Model}
            OperatingSystem: {device.OperatingSystem}
            PassportType: {signIn.PassportType}, Passport: {Masked(signIn.Passport)}
            DeviceUnverseUniqueIdentifier: {device.UniqueIdentifier}
            BundleVersion: {Environments.BundleVersion}
            BundleMinorVersion: {minorVersion}
            GetDeviceAdvertisingIdentifier: {device.AdvertisingIdentifier}
            LBId: {loadBalancerId}

            """);
        return request;
    }

    private protected override void OnReceiveMsg(NetworkPacket packet)
    {
        // An empty list is what marks the login reply. If the list were emptied while packets
        // still arrive here, the next one would be read as a login reply and change the result.
        if (packets.Count == 0)
        {
            byte code = OpenReply(packet).readUint8();
            Log.Info($"{LogTag} LOGIN GAME SERVER GOT {code}.");

            // Even LR_FAILED counts as a success here: the scripts read the reply again, with its reason.
            result = code switch
            {
                LR_NEEDUPDATESVN => Result.NEED_UPDATE_SVN,
                LR_NEEDUPDATEAPP => Result.NEED_UPDATE_APP,
                _ => Result.SUCCESS,
            };
            // Set without hanging up, even when an update is needed, so later packets can still
            // arrive and be kept.
            Finished = true;
        }

        // Added only after the check above, which relies on the list still being empty for the
        // first packet.
        packets.Add(packet);
    }

    /// <summary>
    /// Packets already collected stay in the list; just the result changes and the connection ends.
    /// </summary>
    private protected override void GiveUp(bool timedOut)
    {
        result = timedOut ? Result.TIMEOUT : Result.NETWORK_ERROR;
        HangUp();
    }

    private static void KeepForSupportDesk(StoredSignIn signIn)
    {
        // Without a passport nothing is written, so the type and passport of an earlier sign-in
        // remain stored as a pair.
        if (signIn.Passport != "")
        {
            SettingsStore.SetString("HELPSHIFT_PASSPORT_TYPE", signIn.PassportType);
            SettingsStore.SetString("HELPSHIFT_PASSPORT", signIn.Passport);
            SettingsStore.Save();
        }
    }
}
