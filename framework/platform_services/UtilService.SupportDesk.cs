namespace Tesk.PlatformServices;

public partial class UtilService
{
    private const string UnreadMessagesKey = "AIHELP_UNREAD_MSG_NUM";
    private const string UnknownValue = "unknown";
    private const char FieldSeparator = '\u0001';

    private static readonly string[] s_customDataKeys =
        ["HELPSHIFT_ROLE_LEVEL", "HELPSHIFT_SAVE_LB_ID", "HELPSHIFT_SERVER_IP", "HELPSHIFT_PASSPORT_TYPE", "HELPSHIFT_PASSPORT"];

    private bool startPollingOnce;

    public bool useInternationalTaptap =>
        !(Platform.Identifier == "Android" && Environments.IsAlipayVersion()) && Environments.Lan is not ("cn" or "jp");

    public void ShowAIHelp(string entranceId, string welcomeMsg)
    {
        SettingsStore.SetInt(UnreadMessagesKey, 0);
        SetUserInfo();
        DoShowAIHelp(entranceId, welcomeMsg);
    }

    public void ShowAIHelpOperation(int selectIndex, string title, string msg, bool alwaysShowHumanSupport)
    {
        SettingsStore.SetInt(UnreadMessagesKey, 0);
        SetUserInfo();
        DoShowAIHelpOperation(selectIndex, title, msg, alwaysShowHumanSupport);
    }

    /// <summary>Tells the support desk who is playing, and gives what they have paid in all.</summary>
    public int SetUserInfo()
    {
        int paid = SettingsStore.GetInt("HELPSHIFT_PAY_TOTAL");
        IEnumerable<string> fields = s_customDataKeys.Select(static key => SettingsStore.GetString(key, UnknownValue))
            .Prepend(Platform.GetAIHelpLanguageName(Environments.Lan));
        DoSetUserInfo(
            SettingsStore.GetString("HELPSHIFT_ROLE_ID"),
            SettingsStore.GetString("HELPSHIFT_ROLE_NAME", UnknownValue),
            string.Join(FieldSeparator, fields),
            paid);
        Platform.SendDeviceToken(Platform.DeviceToken);
        return paid;
    }

    protected override void OnStart()
    {
        if (AlreadyInitedAIHelp())
        {
            NotifyAIHelpInitOver("");
        }
    }

    // The native side calls these by name.
    protected void NotifyAIHelpInitOver(string message)
    {
        if (!startPollingOnce)
        {
            startPollingOnce = true;
            Log.Info($"NotifyAIHelpInitOver will start polling {message}");
            SetUserInfo();
            StartAIHelpUnReadMsgPolling();
        }

        bool international = useInternationalTaptap;
        Log.Info($"InitTapMoment, international ? {international}");
        InitTapMoment(App.Setting(international ? "taptap_client_id" : "taptap_client_id_cn"), !international);
    }

    protected void NotifyAIHelpUnReadMsgCount(string count)
    {
        StoreCount(nameof(NotifyAIHelpUnReadMsgCount), UnreadMessagesKey, count);
        Transform.Parent?.Object.GetInChildren<PreludeCanvas>()?.UpdateHelpRedPoint();
    }

    protected void NotifyAIHelpUnReadOperation(string count) =>
        StoreCount("NotifyAIHlepUnReadOperation", "AIHELP_UNREAD_OPERATION", count);

    protected void NotifyTapMomentUnReadMsgCount(string count) =>
        StoreCount(nameof(NotifyTapMomentUnReadMsgCount), "TAP_MOMENT_UNREAD_NUM", count);

    protected void NotifyAdvertiseId(string id) => Platform.OnRequestAdvertiseId?.Invoke(id);

    private static void StoreCount(string label, string key, string count)
    {
        Log.Info($"{label} {count}");
        SettingsStore.SetInt(key, int.TryParse(count, out int parsed) ? parsed : 0);
    }
}
