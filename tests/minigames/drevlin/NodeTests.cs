/*
 * Plays the runner's levels node by node and checks the rules of running, dragging, dying and
 * resetting. At a node the run stops (AllowRun turns false), the camera swings, and only then does
 * AllowDrag let a press take a limb. Completing the open limbs moves TargetNodeIndex on, while a
 * death leads through the failure panel back to the same node. Some tests overwrite node or limb
 * values after opening a level to reach cases that the built scene doesn't contain. Time passes
 * only when a helper steps frames, so the order of input and steps matters.
 */
using Drevlin;
using static Drevlin.BoneTargetModel.Type;
using App = Drevlin.App;

namespace Tesk.Tests.Runner;

public class NodeTests : RunnerTest
{
    private static Fail FailPanel => App.ui.Get(UIType.FailPnl)!.Require<Fail>();

    [Fact]
    public void EveryLevelIsWonByDragsThatAreAFewPixelsOff()
    {
        Open(1);
        for (int level = 1; level <= GameData.maxLevel; level++)
        {
            SendLoadLevel(level);
            Step();
            // Single also requires that just one map is active, so a map left over from the
            // previous level fails here. The town serves levels 5 to 8 and those from 13 on.
            Assert.Equal(
                level is (>= 5 and <= 8) or >= 13, Game.Transform.Children.ToArray().Single(IsShownMap).Name.Contains("Town"));
            Tap(Screen.Size / 2f);
            PlayToTheEnd(sloppiness: 8f);
        }

        // One success for each level and nothing else: a single death on the way would add a
        // battle_fail and break the equality.
        Assert.Equal(Enumerable.Repeat("battle_success", GameData.maxLevel), Events);

        static bool IsShownMap(Transform child) => child.Name.StartsWith("Map_") && child.Object.ActiveSelf;
    }

    [Fact]
    public void NoLevelGetsPastItsFirstNodeByWaitingAndEveryBlowLands()
    {
        Open(1);
        for (int level = 1; level <= GameData.maxLevel; level++)
        {
            SendLoadLevel(level);
            Step();
            StartAndReachNode();
            // Nothing is pressed, so the drag countdown doesn't start, and only an enemy can end
            // the run. One that strikes has done so within seven seconds, while one that shoots
            // holds its fire at a runner who waits.
            StepSeconds(7f);
            Assert.Equal(0, Game.TargetNodeIndex);
            Assert.Equal(Game.targetNode is { enemy: not null, enbleShoot: false }, Player.IsDie);
        }
    }

    /// <summary>
    /// A target below the current heading gets 360 added, so 350 to 10 ends at 370 after 20
    /// degrees. A target above it is taken as it is, so 10 to 350 goes the long way, 340 degrees.
    /// The swing runs at 300 degrees a second (340 take 1.133 s, 100 take 0.333 s) but lasts at
    /// least 0.3 s, as the 20 degrees show.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f, 0.3f)]
    [InlineData(10f, 350f, 350f, 1.133f)]
    [InlineData(-24f, 76f, 76f, 0.333f)]
    public void TheCameraSwingsToTheNodeWrappingOnlyUpwardsAndAPressDuringTheSwingIsIgnored(
        float from, float to, float end, float seconds)
    {
        Open(1);
        OrbitCamera camera = SceneObject.FindAll<OrbitCamera>().Single();
        Game.targetNode!.cameraAngle = to;
        Tap(Screen.Size / 2f);
        // The starting heading is planted during the run, with recentring switched off so that the
        // camera keeps it until the swing begins.
        PlayUntil(() => camera.Recentres);
        (camera.Recentres, camera.Heading) = (false, from);
        PlayUntil(() => !Game.AllowRun);

        // The press lands while AllowDrag is still false. It also steps one frame, which is why
        // the measured time starts at FrameTime and not at zero.
        Point(InputEvent.Down(HandleOf(body)));
        float swung = FrameTime;
        for (; !Game.AllowDrag; swung += FrameTime)
        {
            Step();
        }

        Assert.InRange(swung, seconds - 2f * FrameTime, seconds + 2f * FrameTime);
        Assert.Equal(end, camera.Heading, 0.01f);
        // The pointer is still down, yet no limb has been taken and the countdown stays at -1, its
        // idle value: an early press isn't remembered for later.
        StepSeconds(0.5f);
        Assert.Equal((null, -1f), (Game.BoneTargetDraging, Game.DragTimer));
    }

