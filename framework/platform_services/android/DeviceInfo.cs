namespace Tesk.PlatformServices.Android;

/// <summary>
/// The device's identifiers. One that the native side cannot give yet is empty, and is asked for again next time.
/// </summary>
public static class DeviceInfo
{
    public const string ClassName = "com.brackwell.framework.DeviceInfo";

    private static NativeObject? Instance => World.System<Cache>().Class ??= AndroidUtils.GetClass(ClassName);

    public static string GetUniverseUniqueIdentifier() => Identifier("getUniverseUniqueIdentifier");

    public static string GetAdvertisingIdentifier() => Identifier("getAdvertisingIdentifier");

    public static string GetVendorIdentifier() => Identifier("getVendorIdentifier");

    public static int GetServiceStatus() => (Instance ?? throw AndroidUtils.Missing(ClassName)).Call<int>("getServiceStatus");

    private static string Identifier(string method)
    {
        Dictionary<string, string> known = World.System<Cache>().Identifiers;
        return known.GetValueOrDefault(method) is { Length: > 0 } cached
            ? cached
            : known[method] = Instance?.Call<string>(method) ?? "";
    }

    private sealed class Cache : WorldSystem
    {
        public NativeObject? Class { get; set; }
        public Dictionary<string, string> Identifiers { get; } = [];
    }
}
