namespace Tesk.PlatformServices;

public enum eNotificationRepeatInterval
{
    NONE = 0,
    MINUTE = 1,
    HOUR = 2,
    DAY = 3,
    WEEK = 4,
    MONTH = 5,
    YEAR = 6,
}

/// <summary>A text that the system shows at a given time.</summary>
public sealed class CrossPlatformNotification
{
    /// <summary>The member of <see cref="UserInfo"/> that holds the notification's identifier.</summary>
    public const string IdentifierKey = "np-notification-identifier";

    public string? AlertBody { get; set; }

    /// <summary>In local time.</summary>
    public DateTime FireDate { get; set; }

    public eNotificationRepeatInterval RepeatInterval { get; set; }
    public Dictionary<string, object?>? UserInfo { get; set; }
    public string? SoundName { get; set; }
    public AndroidSpecificProperties AndroidProperties { get; set; } = new();
}

public sealed class AndroidSpecificProperties
{
    public string? ContentTitle { get; set; }
    public string? TickerText { get; set; }
    public string? Tag { get; set; }
    public string? LargeIcon { get; set; }
    public int BadgeCount { get; set; }
}
