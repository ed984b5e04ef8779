/*
 * Plays looped music on one source and one-shot sounds on a second that is added at creation. Both
 * take their clips by file name from ClipOf, which loads through ResMgr and remembers the result.
 * The stored sound switches set the sources' muting at creation and are read again whenever Mute
 * is assigned.
 */
namespace Rope;

public static class AudioName
{
    public const string bgm = "bgm.mp3";
    public const string impact = "impact.mp3";
    public const string result_failure = "result_failure.mp3";
    public const string result_success = "result_success.mp3";
    public const string role_blood = "role_blood.mp3";
    public const string role_die = "role_die.mp3";
}

/// <summary>The music, on the source of its own object, and the one-shot sounds, which muting does not silence.</summary>
public sealed class AudioMgr : Component
{
    public const string path = "Assets/Game/Audios/";

    private const float MusicVolume = 0.5f;

    private readonly Dictionary<string, AudioClip?> _clipDic = [];
    private AudioSource _AudioSource = null!;
    private AudioSource _effects = null!;

    public static AudioMgr Instance { get; private set; } = null!;

    /// <summary>Of the music and of the level's own sounds.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            // Clearing Mute does not override the player's stored switches: a source stays muted
            // while its own switch is off.
            _AudioSource.Mute = value || !SoundSwitches.Music;
            GameCtrl.Instance.Object.GetAllInChildren<AudioSource>()
                .ForEach(source => source.Mute = value || !SoundSwitches.Effects);
        }
    }

    public void PlayBgm(string audioName)
    {
        // A track asked for while muted is dropped, not queued, so unmuting does not start it.
        if (!Mute)
        {
            (_AudioSource.Volume, _AudioSource.Clip, _AudioSource.Loop) = (MusicVolume, ClipOf(audioName), true);
            _AudioSource.Play();
        }
    }

    public void PlayEffect(string audioName) => _effects.PlayOnce(ClipOf(audioName));

    protected override void OnCreate()
    {
        Instance = this;
        _AudioSource = Require<AudioSource>();
        _AudioSource.Mute = !SoundSwitches.Music;
        _effects = Object.Add<AudioSource>(source => source.Mute = !SoundSwitches.Effects);
    }

    /// <summary>
    /// Clears the slot only if it still holds this object, so a newer instance survives the end of
    /// an older one.
    /// </summary>
    protected override void OnDestroy() => Instance = Instance == this ? null! : Instance;

    private AudioClip? ClipOf(string audioName)
    {
        if (!_clipDic.ContainsKey(audioName))
        {
            // The callback runs before the call returns, so the lookup below sees its result. A
            // missing asset is stored as null and not asked for again; a missing bundle stores
            // nothing, so the next call tries again.
            ResMgr.Instance.LoadAudio<AudioClip>(path + audioName, clip => _clipDic[audioName] = clip);
        }

        return _clipDic.GetValueOrDefault(audioName);
    }
}
