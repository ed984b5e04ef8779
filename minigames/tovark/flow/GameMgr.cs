using Engine.UI;
using MiniGameKit;

namespace Tovark;

/// <summary>
/// The manager of one level scene: builds the level, fires the rockets, decides the result and talks to the host.
/// </summary>
public sealed partial class GameMgr : HostLink
{
    private const float GameSpeed = 1.5f;
    private const float SkyScale = 1.18f;

    /// <summary>Where the pointer would be for the aim that a level begins with, for a shooter who faces right.</summary>
    private static readonly Vector2 s_openingPull = new(-3f, -1f);

    public int m_levelInt = 1;

    /// <summary>The root of the terrain, the props and everyone in the level.</summary>
    public SceneObject m_scene = null!;

    private Player m_player = null!;
    private UI m_ui = null!;
    private SceneObject? m_finger;
    private Effect? _effect;

    /// <summary>The manager of the running level.</summary>
    public static GameMgr Instance { get; private set; } = null!;

    public static Effect Effect => Instance._effect ??= Find<Effect>("Effect");

    public override string gameName => "tovarrk";

    /// <summary>The name of the level's scene.</summary>
    public string CurrentLevel { get; private set; } = "";

    public int CurrentLevelInt => m_levelInt;

    protected override int ReportedLevel => m_levelInt;

    private List<Enemy> ActiveEnemies => m_scene.GetAllInChildren<Enemy>();

    public void HideGuideTip() => m_ui.Info?.HideTip();

    public void Retry() => SendGameEvent(GameEvent.RetryLevel);

    public void BackToEntry() => SendGameEvent(GameEvent.BackMenu);

    public void NextLevel() => SendGameEvent(GameEvent.NextLevel);

    public void Skip()
    {
        Log.Info("跳过");
        SendGameEvent(GameEvent.SkipLevel);
        m_ui.HidePanel("Fail");
        m_ui.ShowPanel("Succ");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        Destruction.WarmUp();
    }

    protected override void OnStart()
    {
        m_gameBegin = long.Parse(Util.GetTimeStamp(false));
        CurrentLevel = Object.Scene!.Name;
        CreateUI();
        CreatePlayer();
        CreateEnemy();
        Time.Scale = GameSpeed;
        m_camera = Find<Camera>("Main Camera");
        m_camera.OrthographicSize = m_cameraSize;
        m_finger = m_scene.Transform.Find("Finger")?.Object;
        m_finger?.SetActive(true);
        m_scene.Transform.Require("Sky").LocalScale = new Vector3(SkyScale, SkyScale, 1f);
        m_audioSource = Object.Add<AudioSource>();
        PlayBgm();
    }

    protected override void OnUpdate()
    {
        UpdateCamera();
        UpdateCombo();
        m_boomAudioCooltime = MathF.Max(0f, m_boomAudioCooltime - Time.Delta);
        if (Input.WasReleased(Key.X) && !m_simulating)
        {
            StartRoutine(Simulate());
        }
    }

    /// <summary>Within the level's own scene, since the host's may have objects of the same names.</summary>
    private static T Find<T>(string name) where T : class =>
        Instance.Object.Scene!.Roots.First(root => root.Name == name).Require<T>();

    private void CreateUI()
    {
        SceneObject ui = Spawn("prefab_UI", "UI", Find<Canvas>("Canvas").Transform);
        ui.Require<RectangleTransform>().Stretch();
        m_ui = ui.Require<UI>();
    }

    private void CreatePlayer()
    {
        Vector2 place = Const.PlayerBornPoint[m_levelInt];
        m_player = Spawn("prefab_Player", "Player", m_scene.Transform, place).Require<Player>();
        m_player.Aim((place + s_openingPull * new Vector2(Const.FlipX[m_levelInt] ? -1f : 1f, 1f)).WithZ(0f));
    }

    private void CreateEnemy()
    {
        foreach (Vector2 place in Const.EnemyBornPoints[m_levelInt])
        {
            SceneObject enemy = Spawn("prefab_Enemy", $"Enemy{m_enemyAmount++}", m_scene.Transform, place);
            enemy.Transform.LocalScale = new Vector3(Const.FlipX[m_levelInt] ? -1f : 1f, 1f, 0f);
        }
    }
}
