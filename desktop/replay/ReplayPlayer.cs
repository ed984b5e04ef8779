namespace Tesk.Desktop;

/// <summary>Plays a replay from its second 0 at a fixed rate. A step belongs to the first frame at or after its time.</summary>
internal sealed class ReplayPlayer(Replay replay)
{
    public const long Seed = 20_250_101;
    public const int FramesPerSecond = 60;

    /// <summary>
    /// The part of a frame by which a time may overshoot, so that a frame's time rounded to 0.001 still means it.
    /// </summary>
    private const double Rounding = 0.05;

    private readonly List<string> _shots = [];
    private int _nextStep;
    private int _frame;

    public bool IsFinished => _nextStep == replay.Steps.Count;

    public void PlayFrame(Display display)
    {
        _shots.Clear();
        for (; !IsFinished && replay.Steps[_nextStep].Seconds * FramesPerSecond <= _frame + Rounding; _nextStep++)
        {
            Begin(replay.Steps[_nextStep]);
        }

        _frame++;
        if (_shots.Count == 0)
        {
            World.Step(1f / FramesPerSecond);
            return;
        }

        byte[] picture = display.StepAndCapture(1f / FramesPerSecond).ToPng();
        foreach (string path in _shots)
        {
            Save(path, picture);
        }
    }

    private void Begin(in ReplayStep step)
    {
        Vector2 position =
            new Vector2(step.Point.X / Screen.DefaultWidth, 1f - step.Point.Y / Screen.DefaultHeight) * Screen.Size;
        switch (step.Action)
        {
            case ReplayAction.Down:
                // A mouse gets to a place before it is pressed there.
                Input.Enqueue(InputEvent.Move(position));
                Input.Enqueue(InputEvent.Down(position));
                break;
            case ReplayAction.Move:
                Input.Enqueue(InputEvent.Move(position));
                break;
            case ReplayAction.Up:
                Input.Enqueue(InputEvent.Move(position));
                Input.Enqueue(InputEvent.Up(position));
                break;
            case ReplayAction.Shot:
                _shots.Add(step.File);
                break;
            case ReplayAction.Quit:
                App.Quit();
                break;
        }
    }

    private static void Save(string path, byte[] picture)
    {
        try
        {
            AtomicFile.Write(path, picture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new HostException($"The picture {path} cannot be written: {error.Message}");
        }
    }
}
