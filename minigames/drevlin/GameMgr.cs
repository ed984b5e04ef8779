namespace Drevlin;

/// <summary>What surrounds the play: stored progress, music and sounds, the pointer, and the events for the host.</summary>
public sealed class GameMgr : Component
{
    private readonly Dictionary<string, AudioClip?> _AudioChaheDic = [];
    private int _CompleteGuideLevel;
    private int _maxClearLevel;

    public static GameMgr instance { get; private set; } = null!;

    /// <summary>How many of the two tutorial levels are done.</summary>
    public int CompleteGuideLevel
    {
        get => _CompleteGuideLevel;
        set => Store(StorageKey.CompleteGuideLevel, _CompleteGuideLevel = value);
    }

    /// <summary>The highest level won. It never falls.</summary>
    public int MaxClearLevel
    {
        get => _maxClearLevel;
        set
        {
            if (value > _maxClearLevel)
            {
                Store(StorageKey.MaxClearLevel, _maxClearLevel = value);
            }
        }
    }

    public void PlayBgm(string clipName)
    {
        AudioClip? clip = _GetAudioClip(clipName);
        Log.Info($"[PlayBgm]:{clip?.Name}");
        if (clip is not null)
        {
            App.bgmAudio.Clip = clip;
            App.bgmAudio.Play();
        }
    }

    public void PauseBgm() => App.bgmAudio.Pause();

    /// <summary>Plays nothing after the tear-down, which a delayed sound may outlast.</summary>
    public void PlayAudio(string clipName) => App.audio?.PlayOnce(_GetAudioClip(clipName));

    public bool Input_TouchDown() => Input.WasPressed();

    /// <summary>
    /// Also true while the pointer is simply up, so that a release that came with its press, or unseen, still counts.
    /// </summary>
    public bool Input_TouchUp() => Input.WasReleased() || !Input.IsHeld();

    public Vector2 Input_GetTouchPos() => Input.PointerPosition;

    public void Success() => Send(GameEvent.BattleSuccess);

    public void Fail() => Send(GameEvent.BattleFail);

    public void Next_level() => Send(GameEvent.NextLevel);

    public void BackToEntry()
    {
        OnDestory();
        Send(GameEvent.BackMenu);
    }

    /// <summary>The tear-down before leaving; only the host can go on from here.</summary>
    public void OnDestory()
    {
        App.ReleaseServices();
        App.ui?.Destory();
        App.ui = null!;
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            Log.Error("重复单例!!!");
        }

        instance = this;
        Log.Info("GameMgr========");
        _CompleteGuideLevel = SettingsStore.GetInt(StorageKey.CompleteGuideLevel, 0);
        _maxClearLevel = SettingsStore.GetInt(StorageKey.MaxClearLevel, 0);
    }

    protected override void OnDestroy() => instance = instance == this ? null! : instance;

    private static void Send(string key) => App.miniGameHelper?.SendGameEvent(key);

    private static void Store(string key, int value)
    {
        SettingsStore.SetInt(key, value);
        SettingsStore.Save();
    }

    private AudioClip? _GetAudioClip(string name) => _AudioChaheDic.TryGetValue(name, out AudioClip? clip)
        ? clip
        : _AudioChaheDic[name] = App.res.LoadAsset<AudioClip>($"{name}.mp3", "Art/Audio/");
}
