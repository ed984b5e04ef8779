/*
 * Answers questions about the build and the device by passing them on to Platform, except that a
 * stored setting overrides the file server and the feature list is parsed into a set that a world
 * system holds.
 */
namespace Tesk;

public static partial class Environments
{
    private const string AlipayFlavor = "alipay";
    private const string GoogleFlavor = "google";

    /// <summary>The developer panel's file server, or else the build's.</summary>
    public static string FileServer =>
        SettingsStore.GetString(DebugFileServerKey) is { Length: > 0 } stored ? stored : Platform.GetDebugFileServer() ?? "";

    /// <summary>The game language.</summary>
    public static string Lan
    {
        get => Platform.Lan;
        set => Platform.Lan = value;
    }

    public static string DeviceLan => Platform.DeviceLan;

    private static string? Flavor => Platform.GetGameConfig("FlavorVersion", false);

    /// <summary>
    /// A flavor other than alipay, even a missing one, gives google here, whereas IsGoogleVersion
    /// needs an exact match.
    /// </summary>
    public static string GetVersionSpecificStr() => IsAlipayVersion() ? AlipayFlavor : GoogleFlavor;

    public static bool IsAlipayVersion() => Flavor == AlipayFlavor;

    public static bool IsGoogleVersion() => Flavor == GoogleFlavor;

    public static string? GetFlavorRegionStr() => Platform.GetGameConfig("FlavorRegion", false);

    public static bool VersionHaveFeature(string key) => World.System<FeatureSet>().Names.Contains(key);

    /// <summary>The build's features, read on first use.</summary>
    private sealed class FeatureSet : WorldSystem
    {
        public FeatureSet()
        {
            string listed = Platform.GetGameConfig("FeatureSpecStr", false) ?? "";
            // A setting of "a, b,,a" leaves a and b: blanks are trimmed, the empty entry is
            // dropped, and the set absorbs the repeat, which is still logged.
            foreach (string name in listed.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                Names.Add(name);
                Log.Info($"add one feature {name}");
            }
        }

        public HashSet<string> Names { get; } = [];
    }
}
