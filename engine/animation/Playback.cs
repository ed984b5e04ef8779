namespace Engine;

/// <summary>The progress of one clip on one object.</summary>
public sealed class Playback(KeyframeClip clip)
{
    private float _time;

    /// <summary>Whether the events at the very place where it stands are still to be sent.</summary>
    private bool _isFresh = true;

    public KeyframeClip Clip { get; } = clip;

    public float Length => Clip.Length;

    /// <summary>Negative plays backwards. It stays from one play to the next.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Seconds into the clip; it counts on through the turns of a loop. Set before playing, it is where play starts.
    /// </summary>
    public float Time
    {
        get => _time;
        set => (_time, _isFresh, IsOver) = (value, true, false);
    }

    /// <summary><see cref="Time"/> in lengths of the clip.</summary>
    public float Progress
    {
        get => Length > 0f ? _time / Length : 1f;
        set => Time = value * Length;
    }

    /// <summary>It has ended or was stopped, and its next play starts afresh.</summary>
    internal bool IsOver { get; set; } = true;

    internal float Weight { get; set; }

    internal void Rewind() => Time = Speed < 0f ? Length : 0f;

    /// <summary>Moves on, and collects the events passed on the way.</summary>
    internal void Advance(float seconds, List<ClipEvent>? passed)
    {
        float step = seconds * Speed;
        if (IsOver || step == 0f)
        {
            return;
        }

        float from = _time;
        bool loops = Clip.Wrap == ClipWrap.Loop && Length > 0f;
        _time = loops ? from + step : Math.Clamp(from + step, 0f, Length);
        IsOver = !loops && _time == (step > 0f ? Length : 0f);
        float direction = MathF.Sign(step);
        foreach (ClipEvent happening in Clip.Events)
        {
            float ahead = (happening.Time - from) * direction;
            ahead = loops ? Maths.Repeat(ahead, Length) : ahead;
            if ((ahead > 0f || (ahead == 0f && _isFresh)) && ahead <= (_time - from) * direction)
            {
                passed?.Add(happening);
            }
        }

        _isFresh = false;
    }
}
