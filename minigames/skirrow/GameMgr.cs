/*
 * Builds the battle's scene and is the way out of it to the host. Init finds the host helper,
 * loads the language, makes the interface and then fills that interface's fields with models,
 * cameras and camera paths, so its steps depend on their order. Success and Fail only send an
 * event and leave the scene standing, while BackToEntry and Retry tear it down through Leave
 * before they send theirs.
 */
using Engine.UI;

namespace Skirrow;

/// <summary>The battle manager: it builds the stage, holds the creatures and the turn, and reports to the host.</summary>
public sealed partial class GameMgr : Singleton<GameMgr>
{
    private const string MainCameraName = "Main Camera";

    // The view narrows on screens that are wider than the design, so that it does not bend at their sides.
    private const float DesignAspect = 1.77f;
    private const float WidestView = 60f;
    private const float NarrowestView = 52f;
    private const float DegreesPerAspect = 20f;

    public Game uiView = null!;
    public MiniGameHelper miniGameHelper = null!;

    public static Vector3 MinePlace => new(0f, -0.6f, 5.5f);

    public static Vector3 MonsterPlace => new(0f, -1.9f, 17f);

    public static Vector3 RolePlace => new(0f, -1.9f, 1f);

    public static Vector3 TerrainPlace => new(-97f, -2f, -86.5f);

    /// <summary>Makes the interface, the models and the camera paths. All of it is done when this returns.</summary>
    public void Init()
    {
        miniGameHelper = RequireInScene(MainCameraName).Require<MiniGameHelper>();
        Language.Init();
        // Must come before the two steps below, which store what they make in uiView.
        InitUI();
        InitScene();
        InitCameraPath();
    }

    /// <summary>
    /// At an aspect of 2 the view is 60 - 20 * 0.23 = 55.4 degrees. Screens narrower than the
    /// design stay at 60, and from an aspect of 2.17 on the view stays at 52.
    /// </summary>
    public void SetCameraField() => uiView.m_camera.Require<Camera>().FieldOfView =
        Math.Clamp(
            WidestView - DegreesPerAspect * ((float)Screen.Width / Screen.Height - DesignAspect), NarrowestView, WidestView);

    public void PlayAudio(string clipName) => App.audio.PlayOnce(App.res.AB?.Load<AudioClip>(clipName));

    public void PlayBgm(string clipName)
    {
        AudioClip? clip = App.res.AB?.Load<AudioClip>(clipName);
        Log.Info($"[PlayBgm]:{(clip is null ? "" : $"{clip.Name} ({clip.GetType()})")}");
        // A missing clip leaves the current music as it is.
        if (clip is not null)
        {
            App.bgmAudio.Clip = clip;
            App.bgmAudio.Play();
        }
    }

    public void Success() => miniGameHelper.SendGameEvent("battle_success");

    public void Fail() => miniGameHelper.SendGameEvent("battle_fail");

    public void BackToEntry() => Leave("back_menu");

    public void Retry() => Leave("retry_level");

    /// <summary>Ends the battle's scene. The pending delays go too, since what they would act on is gone.</summary>
    public void OnDestory()
    {
        App.timer.StopAllRoutines();
        App.ReleaseServices();
        uiView.GameDestory();
    }

    /// <summary>
    /// Throws with the object's name, so a wrongly built scene fails during setup and not at a
    /// later null.
    /// </summary>
    private static SceneObject RequireInScene(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"The scene has no '{name}'.");

    private void Leave(string key)
    {
        // Once the battle is over, a further request to leave neither tears down again nor sends a
        // second event.
        if (!uiView.IsOver)
        {
            OnDestory();
            miniGameHelper.SendGameEvent(key);
        }
    }

    private void InitUI()
    {
        SceneObject ui = Stage.Make("ui", RequireInScene("Canvas").Transform);
        ((RectangleTransform)ui.Transform).Stretch();
        uiView = ui.Require<Game>();
    }

    private void InitScene()
    {
        uiView.m_minePet = Stage.Make("mine", null, MinePlace).Require<ClipPlayer>();
        uiView.m_enemyPet = Stage.Make("monster", null, MonsterPlace, new(0f, 180f, 0f)).Require<ClipPlayer>();
        uiView.m_role = Stage.Make("role", null, RolePlace).Require<ClipPlayer>();
        uiView.m_trrain = Stage.Make("terrain", null, TerrainPlace);
    }

    private void InitCameraPath()
    {
        SceneObject paths = Stage.Make("path", null, Vector3.One);
        uiView.m_camera = RequireInScene(MainCameraName);
        uiView.m_secCamera = RequireInScene("SecCamera");
        // Stays off until the capture's close-up, which switches the main camera's component off
        // and this object on.
        uiView.m_secCamera.SetActive(false);
        // Needs m_camera, which is set just above.
        SetCameraField();
        uiView.m_camera_path = [.. paths.GetAllInChildren<Vrel_CameraPath>()];
        Array.ForEach(uiView.m_camera_path, path => path.selectedCamera = uiView.m_camera.Require<Camera>());
        // The paths are picked by the number of their Shot, so their order in the "path" template
        // must match that enum. The targets are children of models made in InitScene, which
        // therefore has to run earlier.
        uiView.m_camera_path[(int)Shot.Approach].target = uiView.m_enemyPet.Transform.Require("target");
        uiView.m_camera_path[(int)Shot.Release].target = uiView.m_role.Transform.Require("target");
    }
}
