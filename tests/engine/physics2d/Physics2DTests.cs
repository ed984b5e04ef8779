/*
 * Runs small 2D scenes through the physics world and checks motion, contacts, triggers and polygon
 * outlines. Ground and Ball build the scenes, and a Listener on the ball records what the world
 * reports to it. Some tests step with frames a hair longer than a physics step, so that each frame
 * holds one step and the counts are exact, while others use ordinary frames, which do not line up
 * with the steps.
 */
namespace Tesk.Tests.Physics2DWorld;

public sealed class Physics2DTests : WorldTest
{
    /// <summary>
    /// A concave cup: the floor's top is at height 0 between X = -4 and 4, and the walls rise to 9.
    /// A solver that filled in the hollow would push the ball out of it.
    /// </summary>
    private static readonly Vector2[] s_cup =
        [new(-6, -1), new(6, -1), new(6, 9), new(4, 9), new(4, 0), new(-4, 0), new(-4, 9), new(-6, 9)];

    [Fact]
    public void AForceActsForOneStepByMassAndGravityByItsScale()
    {
        // Angular drag is cleared because it would eat into the spin that is checked below.
        Body2D body = Ball(Vector2.Zero).Require<Body2D>();
        (body.Mass, body.GravityScale, body.AngularDrag) = (2f, 0.5f, 0f);
        body.AddForce(new Vector2(1440f, 0f));
        body.AddTorque(5f);
        Step(50, Time.PhysicsStep * 1.0001f);

        // The force acts for one step of 0.02 s: 1440 / 2 * 0.02 = 14.4. Fifty steps make one
        // second of half gravity, 4.905.
        Near.Equal(new Vector2(14.4f, -4.905f), body.Velocity, 0.01f);
        // A disc of mass 2 and radius 0.5 has inertia 0.25, so the torque gives 5 * 0.02 / 0.25 =
        // 0.4.
        Assert.Equal(0.4f, body.AngularVelocity, 0.01f);
    }

    [Fact]
    public void ABodyRestsInAHollowAsOneContactThroughANewPathAndFallsWhenItsGroundGoes()
    {
        PolygonCollider2D ground = Ground(s_cup);
        Listener ball = Ball(new Vector2(0f, 3f)).Add<Listener>();
        StepSeconds(3f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);

        // The new top is also at height 0 but the points run the other way round. The ball must
        // stay put and its contact must not be reported a second time.
        ground.Path = [new(-3, -2), new(-3, 0), new(3, 0), new(3, -2)];
        StepSeconds(3f);
        Assert.Equal([ground], ball.Collisions);
        Assert.Equal(0, AllocatedBy(30));

        // This triangle starts at X = 2, leaving nothing beneath the ball at X = 0.
        ground.Path = [new(2, -2), new(2, 0), new(3, 0)];
        StepSeconds(1f);
        Assert.True(ball.Transform.Position.Y < -3f);
    }

    [Fact]
    public void AContinuousBodyHitsAThinMovingPlank()
    {
        var plank = new SceneObject("plank");
        plank.Add<Body2D>().GravityScale = 0f;
        plank.Add<BoxCollider2D>().Size = new Vector2(0.05f, 20f);
        // At 90 units per second a step covers 1.8, so the shot would stand at -0.1 and then at
        // 1.7, touching the plank at neither. Only a sweep between the two finds the hit.
        Listener shot = Ball(new Vector2(-10.9f, 0f)).Add<Listener>();
        shot.Require<CircleCollider2D>().Radius = 0.05f;
        (shot.Require<Body2D>().IsContinuous, shot.Require<Body2D>().Velocity) = (true, new Vector2(90f, 0f));
        StepSeconds(0.3f);
        Assert.Single(shot.Collisions);
    }

    [Fact]
    public void ATriggerReportsWhatItOverlapsAtEveryStepAndNotWhatOnlySurroundsIt()
    {
        Ground(s_cup);
        Listener area = Ball(new Vector2(0f, 5f)).Add<Listener>();
        // The cup's walls are 4 from the centre and its floor is 5 away. A radius of 3.9 touches
        // nothing although the outline surrounds it, while 4.1 overlaps both walls.
        CircleCollider2D circle = area.Require<CircleCollider2D>();
        (circle.IsTrigger, circle.Radius, area.Require<Body2D>().GravityScale) = (true, 3.9f, 0f);
        Step(5, Time.PhysicsStep * 1.0001f);
        Assert.Equal(0, area.Stays);

        circle.Radius = 4.1f;
        Step(5, Time.PhysicsStep * 1.0001f);
        Assert.Equal((5, 0), (area.Stays, area.Collisions.Count));
    }

    [Fact]
    public void FramesBetweenStepsShowAnEvenMotionAndCodeMayStillMoveTheBody()
    {
        Body2D body = Ball(Vector2.Zero).Require<Body2D>();
        (body.GravityScale, body.Velocity) = (0f, new Vector2(6f, 0f));
        Step(3);
        for (int frame = 0; frame < 12; frame++)
        {
            float before = body.Transform.Position.X;
            Step();
            // A frame moves 6 / 60 = 0.1, but a physics step moves 0.12. Without smoothing, frames
            // would show jumps of 0.12 or none at all.
            Assert.Equal(0.1f, body.Transform.Position.X - before, 1e-3f);
        }

        body.Transform.Position = new Vector3(50f, 7f, 0f);
        Step(6);
        // Six frames make up to 0.6 of travel, and the tolerance leaves room for a step's
        // difference between the shown and the simulated position.
        Near.Equal(new Vector2(50.5f, 7f), body.Transform.Position.XY, 0.15f);
    }

    [Fact]
    public void DegenerateOutlinesGiveNoFlatTrianglesAndLeaveTheWorldRunning()
    {
        var dice = new Dice(3);
        for (int round = 0; round < 300; round++)
        {
            // On so small a grid, points repeat, line up and cross all the time.
            Vector2[] path = [.. Enumerable.Range(0, round % 12).Select(_ => new Vector2(dice.Range(0, 4), dice.Range(0, 4)))];
            // A positive Z means that the corners run counter-clockwise and enclose some area, so
            // flat and flipped triangles both fail.
            Assert.All(Triangulation.Of(path), corners =>
                Assert.True(Vector3.Cross((corners[1] - corners[0]).WithZ(0f), (corners[2] - corners[0]).WithZ(0f)).Z > 0f));
            Body2D body = Ground(path).Object.Add<Body2D>();
            Step(2);
            // A degenerate shape could give a useless mass or centre, which would show up here as
            // NaN or infinity.
            Assert.True(float.IsFinite(body.Transform.Position.Y));
            body.Object.Destroy();
        }
    }

    private static PolygonCollider2D Ground(Vector2[] path) =>
        new SceneObject("ground").Add<PolygonCollider2D>(polygon => polygon.Path = path);

    private static SceneObject Ball(Vector2 at)
    {
        var ball = new SceneObject("ball");
        ball.Transform.Position = at.WithZ(0f);
        ball.Add<CircleCollider2D>();
        return ball.Add<Body2D>().Object;
    }

    /// <summary>
    /// Keeps each entered collider, repeats included, so that a contact reported twice shows up in
    /// the list.
    /// </summary>
    private sealed class Listener : Component, ICollisionListener2D, ITriggerListener2D
    {
        public List<Collider2D> Collisions { get; } = [];

        public int Stays { get; private set; }

        public void OnCollisionEnter(Collider2D other) => Collisions.Add(other);

        public void OnTriggerStay(Collider2D other) => Stays++;
    }
}
