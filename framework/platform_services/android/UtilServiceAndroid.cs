namespace Tesk.PlatformServices.Internal;

/// <summary>Hands the utility service's operations to the native side.</summary>
public sealed class UtilServiceAndroid : UtilService
{
    public const string ClassName = "com.brackwell.framework.utils.NativeUtils";

    private NativeObject Plugin { get => field ?? throw AndroidUtils.Missing(ClassName); } = AndroidUtils.GetInstance(ClassName);

    public override string? GetDebugFileServer() => Plugin.Call<string>("getDebugFileServer");

    public override bool EnableFileCheck() => Plugin.Call<bool>("enableFileCheck");

    public override string? GetDebugBanlanceServerIP() => Plugin.Call<string>("getDebugBanlanceServerIP");

    public override int GetDebugBanlanceServerPort() => Plugin.Call<int>("getDebugBanlanceServerPort");

    public override bool IsWxAppInstalled() => Plugin.Call<bool>("IsWxAppInstalled");

    public override void WechatLogin() => Plugin.Call("WechatLogin");

    public override void LogCustomEvent(string key) => Plugin.Call("LogCustomEvent", key);

    public override void SavePhoto(string des, string path) => Plugin.Call("SavePhoto", des, path);

    public override void SendDeviceToken(string token) => Plugin.Call("SendDeviceToken", token);

    public override void DoSetUserInfo(string userid, string username, string customData, int paid) =>
        Plugin.Call("SetUserInfo", userid, username, customData, paid);

    public override void DoShowAIHelp(string entranceId, string welcomeMsg) =>
        Plugin.Call("ShowAIHelp", entranceId, welcomeMsg);

    public override void DoShowAIHelpOperation(int selectIndex, string title, string msg, bool alwaysShowHumanSupport) =>
        Plugin.Call("ShowAIHelpOperation", selectIndex, title, msg, alwaysShowHumanSupport);

    public override string? GetGameConfig(string key) => Plugin.Call<string>("GetGameConfig", key);

    public override string? GetDeviceLanguage() => Plugin.Call<string>("GetDeviceLanguage");

    public override string? GetLanguageCode() => Plugin.Call<string>("GetLanguageCode");

    public override string? GetCountryCode() => Plugin.Call<string>("GetCountryCode");

    public override void StartAIHelpUnReadMsgPolling() => Plugin.Call("StartAIHelpUnreadMsgPolling");

    public override void InitTapMoment(string clientId, bool isCN) => Plugin.Call("InitTapMoment", clientId, isCN);

    public override void ShowTapMoment() => Plugin.Call("ShowTapMoment");

    public override string? GetClipboardText() => Plugin.Call<string>("GetClipboardText");

    public override void SetClipboardText(string str) => Plugin.Call("SetClipboardText", str);

    public override bool CheckExternalStoragePermission() => Plugin.Call<bool>("CheckExternalStoragePermission");

    public override void OpenPermissionSetting() => Plugin.Call("OpenPermissionSetting");

    public override void LogToutiaoEvent(string name, string content) => Plugin.Call("LogToutiaoEvent", name, content);

    public override void RequestPermissions()
    {
        Plugin.Call("RequestPermissions");
        if (Environments.GetFlavorRegionStr() != "taptap")
        {
            Plugin.Call("TryRequestInitToutiao");
        }
    }
}
