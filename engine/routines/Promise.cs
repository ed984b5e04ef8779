namespace Engine;

/// <summary>
/// The giving end of a task that the frame completes. What awaits it goes on in the same frame, on the main thread.
/// Only the first resolving counts.
/// </summary>
public sealed class Promise
{
    private readonly TaskCompletionSource _source = new();

    public Task Task => _source.Task;

    public void Resolve() => _source.TrySetResult();
}

public static class Promises
{
    /// <summary>Lets a sequence run on with nobody waiting for it. Its failure is logged rather than lost.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    // Not async void: a synchronisation context may wait for those, and a sequence that was cut short never ends.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
