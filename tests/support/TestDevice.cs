using Tesk.Utils;

namespace Tesk.Tests;

/// <summary>A device whose every fact is distinct, so that a field in the wrong place shows.</summary>
public sealed class TestDevice(string identifier = "unique", string region = "") : DeviceFacts
{
    public override string PlatformIdentifier => "platform";
    public override string UniqueIdentifier => identifier;
    public override string VendorIdentifier => "vendor";
    public override string AdvertisingIdentifier => "advertising";
    public override string PushToken => "push-secret";
    public override string Model => "model";
    public override string OperatingSystem => "system";
    public override string Language => "en";
    public override string FlavorRegion => region;
}
