/*
 * Connects the developer panel's buttons to the stored settings. The input fields are only a
 * working copy: the load buttons fill them without storing anything, and the save buttons write
 * them to SettingsStore. The two restart buttons store the developer switch and the ignore-version
 * flag, then have Setup launch again; they leave unsaved input fields unsaved. The Page object
 * lives on through the button handlers that capture it.
 */
using Engine.UI;

namespace Tesk;

/// <summary>The developer panel: points the client at other servers and restarts it.</summary>
public sealed class TeskDebugCanvas : Component
{
    /// <summary>The built-in template, which every launch adds to its canvases while the developer switch is on.</summary>
    public const string Resource = "TeskDebugCanvas";

    private const string BalanceIdKey = "HELPSHIFT_LB_ID";
    private const string IgnoreVersionKey = "!DEBUG_IGNORE_SVN";
    private const int DevelopmentBalancePort = 9127;
    private const int DevelopmentGamePort = 9327;
    private const int DevelopmentFilePort = 9527;

    public static void InitDevDebug(Transform panel)
    {
        panel.Object.SetActive(true);
        Transform info = panel.Require("info");
        info.Object.SetActive(false);
        // Wire replaces the button's earlier listeners, so running this again on the same panel
        // does not make one click toggle twice.
        panel.Wire("btn_open", () => info.Object.SetActive(!info.Object.ActiveSelf));
        new Page(info).WireButtons();
    }

    protected override void OnCreate() => InitDevDebug(Transform);

    private sealed class Page(Transform info)
    {
        private readonly InputField _balanceHost = info.Part<InputField>("input_bs_ip");
        private readonly InputField _balancePort = info.Part<InputField>("input_bs_port");
        private readonly InputField _gameHost = info.Part<InputField>("input_gs_ip");
        private readonly InputField _gamePort = info.Part<InputField>("input_gs_port");
        private readonly InputField _balanceId = info.Part<InputField>("input_gs_lbid");
        private readonly InputField _fileServer = info.Part<InputField>("input_fs");
        private readonly Toggle _reconnect = info.Part<Toggle>("reconnect_bs");
        private readonly Toggle _ignoreVersion = info.Part<Toggle>("ignore_svn_version");

        /// <summary>
        /// The panel shows and edits only the first game slot; the second keeps what is stored in
        /// it.
        /// </summary>
        private static ServerSlot GameServer => ServerSlot.Game[0];

        public void WireButtons()
        {
            _ignoreVersion.IsOn = SettingsStore.GetInt(IgnoreVersionKey) > 0;
            // This toggle is not stored: a new page starts with it on, so a restart asks the
            // balance server unless it is unticked.
            _reconnect.IsOn = true;
            WireSave("btn_save_bs", () => ServerSlot.Balance.Store(_balanceHost.Value, Number(_balancePort)));
            WireSave("btn_save_gs", StoreGameServer);
            WireSave("btn_save_fs", () => SettingsStore.SetString(Environments.DebugFileServerKey, _fileServer.Value));
            info.Wire("btn_load_save", ShowStored);
            info.Wire("btn_reset_debug", () => Restart(developer: false));
            info.Wire("btn_restart", () => Restart(developer: true));
            info.Wire("btn_load_dev", ShowDevelopment);
            // Only the balance server comes from constants; the game server shown is the stored
            // one.
            info.Wire("btn_load_dis", () =>
                Show((Prelude.BALANCE_SERVER, Prelude.BALANCE_SERVER_PORT), (GameServer.Host, GameServer.Port), 0, ""));
        }

        /// <summary>
        /// Empty, non-numeric or overflowing text gives 0, which ServerSlot.IsUsable rejects as a
        /// port.
        /// </summary>
        private static int Number(InputField field) => int.TryParse(field.Value, out int number) ? number : 0;

        /// <summary>
        /// Adding the delegates makes one click run the store first and Save second, so Save sees
        /// the new values.
        /// </summary>
        private void WireSave(string path, Action store) => info.Wire(path, store + SettingsStore.Save);

        private void StoreGameServer()
        {
            GameServer.Store(_gameHost.Value, Number(_gamePort));
            SettingsStore.SetInt(BalanceIdKey, Number(_balanceId));
        }

        private void ShowStored()
        {
            Log.Info("test load ip from save");
            Show(
                (ServerSlot.Balance.Host, ServerSlot.Balance.Port),
                (GameServer.Host, GameServer.Port),
                SettingsStore.GetInt(BalanceIdKey),
                SettingsStore.GetString(Environments.DebugFileServerKey));
        }

        private void ShowDevelopment()
        {
            string host = App.Setting("development_server_ip", "127.0.0.1");
            // The file server's host falls back to the development server's, so setting that one
            // alone moves all three addresses.
            string files = App.Setting("development_file_server_host", host);
            Show((host, DevelopmentBalancePort), (host, DevelopmentGamePort), 0, $"http://{files}:{DevelopmentFilePort}/");
        }

        private void Show((string Host, int Port) balance, (string Host, int Port) game, int balanceId, string fileServer)
        {
            (_balanceHost.Value, _balancePort.Value) = (balance.Host, $"{balance.Port}");
            (_gameHost.Value, _gamePort.Value) = (game.Host, $"{game.Port}");
            (_balanceId.Value, _fileServer.Value) = ($"{balanceId}", fileServer);
        }

        private void Restart(bool developer)
        {
            // Must come before the launch, since BuildCanvases reads the switch to decide whether
            // the new canvases get this panel.
            Environments.EnableDevDebug = developer;
            SettingsStore.SetInt(IgnoreVersionKey, _ignoreVersion.IsOn ? 1 : 0);
            SettingsStore.Save();
            // Setup ignores the request while an earlier launch is still in transition, but the
            // settings above are stored by then.
            Setup.Instance.Restart(_reconnect.IsOn);
        }
    }
}
