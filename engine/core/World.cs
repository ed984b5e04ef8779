namespace Engine;

/// <summary>The process's one world, which the host starts, steps once a frame and stops, all on one thread.</summary>
public static class World
{
    private static WorldState? s_state;

    public static bool IsRunning => s_state is not null;

    /// <summary>A world runs, and this is its main thread.</summary>
    public static bool IsRunningHere => s_state?.MainThread == Thread.CurrentThread;

    internal static WorldState Current => s_state ?? throw new InvalidOperationException("No world is running.");

    public static void Start(WorldOptions options)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("A process has one world.");
        }

        App.Configure(options);
        Time.Reset(options.Clock);
        Dice.Shared.Reseed(options.Seed ?? options.Clock.GetTimestamp());
        Input.Reset();
        s_state = new WorldState();
    }

    /// <summary>Runs one frame that stands for <paramref name="elapsed"/> real seconds.</summary>
    public static void Step(float elapsed) => Current.RunFrame(elapsed);

    /// <summary>Tells every component of the quit, destroys all objects and stops the systems.</summary>
    public static void Stop()
    {
        s_state?.Stop();
        s_state = null;
    }

    public static T System<T>() where T : WorldSystem, new() => Current.Systems.Get<T>();

    /// <summary>
    /// Has the main thread run <paramref name="action"/> soon. Any thread may call; without a world nothing happens.
    /// </summary>
    public static void Post(Action action) => s_state?.Context.Post(static posted => ((Action)posted!)(), action);

    public static void SetPaused(bool paused)
    {
        if (App.IsPaused != paused)
        {
            App.IsPaused = paused;
            WorldState.Broadcast(Callback.Pause);
        }
    }

    public static void SetFocused(bool focused)
    {
        if (App.HasFocus != focused)
        {
            App.HasFocus = focused;
            WorldState.Broadcast(Callback.Focus);
        }
    }
}
