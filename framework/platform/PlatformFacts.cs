using Tesk.Utils;

namespace Tesk;

/// <summary>The facade's answers for the logins and the user-data store.</summary>
internal sealed class PlatformFacts : DeviceFacts
{
    public override string PlatformIdentifier => Platform.Identifier;
    public override string UniqueIdentifier => Platform.GetDeviceUniverseUniqueIdentifier();
    public override string VendorIdentifier => Platform.GetDeviceVendorIdentifier();
    public override string AdvertisingIdentifier => Platform.GetDeviceAdvertisingIdentifier();
    public override string PushToken => Platform.DeviceToken;
    public override string Model => Platform.GetDeviceVersion();
    public override string OperatingSystem => Platform.GetOperatingSystem();
    public override string Language => Environments.Lan;
    public override string FlavorRegion => Environments.GetFlavorRegionStr() ?? "";
}
