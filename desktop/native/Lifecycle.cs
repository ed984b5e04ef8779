namespace Tesk.Desktop;

/// <summary>
/// Hears of the app's comings and goings. A desktop holds nothing that must be let go meanwhile, so it only logs them.
/// </summary>
internal sealed class Lifecycle : NativeTable
{
    public Lifecycle()
    {
        this["enableDebug"] = (bool isOn) => Log.Info($"[Native] started, debug {isOn}");
        this["onApplicationPause"] = () => Log.Info("[Native] paused");
        this["onApplicationResume"] = () => Log.Info("[Native] resumed");
        this["onApplicationQuit"] = () => Log.Info("[Native] quitting");
    }
}
