/*
 * Tests the full body inverse kinematics and the ragdoll on a generated person. The constructor
 * gives a test its own copy of the figure; a test then pulls on effectors or switches the ragdoll
 * on, steps the world and reads the bone positions. The expected numbers depend on the figure's
 * proportions and on its standing with Z as the forward direction.
 */
using Tesk.Content.Kit;
using Tesk.Content.Runner;

namespace Tesk.Tests.Animation;

public class PosingTests : WorldTest
{
    /// <summary>
    /// Made on first use and then shared, because the test class is constructed anew for each test.
    /// </summary>
    private static readonly Lazy<Figure> s_figure = new(() => new Person { Triangles = 600 }.Make());

    private readonly FullBodyIK _ik;

    public PosingTests()
    {
        SceneObject pattern;
        // The scope is closed before the template is instantiated, so the pattern stays dormant
        // and the copy that the tests pose comes to life.
        using (Dormant.Scope())
        {
            pattern = Humanoid.Build("person", s_figure.Value, new StateGraph());
        }

        _ik = new Template(pattern).Instantiate().Require<FullBodyIK>();
    }

    [Fact]
    public void LimbsReachNearGoalsAloneWithKneesForwardAndElbowsBack()
    {
        Vector3 pelvis = _ik.Pelvis.Position;
        Vector3 foot = Pull(_ik.LeftLeg.Effector, _ik.LeftLeg.End.Position + new Vector3(0f, 0.25f, 0f));
        Vector3 hand = Pull(_ik.RightArm.Effector, new Vector3(0.3f, 0.95f, 0f));
        Step();
        Near.Equal(foot, _ik.LeftLeg.End.Position, 0.001f);
        Near.Equal(hand, _ik.RightArm.End.Position, 0.001f);
        // A larger Z is further forward: the knee has to bend ahead of the body and the elbow
        // behind it.
        Assert.True(_ik.LeftLeg.Lower.Position.Z > 0.15f && _ik.RightArm.Lower.Position.Z < -0.1f);
        Assert.Equal(pelvis, _ik.Pelvis.Position);
    }

    [Fact]
    public void AFarGoalDrawsTheBodyAfterTheLimbAndLettingGoRestoresThePose()
    {
        Vector3 head = _ik.Head.Position;
        // A goal 1.5 ahead is beyond the arm's reach, so the pelvis has to follow, and the head
        // has to lean out further than the pelvis.
        Vector3 goal = Pull(_ik.RightArm.Effector, new Vector3(0.2f, 1.2f, 1.5f));
        Step(10);
        Near.Equal(goal, _ik.RightArm.End.Position, 0.01f);
        Assert.True(_ik.Pelvis.Position.Z > 0.7f && _ik.Head.Position.Z > _ik.Pelvis.Position.Z + 0.1f);

        // One step without weight must bring the old pose back, so the solver may not build on its
        // own result from the frame before.
        _ik.RightArm.Effector.PositionWeight = 0f;
        Step();
        Near.Equal(head, _ik.Head.Position);
    }

    [Fact]
    public void AHalfWeightedBodyGoesHalfWayAndCrouchesOnItsFeet()
    {
        var (pelvis, foot) = (_ik.Pelvis.Position, _ik.LeftLeg.End.Position);
        // Half the weight of a pull of 0.6 lowers the pelvis by 0.3, while the foot may slip by no
        // more than 0.03.
        Pull(_ik.Body, pelvis + Vector3.Down * 0.6f, weight: 0.5f);
        Step(10);
        Assert.Equal(pelvis.Y - 0.3f, _ik.Pelvis.Position.Y, 0.001f);
        Near.Equal(foot, _ik.LeftLeg.End.Position, 0.03f);
    }

    [Fact]
    public void ARagdollFallsInOnePieceAndStandsStillOnceSwitchedOff()
    {
        // The box is 2 high and centred at Y = -1, so its upper face lies at Y = 0.
        new SceneObject("floor")
            .Add<BoxCollider>(floor => (floor.Center, floor.Size) = (Vector3.Down, new Vector3(30f, 2f, 30f)));
        Ragdoll ragdoll = _ik.Require<Ragdoll>();
        StepSeconds(0.5f);
        Assert.True(_ik.Head.Position.Y > 1.2f);

        ragdoll.IsOn = true;
        _ik.Spine.Require<Body>().AddImpulse(Vector3.Forward * 60f);
        StepSeconds(3f);
        Assert.InRange(_ik.Head.Position.Y, 0f, 0.5f);
        // The distance from hip to knee must still be the length of the thigh, which shows that
        // the joints held during the fall.
        Assert.Equal(0.31f, Vector3.Distance(_ik.LeftLeg.Upper.Position, _ik.LeftLeg.Lower.Position), 0.02f);

        ragdoll.IsOn = false;
        StepSeconds(0.5f);
        // The rest pose is put back by hand after the ragdoll is off. If its bodies still drove
        // the bones, the head would drop again in the half second that follows.
        s_figure.Value.Rig.Rest().ApplyTo(_ik.Transform);
        StepSeconds(0.5f);
        Assert.True(_ik.Enabled && _ik.Head.Position.Y > 1.2f);
    }

    /// <summary>
    /// Gives the effector a new target object at the goal and returns the goal, so that the caller
    /// can compare it with where the limb ends up.
    /// </summary>
    private static Vector3 Pull(Effector effector, Vector3 goal, float weight = 1f)
    {
        (effector.Target, effector.PositionWeight) = (new SceneObject("target").Transform, weight);
        return effector.Target.Position = goal;
    }
}
