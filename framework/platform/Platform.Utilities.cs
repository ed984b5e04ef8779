/*
 * Passes calls for support, clipboard, permissions, screenshots and device details to the utility
 * service of the Platform instance. Most are plain forwards that return what the service returns.
 * Saving to the album and requesting the advertising identifier differ: the service method gets no
 * callback, so the caller's one is put in a static property first.
 */
namespace Tesk;

public sealed partial class Platform
{
    /// <summary>
    /// One slot for both album methods: a new request replaces the callback of the one before, and
    /// a null callback clears it.
    /// </summary>
    public static Action<string?>? OnSaveScreenshot { get; set; }
    public static Action<string?>? OnRequestAdvertiseId { get; set; }

    public static void ShowAIHelp(string entranceId, string welcomeMsg) => Instance._util.ShowAIHelp(entranceId, welcomeMsg);

    public static void ShowAIHelpOperation(int selectIndex, string title, string msg, bool alwaysShowHumanSupport) =>
        Instance._util.ShowAIHelpOperation(selectIndex, title, msg, alwaysShowHumanSupport);

    public static string? GetDebugFileServer() => Instance._util.GetDebugFileServer();

    public static bool EnableFileCheck() => Instance._util.EnableFileCheck();

    public static string? GetDebugBanlanceServerIP() => Instance._util.GetDebugBanlanceServerIP();

    public static int GetDebugBanlanceServerPort() => Instance._util.GetDebugBanlanceServerPort();

    public static bool IsWxAppInstalled() => Instance._util.IsWxAppInstalled();

    public static void WechatLogin() => Instance._util.WechatLogin();

    public static void LogCustomEvent(string key) => Instance._util.LogCustomEvent(key);

    public static bool NeedRequestAdvertiseIdPermission() => Instance._util.NeedRequestAdvertiseIdPermission();

    public static string? GetLanguageCode() => Instance._util.GetLanguageCode();

    public static string? GetCountryCode() => Instance._util.GetCountryCode();

    public static void ShowTapMoment() => Instance._util.ShowTapMoment();

    public static string? GetClipboardText() => Instance._util.GetClipboardText();

    public static void SetClipboardText(string v) => Instance._util.SetClipboardText(v);

    public static bool CheckExternalStoragePermission() => Instance._util.CheckExternalStoragePermission();

    public static void OpenPermissionSetting() => Instance._util.OpenPermissionSetting();

    public static void LogToutiaoEvent(string name, string content) => Instance._util.LogToutiaoEvent(name, content);

    /// <summary>
    /// Does the same as ShowTapMoment. Both names are among the capabilities that scripts can ask
    /// for.
    /// </summary>
    public static void ShowTapMomentV2() => ShowTapMoment();

    public static void SendDeviceToken(string? token)
    {
        // StoreDeviceToken passes an empty token when the registration failed, and that must not
        // reach the service.
        if (!string.IsNullOrEmpty(token))
        {
            Instance._util.SendDeviceToken(token);
        }
    }

    public static void TakeScreenshotToAlbum(string des, string fileName, Action<string?>? callback)
    {
        // Set before the call, so that an answer given during it already finds this request's
        // callback.
        OnSaveScreenshot = callback;
        Instance._util.TakeScreenshotToAlbum(des, fileName);
    }

    public static void SaveRenderTextureToAlbum(RenderTexture rt, string des, string fileName, Action<string?>? callback)
    {
        OnSaveScreenshot = callback;
        Instance._util.SaveRenderTextureToAlbum(rt, des, fileName);
    }

    public static void RequestAdvertiseId(Action<string?>? callback)
    {
        // Also set first, for the same reason, in a slot of its own that the next request
        // overwrites.
        OnRequestAdvertiseId = callback;
        Instance._util.RequestAdvertiseId();
    }
}
