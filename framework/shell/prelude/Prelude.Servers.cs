/*
 * Finds out from the servers whether the boot may go on, and with which content.
 * _StateConnectBalanceServer sends the content version and turns the answer into a login, a
 * content update, an app update, a wait or an alert. _StateConnectGameServer tries the stored game
 * addresses, launches on success and otherwise goes back to the balance server or gives up. The
 * two can call each other in turn, so _reachFlieServer, _reachStore and hasNewServerAddress make
 * sure that the same detour is not taken again and again. ServerSlot holds the addresses between
 * the states.
 */
using Tesk.Networking;
using Tesk.Resources;
using Tesk.Utils;
using static Tesk.PreludeErrorCode;

namespace Tesk;

public sealed partial class Prelude
{
    public const int BALANCE_SERVER_PORT = 9527;

    /// <summary>The build settings that say where the balance server is.</summary>
    public const string BalanceHostSetting = "balance_server_ip";

    /// <inheritdoc cref="BalanceHostSetting"/>
    public const string BalancePortSetting = "balance_server_port";

    /// <summary>Seconds after which a maintenance is asked about again unbidden.</summary>
    private const int MaintenanceRetry = 300;

    public static string BALANCE_SERVER => App.Setting(BalanceHostSetting, "127.0.0.1");

    /// <summary>
    /// A null manifest means that there is no usable content. forceUpdateFiles is for a manifest
    /// whose files cannot be relied on.
    /// </summary>
    private void AskBalanceServer(ArchiveManifest? manifest, bool forceUpdateFiles) =>
        Enter(_StateConnectBalanceServer(manifest, forceUpdateFiles), FAILED_TO_CONNECT_BS);

    /// <summary>
    /// hasNewServerAddress says that the balance server has just named the addresses, so that
    /// asking it again would not help.
    /// </summary>
    private void LogIn(ArchiveManifest manifest, bool hasNewServerAddress) =>
        Enter(_StateConnectGameServer(manifest, hasNewServerAddress), FAILED_TO_CONNECT_GS);

    private IEnumerator _StateConnectBalanceServer(ArchiveManifest? manifest, bool forceUpdateFiles)
    {
        Log.Info("PRELUDE StateConnectBalanceServer");
        _canvas.UpdateText(MenuText.ConnectingBalanceServer);
        (string host, int port) = BalanceAddress();
        // Version 0 goes out when there is no manifest or its files need repair, so damaged
        // content is not announced as present. The manifest itself is still passed on, for the
        // version comparison and the deletions of the update.
        var answer = new ClientBalanceServer(host, port, manifest is null || forceUpdateFiles ? 0 : manifest.minorVersion);
        yield return answer;

        // After an automatic retry the maintenance alert of the previous round can still be up.
        _canvas.HideAlert();
        switch (answer.result)
        {
            case ClientBalanceServer.Result.SUCCESS:
                // Null and empty addresses are dropped first. If only server2 is named, it
                // therefore goes into the first game slot.
                OnGameServersNamed(
                    manifest, [.. new[] { answer.server1, answer.server2 }.OfType<string>().Where(text => text != "")]);
                break;
            case ClientBalanceServer.Result.NEED_UPDATE_APP:
                _AlertDownload(answer.appstore ?? "");
                break;
            case ClientBalanceServer.Result.NEED_UPDATE_SVN:
                OnContentOutdated(manifest, answer.fileserver);
                break;
            // A failure without an error text means maintenance: wait, then ask again with the
            // same arguments. This guarded case must stay ahead of the plain FAILED below, which
            // would take it as well.
            case ClientBalanceServer.Result.FAILED when string.IsNullOrEmpty(answer.error):
                yield return WaitOutMaintenance(answer.contentStr);
                AskBalanceServer(manifest, forceUpdateFiles);
                break;
            case ClientBalanceServer.Result.FAILED:
                // The server has turned this player away and said why; there is nothing to try.
                Platform.ShowAlertDialog("Information", answer.error, "Ok!", static _ => { });
                break;
            default:
                _AlertError(FAILED_TO_CONNECT_BS, MenuText.NoConnection);
                break;
        }
    }

    /// <summary>
    /// A stored balance address wins over the build settings. The port falls back to
    /// BALANCE_SERVER_PORT when its setting is missing or is not a number.
    /// </summary>
    private static (string Host, int Port) BalanceAddress()
    {
        if (ServerSlot.Balance.Host.Length > 0)
        {
            return (ServerSlot.Balance.Host, ServerSlot.Balance.Port);
        }

        if (!Environments.EnableDevDebug)
        {
            ServerSlot.Balance.Store("", 0);
        }

        return (BALANCE_SERVER, int.TryParse(App.Setting(BalancePortSetting), out int port) ? port : BALANCE_SERVER_PORT);
    }

