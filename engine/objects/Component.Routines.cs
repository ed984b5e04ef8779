namespace Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Runs <paramref name="steps"/> to its first wait now, and on from there in later frames. It ends when this component's
    /// object is deactivated or the component destroyed; disabling the component does not end it.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Object.IsLive)
        {
            Log.Error($"A routine cannot start on '{Name}', which is not active.");
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        World.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>
    /// A promise kept after <paramref name="seconds"/> of game time, in a later frame at the soonest. It is a routine of this
    /// component: when that ends early the promise stays open, and whatever awaits it goes no further.
    /// </summary>
    public Task Delay(float seconds) => Await(Wait.Seconds(seconds));

    /// <summary>
    /// A promise kept when a routine that yielded <paramref name="wait"/> would go on; see <see cref="Delay"/>.
    /// </summary>
    public Task Await(object? wait)
    {
        var promise = new Promise();
        StartRoutine(Keep());
        return promise.Task;

        IEnumerator Keep()
        {
            yield return wait;
            promise.Resolve();
        }
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);
}
