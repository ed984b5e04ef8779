namespace Drevlin;

/// <summary>
/// Plays one level at a time. It advances the level's timeline by hand, stops it at each node for the player to drag the
/// character's limbs, and goes on when the node is passed.
/// </summary>
public sealed partial class MyWorldMgr : Component
{
    private const int LevelsOnOneMap = 4;
    private const float FramesPerSecond = 60f;
    private const float NoTimer = -1f;

    public Camera sceneCamera = null!;
    public Camera UICamera = null!;

    /// <summary>Shown at the finish when the level is won.</summary>
    public SceneObject fx_end = null!;

    /// <summary>Played where an enemy is struck.</summary>
    public ParticleSystem fx_hit = null!;

    /// <summary>The drag plane.</summary>
    public Transform rayHelperTrans = null!;

    private MyPlayer _player = null!;
    private NodeModel[] _configNodeArr = [];
    private OrbitCamera _CVCamera = null!;
    private TimelinePlayer _timeline = null!;
    private SceneObject? _levelObj;
    private SceneObject _Map_Town = null!;
    private SceneObject _Map_Desert = null!;

    public static MyWorldMgr Instance { get; private set; } = null!;

    public int CurrLevel { get; private set; }

    public bool HadLoadLevelCompleted => _levelObj is not null;

    public float CompleteProgress => (float)(_timeline.Time / _timeline.Duration);

    /// <summary>The node that the run heads for or stands at; the node count once all are done.</summary>
    public int TargetNodeIndex { get; private set; }

    /// <summary>Null once every node is done.</summary>
    public NodeModel? targetNode => TargetNodeIndex < _configNodeArr.Length ? _configNodeArr[TargetNodeIndex] : null;

    public Fight FightForm => field ??= App.ui.Get(UIType.Fight)!.Require<Fight>();

    /// <summary>By limb type; filled when a level is loaded.</summary>
    public BoneTargetModel[] boneTargetArr { get; } = new BoneTargetModel[BoneTargetModel.Count];

    /// <summary>Node times are written as seconds, a point and two digits of frames: 2.30 is two and a half seconds.</summary>
    public static float GetTime(float targetTime)
    {
        float seconds = MathF.Floor(targetTime);
        return seconds + (targetTime - seconds) * 100f / FramesPerSecond;
    }

    /// <summary>
    /// Shows a level, ready for <see cref="StartGame"/>. A number that names none is logged and changes nothing.
    /// </summary>
    public void LoadGame(int level)
    {
        Log.Info($"点击关卡 = {level}");
        if (level is < 1 or > GameData.maxLevel)
        {
            Log.Error($"There is no level {level}.");
            return;
        }

        GameMgr.instance.PlayBgm(AudioType.bgm);
        bool isInTown = (level - 1) / LevelsOnOneMap % 2 == 1;
        _Map_Town.SetActive(isInTown);
        _Map_Desert.SetActive(!isInTown);
        if (_levelObj is not null)
        {
            Halt();
            _levelObj.SetActive(false);
            _levelObj.Destroy();
        }

        FightForm.ShowGuide();
        CurrLevel = level;
        _levelObj = App.res.RequireTemplate($"level_{level}.prefab", "Prefabs/Level/").Instantiate();
        Bind(_levelObj.Transform);
        FightForm.SetLevel(level);
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
        {
            Log.Error("错误=====");
        }

        Instance = this;
    }

    protected override void OnStart()
    {
        _Map_Town = LoadMap("Map_Town.prefab");
        _Map_Desert = LoadMap("Map_Desert.prefab");
        sceneCamera.Object.Add<CameraBrain>();
    }

    protected override void OnUpdate()
    {
        if (_levelObj is null)
        {
            return;
        }

        if (_playBackTimer > 0f)
        {
            Rewind();
        }
        else if (AllowRun)
        {
            Run();
        }

        float progress = BoneTargetDraging is { } limb ? Drag(limb) : 0f;
        CountDown();
        if (!_player.IsDie)
        {
            _timeline.Evaluate();
        }

        if (GameMgr.instance.Input_TouchDown() && AllowDrag && !_isShootAniPlaying)
        {
            Press();
        }
        else if (GameMgr.instance.Input_TouchUp() && BoneTargetDraging is { } released)
        {
            Release(released, progress);
        }
    }

    protected override void OnDestroy() => Instance = Instance == this ? null! : Instance;

    private SceneObject LoadMap(string name) =>
        App.res.RequireTemplate(name, "Prefabs/Scenes/").Instantiate(Transform, static map => map.SetActive(false));

    private void Bind(Transform level)
    {
        _timeline = level.Require<TimelinePlayer>();
        _configNodeArr = level.Require<MyLevelConfig>().configNodeArr;
        _player = level.Require("Player").Require<MyPlayer>();
        _CVCamera = level.Require("CMVcam").Require<OrbitCamera>();
        fx_end.Transform.Position = level.Require("plaformRoot/end").Position;
        fx_end.SetActive(false);
        foreach (NodeModel node in _configNodeArr)
        {
            node.enemy?.SetWeaponWithAni(node.enemyAni);
        }

        _player.dieEvent += OnPlayerDie;
        BindLimbs(_player.FBBIK);
        foreach (TimelineTrack track in _timeline.Timeline.Tracks.Where(track => track.Name == "myCameraTrack"))
        {
            track.Clips.Select(clip => clip.Content).OfType<CameraPlayableAsset>().FirstOrDefault()?.CVCamera = _CVCamera;
        }
    }
}
