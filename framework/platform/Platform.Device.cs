/*
 * Reports facts about the device and its system, taken from Device.Current, DeviceInfo and
 * AndroidSafeArea. Most members pass a value on; the service status, device group and pixel ratio
 * are calculated from it.
 */
using Tesk.PlatformServices.Android;

namespace Tesk;

public sealed partial class Platform
{
    private const int ServiceErrorFactor = -100;

    public static string Identifier => GetPlatformIdentifier() ?? "";
    public static Rect safeArea => AndroidSafeArea.safeArea;
    public static bool EnableLoadLuaRawFile => false;

    public static bool IsEditor() => Environments.IsEditor;

    public static string? GetPlatformIdentifier() => GetPlatformIdentifier(Device.Current.Platform);

    /// <summary>
    /// An editor shares the name of its desktop system. Other platforms give null, which Identifier
    /// turns into an empty text.
    /// </summary>
    public static string? GetPlatformIdentifier(PlatformKind platform) => platform switch
    {
        PlatformKind.Android => "Android",
        PlatformKind.Phone => "iOS",
        PlatformKind.Windows or PlatformKind.WindowsEditor => "Windows",
        PlatformKind.Mac or PlatformKind.MacEditor => "macOS",
        _ => null,
    };

    public static string GetDeviceUniverseUniqueIdentifier() => DeviceInfo.GetUniverseUniqueIdentifier();

    public static string GetDeviceAdvertisingIdentifier() => DeviceInfo.GetAdvertisingIdentifier();

    public static string GetDeviceVendorIdentifier() => DeviceInfo.GetVendorIdentifier();

    public static int GetServiceStatus()
    {
        int status = DeviceInfo.GetServiceStatus();
        // Negative statuses become positive multiples of a hundred, so -3 gives 300, while 0 and
        // above pass unchanged.
        return status < 0 ? status * ServiceErrorFactor : status;
    }

    /// <summary>Which of <paramref name="len"/> groups this device always falls in.</summary>
    public static int GetDeviceIndex(int len)
    {
        // Adds up the UTF-16 units of the identifier: "AB" gives 65 + 66 = 131, which is group 1
        // of 10. A len of 0 gives the plain sum and avoids a division by zero.
        int sum = GetDeviceUniverseUniqueIdentifier().Sum(static unit => unit);
        return len == 0 ? sum : sum % len;
    }

    public static string GetDeviceVersion() => Device.Current.Model;

    public static string GetOperatingSystem() => Device.Current.OperatingSystem;

    /// <summary>
    /// Twice the base density gives 2, but half of it gives 1, not 0.5.
    /// </summary>
    public static float GetDevicePixelRatio() => Math.Max(1f, Device.Current.DotsPerInch / Device.BaseDotsPerInch);

    public static int GetMemorySize() => Device.Current.MemoryMegabytes;

    /// <summary>Every device that can draw at all has each <see cref="TargetKind"/>.</summary>
    public static bool SupportsRenderTextureFormat(int format) => Enum.IsDefined((TargetKind)format);

    public static void Quit() => App.Quit();

    public static void OpenURL(string url) => Device.Current.OpenUrl(url);
}
