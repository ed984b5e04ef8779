using Tesk.PlatformServices;

namespace Tesk;

public sealed partial class Platform
{
    private const string DeviceTokenKey = "!NOTIFICATION_DEVICE_TOKEN";

    /// <summary>Gets the token of each registration for push notifications; an empty one when it failed.</summary>
    public static Action<string>? OnGetDeviceToken { get; set; }

    public static string DeviceToken => SettingsStore.GetString(DeviceTokenKey);

    public static void RegisterNotification() => Instance._notification.RegisterForRemoteNotifications();

    /// <summary>
    /// Shows the message <paramref name="v"/> later, with <paramref name="k"/> as its data. Gives its identifier.
    /// </summary>
    public static string ScheduleLocalNotification(string k, string v, double secs) =>
        Instance._notification.ScheduleLocalNotification(new()
        {
            AlertBody = v,

            // Adding to the local time would be an hour out across a change of the clocks.
            FireDate = Time.UtcNow.AddSeconds(secs).ToLocalTime(),
            UserInfo = new() { ["data"] = k },
            AndroidProperties = new AndroidSpecificProperties { ContentTitle = "", TickerText = "" },
        });

    public static void ClearNotifications() => Instance._notification.ClearNotifications();

    public static void CancelAllLocalNotification() => Instance._notification.CancelAllLocalNotification();

    public void CancelLocalNotification(string nid) => _notification.CancelLocalNotification(nid);

    private static void StoreDeviceToken(string? token, string? error)
    {
        if (error is not null)
        {
            Log.Warning($"[NotificationService] Failed to register remote notification. {error}");
        }

        string stored = error is null ? token ?? "" : "";
        SettingsStore.SetString(DeviceTokenKey, stored);
        SendDeviceToken(stored);
        OnGetDeviceToken?.Invoke(stored);
    }
}
