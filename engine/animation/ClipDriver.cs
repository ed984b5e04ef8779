namespace Engine;

/// <summary>
/// What the clip player and the state machine share: one current clip, and the earlier ones fading out under it.
/// </summary>
public abstract class ClipDriver : Component
{
    public bool UsesUnscaledTime;

    private readonly List<Playback> _blended = [];
    private readonly List<ClipEvent> _passed = [];
    private float _fadeLeft;
    private bool _isSettled;

    private protected Playback? Current { get; private set; }

    private protected ClipMixer Mixer => field ??= new ClipMixer(Transform);

    /// <summary>Poses the tree now, as the clips stand, without waiting for the frame's animation.</summary>
    public void Sample()
    {
        foreach (Playback playback in _blended)
        {
            Mixer.Add(playback.Clip, playback.Time, playback.Weight);
        }

        Mixer.Apply();
    }

    internal void Animate() => Advance(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    protected override void OnEnable() => World.System<AnimationSystem>().Add(this);

    protected override void OnDisable() => World.System<AnimationSystem>().Remove(this);

    private protected virtual void Advance(float seconds)
    {
        if (Current is null || (_isSettled && Current.IsOver))
        {
            return;
        }

        Fade(seconds);
        foreach (Playback playback in _blended)
        {
            playback.Advance(seconds, playback == Current ? _passed : null);
        }

        _isSettled = Current.IsOver && _fadeLeft <= 0f;
        Sample();
        for (int i = 0; i < _passed.Count; i++)
        {
            Object.Send(_passed[i].Method, _passed[i].Argument);
        }

        _passed.Clear();
    }

    /// <summary>Makes a clip the current one. If it is that already and still runs, it simply runs on.</summary>
    private protected void Begin(Playback playback, float fadeSeconds)
    {
        if (playback == Current && !playback.IsOver && fadeSeconds > 0f)
        {
            return;
        }

        // A one-off clip that is still fading out is wanted from its start; a loop is picked up where it is.
        if (playback.IsOver || (playback != Current && playback.Weight > 0f && playback.Clip.Wrap == ClipWrap.Once))
        {
            playback.Rewind();
        }

        if (!_blended.Contains(playback))
        {
            _blended.Add(playback);
        }

        (Current, _isSettled) = (playback, false);
        _fadeLeft = _blended.Count > 1 ? fadeSeconds : 0f;
        Fade(0f);
    }

    /// <summary>Drops every clip and leaves the tree as it stands.</summary>
    private protected void End()
    {
        Current = null;
        DropEarlier();
    }

    private void Fade(float seconds)
    {
        float kept = _fadeLeft > seconds ? 1f - seconds / _fadeLeft : 0f;
        _fadeLeft -= seconds;
        foreach (Playback playback in _blended)
        {
            playback.Weight = playback.Weight * kept + (playback == Current ? 1f - kept : 0f);
        }

        if (kept == 0f)
        {
            DropEarlier();
        }
    }

    private void DropEarlier()
    {
        for (int i = _blended.Count - 1; i >= 0; i--)
        {
            if (_blended[i] != Current)
            {
                (_blended[i].IsOver, _blended[i].Weight) = (true, 0f);
                _blended.RemoveAt(i);
            }
        }
    }
}
