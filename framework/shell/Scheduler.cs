namespace Tesk;

/// <summary>Sets the frame rate, keeps the managed heap small, and unloads unused assets on request.</summary>
public sealed class Scheduler : Component
{
    /// <summary>Frames between forced full collections.</summary>
    public const int MAX_GC_FRAME_COUNT = 313;

    private const int DefaultFrameRate = 60;

    private ThreadPriority _defaultPriority;
    private Routine? _resourceCleanTask;
    private int _frameCount;
    private int _targetFrameRate;

    public static Scheduler Instance { get; private set; } = null!;

    public Scheduler Initialize() => Instance = this;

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
        Collect(blocking: true);
        GC.WaitForPendingFinalizers();
        yield return Bundle.UnloadUnusedAssets();
        _resourceCleanTask = null;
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
