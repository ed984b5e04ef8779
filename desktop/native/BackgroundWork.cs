namespace Tesk.Desktop;

/// <summary>Runs disk work off the main thread, one job after another.</summary>
internal sealed class BackgroundWork
{
    private readonly Lock _lock = new();
    private Task _last = Task.CompletedTask;

    /// <summary>Any thread may call. A job's failure is logged.</summary>
    public void Run(Action job)
    {
        lock (_lock)
        {
            _last = _last.ContinueWith(_ => Log.Guard(job), TaskScheduler.Default);
        }
    }

    /// <summary>Waits for every job given so far.</summary>
    public void Finish() => Volatile.Read(ref _last).Wait();
}