    [Fact]
    public void TheRunStopsExactlyAtEachNodeAndGoesBackToOneThatItHasPassed()
    {
        Open(3);
        TimelinePlayer timeline = SceneObject.FindAll<TimelinePlayer>().Single();
        double StartOfNode() => MyWorldMgr.GetTime(Game.targetNode!.aniStartTime);
        Tap(Screen.Size / 2f);
        PlayUntil(() => !Game.AllowRun);
        // Compared without a tolerance, because the run must be set to the node's time and not
        // left where the last frame overshot it.
        Assert.Equal(StartOfNode(), timeline.Time);

        ReachNode();
        Drag(HandleOf(body), OnScreen(OpenCues().Single().Ring.Position));
        StepSeconds(0.2f);
        // The first node is solved by now, so StartOfNode gives the time of the second. Jumping
        // half a second past it imitates a long frame, and the next step must bring the timeline
        // back and stop the run.
        timeline.Time = StartOfNode() + 0.5d;
        Step();
        Assert.Equal((false, StartOfNode()), (Game.AllowRun, timeline.Time));
        PlayToTheEnd();
    }

    [Fact]
    public void TheAuthoringStepMeasuresTheHipsAtEachNodeAndLeavesTheLevelAtItsStart()
    {
        Open(3);
        MyLevelConfig config = SceneObject.FindAll<MyLevelConfig>().Single();
        float[] built = Array.ConvertAll(config.configNodeArr, node => node.moveDistance);
        // Cleared first, so that matching distances can only come from SetDistance and not from
        // the values already in the scene.
        Array.ForEach(config.configNodeArr, node => node.moveDistance = 0f);
        config.SetDistance();

        Assert.All(built, distance => Assert.True(distance > 0.5f));
        Assert.Equal(built, config.configNodeArr.Select(node => node.moveDistance), (a, b) => MathF.Abs(a - b) < 1e-3f);
        Assert.Equal(("填写完成~", 0f), (LogLines.Last(), Game.CompleteProgress));
        StartAndReachNode();
        PlayToTheEnd();
    }

    [Fact]
    public void TheRunFollowsTheBodyBothWaysAndAShortDragMayBeTriedAgain()
    {
        Open(1);
        StartAndReachNode();
        var (stop, handle) = (Game.CompleteProgress, HandleOf(body));
        // The pointer stays down, so the following move back to 60 pixels belongs to the same
        // drag. Progress must fall with it but remain above the point where the run stopped.
        Drag(handle, handle + new Vector2(200f, 0f), release: false);
        float dragged = Game.CompleteProgress;
        Point(InputEvent.Move(handle + new Vector2(60f, 0f)));
        StepSeconds(0.5f);
        Assert.InRange(Game.CompleteProgress, stop + 0.005f, dragged - 0.01f);

        Point(InputEvent.Up(handle));
        Assert.True(Game.AllowDrag);
        PlayToTheEnd();
    }

    [Fact]
    public void ANodeWithoutLengthScrubsNothing()
    {
        Open(1);
        StartAndReachNode();
        // Progress is scrubbed in relation to this distance. With zero the drag must leave
        // progress exactly where it was, without a jump or an invalid number.
        Game.targetNode!.moveDistance = 0f;
        float stop = Game.CompleteProgress;
        Drag(HandleOf(body), HandleOf(body) + new Vector2(200f, 0f));
        Assert.Equal(stop, Game.CompleteProgress);
    }

    [Fact]
    public void ALimbWithoutDistanceIsReportedAtEveryDragStepAndNeverCompletes()
    {
        Open(1);
        StartAndReachNode();
        Game.boneTargetArr[(int)body].targetDistance = 0f;
        Drag(HandleOf(body), OnScreen(OpenCues().Single().Ring.Position));
        // Drag takes 42 frames: the press, 20 of movement, 20 of holding and the release. The
        // error comes once for each drag step, which is all of them but one.
        Assert.Equal(Enumerable.Repeat("这里不能是0", 41), TakeErrors());
        Assert.Equal((true, body), (Game.AllowDrag, OpenCues().Single().Limb));
    }

