/*
 * Loads the levels, holds the state that the drawer and the forms go by, and shows the effects.
 * LoadLevel replaces the level object and, after a short delay, calls ResetGame and raises
 * onLoadLevel. ResetGame puts the role, the line and the sound back, and also serves to restart a
 * level without loading it. StartPos and ShowFxConfetti read the first child, so they need a level
 * in place.
 */
using Tesk;

namespace Rope;

/// <summary>
/// LinesDrawer takes input and moves the handle only in Gaming, and its timer can fail a level only
/// in that state.
/// </summary>
public enum GameState
{
    None,
    Gaming,
    Success,
    Failure,
}

/// <summary>
/// Holds one level at a time as its only child, keeps the game's state, and is the game's end of the host link.
/// </summary>
public sealed class GameCtrl : HostLink
{
    public const int maxLevel = 16;
    public const string StartPath = "starPos";
    public const string FlagPath = "endPoint/Tex2_Zhongdianqizi";

    /// <summary>Lets the level before go with its frame, so that the new one is the first child by then.</summary>
    private const float LoadDelay = 0.01f;
    private const float SmokeSeconds = 1.5f;
    private const float BloodSeconds = 1f;

    public ParticleSystem _fxConfetti = null!;
    public Transform _deadline = null!;
    public Template _fxSmoke = null!;
    public Template _fxBlood = null!;
    public Role role = null!;

    private SceneObject? _currEnvObj;

    public event Action? onLoadLevel;

    public static GameCtrl Instance { get; private set; } = null!;

    public override string gameName => "rope_game";
    public GameState gameState { get; set; }

    /// <summary>0 until the first load.</summary>
    public int CurrLevel { get; private set; }

    /// <summary>Where the handle starts in the level in play.</summary>
    public Transform StartPos => Transform.Child(0).Require(StartPath);

    protected override int ReportedLevel => CurrLevel;

    public static string LevelPath(int level) => $"Assets/Game/Prefabs/levels/env_level{level}.prefab";

    public void LoadLevel(int level)
    {
        // A level outside 1 to 16 is logged and the one in play goes on untouched.
        if (level is < 1 or > maxLevel)
        {
            Log.Error($"The rope game has no level {level}.");
            return;
        }

        _currEnvObj?.Destroy();
        // Set ahead of the delayed part, so the listeners of onLoadLevel read the new number.
        CurrLevel = level;
        ResMgr.Instance.Load<Template>(LevelPath(level), template => _currEnvObj = template?.Instantiate(Transform));
        Delay(
            () =>
            {
                // The reset comes before the event, so listeners find the state at Gaming and the
                // role reset.
                ResetGame();
                onLoadLevel?.Invoke();
            },
            LoadDelay);
    }

    /// <summary>Starts the level in play again, in place.</summary>
    public void ResetGame()
    {
        gameState = GameState.Gaming;
        role.Reset(StartPos);
        // This also stops a failure timer left from the try before.
        LinesDrawer.Instance.Reset();
        AudioMgr.Instance.Mute = false;
    }

    /// <summary>
    /// The routine is returned so that the caller can stop it, as LinesDrawer does with its failure
    /// timer.
    /// </summary>
    public Routine Delay(Action cb, float timeSec) => StartRoutine(MiniGameKit.Timer.Delay(timeSec, cb));

    public void ShowFxConfetti()
    {
        // Looked up at each call, since the flag belongs to the level object and goes with it.
        _fxConfetti.Transform.Position = Transform.Child(0).Require(FlagPath).Position;
        _fxConfetti.Play();
    }

    public void ShowFxSmoke(Vector3 wPos) => Show(_fxSmoke, wPos, SmokeSeconds);

    public void ShowFxBlood(Vector3 wPos) => Show(_fxBlood, wPos, BloodSeconds);

    protected override void OnCreate()
    {
        Instance = this;
        Log.Info("[Debug minigame] GameCtrl Awake");
        Log.Info($"[Debug minigame] GameCtrl HelperAwake {MiniGameBridge.Instance is null}");
        base.OnCreate();
    }

    protected override void OnStart()
    {
        UIMgr.Instance.Open(UIFormID.GameForm);
        // Puts the deadline where the middle of the screen's lower edge meets the drawing plane;
        // for a view of 1080 by 1920 from the origin that is the pixel (540, 0). Without a main
        // camera or a hit it stays where it is.
        if (Camera.Main is { } camera
            && LinesDrawer.PointOnBackground(camera, camera.PixelRect.Center.WithY(camera.PixelRect.YMin)) is { } bottom)
        {
            _deadline.Position = bottom;
        }

        AudioMgr.Instance.PlayBgm(AudioName.bgm);
    }

    protected override void OnLoadLevel(int level)
    {
        // Loading first means that, for a valid level, ReportedLevel already gives the new number
        // when the base method runs.
        LoadLevel(level);
        base.OnLoadLevel(level);
    }

    protected override void OnDestroy()
    {
        if (MiniGameBridge.Instance is not null)
        {
            Log.Info("[Debug minigame] GameCtrl Destroy, reset bridge");
        }

        base.OnDestroy();
        // Cleared only if it still refers to this object, so that a newer instance isn't lost when
        // an older one goes.
        Instance = Instance == this ? null! : Instance;
    }

    private static void Show(Template effect, Vector3 place, float seconds) =>
        effect.Instantiate(place, effect.Root.Transform.Rotation).Destroy(seconds);
}
