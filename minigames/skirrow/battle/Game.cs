namespace Skirrow;

/// <summary>
/// The battle controller, on the root of the interface. Each step starts its work at once and returns a promise; a step that
/// fails is logged where its chain was started, and the chain goes no further.
/// </summary>
public sealed partial class Game : Component
{
    public const string IdleClip = "Idle";

    // Handed over by the set-up.
    internal SceneObject m_camera = null!;
    internal SceneObject m_secCamera = null!;
    internal Vrel_CameraPath[] m_camera_path = [];
    internal ClipPlayer m_role = null!;
    internal ClipPlayer m_minePet = null!;
    internal ClipPlayer m_enemyPet = null!;
    internal SceneObject m_trrain = null!;

    private SceneObject m_petCard = null!;

    private static GameMgr Mgr => GameMgr.instance;

    public void StartGame()
    {
        InitUI();
        InitScene();
        Open().Forget();
    }

    /// <summary>Ends all that is running and clears the stage. The interface stays, but no longer answers.</summary>
    public void GameDestory()
    {
        IsOver = true;
        Tween.KillAll();
        m_printer.StopAllRoutines();
        Array.ForEach(m_camera_path, path => path.StopPath());
        SceneObject?[] stage =
        [
            m_camera, m_secCamera, m_role?.Object, m_minePet?.Object, m_enemyPet?.Object, m_petCard, m_catchCard, m_trrain,
            m_lightningEft, m_fireShieldEft, m_lightningHitEft, m_impactEft, m_impactHitEft, m_fireBuffEft, m_fireChargeEft,
            m_fireRayEft, m_left_fire_claw_eft, m_right_fire_claw_eft, m_left_claw_hit_eft, m_right_claw_hit_eft,
        ];
        Array.ForEach(stage, item => item?.Destroy());
    }

    protected override void OnCreate()
    {
        Mgr.InitMonster();
        BindButtons();
        m_printer = m_tip.Transform.Require("Text").Require<Printer>();
    }

    private static Transform AnchorOf(ClipPlayer model, string name) =>
        model.Require<PetAttachPoint>()
            .GetEftParent(name) ?? throw new InvalidOperationException($"'{model.Name}' has no anchor '{name}'.");

    /// <summary>Starts a clip at once, lets the model return to idling after it, and gives the clip's length.</summary>
    private static float PlayThenIdle(ClipPlayer model, string clip)
    {
        float length = model[clip].Length;
        model.Play(clip);
        App.After(length, () => model.CrossFade(IdleClip));
        return length;
    }

    private void InitScene()
    {
        m_role.Object.SetActive(false);
        m_minePet.Object.SetActive(false);
        m_petCard = AnchorOf(m_role, "card").Object;
    }

    private Vrel_CameraPath PathOf(Shot shot) => m_camera_path[(int)shot];

    /// <summary>Cuts to the start of a shot.</summary>
    private void PlaceCamera(Shot shot) =>
        m_camera.Transform.SetPose(PathOf(shot).points[0].position, PathOf(shot).points[0].rotation);

    private Task PlayCamera(Shot shot) => PathOf(shot).PlayPath(PathOf(shot).playOnAwakeTime);
}