    private void OnGameServersNamed(ArchiveManifest? manifest, string[] addresses)
    {
        // An answer with SUCCESS ends the maintenance, so the next one computes a start of its
        // own.
        StoreNow(MaintenanceStartKey, 0);
        // Zip stops at the shorter side: with one address the first slot is written and any
        // further slot keeps what it held.
        foreach ((string address, ServerSlot slot) in addresses.Zip(ServerSlot.Game))
        {
            // Exactly one colon and a whole number are needed, as in "host:9000". Any other form
            // empties the slot instead of leaving an old address in it.
            if (address.Split(':') is [var host, var digits] && int.TryParse(digits, out int port))
            {
                slot.Store(host, port);
                Log.Info($"PRELUDE Got new game server {address}.");
            }
            else
            {
                slot.Store("", 0);
            }
        }

        if (addresses.Length == 0)
        {
            _AlertError(FAILED_TO_GET_GAME_SERVER, MenuText.UnderMaintenance);
        }
        else if (manifest is null)
        {
            // There is no content to play with, and the server has not said where to get any.
            _AlertError(FAILED_TO_GET_FILE_SERVER, null);
        }
        else
        {
            LogIn(manifest, hasNewServerAddress: true);
        }
    }

    private void OnContentOutdated(ArchiveManifest? manifest, string? fileServer)
    {
        if (string.IsNullOrEmpty(fileServer))
        {
            _AlertError(FAILED_TO_GET_FILE_SERVER, null);
        }
        else if (_reachFlieServer)
        {
            _AlertError(FAILED_TO_GET_FILE_SERVER, MenuText.UnderMaintenance);
        }
        else
        {
            _reachFlieServer = true;
            Enter(_StateUpdateManifest(fileServer, manifest), FAILED_TO_GET_REMOTE_MANIFEST);
        }
    }

    /// <summary>
    /// Ends when the player presses refresh, which sets the captured flag, or when 300 seconds have
    /// passed since the alert. The caller then asks the balance server again.
    /// </summary>
    private IEnumerator WaitOutMaintenance(string? link)
    {
        long since = DateTimeExtensions.GetTimeStamp();
        bool reconnect = false;
        _AlertMaintenance(since, link, () => reconnect = true);
        while (!reconnect)
        {
            if (DateTimeExtensions.GetTimeStamp() - since >= MaintenanceRetry)
            {
                Log.Info("wait some minute, try reconnect auto");
                reconnect = true;
            }

            yield return null;
        }
    }

    private IEnumerator _StateConnectGameServer(ArchiveManifest manifest, bool hasNewServerAddress)
    {
        Log.Info("PRELUDE _StateConnectGameServer");
        // The version and the manifest are set before any server is tried, so they are in force by
        // the time _StateLaunch is entered.
        Environments.BundleMinorVersion = manifest.minorVersion;
        Archives.SetManifest(manifest);
        _canvas.UpdateText(MenuText.ConnectingGameServer);
        // With no usable slot the loop does nothing, and the code after it asks the balance server
        // for addresses.
        foreach (ServerSlot slot in ServerSlot.Game.Where(static slot => slot.IsUsable))
        {
            var client = new ClientGameServer(slot.Host, slot.Port);
            yield return client;
            switch (client.result)
            {
                case ClientGameServer.Result.SUCCESS:
                    Enter(_StateLaunch(client), FAILED_TO_LAUNCH);
                    yield break;
                // The first such answer goes to the balance server, which can name the store. A
                // second one means that it did not settle the matter, so the boot stops here.
                case ClientGameServer.Result.NEED_UPDATE_APP when _reachStore:
                    _AlertError(FAILED_TO_GET_APP_STORE, MenuText.UnderMaintenance);
                    yield break;
                case ClientGameServer.Result.NEED_UPDATE_APP:
                    _reachStore = true;
                    AskBalanceServer(manifest, forceUpdateFiles: false);
                    yield break;
                case ClientGameServer.Result.NEED_UPDATE_SVN:
                    // With null the server is told version 0. If it still answers SUCCESS,
                    // OnGameServersNamed raises an alert for want of a manifest, so the login does
                    // not repeat.
                    AskBalanceServer(null, forceUpdateFiles: false);
                    yield break;
                case ClientGameServer.Result.NETWORK_ERROR or ClientGameServer.Result.TIMEOUT:
                    // An address that does not respond is forgotten, so that a later login does
                    // not try it again. The break leaves only the switch, and the next slot
                    // follows.
                    slot.Delete();
                    break;
            }
        }

        // Fresh addresses that all failed end in an alert. Stored ones may merely be out of date,
        // so new ones are asked for.
        if (hasNewServerAddress)
        {
            _AlertError(FAILED_TO_CONNECT_GS, MenuText.NoConnection);
        }
        else
        {
            AskBalanceServer(manifest, forceUpdateFiles: false);
        }
    }
}
