namespace Tesk.Desktop;

/// <summary>Runs frames until the app quits: on the wall clock, or on a replay's fixed step from its second 0.</summary>
internal sealed class FrameLoop(Display display, Replay? replay)
{
    /// <summary>Real seconds in which a replay's second 0 must be reached.</summary>
    internal const double BootPatience = 60;

    /// <summary>Much of the boot waits for the next frame, so where nobody watches it the frames come faster.</summary>
    private const float UnwatchedBootRate = 240f;

    private const int PausedPollMilliseconds = 50;

    private readonly FramePacer _pacer = new();

    public int Run()
    {
        if (replay is not null)
        {
            BootForReplay();
            Play(new ReplayPlayer(replay));
        }

        while (App.ExitCode is null)
        {
            RunLiveFrame();
        }

        return App.ExitCode.Value;
    }

    private float FrameRate => App.TargetFrameRate > 0 ? App.TargetFrameRate : display.RefreshRate;

    private void RunLiveFrame()
    {
        float elapsed = _pacer.WaitForFrame(FrameRate);
        display.PumpEvents(listenToPlayer: true);
        if (App.IsPaused)
        {
            // Minimised, the game stands still.
            Thread.Sleep(PausedPollMilliseconds);
            _pacer.Restart();
            return;
        }

        World.Step(elapsed);
        display.Present();
    }

    private void BootForReplay()
    {
        while (App.ExitCode is null && !App.SecondZeroReached)
        {
            if (Time.Real > BootPatience)
            {
                throw new HostException($"The replay's second 0 was not reached in {BootPatience} seconds.");
            }

            float elapsed = _pacer.WaitForFrame(display.IsWatched ? FrameRate : UnwatchedBootRate);
            display.PumpEvents(listenToPlayer: false);
            World.Step(elapsed);
            display.Present();
        }

        if (!App.SecondZeroReached)
        {
            throw new HostException("The app quit before the replay's second 0.");
        }
    }

    private void Play(ReplayPlayer player)
    {
        display.WaitsForRefresh = false;
        while (App.ExitCode is null && !player.IsFinished)
        {
            display.PumpEvents(listenToPlayer: false);
            player.PlayFrame(display);
            display.Present();
        }

        // After a replay that does not quit the player takes over, if there is one.
        display.WaitsForRefresh = true;
        _pacer.Restart();
        if (!display.IsWatched)
        {
            App.Quit();
        }
    }
}