    [Fact]
    public void APressTakesItsHandleElseTheNearestOpenLimbAndAllAreNeeded()
    {
        Open(5);
        StartAndReachNode();
        // 200 pixels beside the handle is no direct hit, so the nearest open limb is taken.
        // Further down, a press right on the left leg's handle takes the right leg, because the
        // left one is already done.
        Point(InputEvent.Down(HandleOf(rightLeg) - new Vector2(200f, 0f)));
        Assert.Equal(rightLeg, Game.BoneTargetDraging!.type);
        // Released where the pointer already is, so that the limb isn't dragged on the way.
        Point(InputEvent.Up(Input.PointerPosition));

        Drag(HandleOf(leftLeg), OnScreen(OpenCues().Single(cue => cue.Limb == leftLeg).Ring.Position));
        Assert.Equal(rightLeg, OpenCues().Single().Limb);
        Point(InputEvent.Down(HandleOf(leftLeg)));
        Assert.Equal(rightLeg, Game.BoneTargetDraging!.type);
    }

    [Fact]
    public void AShotIsOnlyFiredPastARunnerWhoHasLeftItsRay()
    {
        Open(15);
        StartAndReachNode();
        MyEnemy gunman = Game.targetNode!.enemy!;
        // Queued without a step, so that press and release reach the game within the same frame.
        // No limb may remain held after that.
        Input.Enqueue(InputEvent.Down(HandleOf(body)));
        Point(InputEvent.Up(HandleOf(body)));
        StepSeconds(1f);
        Assert.True(gunman.LastRayRet && Game.AllowDrag && Game.BoneTargetDraging is null);

        Drag(HandleOf(body), OnScreen(OpenCues().Single().Ring.Position));
        // The countdown must stand still once the node is solved, and the reset is refused during
        // the shot: the run goes on to node 1 instead of returning to the start.
        float timeLeft = Game.DragTimer;
        StepSeconds(0.3f);
        Game.ResetGame();
        Assert.Equal((false, timeLeft), (gunman.LastRayRet, Game.DragTimer));
        PlayUntil(() => Game.TargetNodeIndex == 1, seconds: 1f);
        Assert.False(gunman.IsDie);
    }

    [Fact]
    public void DeathsByTimerWeaponAndTrapAreEachRewoundToTheSameNode()
    {
        // Expects a dead player and the failure panel, retries, and checks that the run is rewound
        // by more than 0.15 of the progress before it arrives at the given node again with an idle
        // countdown.
        void Revive(int node)
        {
            Assert.True(Player.IsDie && IsShown(UIType.FailPnl));
            float fell = Game.CompleteProgress;
            Click(FailPanel.btnRetryObj.Transform);
            PlayUntil(() => Game.AllowRun);
            Assert.True(Game.CompleteProgress < fell - 0.15f);
            ReachNode();
            Assert.Equal((node, -1f), (Game.TargetNodeIndex, Game.DragTimer));
        }

        Open(3);
        StartAndReachNode();
        // The tap starts the countdown of six seconds: the player is alive after 5.8 and dead
        // after 6.1.
        Tap(HandleOf(body));
        StepSeconds(5.8f);
        Assert.False(Player.IsDie);
        StepSeconds(0.3f);
        Assert.False(FailPanel.btnBackObj.ActiveSelf);
        Revive(node: 0);

        Drag(HandleOf(body), HandleOf(body) + new Vector2(150f, -420f));
        Assert.Contains("MyPlayerDie = spikes", LogLines);
        Revive(node: 0);

        Drag(HandleOf(body), OnScreen(OpenCues().Single().Ring.Position));
        ReachNode();
        // Without a press the countdown stays idle, so the enemy's weapon is what kills here. The
        // second round shows that the enemy strikes again after a revival.
        for (int death = 0; death < 2; death++)
        {
            PlayUntil(() => Player.IsDie);
            Revive(node: 1);
        }

        PlayToTheEnd();
        Assert.Equal([.. Enumerable.Repeat("battle_fail", 4), "battle_success"], Events);
    }

