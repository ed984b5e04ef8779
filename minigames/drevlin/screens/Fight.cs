/*
 * Shows the state of the running level and turns presses into calls or a recorded index. The
 * runner pushes single changes in, such as the level number and which handles are visible, while
 * OnLateUpdate pulls progress, seconds and limb positions from it each frame. Child i of the drag
 * area, handle i and limb type i share one index, on which all lookups here rely.
 */
namespace Drevlin;

/// <summary>
/// The HUD: the start overlay, the level's title and progress, the node timer, the limbs' handles and the guide.
/// </summary>
public sealed partial class Fight : Component
{
    public const float ProgressWidth = 489f;

    /// <summary>The start overlay, with the button "mask".</summary>
    public Transform guideTrans = null!;

    /// <summary>Its parent is the tip's group.</summary>
    public Text txtGuideTip = null!;

    public Text txtLevel = null!;
    public Text txtTimer = null!;
    public Image progressFill = null!;

    /// <summary>The marker that travels along the progress bar.</summary>
    public RectangleTransform rtTag = null!;

    /// <summary>The area of the handles, which are its first five children.</summary>
    public RectangleTransform rtRoleDragRoot = null!;

    public Image imgMoveFinger = null!;

    private readonly Image[] _imgBoneDragArr = new Image[BoneTargetModel.Count];
    /// <summary>
    /// Null until the first update, so that the first number is always written.
    /// </summary>
    private int? _shownSeconds;

    /// <summary>The handle on which the last press went down, or -1.</summary>
    public int CurrTouchBoneUIIdx { get; private set; } = -1;

    private static MyWorldMgr Runner => MyWorldMgr.Instance;

    public void ShowGuide() => guideTrans.Object.SetActive(true);

    public void SetLevel(int level) => txtLevel.Value = $"第 {level} 关";

    public void SetDragTimerActive(bool value) => txtTimer.Object.SetActive(value);

    public void SetBoneDragUIActive(BoneTargetModel.Type type, bool value)
    {
        _imgBoneDragArr[(int)type].Object.SetActive(value);
        if (value)
        {
            // Placed at once rather than at the next OnLateUpdate. This reads the runner's limbs,
            // so a level must have been loaded.
            SetBoneDrayUIPos(Runner.boneTargetArr[(int)type]);
        }
    }

    public void SetBoneDragUIColor(BoneTargetModel.Type type, float lerp) =>
        _imgBoneDragArr[(int)type].Color = Color.Lerp(Color.White, Color.Green, lerp);

    public void HideAllDrayUI()
    {
        foreach (Image handle in _imgBoneDragArr)
        {
            handle.Object.SetActive(false);
            // Clears the tint left by a drag, so the next node starts with white handles.
            handle.Color = Color.White;
        }
    }

    protected override void OnCreate()
    {
        guideTrans.Require("mask").Require<Button>().Clicked += () =>
        {
            guideTrans.Object.SetActive(false);
            Runner.StartGame();
        };
        UIEventListener.Get(Transform.Require("btnRetry").Object).OnClick = (_, _) => Runner.ResetGame();
        // A press on the area beside the handles sets the index back to -1, so that an earlier
        // handle does not stay chosen.
        ReportPresses(rtRoleDragRoot, -1);
        for (int i = 0; i < _imgBoneDragArr.Length; i++)
        {
            _imgBoneDragArr[i] = rtRoleDragRoot.Child(i).Require<Image>();
            ReportPresses(_imgBoneDragArr[i], i);
        }

        HideTip();
        HideMoveFingerAni();
    }

    protected override void OnEnable() => SetDragTimerActive(false);

    protected override void OnLateUpdate()
    {
        // CompleteProgress divides by the duration of a timeline that is bound only when a level
        // loads.
        if (!Runner.HadLoadLevelCompleted)
        {
            return;
        }

        progressFill.FillAmount = Runner.CompleteProgress;
        rtTag.AnchoredPosition = rtTag.AnchoredPosition.WithX(Runner.CompleteProgress * ProgressWidth);
        // Rounded up, so 2.1 seconds left reads "3s" and "0s" appears only when the time is out.
        // The negative value before the first press is raised to 0.
        int seconds = Maths.CeilToInt(MathF.Max(0f, Runner.DragTimer));
        if (seconds != _shownSeconds)
        {
            (_shownSeconds, txtTimer.Value) = (seconds, $"{seconds}s");
        }

        foreach (BoneTargetModel limb in Runner.boneTargetArr)
        {
            if (_imgBoneDragArr[(int)limb.type].Object.ActiveSelf)
            {
                SetBoneDrayUIPos(limb);
            }
        }
    }

    private void ReportPresses(Component area, int handle)
    {
        UIEventListener listener = UIEventListener.Get(area.Object);
        (listener.isPlayAnima, listener.OnDown) = (false, (_, _) => CurrTouchBoneUIIdx = handle);
    }

    private void SetBoneDrayUIPos(BoneTargetModel limb)
    {
        // The handle of the limb being dragged sits on its Target, the others on the limb's real
        // position.
        Vector3 place = limb == Runner.BoneTargetDraging ? limb.Target.Position : limb.transRealPos;
        // The scene camera takes the world point to the screen and the UI camera takes that into
        // the drag area. If this fails, the handle keeps its last place.
        if (rtRoleDragRoot.TryScreenToLocal(Runner.sceneCamera.WorldToScreenPoint(place).XY, Runner.UICamera, out Vector2 local))
        {
            _imgBoneDragArr[(int)limb.type].Rectangle.AnchoredPosition = local;
        }
    }
}
