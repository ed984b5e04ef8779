namespace Drevlin;

// Stopping at a node, and leaving it.
public sealed partial class MyWorldMgr
{
    private const float SlowMotion = 0.2f;
    private const float LimbsOnDelay = 0.01f;
    private const float YellDelay = 0.5f;
    private const float ShortestSwing = 0.3f;
    private const float SwingDegreesPerSecond = 300f;
    private const float FingerTravel = 500f;

    /// <summary>What the first node of each of the first levels teaches.</summary>
    private static readonly (string Tip, BoneTargetModel.Type Limb)[] s_lessons =
        [("拖拽移动角色", BoneTargetModel.Type.body), ("拖拽攻击敌人", BoneTargetModel.Type.leftLeg)];

    private Tween? _swing;
    private int _needCompleteCount;
    private bool _isShootAniPlaying;

    public bool AllowDrag { get; private set; }

    /// <summary>The seconds left at the node; negative until the first press.</summary>
    public float DragTimer { get; private set; } = NoTimer;

    /// <summary>The node is a lesson that the player has yet to pass: its enemy and its timer stand still.</summary>
    public bool IsGuideNode =>
        TargetNodeIndex == 0 && CurrLevel <= s_lessons.Length && GameMgr.instance.CompleteGuideLevel < CurrLevel;

    /// <summary>The death of the current node's enemy passes the node.</summary>
    public void OnEnemyDie(MyEnemy enemy)
    {
        if (targetNode?.enemy == enemy)
        {
            _ContinueAni();
        }
    }

    private void StopAt(NodeModel node)
    {
        SwingCamera(node);
        if (node.enemy is { IsDie: false } enemy)
        {
            enemy.PlayAni(node.enemyAni);
            enemy.SetAniSpeed(IsGuideNode ? 0f : SlowMotion);
            if (node.enbleShoot)
            {
                enemy.PlayShootStartAni();
            }
        }

        After(LimbsOnDelay, () => SwitchLimbsOn(node));
        _playerPosAtStop = null;
    }

    private void SwingCamera(NodeModel node)
    {
        OrbitCamera camera = _CVCamera;
        camera.Recentres = false;

        // Whole turns, which recentring and the victory orbit may have left, would be unwound in full view.
        float from = camera.Heading % 360f;
        float to = node.cameraAngle;
        to += MathF.Abs(to + 360f - from) < MathF.Abs(to - from) ? 360f : 0f;
        float seconds = MathF.Max(ShortestSwing, MathF.Abs(to - from) / SwingDegreesPerSecond);
        _swing = Tween.Value(from, to, seconds, heading => camera.Heading = heading).BoundTo(camera)
            .OnComplete(() => SetUp(node));
    }

    private void SetUp(NodeModel node)
    {
        _needCompleteCount = 0;
        foreach (BoneTargetModel limb in boneTargetArr.Where(limb => node.DistanceOf(limb.type) != 0f))
        {
            FightForm.SetBoneDragUIActive(limb.type, true);
            limb.targetDistance = node.DistanceOf(limb.type);
            _needCompleteCount++;
        }

        // The plane faces the camera, or stands on the line to the enemy that is to be struck.
        Vector3 place = _player.Transform.Position;
        float heading = node is { enemy: { } enemy, enbleShoot: false }
            ? Vector3.Angle(Vector3.Left, enemy.Transform.Position.WithY(0f) - place)
            : _CVCamera.Heading;
        rayHelperTrans.SetPose(place, Quaternion.Euler(0f, heading, 0f));
        AllowDrag = true;

        if (IsGuideNode)
        {
            FightForm.ShowTip(s_lessons[CurrLevel - 1].Tip);
            FightForm.ShowMoveFingerAni(s_lessons[CurrLevel - 1].Limb, FingerTravel);
        }
    }

    private void CountDown()
    {
        if (AllowDrag && DragTimer > 0f && !_isShootAniPlaying && !IsGuideNode)
        {
            DragTimer -= Time.Delta;
            if (DragTimer <= 0f)
            {
                _player.Die();
            }
        }
    }

    private void LetEnemyFire(MyEnemy enemy)
    {
        _isShootAniPlaying = true;
        enemy.PlayShootEndAni(InThisAttempt(_ContinueAni));
    }

    private void _ContinueAni()
    {
        if (IsGuideNode)
        {
            GameMgr.instance.CompleteGuideLevel = CurrLevel;
        }

        _attempt++;
        LeaveNode(snap: false);
        _CVCamera.Recentres = true;
        AllowRun = true;
        TargetNodeIndex++;
        After(YellDelay, () => GameMgr.instance.PlayAudio(AudioType.Yell));
    }

    /// <summary>Undoes all that the stop has set up, however far it got.</summary>
    private void LeaveNode(bool snap)
    {
        _swing?.Kill();
        (AllowDrag, BoneTargetDraging, DragTimer, _isShootAniPlaying) = (false, null, NoTimer, false);
        FightForm.HideAllDrayUI();
        FightForm.SetDragTimerActive(false);
        FightForm.HideTip();
        FightForm.HideMoveFingerAni();
        if (targetNode?.enemy is { } enemy)
        {
            enemy.SetAniSpeed(1f);
            enemy.HideShootRay();
        }

        SwitchLimbsOff(snap);
    }
}
