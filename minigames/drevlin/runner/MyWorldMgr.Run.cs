namespace Drevlin;

// The run between the nodes: its start, its end, death, the rewind and the reset.
public sealed partial class MyWorldMgr
{
    private const float ArrivalSeconds = 0.01f;
    private const float VictoryOrbitInput = 0.08f;
    private const float ReviveSeconds = 0.5f;
    private const float RewindSeconds = 1.5f;
    private const float RewindSpeed = 2f;

    private float _playBackTimer = NoTimer;
    private bool _isWaitingRevice;

    /// <summary>Grows whenever play breaks off, so that a delayed step can tell that it is no longer wanted.</summary>
    private int _attempt;

    public bool AllowRun { get; private set; }

    public bool IsPlayBacking => _playBackTimer > 0f || _isWaitingRevice;

    public void StartGame()
    {
        Log.Info("开始游戏");
        TargetNodeIndex = 0;
        AllowRun = true;
        _player.StopAni();
    }

    /// <summary>Brings the player back and rewinds, to play the same node again.</summary>
    public void Revive()
    {
        GameMgr.instance.PlayBgm(AudioType.bgm);
        _player.Revive();
        _isWaitingRevice = true;
        GameMgr.instance.PlayAudio(AudioType.PlayBack);
        After(ReviveSeconds, () => (_playBackTimer, _isWaitingRevice) = (RewindSeconds, false));
    }

    /// <summary>
    /// Puts the level back at its start, unless a shot, a rewind or a change of the limbs' weights is under way.
    /// </summary>
    public void ResetGame()
    {
        if (_levelObj is null || _isShootAniPlaying || IsPlayBacking || _weightTweens.Exists(static tween => tween.IsActive))
        {
            return;
        }

        Log.Info("重置游戏====");
        Halt();
        FightForm.ShowGuide();
        (_CVCamera.Recentres, _CVCamera.HeadingInput) = (true, 0f);
        _player.Revive();
        _timeline.Time = 0d;
        _timeline.Evaluate();
        _player.PlayAni("idle");
        _levelObj.GetAllInChildren<MyEnemy>().ForEach(static enemy => enemy.Revive());
    }

    private void Run()
    {
        NodeModel? node = targetNode;
        float target = node is null ? (float)_timeline.Duration : GetTime(node.aniStartTime);
        _timeline.Time += Time.Delta;
        if (target - _timeline.Time > ArrivalSeconds)
        {
            return;
        }

        _timeline.Time = target;
        Log.Info("到达目的地");
        AllowRun = false;
        if (node is null)
        {
            Win();
        }
        else
        {
            StopAt(node);
        }
    }

    private void Rewind()
    {
        _playBackTimer -= RewindSpeed * Time.Delta;
        _timeline.Time -= RewindSpeed * Time.Delta;
        AllowRun = _playBackTimer <= 0f;
    }

    private void Win()
    {
        _player.PlayAni("dancing");
        (_CVCamera.Recentres, _CVCamera.HeadingInput) = (false, VictoryOrbitInput);
        App.ui.Show(UIType.SuccPnl);
        Log.Info("到达终点");
        fx_end.SetActive(true);
    }

    private void OnPlayerDie()
    {
        _attempt++;
        LeaveNode(snap: false);
        App.ui.Show(UIType.FailPnl);
    }

    /// <summary>Stops whatever is going on, in any state.</summary>
    private void Halt()
    {
        _attempt++;
        LeaveNode(snap: true);
        (AllowRun, _isWaitingRevice, _playBackTimer) = (false, false, NoTimer);
        fx_end.SetActive(false);
        App.ui.Hide(UIType.SuccPnl);
        App.ui.Hide(UIType.FailPnl);
    }

    private void After(float seconds, Action step) => App.timer.SetTimeOut(InThisAttempt(step), seconds);

    private Action InThisAttempt(Action step)
    {
        int attempt = _attempt;
        return () =>
        {
            if (attempt == _attempt)
            {
                step();
            }
        };
    }
}
