namespace Tesk.Desktop;

/// <summary>Where frames go and input comes from: a window, or nowhere. Dispose it after the world has stopped.</summary>
public abstract class Display : IDisposable
{
    protected const float UsualRefreshRate = 60f;

    /// <summary>Whether a player can see it.</summary>
    public abstract bool IsWatched { get; }

    public virtual float RefreshRate => UsualRefreshRate;

    /// <summary>Whether <see cref="Present"/> keeps in step with the screen.</summary>
    public virtual bool WaitsForRefresh
    {
        set { }
    }

    /// <summary>Connects the world that has just started.</summary>
    public abstract void Attach();

    /// <param name="listenToPlayer">False lets only resizing and closing through, so that nothing disturbs a replay.</param>
    public virtual void PumpEvents(bool listenToPlayer)
    {
    }

    public virtual void Present()
    {
    }

    /// <summary>Runs one frame and gives what it drew.</summary>
    public abstract Texture StepAndCapture(float elapsed);

    public abstract void Dispose();
}
