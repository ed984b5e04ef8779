namespace Mossback;

/// <summary>Owns the match: its set-up, its clock, its result and what the host is told.</summary>
public sealed partial class GameMgr : Component
{
    public const string PrefabFolder = "Art/PandaAsset/prefab/";
    public const string AudioFolder = "Art/Audio/";

    private const int MatchSeconds = 60;
    private const int WarningSeconds = 10;
    private const int CountDownFrom = 3;
    private const float CountDownDelay = 0.2f;

    /// <summary>For level items, multipliers and rivals alike.</summary>
    private const int RespawnSeconds = 10;
    private const float MusicVolume = 0.25f;

    private Transform _roleRoot = null!;
    private Transform _EftRoot = null!;
    private bool _isKnockedOut;

    public event Action? onTimerChange;
    public event Action? onCountDownChange;

    public static GameMgr instance { get; private set; } = null!;

    /// <summary>Empty until the match is set up.</summary>
    public Panda player { get; private set; } = null!;
    public SceneObject camera { get; private set; } = null!;
    public Vector3 cameraForward => camera.Transform.Forward;
    public int gameTimer { get; private set; } = MatchSeconds;
    public int CountDownTimer { get; private set; }

    /// <summary>The clock has decided the result. A knock-out leaves it unset, and the rivals play on.</summary>
    public bool IsGameOver { get; private set; }

    /// <summary>Builds the match within the call and starts its countdown.</summary>
    public async Task LoadScene()
    {
        IsGameOver = false;
        campColorList = [.. GameData.campColor];
        Transform spawn = _roleRoot.Require("playerPoint");
        player = App.res.RequireTemplate("player.prefab", PrefabFolder)
            .Instantiate(spawn.Position, spawn.Rotation, _roleRoot).Require<Panda>();
        player.Init(true);
        player.AttachCamera(camera);
        App.mono.StartRoutine(InitCountDown(BeginMatch));

        buildRectList = Transform.Require("BuildingColider").Object.GetAllInChildren<BoxCollider>().ConvertAll(box => box.Bounds);
        normalExpList.Clear();
        normalExp.SetActive(false);
        deathExp.SetActive(false);
        App.mono.StartRoutine(InitExpToScene());
        App.mono.StartRoutine(InitNumToScene());
        PlayBgm("bgm");
        await Task.CompletedTask;
    }

    /// <summary>Sent when the host first speaks to the scene, and again for each match that is set up.</summary>
    public void SendBattleStart() => Send(GameEvent.BattleStart);

    public void Success() => Send(GameEvent.BattleSuccess);

    public void Fail() => Send(GameEvent.BattleFail);

    public void Retry()
    {
        OnDestory();
        Send(GameEvent.RetryLevel);
    }

    public void BackToEntry()
    {
        OnDestory();
        Send(GameEvent.BackMenu);
    }

    /// <summary>The game's tear-down, before the host closes or reloads the scene.</summary>
    public void OnDestory()
    {
        // The host may take some frames over that, in which the fighters would reach for the services.
        _roleRoot.Object.SetActive(false);
        App.timer?.StopAllRoutines();
        App.ReleaseServices();
        App.ui?.Destory();
        App.ui = null!;
    }

    /// <summary>Ends the match as lost, unless the clock has decided it already.</summary>
    public void OnPlayerKnockedOut()
    {
        if (!IsGameOver)
        {
            _isKnockedOut = true;
            ShowResult(won: false);
        }
    }

    public void PlayBgm(string clipName)
    {
        AudioClip? clip = LoadClip(clipName);
        Log.Info($"[PlayBgm]:{clip}");
        if (clip is not null)
        {
            (App.bgmAudio.Clip, App.bgmAudio.Loop, App.bgmAudio.Volume) = (clip, true, MusicVolume);
            App.bgmAudio.Play();
        }
    }

    public void PlayAudio(string clipName)
    {
        if (LoadClip(clipName) is { } clip)
        {
            App.audio.Volume = 1f;
            App.audio.PlayOnce(clip);
        }
    }

    /// <summary>Plays a pooled effect, which goes back to the pool after <paramref name="lifeTime"/> seconds.</summary>
    public SceneObject PlayEffect(string name, Vector3 wPos, float scale, float lifeTime)
    {
        SceneObject effect = App.pool.Spawn(name);
        effect.Transform.SetParent(_EftRoot);
        effect.Transform.Position = wPos;
        effect.Transform.LocalScale = new Vector3(scale);
        effect.Require<ParticleSystem>().Restart();
        App.timer.SetTimeOut(() => App.pool.UnSpawn(name, effect), lifeTime);
        return effect;
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            Log.Error("重复单例!!!");
        }

        instance = this;
        camera = Transform.Require("Main Camera").Object;
        expPnl = Transform.Require("exp");
        normalExp = expPnl.Require("normal").Object;
        deathExp = expPnl.Require("deathExp").Object;
        _numItemPoints = [.. Transform.Require("num/PointRoot").Children];
        _EftRoot = Transform.Require("EftRoot");
        _roleRoot = Transform.Require("RoleRoot");
    }

    // The slot outlives the scene and would keep its assets in memory.
    protected override void OnDestroy() => instance = instance == this ? null! : instance;

    private static void Send(string key) => App.miniGameHelper?.SendGameEvent(key);

    private static AudioClip? LoadClip(string name) => App.res.LoadAsset<AudioClip>($"{name}.mp3", AudioFolder);

    private IEnumerator InitCountDown(Action cb)
    {
        yield return Wait.Seconds(CountDownDelay);
        for (CountDownTimer = CountDownFrom; CountDownTimer >= 0; CountDownTimer--)
        {
            onCountDownChange?.Invoke();
            if (CountDownTimer > 0)
            {
                PlayAudio("timer");
            }
            else
            {
                cb();
            }

            yield return Wait.Seconds(1f);
        }
    }

    private void BeginMatch()
    {
        App.ui.Show(UIType.Rank);
        App.mono.StartRoutine(InitAIRole());
        App.mono.StartRoutine(InitGameTimer());
    }

    private IEnumerator InitGameTimer()
    {
        while (gameTimer > 0 && !_isKnockedOut)
        {
            gameTimer--;
            onTimerChange?.Invoke();
            if (gameTimer == 0)
            {
                DecideByLevel();
            }
            else if (gameTimer <= WarningSeconds)
            {
                PlayAudio("timer");
            }

            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>A tie goes to the player.</summary>
    private void DecideByLevel()
    {
        // The board freezes now, and must show the levels that were compared rather than those of a second ago.
        App.ui.Rank.Refresh();
        bool won = pandaLst.TrueForAll(rival => rival.Require<RoleBase>().Lv <= player.Lv);
        pandaLst.ForEach(rival => rival.Destroy());
        pandaLst.Clear();
        player.Idle();
        ShowResult(won);
        IsGameOver = true;
    }

    private void ShowResult(bool won)
    {
        PlayAudio(won ? "victory" : "defeat");
        App.ui.Hide(UIType.Fight);
        App.ui.Hide(UIType.Dialog);
        App.ui.Show(won ? UIType.SuccPnl : UIType.FailPnl);
    }
}
