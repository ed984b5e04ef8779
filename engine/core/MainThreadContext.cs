using System.Collections.Concurrent;

namespace Engine;

/// <summary>Brings continuations and other threads' results to the main thread, at set points of the frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    /// <summary>
    /// A chain of continuations finishes within a drain, but one that posts itself for ever cannot hold the frame.
    /// </summary>
    private const int MaxRounds = 32;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void Drain()
    {
        for (int round = 0; round < MaxRounds && !_posted.IsEmpty; round++)
        {
            for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
            {
                Log.Guard(static work => work.Callback(work.State), posted);
            }
        }
    }
}
