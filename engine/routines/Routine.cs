namespace Engine;

/// <summary>
/// An iterator that a component runs across frames. It may yield null, a <see cref="Wait"/>, another iterator (which runs in
/// its place, at once), or a <see cref="Routine"/>, <see cref="Operation"/> or <see cref="Task"/> whose end it waits for.
/// </summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly Stack<IEnumerator> _calls = new();
    private object? _awaited;
    private double _waitBegan;
    private int _waitFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _calls.Push(steps);
    }

    /// <summary>It has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        _awaited = null;
        _calls.Clear();
        _owner.Forget(this);
    }

    internal void Begin() => Guarded(static routine => routine.RunToNextWait());

    internal void ResumeIfDue() => Guarded(static routine =>
    {
        if (routine.IsWaitOver())
        {
            routine.RunToNextWait();
        }
    });

    internal void ResumeIfAtEndOfFrame()
    {
        if (_awaited == Wait.EndOfFrame)
        {
            Begin();
        }
    }

    private void Guarded(Action<Routine> step)
    {
        try
        {
            step(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Stop();
        }
    }

    private bool IsWaitOver() => !IsDone && _awaited switch
    {
        Routine routine => routine.IsDone,
        Operation operation => operation.IsDone,
        Task task => task.IsCompleted,
        Wait wait => wait != Wait.EndOfFrame && Time.Frame > _waitFrame && wait.IsOver(_waitBegan),
        _ => Time.Frame > _waitFrame,
    };

    private void RunToNextWait()
    {
        while (_calls.TryPeek(out IEnumerator? steps))
        {
            bool yielded = steps.MoveNext();
            if (IsDone)
            {
                return;
            }

            object? awaited = yielded ? steps.Current : null;
            if (!yielded)
            {
                _calls.Pop();
            }
            else if (awaited is IEnumerator inner)
            {
                _calls.Push(inner);
            }
            else
            {
                (_awaited, _waitFrame, _waitBegan) = (awaited, Time.Frame, (awaited as Wait)?.Clock ?? 0);
                return;
            }
        }

        Stop();
    }
}
