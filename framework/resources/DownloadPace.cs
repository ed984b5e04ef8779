namespace Tesk.Resources;

/// <summary>How many downloads may run beside the game: fewer while frames are slow, more while they are quick.</summary>
internal sealed class DownloadPace(string logTag)
{
    private const int MostTasks = 5;
    private const int FramesRemembered = 150;
    private const double SecondsBetweenChecks = 5;
    private const float SlowFrameMilliseconds = 50f;
    private const float QuickFrameMilliseconds = 40f;

    private readonly Queue<float> _dtRecord = [];
    private double _nextCheckTime;

    public int Limit { get; private set; } = MostTasks;

    public void RecordFrame()
    {
        _dtRecord.Enqueue(Time.UnscaledDelta);
        if (_dtRecord.Count > FramesRemembered)
        {
            _dtRecord.Dequeue();
        }
    }

    /// <summary>Moves the limit by at most one, and not more often than every few seconds.</summary>
    public void Adjust()
    {
        if (Time.Real <= _nextCheckTime)
        {
            return;
        }

        _nextCheckTime = Time.Real + SecondsBetweenChecks;
        float milliseconds = 1000f * (_dtRecord.Count > 0 ? _dtRecord.Average() : Time.UnscaledDelta);
        int change = milliseconds >= SlowFrameMilliseconds ? -1 : milliseconds <= QuickFrameMilliseconds ? 1 : 0;
        int limit = Math.Clamp(Limit + change, 1, MostTasks);
        if (limit != Limit)
        {
            Log.Info($"{logTag} Adjust download task num, time ms {milliseconds} task num{Limit}->{limit}");
            Limit = limit;
        }
    }
}
