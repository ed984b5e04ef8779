using Tesk.Utils;

namespace Tesk.PlatformServices.Internal;

/// <summary>A notification as the JSON object that travels over the bridge, both ways.</summary>
public static class AndroidNotificationPayload
{
    public const string FireDateKey = "fire-date";
    public const string RepeatIntervalKey = "repeat-interval";
    public const string IsLaunchKey = "is-launch-notification";

    private const string SoundKey = "custom-sound";
    private const string LargeIconKey = "large-icon";
    private const string BadgeKey = "badge";

    private static NotificationServiceSettings.AndroidSettings Keys => NotificationServiceSettings.Instance.Android;

    public static string Write(CrossPlatformNotification notification) => JsonTree.Write(new OrderedDictionary<string, object?>
    {
        [Keys.m_contentTextKey] = notification.AlertBody,
        [Keys.m_userInfoKey] = notification.UserInfo,
        [FireDateKey] = notification.FireDate.ToJavaTimeFromDateTime(),
        [RepeatIntervalKey] = (int)notification.RepeatInterval,
        [SoundKey] = notification.SoundName,
        [Keys.m_contentTitleKey] = notification.AndroidProperties.ContentTitle,
        [Keys.m_tickerTextKey] = notification.AndroidProperties.TickerText,
        [Keys.m_tagKey] = notification.AndroidProperties.Tag,
        [LargeIconKey] = notification.AndroidProperties.LargeIcon,
        [BadgeKey] = notification.AndroidProperties.BadgeCount,
    });

    public static CrossPlatformNotification Read(IDictionary payload)
    {
        if (payload.Contains(Keys.m_contentTextKey))
        {
            Log.Info($"[AndroidNotificationPayload] {JsonTree.Write(payload)}");
        }

        return new CrossPlatformNotification
        {
            AlertBody = payload.GetIfAvailable<string>(Keys.m_contentTextKey),
            UserInfo = payload[Keys.m_userInfoKey] as Dictionary<string, object?>,
            FireDate = payload.GetIfAvailable<long>(FireDateKey).ToDateTimeFromJavaTime().ToLocalTime(),
            RepeatInterval = payload.GetIfAvailable<eNotificationRepeatInterval>(RepeatIntervalKey),
            SoundName = payload.GetIfAvailable<string>(SoundKey),
            AndroidProperties = new AndroidSpecificProperties
            {
                ContentTitle = payload.GetIfAvailable<string>(Keys.m_contentTitleKey),
                TickerText = payload.GetIfAvailable<string>(Keys.m_tickerTextKey),
                Tag = payload.GetIfAvailable<string>(Keys.m_tagKey),
                LargeIcon = payload.GetIfAvailable<string>(LargeIconKey),
                BadgeCount = payload.GetIfAvailable<int>(BadgeKey),
            },
        };
    }
}
