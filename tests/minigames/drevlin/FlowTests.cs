/*
 * Drives the runner's panels and level flow from the host's side: lessons, success and failure
 * panels, progress bar and level select. The tests open a level through RunnerTest, then either
 * play it by pointer or show a panel directly, and read back the UI texts, the stored settings and
 * the events sent to the host. Stored progress decides what the panels offer, so tests that depend
 * on it write it before they open a level.
 */
using Drevlin;
using App = Drevlin.App;

namespace Tesk.Tests.Runner;

public class FlowTests : RunnerTest
{
    private static Success SuccessPanel => App.ui.Get(UIType.SuccPnl)!.Require<Success>();

    /// <summary>
    /// The digits after the point are frames at 60 a second, not a decimal fraction: 2.30 is 2 s
    /// and 30 frames, so 2.5 s, and 0.06 is 6 frames, so 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(2.30f, 2.5f)]
    [InlineData(3f, 3f)]
    [InlineData(0.06f, 0.1f)]
    public void NodeTimesCountFramesAfterThePoint(float written, float seconds) =>
        Assert.Equal(seconds, MyWorldMgr.GetTime(written), 1e-4f);

    [Theory]
    [InlineData(1, "拖拽移动角色")]
    [InlineData(2, "拖拽攻击敌人")]
    public void ALessonWaitsForEverIsPassedByCopyingTheFingerAndIsNotGivenAgain(int level, string tip)
    {
        Open(level, knowsTheGame: false);
        StartAndReachNode();
        Fight hud = Game.FightForm;
        Assert.Equal((true, tip), (hud.IsTipShow, hud.txtGuideTip.Value));
        // The handle is read before the wait and the finger after it, so the two points give the
        // start and the end of the drag that the lesson demonstrates.
        Vector2 handle = HandleOf(OpenCues().Single().Limb);
        StepSeconds(1.8f);
        Vector2 finger = Game.UICamera.WorldToScreenPoint(hud.imgMoveFinger.Transform.Position).XY;

        // Outside a lesson a tap on the handle starts a countdown of six seconds. Waiting eight
        // with the text still at 6s shows that a lesson holds the countdown.
        Tap(handle);
        StepSeconds(8f);
        Assert.Equal((false, false, "6s"), (Player.IsDie, hud.IsTipShow, hud.txtTimer.Value));
        Drag(handle, finger);
        PlayUntil(() => IsShown(UIType.SuccPnl));

        // The second opening again claims no knowledge of the game, so the completed lesson can
        // only be known from what the first win stored.
        RestartWorld();
        Open(level, knowsTheGame: false);
        StartAndReachNode();
        Assert.Equal(
            (level, level, false), (GameMgr.instance.CompleteGuideLevel, GameMgr.instance.MaxClearLevel, Game.IsGuideNode));
    }

    /// <summary>
    /// The last button shown is the one clicked, in the order next, back, quit. Level 5 therefore
    /// offers two ways on but is left by the back button.
    /// </summary>
    [Theory]
    [InlineData(3, "btnNext", "next_level")]
    [InlineData(4, "btnBack", "back_menu")]
    [InlineData(5, "btnNext btnBack", "back_menu")]
    [InlineData(16, "btnQuit", "back_menu")]
    public void TheSuccessPanelOffersItsLevelsWaysOn(int level, string buttons, string lastButtonsEvent)
    {
        SettingsStore.SetInt(StorageKey.MaxClearLevel, 5);
        Open(level);
        App.ui.Show(UIType.SuccPnl);
        SceneObject[] all = [SuccessPanel.btnNextGo, SuccessPanel.btnBackGo, SuccessPanel.btnQuitGo];
        SceneObject[] shown = Array.FindAll(all, button => button.ActiveSelf);
        Assert.Equal(buttons, string.Join(' ', shown.Select(button => button.Name)));
        // Showing the panel is enough to record the win, and the record only rises: levels 3 and 4
        // leave the stored 5, level 16 replaces it.
        Assert.Equal(Math.Max(5, level), SettingsStore.GetInt(StorageKey.MaxClearLevel, 0));

        StepSeconds(0.4f);
        Click(shown[^1].Transform);
        Assert.Equal(["battle_success", lastButtonsEvent], Events);
        Assert.Equal(lastButtonsEvent == "back_menu", App.ui is null);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheFailurePanelOffersTheLobbyOnlyAfterTheOpeningLevels(int level, bool offersBack)
    {
        Open(level);
        App.ui.Show(UIType.FailPnl);
        Fail panel = App.ui.Get(UIType.FailPnl)!.Require<Fail>();
        Assert.Equal((true, offersBack), (panel.btnRetryObj.ActiveSelf, panel.btnBackObj.ActiveSelf));
        Assert.Equal(["battle_fail"], Events);
    }

    [Fact]
    public void TheProgressMarkerTravelsTheBarFromItsStartToItsEnd()
    {
        Open(1);
        Fight hud = Game.FightForm;
        Assert.Equal((0f, 0f), (hud.progressFill.FillAmount, hud.rtTag.AnchoredPosition.X));
        StartAndReachNode();
        PlayToTheEnd();
        Step();
        Assert.Equal(1f, hud.progressFill.FillAmount, 1e-4f);
        Assert.Equal(Fight.ProgressWidth, hud.rtTag.AnchoredPosition.X, 0.01f);
    }

    /// <summary>
    /// 0 and 17 lie just outside the range of levels. Each is answered with one logged error, and
    /// winning afterwards shows that the run in progress was not disturbed.
    /// </summary>
    [Fact]
    public void ALevelThatDoesNotExistLeavesTheOneInPlay()
    {
        Open(1);
        StartAndReachNode();
        SendLoadLevel(0);
        SendLoadLevel(17);
        Assert.Equal(2, TakeErrors().Count);
        PlayToTheEnd();
    }

    [Fact]
    public void TheLevelSelectOpensOnlyLevelsThatHaveBeenReached()
    {
        SettingsStore.SetInt(StorageKey.MaxClearLevel, 9);
        Open(1);
        App.ui.Hide(UIType.Fight);
        App.ui.Show(UIType.Start);
        StartPnl panel = App.ui.Get(UIType.Start)!.Require<StartPnl>();
        // Two turns of the page bring up the one that starts at level 9, where the cleared, the
        // next and the locked level stand side by side.
        Click(panel.imgArrow_r);
        Click(panel.imgArrow_r);
        List<LevelItem> items = panel.Object.GetAllInChildren<LevelItem>();
        Assert.Equal(["9 Clear", "10 New", "11 Lock"], items.Take(3).Select(item => $"{item.txtLv.Value} {item.CurrState}"));

        // The locked level is clicked first, because a successful click hides the panel.
        Click(items[2]);
        Assert.Equal(1, Game.CurrLevel);
        Click(items[1]);
        Assert.Equal((10, false, "第 10 关"), (Game.CurrLevel, IsShown(UIType.Start), Game.FightForm.txtLevel.Value));
    }
}
