namespace Tesk.Desktop;

/// <summary>Measures frames on the wall clock and holds them to a rate.</summary>
internal sealed class FramePacer
{
    private double _lastFrame = Time.Real;
    private double _nextFrame = Time.Real;

    /// <summary>Sleeps until the next frame is due, and gives the seconds since the last one.</summary>
    public float WaitForFrame(float framesPerSecond)
    {
        // Due times advance by whole periods, so that oversleeping evens out; a frame that came late is not made up for.
        double now = Time.Real;
        _nextFrame = Math.Max(_nextFrame + 1.0 / framesPerSecond, now);
        if ((int)((_nextFrame - now) * 1000) is > 0 and int milliseconds)
        {
            Thread.Sleep(milliseconds);
            now = Time.Real;
        }

        float elapsed = (float)(now - _lastFrame);
        _lastFrame = now;
        return elapsed;
    }

    /// <summary>Forgets the time that passed without frames.</summary>
    public void Restart() => _lastFrame = _nextFrame = Time.Real;
}
