using System.Globalization;

namespace Tesk;

public enum Distribution
{
    Universal = 0,
    Cn = 1,
}

/// <summary>What kind of build this is and how the device is set up.</summary>
public static partial class Environments
{
    public const string DebugFileServerKey = "!DEBUG_FILE_SERVER_URL";

    private const string NotificationKey = "!SETTINGS_NOTIFICATION";
    private const string DevDebugKey = "!ENABLE_DEV_DEBUG";
    private const int VersionPartWeight = 100;

    /// <summary>The application's version text, such as "2.5.13".</summary>
    public static string ApplicationVersion => App.Setting("app_version", "1.0.0");

    /// <summary>The application's version as one number: 2.5.13 is 20513.</summary>
    public static int BundleVersion => ApplicationVersion.Split('.')
        .Aggregate(0, static (sum, part) => (sum * VersionPartWeight) + int.Parse(part, NumberStyles.None));

    /// <summary>The version of the content in use.</summary>
    public static int BundleMinorVersion { get; set; }

    public static string BundleIdentifier => App.Setting("bundle_identifier", "com.brackwell.tesk");
    public static bool IsProduction => true;
    public static bool IsEditor => false;
    public static Distribution Distribution => Distribution.Universal;

    public static bool Notification
    {
        get => SettingsStore.GetInt(NotificationKey) > 0;
        set => SettingsStore.SetInt(NotificationKey, value ? 1 : 0);
    }

    /// <summary>The developer switch.</summary>
    public static bool EnableDevDebug
    {
        get => SettingsStore.GetInt(DevDebugKey) > 0;
        set => SettingsStore.SetInt(DevDebugKey, value ? 1 : 0);
    }
}
