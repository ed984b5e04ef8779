/*
 * Checks what happens to the arena's fighters: who wins a fight and what it gains, how a
 * multiplier raises level and grade, how stick and camera steer, what walls stop, and when a label
 * hides. The constructor has a match running before a test body starts, with the rivals disabled
 * and the ordinary food out of reach. A test then sets levels and positions by hand, steps the
 * world and reads the state back. Levels go in through GetExp as a difference, so SetLevel works
 * from whatever level the role has at that moment.
 */
using Mossback;

namespace Tesk.Tests.MiniGames;

public sealed class FighterTests : ArenaTest
{
    public FighterTests() => BeginQuietly();

    /// <summary>
    /// Computed anew at each read, so a test that wants to compare must first keep a copy.
    /// </summary>
    private static Vector3 CameraOffset => Game.camera.Transform.Position - Player.Transform.Position;

    [Theory]
    [InlineData(7, 7, 0, 10, "fist")]
    [InlineData(20, 11, 1, 15, "fist")]
    [InlineData(120, 10, 2, 10, "GroundCrack")]
    [InlineData(250, 1, 3, 5, "fist")]
    public void ThePlayerBeatsAnEqualOrWeakerRivalAndGainsItsCluster(
        int level, int rivalLevel, int grade, int gain, string effect)
    {
        PandaAI rival = Rivals[0];
        SetLevel(rival, rivalLevel);
        SetLevel(Player, level);
        // The two extra calls must do no harm to the level, which is later expected to be exactly
        // level + gain, while the grade must come out as the row's, 0 for level 7 and 3 for level
        // 250.
        Player.LvUp();
        Player.LvUp();
        Meet(rival, Player);
        Assert.Equal((grade, true, true), (Player.grade, Player.IsAttacking, rival.IsAttacking));

        StepSeconds(1.3f);
        Assert.False(Player.IsAttacking);
        // Superset asks that both named effects are among the children of EftRoot and lets other
        // effects be there too.
        Assert.Superset(new HashSet<string> { effect, "hit" },
            Game.Transform.Require("EftRoot").Children.ToArray().Select(child => child.Name).ToHashSet());

        // The place is read while the rival still exists. The player is taken there afterwards to
        // pick up the cluster, so level 20 with a gain of 15 ends at 35 and the label at Lv.35.
        Vector3 fallen = rival.Transform.Position;
        StepSeconds(1.3f);
        Player.Transform.Position = fallen;
        StepSeconds(1.5f);
        Assert.True(rival.IsDestroyed);
        Assert.Equal((level + gain, $"Lv.{level + gain}"), (Player.lv, LabelOf(Player).Value));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void AfterAFightTheWinnerStandsUntilTheHeldStickIsDraggedAgain()
    {
        // Drag sends no release, so the stick stays held through the whole fight and the second of
        // standing after it.
        Drag(Thumb, new Vector2(0f, 60f));
        Step(5);
        Assert.True(Player.isMoving);
        Rivals[0].Transform.Position = Player.Transform.Position + Player.Transform.Forward * 2.5f;
        StepSeconds(0.3f);
        Assert.True(Player.IsAttacking);

        StepSeconds(1.2f);
        Vector3 stood = Player.Transform.Position;
        StepSeconds(1f);
        Assert.Equal((false, false), (Player.IsAttacking, Player.isMoving));
        Near.Equal(stood, Player.Transform.Position, 0.001f);

        // One pixel more, from 60 to 61, is enough: it is the new movement that sets the player
        // off again, not the distance.
        Input.Enqueue(InputEvent.Move(Thumb + new Vector2(0f, 61f)));
        StepSeconds(0.5f);
        Assert.True(Player.isMoving);
        Assert.True(Vector3.Distance(stood, Player.Transform.Position) > 5f);
    }

    [Fact]
    public void RivalsDoNotFightEachOtherAndNobodyJoinsAFight()
    {
        Meet(Rivals[0], Rivals[1]);
        // This rival must come first. The next one is put at the same spot beside a player who is
        // already fighting, and has to be left out.
        Meet(Rivals[2], Player);
        Meet(Rivals[3], Player);
        Assert.Equal([false, false, true, false, false], Rivals.Select(rival => rival.IsAttacking));
    }

    [Theory]
    [InlineData(0, 5, 15, 1)]
    [InlineData(1, 5, 10, 1)]
    [InlineData(0, 90, 270, 2)]
    [InlineData(0, 1_500_000_000, int.MaxValue, 2)]
    [InlineData(1, int.MaxValue, int.MaxValue, 1)]
    public void AMultiplierRaisesTheGradeByOneStepAndTheLevelUpToItsCap(int pointIndex, int from, int to, int grade)
    {
        // Point 0 triples and point 1 doubles. From 90 the level becomes 270 but the grade is 2,
        // although the fight test reaches grade 3 at 250 with its extra LvUp calls. Three times
        // 1,500,000,000 does not fit an int, so the level stops at int.MaxValue.
        Transform point = Game.Transform.Require("num/PointRoot").Child(pointIndex);
        SetLevel(Player, from);
        Player.Transform.Position = point.Position;
        StepSeconds(1.2f);
        Assert.Equal((to, grade, $"Lv.{to}", 0), (Player.lv, Player.grade, LabelOf(Player).Value, point.ChildCount));

        Player.GetExp(5);
        // Lv reads one above lv, so 15 and a gain of 5 give 20 and 21. The sums are done in long,
        // as they would overflow in the rows that sit at the cap.
        Assert.Equal((Math.Min(to + 5L, int.MaxValue), Math.Min(to + 6L, int.MaxValue)), (Player.lv, Player.Lv));
    }

    [Fact]
    public void TheStickSteersByTheCameraAndADragOutOfTheWindowEndsWell()
    {
        // A drag that starts on the right of the screen turns the camera. It ends above the
        // window, and the release out there must still be noticed, or the next drag would not
        // steer.
        Drag(new Vector2(1100f, 300f), new Vector2(-450f, 900f));
        Input.Enqueue(InputEvent.Up(new Vector2(650f, 1200f)));
        Step(2);
        Assert.Equal((90f, 10f), (MathF.Round(Player.GetCameraFaceAngle()), Player.m_cameraAngle_x));

        Vector3 start = Player.Transform.Position;
        // Twelve pixels turn the player without moving it. With the camera at 90 degrees, left on
        // the stick is forward in the world.
        Drag(Thumb, new Vector2(-12f, 0f));
        Step(10);
        Near.Equal(start, Player.Transform.Position, 0.001f);
        Near.Equal(Vector3.Forward, Player.Transform.Forward, 0.01f);

        Input.Enqueue(InputEvent.Move(Thumb + new Vector2(-5000f, 0f)));
        StepSeconds(1f);
        Near.Equal(new Vector2(-80f, 0f),
            ((Engine.UI.RectangleTransform)Panel(UIType.Fight).Require("LB/JoyStick/pot")).AnchoredPosition, 0.01f);
        Input.Enqueue(InputEvent.Up(new Vector2(-5000f, -300f)));
        StepSeconds(1f);
        // The knob stops at 80 however far the pointer goes. The 16 units come from the one second
        // of holding; the second after the release must add nothing.
        Near.Equal(start + Vector3.Forward * 16f, Player.Transform.Position, 0.1f);
    }

    [Theory]
    [InlineData(FrameTime)]
    [InlineData(0.3f)]
    public void WallsAndHousesHoldThePlayerInEveryFrameAndTheCameraIsNotLost(float frameTime)
    {
        Vector3 offset = CameraOffset;
        List<BoxCollider> buildings = Game.Transform.Require("BuildingColider").Object.GetAllInChildren<BoxCollider>();
        // Without their colliders the rivals can neither block the way nor start a fight during
        // the long walk.
        Rivals.ForEach(rival => rival.Require<BoxCollider>().Enabled = false);
        Player.Transform.Position = InTown(-20f, 100f);
        foreach (var (stick, seconds) in new[] { (new Vector2(90f, 0f), 2f), (new Vector2(70f, -70f), 12f),
            (new Vector2(-70f, 70f), 1f) })
        {
            Drag(Thumb, stick);
            for (float time = 0f; time < seconds; time += frameTime)
            {
                Step(1, frameTime);
                Vector3 at = Player.Transform.Position;
                // ClosestPoint returns the point itself when it lies inside the box, so a player
                // within a wall gives a distance of 0 and fails, in whichever frame it happens.
                Assert.All(
                    buildings, box => Assert.True(Vector3.Distance(box.ClosestPoint(at), at) > 1.4f, $"In a wall at {at}"));
            }

            // The two long legs end pressed against a building. The last one leads away for a
            // second, which must clear the flag.
            Assert.Equal(seconds > 1f, Player.isInBuilding);
            Input.Enqueue(InputEvent.Up(Thumb));
        }

        Near.Equal(offset, CameraOffset, 0.01f);
    }

    [Fact]
    public void ALabelHidesBehindAHouseAndBehindTheCamera()
    {
        // The first rival stands in view as a control; the other two are out of sight, one behind
        // a house and one behind the camera.
        Rivals[0].Transform.Position = InTown(0f, 40f);
        Rivals[1].Transform.Position = InTown(48f, 21f);
        Rivals[2].Transform.Position = InTown(0f, 121f);
        Step(2);
        Assert.Equal([true, false, false], Rivals[..3].Select(rival => LabelOf(rival).Enabled));
    }
}
