namespace Engine;

/// <summary>Plays keyframed clips by name on its object's tree.</summary>
public sealed class ClipPlayer : ClipDriver
{
    public const float DefaultFade = 0.3f;

    /// <summary>The first is the default clip.</summary>
    public List<KeyframeClip> Clips = [];

    /// <summary>Whether the default clip starts whenever the player is enabled.</summary>
    public bool PlaysAutomatically;

    private readonly Dictionary<string, Playback> _playbacks = [];

    public KeyframeClip? DefaultClip => Clips.Count > 0 ? Clips[0] : null;

    public bool IsPlaying => Current is { IsOver: false };

    /// <summary>The name of the clip that is playing or being faded to.</summary>
    public string? Playing => IsPlaying ? Current!.Clip.Name : null;

    /// <summary>A clip that the content must supply.</summary>
    public Playback this[string name] => Find(name) ?? throw new KeyNotFoundException($"'{Name}' has no clip '{name}'.");

    public Playback? Find(string name)
    {
        if (_playbacks.TryGetValue(name, out Playback? known))
        {
            return known;
        }

        foreach (KeyframeClip clip in Clips)
        {
            if (clip.Name == name)
            {
                return _playbacks[name] = new Playback(clip);
            }
        }

        return null;
    }

    /// <summary>Plays the default clip; false without one.</summary>
    public bool Play() => DefaultClip is { } clip && Play(clip.Name);

    /// <summary>
    /// Switches to a clip at once; one that is already playing runs on. An unknown name is logged and gives false.
    /// </summary>
    public bool Play(string name) => CrossFade(name, 0f);

    /// <summary>Like <see cref="Play(string)"/>, blending from the present pose.</summary>
    public bool CrossFade(string name, float seconds = DefaultFade)
    {
        if (Find(name) is not { } playback)
        {
            Log.Warning($"'{Name}' has no clip '{name}'.");
            return false;
        }

        Begin(playback, seconds);
        return true;
    }

    /// <summary>Takes the named clip, or else the current one, back to its start.</summary>
    public void Rewind(string? name = null) => (name is null ? Current : Find(name))?.Rewind();

    public void Stop() => End();

    protected override void OnEnable()
    {
        base.OnEnable();
        Clips.ForEach(clip => Mixer.Bind(clip));
        if (PlaysAutomatically && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        End();
    }
}
