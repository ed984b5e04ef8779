namespace Tesk;

/// <summary>Plays one looping music track and any number of sound effects, all from the content archives.</summary>
public sealed partial class Audio : Component
{
    public const string MusicSwitchKey = "SETTING_BACKGROUND_MUSIC";
    public const string SoundSwitchKey = "SETTING_BACKGROUND_SOUND";

    private SceneObject _audioMixer = null!;
    private bool? _musicEnable;
    private bool? _soundEnable;

    public static Audio Instance { get; private set; } = null!;

    /// <summary>Starts as the stored switch. Setting it starts or stops the music and stores nothing.</summary>
    public bool musicEnable
    {
        get => _musicEnable ??= SettingsStore.GetInt(MusicSwitchKey, 1) > 0;
        set
        {
            _musicEnable = value;
            if (value)
            {
                PlayMusic(_lastMusic.Bundle, _lastMusic.Asset, MUSIC_VOLUMN);
            }
            else
            {
                StopMusic();
            }
        }
    }

    /// <summary>Starts as the stored switch. Sounds that are playing go on when it is turned off.</summary>
    public bool soundEnable
    {
        get => _soundEnable ??= SettingsStore.GetInt(SoundSwitchKey, 1) > 0;
        set => _soundEnable = value;
    }

    private static Resources.ArchiveManager Archives => Resources.ArchiveManager.Instance!;

    public Audio Initialize() => Instance = this;

    /// <summary>
    /// Falls silent and forgets its bundles, before a restart drops them all. Otherwise it would take the dead track for the one
    /// that the next launch asks for, and later release references that belong to that launch.
    /// </summary>
    internal void Clear()
    {
        StopMusic();
        _musicClips.Clear();
        foreach (Utils.Handle sound in _shotInstances.handles.ToArray())
        {
            StopSound(sound);
        }
    }

    protected override void OnCreate()
    {
        _audioMixer = new SceneObject("_AudioMixer", Transform);
        _musicSource = _audioMixer.Add<AudioSource>(static source => source.Loop = true);
    }
}