    [Fact]
    public void AQuickKillLeavesNoLimbPinnedAndAResetRearmsTheBandit()
    {
        Open(2);
        Tap(Screen.Size / 2f);
        PlayUntil(() => Game.AllowDrag);
        Step();
        MyEnemy bandit = Game.targetNode!.enemy!;
        Vector2 ring = OnScreen(OpenCues().Single().Ring.Position);
        // The limb jumps to the ring in one move, without the gradual path of Drag, so that the
        // kill comes almost at once. The pointer stays down, yet the leg's effector must be let
        // go.
        Point(InputEvent.Down(HandleOf(leftLeg)));
        Point(InputEvent.Move(ring));
        PlayUntil(() => bandit.IsDie, seconds: 0.15f);
        StepSeconds(1f);
        Assert.Equal(0f, Player.FBBIK.LeftLeg.Effector.PositionWeight);
        // The dead bandit's weapon no longer hangs under its root and its hips are thrown more
        // than 2 units along Z. The reset has to undo both, which the distance check below covers
        // for the weapon.
        Assert.Null(bandit.weaponRoot.Find("weapon_attack_1"));
        Assert.True(bandit.FBBIK.Pelvis.Position.Z > bandit.Transform.Position.Z + 2f);

        Point(InputEvent.Up(ring));
        Click(Game.FightForm.Transform.Require("btnRetry"));
        StepSeconds(0.5f);
        Assert.Equal((false, 0f, MyEnemy.RestState), (bandit.IsDie, Game.CompleteProgress, bandit.Require<StateMachine>().State));
        Assert.True(Vector3.Distance(bandit.weaponRoot.Require("weapon_attack_1").Position, bandit.Transform.Position) < 1.2f);
        Tap(Screen.Size / 2f);
        PlayToTheEnd();
        StepSeconds(1f);
        Assert.Equal("dancing", Player.Require<StateMachine>().State);
    }

    [Fact]
    public void AResetAtAnyMomentIsRefusedOrLeadsBackToAWinnableStart()
    {
        Open(2);
        // The moments are the start, the middle of the run, the swing at the node, the open node
        // and the death. They run in one scene, so whatever a reset leaves behind spoils the next
        // round.
        foreach (Func<bool> moment in (Func<bool>[])[
            () => true, () => Game.CompleteProgress > 0.2f, () => !Game.AllowRun, () => Game.AllowDrag, () => Player.IsDie])
        {
            Tap(Screen.Size / 2f);
            PlayUntil(moment);
            // The condition itself asks for the reset in each frame, since the game may refuse it
            // for a while. The start guide showing again is the sign that it was accepted.
            PlayUntil(() =>
            {
                Game.ResetGame();
                return Game.FightForm.guideTrans.Object.ActiveSelf;
            });
            // Gives delayed work from the interrupted run a second in which to show itself.
            StepSeconds(1f);
            Assert.False(
                Game.AllowDrag || Game.AllowRun || Player.IsDie || IsShown(UIType.FailPnl) || Game.CompleteProgress > 0f);
            Assert.DoesNotContain(Game.boneTargetArr, limb => limb.IsActive || limb.effector.PositionWeight > 0f);
        }

        Tap(Screen.Size / 2f);
        PlayToTheEnd();
    }

    [Fact]
    public void ADragFarOutsideTheWindowStaysWithinReachAndIsReleased()
    {
        Open(1);
        StartAndReachNode();
        var outside = new Vector2(-9000f, 400f);
        Point(InputEvent.Down(HandleOf(body)));
        Point(InputEvent.Move(outside));
        StepSeconds(0.3f);
        BoneTargetModel limb = Game.BoneTargetDraging!;
        // The pull is clamped to 3 units from where the limb started, however far away the pointer
        // is.
        Assert.Equal(3f, Vector3.Distance(limb.Target.Position, limb.startPos), 0.001f);

        Point(InputEvent.Up(outside));
        Assert.Null(Game.BoneTargetDraging);
        Drag(HandleOf(body), HandleOf(body) + new Vector2(620f, 0f));
        Assert.Equal(1, Game.TargetNodeIndex);
    }

    [Fact]
    public void RunningAndDraggingAllocateNothing()
    {
        Open(15);
        StartAndReachNode();
        Drag(HandleOf(body), HandleOf(body) + new Vector2(50f, 0f), release: false);
        // Lets first-time work finish before allocations are measured. The pointer is still held,
        // so the first measurement covers a drag and the second, after the reset, a run.
        StepSeconds(1f);
        Assert.Equal(0, AllocatedBy(10));

        Game.ResetGame();
        Tap(Screen.Size / 2f);
        StepSeconds(1.5f);
        Assert.Equal(0, AllocatedBy(20));
    }
}
