/*
 * Answers the platform calls of a boot by local means: settings from SettingsStore and App, files
 * from the streaming assets folder. Requests that do report a result call back before they return,
 * not later from a native side. Others have empty bodies and leave their callbacks uncalled.
 */
namespace Tesk;

// The least of the platform that a boot needs. The real facade replaces this whole file.
public sealed class Platform : Component
{
    public static string Lan
    {
        // Reading gives "en" until a language is set, and does not store that default.
        get => SettingsStore.GetString("!SETTINGS_USER_LAN", "en");
        set => SettingsStore.SetString("!SETTINGS_USER_LAN", value);
    }

    public static string DeviceLan => "en";
    public static string[] SupportedLanguage => ["en"];

    public static string GetGameConfig(string key, bool force) => App.Setting(key);
    public static string GetDebugFileServer() => "";
    public static float GetDevicePixelRatio() => Screen.PixelRatio;
    public static bool NeedDelayPermissionRequest() => Environments.IsAlipayVersion();
    public static void Quit() => App.Quit();
    public static void OpenURL(string url) => Log.Info($"open {url}");
    public static void RequestAdvertiseId(Action<string>? callback) { }
    public static void TrackBehaviour(string json) { }
    public static void RequestPermissions() { }
    public static void ShowAIHelp(string entrance, string welcome) { }
    public static void LogAppEventAll(string name, string? data) { }
    public static void ShowAlertDialog(string title, string text, string button, Action<string> callback) => Log.Info(text);

    public Platform Initialize() => this;
}

public sealed class FirebaseAuth
{
    public static void UnInit() { }
}

public static class AndroidUtils
{
    /// <summary>
    /// The var pattern only names the joined path for reuse within the expression. A missing file
    /// gives null, not an exception.
    /// </summary>
    public static byte[]? ReadFile(string name) =>
        Path.Combine(App.StreamingAssetsPath, name) is var path && File.Exists(path) ? File.ReadAllBytes(path) : null;

    public static void MoveFiles(string src, string dst, bool recursive, Action<int, int> progress, Action<string> finish)
    {
        string[] files = Directory.GetFiles(App.StreamingAssetsPath);
        // The folder dst must exist and hold none of these names, since File.Copy does not
        // overwrite. A failure throws before either callback runs.
        Array.ForEach(files, file => File.Copy(file, Path.Combine(dst, Path.GetFileName(file))));
        // Reported once, after the last copy: three files give (3, 3).
        progress(files.Length, files.Length);
        finish("");
    }

    public static void RequestPlayAssetPack(string name, Action<string, string> result) => result("completed_no_pack", "");
    public static void RestartDownloadPlayAssetPack(string name) { }
    public static void ReleasePlayAssetListener() { }
    public static void CopyPlayAssetFiles(string src, string dst, bool recursive, Action<int, int> progress, Action<string> finish) { }
    public static void RequestObbExtractFileCount(bool ask, Action<int, string> result) => result(0, "obb_not_exist");
    public static void ExtractObbFiles(string dst, Action<int> progress, Action<string> finish) { }
}
