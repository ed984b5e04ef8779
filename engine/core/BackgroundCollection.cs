namespace Engine;

/// <summary>
/// A full collection that begins after it is made, runs beside the frames where the runtime allows, and is over once the
/// finalizers of what it found have run. The runtime drops a request made while a background collection is running,
/// so a request waits for that one to end first.
/// </summary>
internal sealed class BackgroundCollection
{
    private long _finishedBefore;
    private bool _requested;
    private Task? _finalizing;

    public BackgroundCollection() => Request();

    /// <summary>Asked once a frame; true from the frame in which the collection and its finalizers are over.</summary>
    public bool IsOver()
    {
        if (!_requested)
        {
            if (LastFullCollection() != _finishedBefore)
            {
                Request();
            }

            return false;
        }

        if (_finalizing is null && LastFullCollection() != _finishedBefore)
        {
            _finalizing = Task.Run(GC.WaitForPendingFinalizers);
        }

        return _finalizing?.IsCompleted == true;
    }

    private void Request()
    {
        _finishedBefore = LastFullCollection();
        int started = GC.CollectionCount(GC.MaxGeneration);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        _requested = GC.CollectionCount(GC.MaxGeneration) != started;
    }

    /// <summary>Changes when a full collection ends, whether the runtime ran it in the background or not.</summary>
    private static long LastFullCollection() =>
        Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
}
