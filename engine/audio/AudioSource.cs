namespace Engine;

/// <summary>
/// Plays one clip of its own and any number of one-shots, the same in both ears. The time scale does not touch it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _voices = [];
    private Voice? _main;
    private bool _paused;

    [Authored]
    public AudioClip? Clip { get; set; }

    [Authored]
    public float Volume { get; set; } = 1f;

    /// <summary>Speed and pitch together; 1 is as recorded.</summary>
    [Authored]
    public float Pitch { get; set; } = 1f;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool Mute { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; }

    /// <summary>Its clip or a one-shot is sounding, muted or not.</summary>
    public bool IsPlaying => _voices.Count > 0 && !_paused;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (_main is not null)
        {
            _main.IsStopped = true;
            _voices.Remove(_main);
        }

        _paused = false;
        _main = Start(Clip, 1f);
        Publish(_main);
    }

    /// <summary>Plays a clip once, on top of whatever is playing.</summary>
    public void PlayOnce(AudioClip? clip, float volumeScale = 1f) => Publish(Start(clip, volumeScale));

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        _voices.ForEach(static voice => voice.IsStopped = true);
        _voices.Clear();
        _main = null;
        _paused = false;
    }

    protected override void OnEnable()
    {
        World.System<Shutdown>();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnLateUpdate()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            Voice voice = _voices[i];
            Control(voice);
            voice.Played += _paused ? 0f : Time.UnscaledDelta * voice.Pitch;
            if (voice.Clip.IsDestroyed || (!voice.Loops && voice.Played >= voice.Clip.Length))
            {
                _voices.RemoveAt(i);
            }
        }
    }

    protected override void OnDisable() => Stop();

    private Voice? Start(AudioClip? clip, float volumeScale) =>
        clip.IsAlive() && IsActiveAndEnabled ? new Voice(clip, volumeScale) : null;

    private void Publish(Voice? voice)
    {
        if (voice is not null)
        {
            Control(voice);
            _voices.Add(voice);
            AudioMixer.Add(voice);
        }
    }

    private void Control(Voice voice)
    {
        voice.Gain = Mute ? 0f : Maths.Clamp01(Volume) * voice.VolumeScale;
        voice.Pitch = Pitch > 0f ? Pitch : 0f;
        voice.Loops = Loop && voice == _main;
        voice.IsPaused = _paused;
    }

    /// <summary>The mixer outlives a world; its voices must not.</summary>
    private sealed class Shutdown : WorldSystem
    {
        protected internal override void OnStop() => AudioMixer.Silence();
    }
}
