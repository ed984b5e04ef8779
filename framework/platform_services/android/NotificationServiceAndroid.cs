using Tesk.Utils;

namespace Tesk.PlatformServices.Internal;

/// <summary>The notification service's native calls. Without the native class they are all skipped.</summary>
public sealed class NotificationServiceAndroid
{
    public const string ClassName = "com.brackwell.framework.notification.NotificationHandler";

    /// <summary>Badge, sound and alert.</summary>
    private const int AllNotificationTypes = 7;

    private readonly NativeObject? _plugin = AndroidUtils.GetInstance(ClassName);

    public void Initialize(NotificationServiceSettings settings)
    {
        NotificationServiceSettings.AndroidSettings android = settings.Android;
        if (android.m_senderIDs.Count == 0)
        {
            Log.Error("Add senderid list for notifications to work");
        }

        string keyMap = JsonTree.Write(new OrderedDictionary<string, string>
        {
            ["user-info"] = android.m_userInfoKey,
            ["ticker-text"] = android.m_tickerTextKey,
            ["content-title"] = android.m_contentTitleKey,
            ["content-text"] = android.m_contentTextKey,
            ["notification-tag"] = android.m_tagKey,
        });
        _plugin?.Call("initialize", JsonTree.Write(android.m_senderIDs), keyMap, android.m_whiteSmallIcon is not null,
            android.m_allowVibration, false);
    }

    public int EnabledNotificationTypes() => _plugin?.Call<int>("getAllowedNotificationTypes") ?? 0;

    public string ScheduleLocalNotification(CrossPlatformNotification notification)
    {
        string identifier = Guid.NewGuid().ToString();
        (notification.UserInfo ??= [])[CrossPlatformNotification.IdentifierKey] = identifier;
        _plugin?.Call("scheduleLocalNotification", AndroidNotificationPayload.Write(notification));
        return identifier;
    }

    public void CancelLocalNotification(string notificationID) => _plugin?.Call("cancelLocalNotification", notificationID);

    public void CancelAllLocalNotification() => _plugin?.Call("cancelAllLocalNotifications");

    public void ClearNotifications() => _plugin?.Call("clearAllNotifications");

    public void RegisterForRemoteNotifications()
    {
        _plugin?.Call("setNotificationTypes", AllNotificationTypes);
        _plugin?.Call("registerRemoteNotifications");
    }

    public void UnregisterForRemoteNotifications() => _plugin?.Call("unregisterRemoteNotifications");
}
