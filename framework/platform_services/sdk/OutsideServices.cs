namespace Tesk.PlatformServices;

/// <summary>The kits of other companies' services, each behind one narrow interface. The host supplies them.</summary>
public sealed record OutsideServices(
    IAttributionSdk Attribution, IAnalyticsSdk Analytics, IAccountSdk Accounts, IFacebookSdk Facebook)
{
    public static OutsideServices Current
    {
        get => World.System<Slot>().Services ?? throw new InvalidOperationException("The host has supplied no outside services.");
        set => World.System<Slot>().Services = value;
    }

    private sealed class Slot : WorldSystem
    {
        public OutsideServices? Services { get; set; }
    }
}
