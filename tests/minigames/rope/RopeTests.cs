/*
 * Plays the rope game from its built bundles: a line is drawn with the pointer, the figure rides
 * along it, and the level ends in success, in failure or not at all. Open loads the scene,
 * registers the test as host and sends the level; Draw makes the line, and Outcome steps until the
 * state leaves Gaming. Events sent to the host collect in _keys, while the game's own state and
 * log show what happened before an event goes out. A press and release in the screen's corner,
 * Draw(Vector2.Zero), serves as the release that puts the figure back.
 */
using Engine.UI;
using MiniGameKit;
using Rope;
using Tesk.Desktop;

namespace Tesk.Tests.MiniGames;

/// <summary>The built game in a world of its own, with the test as its host.</summary>
public sealed class RopeTests : WorldTest
{
    private readonly List<string> _keys = [];

    public RopeTests() => BuiltBundles.Load("mainres", "audios");

    /// <summary>
    /// One row for each level up to maxLevel, so a new level is tested as soon as that number is
    /// raised, and needs a recorded playthrough of its own.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, GameCtrl.maxLevel)];

    private static GameCtrl Game => GameCtrl.Instance;

    [Theory]
    [MemberData(nameof(Levels))]
    public void NoLevelIsWonByWaitingNorAfterTheFirstByAStraightLineAndOnlyTheFirstShowsTheWay(int level)
    {
        Open(level);
        // The object is fetched before drawing, because the same reference is asked again once the
        // guide has gone.
        SceneObject guide = ((GameForm)UIMgr.Instance.GetForm(UIFormID.GameForm))._guideLine.Object;
        StepSeconds(8f);
        Assert.Equal((GameState.Gaming, level == 1), (Game.gameState, guide.ActiveSelf));

        // A single point makes the line straight. It lies two units above the flag, which is
        // enough to win the first level but no other.
        Draw(OnScreen(Game.Transform.Child(0).Require(GameCtrl.FlagPath).Position.WithX(0f) + Vector3.Up * 2f));
        Assert.False(guide.ActiveSelf);
        Assert.Equal(level == 1 ? GameState.Success : GameState.Failure, Outcome());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void APlaythroughStillWinsWithEveryPointFourPixelsOff(int level)
    {
        Open(level);
        var dice = new Dice(level);
        int began = Time.Frame;
        // The last recorded step is left out, and Outcome does the waiting for the result instead.
        foreach (ReplayStep step in Replay.Load(Repository.PathOf($"tests/playthroughs/rope/{level}.txt")).Steps.SkipLast(1))
        {
            // Counts from the beginning rather than from the previous step, so rounding does not
            // add up: a step due at frame 90 when 60 have passed steps 30.
            Step((int)Math.Round(step.Seconds / FrameTime) - (Time.Frame - began));
            // The recording measures y from the top and the input from the bottom, so on a height
            // of 720 a recorded 100 becomes 620. Then the point is shifted by four pixels.
            Vector2 point = step.Point.WithY(Screen.Height - step.Point.Y) + dice.OnCircle * 4f;
            Input.Enqueue(step.Action == ReplayAction.Down ? InputEvent.Down(point) : step.Action == ReplayAction.Up
                ? InputEvent.Up(point)
                : InputEvent.Move(point));
        }

        Assert.Equal(GameState.Success, Outcome());
        Assert.Equal([GameEvent.BattleSuccess], _keys);
    }

    [Fact]
    public void TheRideKeepsItsSpeedAndHerJointsAndAReleaseHangsHerUpWholeAgain()
    {
        Open(3);
        // Taken before the ride, as the measure for the joints during it and for the pose after
        // the release.
        Vector3[] rest = [.. Game.role._bones.Select(bone => bone.Transform.Position)];
        float[] lengths = [.. Game.role._bones.Select(bone => bone.Transform.LocalPosition.Length())];
        Draw(OnScreen(new Vector3(0f, 3f, 3.5f)));

        // The handle sets off at full speed, a frame or two before the physics can know.
        Step(9);
        for (int frame = 10; frame < 120; frame++)
        {
            Step();
            // The hips are left out, since their distance from the parent is not a joint length
            // that must hold.
            Assert.All(
                Game.role._bones.Index().Where(bone => bone.Item.Name != "hips"),
                bone => Assert.Equal(lengths[bone.Index], bone.Item.Transform.LocalPosition.Length(), 0.03f));
        }

        // The last step in Draw, the 9 and the 110 of the loop make 120 frames, or two seconds at
        // moveSpeed. Distance equals the way covered because the line is straight.
        Assert.Equal(2f * LinesDrawer.moveSpeed, Vector3.Distance(Game.StartPos.Position, Game.role.dragRoot.Position), 0.01f);

        Draw(Vector2.Zero);
        Assert.All(Game.role._bones.Zip(rest), pair => Near.Equal(pair.Second, pair.First.Transform.Position, 0.001f));
        // Long enough for the failure after a finished ride to show, had the release not called it
        // off.
        StepSeconds(6f);
        Assert.Equal(GameState.Gaming, Game.gameState);
        Assert.Empty(SceneObject.FindAll<Line>());
        Near.Equal(Game.role._dragTrans[1].Position, Game.role._bones[0].Transform.Position, 0.03f);
    }

    [Fact]
    public void HerBlenderIsLeftAloneAndWouldTakeHerFromAFallBackToHerHangingPose()
    {
        Open(8);
        RagdollBlender blender = Game.role._ragdollBlender;
        (Vector3, Quaternion)[] hanging = Pose();
        Draw(OnScreen(new Vector3(0f, 10.2f, -8.5f)));
        StepSeconds(3f);
        // The blender knows her bones, yet a fall does not start it. The test has to call it
        // below.
        Assert.Equal(Game.role._bones, blender.bones);
        Assert.False(blender.IsBlending);
        Assert.NotEqual(hanging, Pose());

        blender.BlendToAnimation();
        StepSeconds(blender.blendSeconds + 0.5f);
        // Poses are compared in local space, so it does not matter where she has fallen.
        Assert.All(hanging.Zip(Pose()), pair =>
        {
            Near.Equal(pair.First.Item1, pair.Second.Item1, 0.001f);
            Assert.Equal(1f, MathF.Abs(Quaternion.Dot(pair.First.Item2, pair.Second.Item2)), 5);
        });

        (Vector3, Quaternion)[] Pose() =>
            [.. Game.role._bones.Select(bone => (bone.Transform.LocalPosition, bone.Transform.LocalRotation))];
    }

    [Fact]
    public void PointsOffTheBackgroundOrTooCloseAreDroppedAndThousandsAreRidden()
    {
        Open(1);
        // Both points miss the background, so no line may come of them and the guide must stay.
        Draw(new Vector2(600f, 5000f), new Vector2(-900f, 300f));
        Step();
        Assert.Empty(SceneObject.FindAll<Line>());
        Assert.True(SceneObject.Find("guideLine").IsAlive());

        // The points come in pairs one pixel apart, the pairs 40 apart: x is 300, 301, 340, 341,
        // 300 and so on. The second of a pair is too close and is dropped, so 6000 points leave
        // 3000, and the line has one more.
        Draw([.. Enumerable.Range(0, 6000).Select(i => new Vector2(300f + i / 2 % 2 * 40f + i % 2, 600f))]);
        Assert.Equal(3001, Assert.Single(SceneObject.FindAll<Line>()).pointCount);
        Assert.Null(SceneObject.Find("guideLine"));
        StepSeconds(5f);
        Assert.Equal(GameState.Gaming, Game.gameState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ResultlessSecondsAfterTheRideFailUnlessAReleaseRestartsFirst(bool restart)
    {
        Open(8);
        Draw(OnScreen(new Vector3(0f, 10.2f, -8.5f)));
        StepSeconds(3f);
        // Makes sure that the ride has reached its end, from which the time for a result runs.
        Assert.Contains("到达=========", LogLines);
        if (restart)
        {
            Draw(Vector2.Zero);
        }

        StepSeconds(1f);
        // The release must also cancel the failure that is already due, or it would strike the
        // restarted level.
        Assert.Equal(restart ? [] : [GameEvent.BattleFail], _keys);
        Assert.Equal(!restart, LogLines.Contains("限定时间内 没成功就 弹失败"));
    }

    [Theory]
    [InlineData(2, GameState.Gaming)]
    [InlineData(4, GameState.Failure)]
    public void StoneOnlyMakesHerLetGoWhileASawEndsTheLevel(int level, GameState expected)
    {
        Open(level);
        Draw(OnScreen(new Vector3(0f, 6.5f, 4f)));
        StepSeconds(0.5f);
        // The first bone is kinematic while she holds on, so the loop ends when she lets go, or
        // after 300 frames.
        for (int frame = 0; frame < 300 && Game.role._bones[0].IsKinematic; frame++)
        {
            Step();
        }

        Assert.DoesNotContain("到达=========", LogLines);
        Assert.Equal((false, expected), (Game.role._bones[0].IsKinematic, Game.gameState));
        // At the saw the state is already Failure, but the host has not been told yet.
        Assert.Empty(_keys);
    }

    [Theory]
    [InlineData(4, UIFormID.SuccessForm, "btnNext")]
    [InlineData(5, UIFormID.SuccessForm, "btnBack")]
    [InlineData(8, UIFormID.FailureForm, "btnRetry tip")]
    [InlineData(9, UIFormID.FailureForm, "btnRetry btnBack")]
    public void TheButtonsOnOfferDependOnTheLevel(int level, UIFormID form, string buttons)
    {
        Open(level);
        UIMgr.Instance.Open(form);
        // The form is opened directly, without a ride, and the whole list is compared, so an extra
        // button fails as well as a missing one.
        Assert.Equal(buttons, string.Join(' ', SceneObject.FindAll<Button>().Select(button => button.Name)));
    }

    [Fact]
    public void ASkipCountsAsAWinAndAResultSilencesTheGameButNotItsOwnSound()
    {
        Open(3);
        Game.gameState = GameState.Failure;
        UIMgr.Instance.Open(UIFormID.FailureForm);
        List<AudioSource> sources = AudioMgr.Instance.Object.GetAllInChildren<AudioSource>();
        // The first source is silenced by the result, while the second stays audible and plays the
        // result's sound.
        Assert.Equal((true, false, true), (sources[0].Mute, sources[1].Mute, sources[1].IsPlaying));

        ((FailureForm)UIMgr.Instance.GetForm(UIFormID.FailureForm)).OnSkip();
        // The failure was reported when its form opened, so the skip comes second and the win it
        // counts as comes last.
        Assert.Equal([GameEvent.BattleFail, GameEvent.SkipLevel, GameEvent.BattleSuccess], _keys);
        Assert.Equal(GameState.Success, Game.gameState);
        Assert.Equal("btnBack", string.Join(' ', SceneObject.FindAll<Button>().Select(button => button.Name)));

        // Loading a level has to lift the mute again, or the next one would be played in silence.
        Send(4);
        Assert.False(sources[0].Mute);
    }

    [Fact]
    public void ALevelOutOfRangeLeavesTheOneInPlayAndReloadedBundlesAreFoundAgain()
    {
        Open(2);
        Send(17);
        // The error is expected and is taken out here, as one left in the log would fail the test.
        Assert.Contains("no level 17", Assert.Single(TakeErrors()));
        Assert.Equal((2, "env_level2"), (Game.CurrLevel, Game.Transform.Child(0).Name));

        // The list is copied first, since unloading changes the collection. Assets in use stay
        // alive, so the level in play survives until the next is loaded from the new bundles.
        Bundle.Loaded.ToList().ForEach(bundle => bundle.Unload(destroyAssets: false));
        BuiltBundles.Load("mainres", "audios");
        Send(5);
        Assert.Equal("env_level5", Game.Transform.Child(0).Name);
    }

    private static Vector2 OnScreen(Vector3 place) => Camera.Main!.WorldToScreenPoint(place).XY;

    /// <summary>
    /// The scene gets a frame to start before the bridge is used, and the host registers before the
    /// level is sent so that it misses no event.
    /// </summary>
    private void Open(int level)
    {
        Scenes.Load("rope");
        Step();
        MiniGameBridge.Instance!.RegisterAsGame(message => _keys.Add(Json.Read<GameEvent>(message).key));
        Send(level);
    }

    private void Send(int level)
    {
        MiniGameBridge.Instance!.SendMessageToMiniGame(
            Json.Write(new GameEvent { key = GameEvent.LoadLevel, data = $"{level}" }));
        Step(2);
    }

    /// <summary>
    /// Presses at the first point, moves through the rest with a frame for each, and releases at
    /// the last. With a single point there is no move at all. At least one point is required.
    /// </summary>
    private void Draw(params Vector2[] points)
    {
        Input.Enqueue(InputEvent.Down(points[0]));
        foreach (Vector2 point in points[1..])
        {
            Step();
            Input.Enqueue(InputEvent.Move(point));
        }

        Input.Enqueue(InputEvent.Up(points[^1]));
        Step();
    }

    /// <summary>
    /// Gives up after 1500 frames and then returns Gaming, which fails the comparison in the
    /// caller.
    /// </summary>
    private GameState Outcome()
    {
        for (int frame = 0; frame < 1500 && Game.gameState == GameState.Gaming; frame++)
        {
            Step();
        }

        return Game.gameState;
    }
}
