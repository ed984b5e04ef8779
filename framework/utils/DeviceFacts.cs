namespace Tesk.Utils;

/// <summary>
/// What the logins and the user-data store need to know of the device. They lie below the platform facade, which puts its own
/// answers in <see cref="Current"/> when it starts. No answer is ever null.
/// </summary>
public class DeviceFacts
{
    public static DeviceFacts Current
    {
        get => World.System<Slot>().Facts;
        set => World.System<Slot>().Facts = value;
    }

    public virtual string PlatformIdentifier => "";
    public virtual string UniqueIdentifier => "";
    public virtual string VendorIdentifier => "";
    public virtual string AdvertisingIdentifier => "";
    public virtual string PushToken => "";
    public virtual string Model => "";
    public virtual string OperatingSystem => "";
    public virtual string Language => "";
    public virtual string FlavorRegion => "";

    private sealed class Slot : WorldSystem
    {
        public DeviceFacts Facts { get; set; } = new();
    }
}
