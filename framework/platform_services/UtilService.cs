namespace Tesk.PlatformServices;

/// <summary>The small services of the device. Here stand the harmless defaults that a platform's subclass replaces.</summary>
public partial class UtilService : Component
{
    private const int DebugBalancePort = 9127;

    public virtual string? GetDebugFileServer() => App.Setting("debug_file_server", "http://127.0.0.1:9527/");

    public virtual bool EnableFileCheck() => true;

    public virtual string? GetDebugBanlanceServerIP() => App.Setting("debug_balance_server_ip", "127.0.0.1");

    public virtual int GetDebugBanlanceServerPort() => DebugBalancePort;

    public virtual bool IsWxAppInstalled() => false;

    public virtual void WechatLogin()
    {
    }

    public virtual void LogCustomEvent(string key)
    {
    }

    public virtual void SavePhoto(string des, string path)
    {
    }

    public virtual void SendDeviceToken(string token)
    {
    }

    public virtual bool AlreadyInitedAIHelp() => false;

    public virtual void DoSetUserInfo(string userid, string username, string customData, int paid)
    {
    }

    public virtual void DoShowAIHelp(string entranceId, string welcomeMsg)
    {
    }

    public virtual void DoShowAIHelpOperation(int selectIndex, string title, string msg, bool alwaysShowHumanSupport)
    {
    }

    public virtual void RequestAdvertiseId()
    {
    }

    public virtual bool NeedRequestAdvertiseIdPermission() => false;

    public virtual string? GetGameConfig(string key) => "";

    public virtual string? GetDeviceLanguage() => "en";

    public virtual string? GetLanguageCode() => "";

    public virtual string? GetCountryCode() => "";

    public virtual void StartAIHelpUnReadMsgPolling()
    {
    }

    public virtual void InitTapMoment(string clientId, bool isCN)
    {
    }

    public virtual void ShowTapMoment()
    {
    }

    public virtual string? GetClipboardText() => "";

    public virtual void SetClipboardText(string str)
    {
    }

    public virtual bool CheckExternalStoragePermission() => true;

    public virtual void OpenPermissionSetting()
    {
    }

    public virtual void LogToutiaoEvent(string name, string content)
    {
    }

    public virtual void RequestPermissions()
    {
    }
}
