namespace Tesk;

/// <summary>Sets the frame rate, keeps the managed heap small, and unloads unused assets on request.</summary>
public sealed class Scheduler : Component
{
    /// <summary>Frames between forced full collections.</summary>
    public const int MAX_GC_FRAME_COUNT = 313;

    private const int DefaultFrameRate = 60;

    // The runtime runs a full collection in the background only when the oldest generation holds more than about 4 MB,
    // and blocks it otherwise. The lobby's objects alone are about that much, and a request blocked just after a game
    // has closed compacts the holes that the game left, for 10 ms. Small arrays without references cost a collection
    // next to nothing.
    private const int BallastArrays = 640;
    private const int BallastArrayBytes = 8192;

    private ThreadPriority _defaultPriority;
    private Routine? _resourceCleanTask;
    private int _frameCount;
    private int _targetFrameRate;
    private byte[][] _ballast = [];

    public static Scheduler Instance { get; private set; } = null!;

    public Scheduler Initialize()
    {
        // Keeps the oldest generation above that size, so that the collections asked for below run in the background.
        _ballast = [.. Enumerable.Range(0, BallastArrays).Select(_ => new byte[BallastArrayBytes])];
        GC.Collect();
        GC.Collect();
        return Instance = this;
    }

    public void SetFrameRate(int frameRate)
    {
        if (frameRate != _targetFrameRate)
        {
            App.TargetFrameRate = _targetFrameRate = frameRate;
        }
    }

    public void SetBoostBGThreadEnable(bool enable) =>
        App.BackgroundLoadingPriority = enable ? ThreadPriority.Highest : _defaultPriority;

    /// <summary>Does nothing while an unload that it started is still running.</summary>
    public void UnloadUnusedAssets() => _resourceCleanTask ??= StartRoutine(UnloadUnusedAssetAsync());

    public IEnumerator UnloadUnusedAssetAsync()
    {
        // In the background too; the engine's unload then waits for a collection of its own to end.
        Collect(blocking: false);
        GC.WaitForPendingFinalizers();
        yield return Bundle.UnloadUnusedAssets();
        _resourceCleanTask = null;
    }

    /// <summary>
    /// Settles the heap in the frame that starts a scene load, behind the curtain that hides the load: what the loads
    /// before it left behind is collected, the rest is compacted into the oldest generation, and the memory freed is
    /// handed back to the system now rather than in a collection during play.
    /// </summary>
    internal static void SettleBeforeScene()
    {
        // Each moves what survives one generation up, hence two: a younger collection in play then has little to move.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
    }

    protected override void OnStart()
    {
        _defaultPriority = App.BackgroundLoadingPriority;
        SetFrameRate(DefaultFrameRate);
    }

    protected override void OnUpdate()
    {
        if (--_frameCount <= 0)
        {
            // In the background: a blocking one stops a game's frame for longer than the frame itself takes.
            Collect(blocking: false);
        }
    }

    private void Collect(bool blocking)
    {
        _frameCount = MAX_GC_FRAME_COUNT;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking);
    }
}
