/*
 * Answers the game's calls for settings, locale, clipboard, photo saving and outside services.
 * Settings and locale values are returned directly. Calls meant for outside services are recorded
 * in the journal, met with a notice through Panels, or answered with the message that reports
 * their outcome. SavePhoto runs on the disk runner, so its result comes later as a message and not
 * as a return value.
 */
namespace Tesk.Desktop;

/// <summary>
/// Game configuration, locale, clipboard, the pictures folder, and the doors to services that a desktop does not have.
/// </summary>
internal sealed class Utilities : NativeTable
{
    private const string AlbumName = "Tesk";
    private const string DefaultFlavor = "google";

    private readonly Answers _answers;

    public Utilities(Answers answers, Journal journal, SystemLocale locale, BackgroundWork disk)
    {
        _answers = answers;
        // Only FlavorVersion has a default of its own; another key that is not set gives an empty
        // text.
        this["GetGameConfig"] = (string key) => App.Setting(key, key == "FlavorVersion" ? DefaultFlavor : "");
        this["getDebugFileServer"] = () => App.Setting("debug_file_server");
        // Checking stays on unless the setting is exactly "0".
        this["enableFileCheck"] = () => App.Setting("file_check") != "0";
        this["getDebugBanlanceServerIP"] = () => App.Setting("balance_server_ip");
        // A port that is missing or not a number becomes 0.
        this["getDebugBanlanceServerPort"] = () => int.TryParse(App.Setting("balance_server_port"), out int port) ? port : 0;
        this["GetDeviceLanguage"] = () => locale.GameCode;
        this["GetLanguageCode"] = () => locale.Language;
        this["GetCountryCode"] = () => locale.Country;
        this["GetClipboardText"] = () => Input.Clipboard.Text;
        this["SetClipboardText"] = (string? text) => Input.Clipboard.Text = text ?? "";
        this["SavePhoto"] = (string description, string path) => disk.Run(() => SavePhoto(path));

        // A desktop program needs no permissions.
        this["CheckExternalStoragePermission"] = () => true;
        this["RequestPermissions"] = () => journal.Add("permissions", "requested");
        this["OpenPermissionSetting"] = () => Panels.Toast("This device has no permissions to set.");

        this["LogCustomEvent"] = (string key) => journal.Add("custom", key);
        this["LogToutiaoEvent"] = (string name, string content) => journal.Add("toutiao", name, content);
        this["TryRequestInitToutiao"] = () => journal.Add("toutiao", "start");
        this["InitTapMoment"] = (string clientId, bool isChina) => journal.Add("community", "start", isChina);
        this["ShowTapMoment"] = () => Panels.NotConnected("The community");

        // The custom data holds the player's passport and the token addresses their device, so neither is recorded.
        this["SetUserInfo"] = (string id, string name, string customData, int paid) => journal.Add("support", "user", id);
        this["SendDeviceToken"] = (string token) => journal.Add("support", "device token");
        // No polling starts: a single answer reports zero unread messages.
        this["StartAIHelpUnreadMsgPolling"] = () => answers.Text("NotifyAIHelpUnReadMsgCount", "0");
        this["ShowAIHelp"] = (string entrance, string welcome) => Panels.NotConnected("The support desk");
        this["ShowAIHelpOperation"] = (int index, string title, string text, bool human) =>
            Panels.NotConnected("The support desk");

        // Uses the same condition as WechatLogin, so the app counts as installed just when a login
        // would succeed.
        this["IsWxAppInstalled"] = () => WechatTestCode != "";
        this["WechatLogin"] = WechatLogin;
    }

    /// <summary>The authorisation code that stands for the WeChat app's consent, for use with a test server.</summary>
    private static string WechatTestCode => App.Setting("wechat_test_code");

    /// <summary>
    /// The setting wins over the user's pictures folder. DoNotVerify returns that folder's path
    /// even when it does not exist yet, and SavePhoto then creates it.
    /// </summary>
    private static string Album => App.Setting("pictures_path") is { Length: > 0 } set
        ? set
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures,
            Environment.SpecialFolderOption.DoNotVerify), AlbumName);

    /// <summary>
    /// Both outcomes send a message, so the game is not left waiting.
    /// </summary>
    private void WechatLogin()
    {
        if (WechatTestCode == "")
        {
            _answers.Text("NotifyWechatLoginFail", "WeChat is not connected.");
        }
        else
        {
            _answers.Text("NotifyWechatLoginSucess", WechatTestCode);
        }
    }

    /// <summary>Answers with the picture's place in the album, or with "Error: " and the reason.</summary>
    private void SavePhoto(string path)
    {
        string result;
        try
        {
            // Succeeds when the folder is already there, and gives the full path that the answer
            // reports.
            string album = Directory.CreateDirectory(Album).FullName;
            result = Path.Combine(album, Path.GetFileName(path));
            // Looks for a free name so that earlier pictures are kept: if shot.png exists it tries
            // "shot 2.png", then "shot 3.png".
            for (int copy = 2; File.Exists(result); copy++)
            {
                result = Path.Combine(album, $"{Path.GetFileNameWithoutExtension(path)} {copy}{Path.GetExtension(path)}");
            }

            // Without overwrite, a file that appears under this name after the check causes an
            // IOException, and so an error answer.
            File.Copy(path, result);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            result = $"Error: {failure.Message}";
        }

        _answers.Text("NotifyOnSaveScreenshot", result);
    }
}
