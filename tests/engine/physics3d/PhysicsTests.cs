/*
 * Drives 3D bodies, queries and joints through the physics world and compares the results with
 * simple arithmetic. Box and Link build the scenes, and an Ear notes the contact events of its
 * object in the order they arrive. Bodies are moved in several ways: by gravity, by writing the
 * transform before each step, or by setting a velocity. The tests therefore also cover how the
 * world takes up changes made by code between steps.
 */
namespace Tesk.Tests.Physics3D;

public sealed class PhysicsTests : WorldTest
{
    [Fact]
    public void ABodyFallsOntoTheGroundAndTouchesItOnce()
    {
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        SceneObject crate = Box("crate", new Vector3(0f, 5.5f, 0f), Vector3.One);
        crate.Add<Body>();
        Ear ear = crate.Add<Ear>();

        StepSeconds(0.5f);
        // Half a second of free fall covers 9.81 * 0.25 / 2, and the tolerance allows for the
        // error of finite steps.
        Assert.Equal(5.5f - 9.81f / 8f, crate.Transform.Position.Y, 0.12f);
        StepSeconds(3f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
        // A single entry means that the crate did not lose and regain its contact while settling.
        Assert.Equal(["hit ground"], ear.Heard);
        Assert.Equal(0, AllocatedBy(30));
    }

    [Fact]
    public void ABodyWalkedByCodeStopsAtAWallSlidesAlongItAndPicksUpTriggers()
    {
        Box("wall", new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 40f));
        Box("coin", new Vector3(2f, 0f, 1f), Vector3.One).Require<Collider>().IsTrigger = true;
        SceneObject walker = Box("walker", Vector3.Zero, Vector3.One);
        // Without gravity, turning or vertical movement, only the walk and the wall decide where
        // the body ends up.
        walker.Add<Body>(body => (body.UseGravity, body.Locks) = (false, BodyLocks.Turning | BodyLocks.MoveY));
        Ear ear = walker.Add<Ear>();

        // One second of walking asks for 14 in X and 7 in Z. The wall's face is at 4.5 and the
        // walker's half width is 0.5, so X stops at 4 while Z goes the full way. The line passes
        // through the coin at (2, 0, 1).
        Walk(new Vector3(14f, 0f, 7f), 60);
        Step(30);
        Near.Equal(new Vector3(4f, 0f, 7f), walker.Transform.Position, 0.05f);
        Walk(new Vector3(-5f, 0f, 0f), 10);
        Assert.Equal(["entered coin", "hit wall", "left wall"], ear.Heard);

        void Walk(Vector3 velocity, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The position is written directly, without a velocity, so the world has to
                // resolve the overlap with the wall itself.
                walker.Transform.Position += velocity * FrameTime;
                Step();
            }
        }
    }

    [Fact]
    public void QueriesSeeScaledAndTurnedShapesAtOnceAndObeyLayers()
    {
        SceneObject box = Box("box", new Vector3(0f, 0f, 10f), new Vector3(4f, 1f, 1f));
        // The quarter turn lays the length of 4 along Z, so the box reaches from 8 to 12. No step
        // follows before the queries, which must already see it.
        box.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        // The negative scale must still give a radius of 1, putting the near side at Z = 4.
        var ball = new SceneObject("ball") { Layer = 7 }.Add<SphereCollider>();
        (ball.Transform.Position, ball.Transform.LocalScale) = (new Vector3(0f, 0f, 5f), new Vector3(-2f, 2f, 2f));
        var ray = new Ray(Vector3.Zero, Vector3.Forward);

        Assert.True(Physics.CastRay(ray, out RayHit hit) && hit.Collider == ball);
        Near.Equal(new Vector3(0f, 0f, 4f), hit.Point, 0.01f);
        // Mask 1 holds only layer 0, so the ball on layer 7 is passed over and the ray reaches the
        // box.
        Assert.True(Physics.CastRay(ray, out hit, layerMask: 1));
        Near.Equal(new Vector3(0f, 0f, 8f), hit.Point, 0.01f);
        Assert.False(Physics.CastLine(Vector3.Zero, new Vector3(0f, 0f, 3.9f), out _));
        Near.Equal(new Vector3(0.5f, 0f, 12f), box.Require<Collider>().ClosestPoint(new Vector3(9f, 0f, 20f)));

        // Both shapes lie within the sphere, but the count must not exceed the length of the
        // array.
        var found = new Collider[1];
        Assert.Equal((1, (Collider)ball), (Physics.OverlapSphere(Vector3.Zero, 50f, found), found[0]));
    }

    [Fact]
    public void AChainHangsFromAMovingHandWithoutStretchingOrJitterAndFallsWhenLetGo()
    {
        // The hand is the deepest child, as in a skeleton: everything above it in the tree is limp.
        List<Body> links = [];
        for (int i = 0; i < 5; i++)
        {
            // LastOrDefault gives null for the first link, which makes it the root. Each later
            // link becomes a child of the one before, half a unit higher.
            links.Add(Link(links.LastOrDefault(), new Vector3(0f, 0.5f * i, 0f), swing: 80f));
        }

        Body hand = links[^1];
        hand.IsKinematic = true;
        Vector3 grip = hand.Transform.Position;
        List<float> speeds = [];
        for (int frame = 0; frame < 240; frame++)
        {
            hand.Transform.Position = grip += new Vector3(3.5f * FrameTime, 0f, 0f);
            Step();
            speeds.Add(hand.Velocity.X);
            // The hand's ancestors are moved by the solver, and that must not carry the hand away
            // from where the code put it.
            Near.Equal(grip, hand.Transform.Position, 0.001f);

            // What is drawn runs ahead of the solver in a straight line, which shows as a little give when the tail whips.
            Assert.All(links[1..^1], link => Assert.Equal(0.5f, link.Transform.LocalPosition.Length(), 0.04f));
        }

        // The first ten frames are left out, as the hand starts from rest.
        Assert.All(speeds[10..], speed => Assert.Equal(3.5f, speed, 0.05f));
        Assert.True(links[0].Transform.Position.Y < grip.Y - 1f);

        hand.IsKinematic = false;
        StepSeconds(1f);
        Assert.True(hand.Transform.Position.Y < grip.Y - 3f);
    }

    [Theory]
    [InlineData(0f, 1f, 50f)]
    [InlineData(0f, -1f, -10f)]
    [InlineData(30f, 1f, 50f)]
    public void AJointTwistsToItsLimitsCountedFromItsRestPose(float swing, float push, float expected)
    {
        Body anchor = Link(null, Vector3.Zero, swing);
        anchor.IsKinematic = true;
        Body limb = Link(anchor, Vector3.Up, swing);
        (limb.UseGravity, limb.Require<Joint>().TwistMin, limb.Require<Joint>().TwistMax) = (false, -10f, 50f);
        // Turned after the joint was made. The limits must still count from the pose at that time,
        // so the end is 50 and not 70.
        limb.Transform.Rotate(0f, 20f, 0f);
        for (int i = 0; i < 90; i++)
        {
            // Set anew each frame to keep pushing. Ninety frames at 1 radian per second would turn
            // about 86 degrees, far enough to reach either limit.
            limb.AngularVelocity = Vector3.Up * push;
            Step();
        }

        // EulerAngles reads -10 as 350, and DeltaAngle brings it back to a signed angle.
        Assert.Equal(expected, Maths.DeltaAngle(0f, limb.Transform.EulerAngles.Y), 3f);
    }

    private static SceneObject Box(string name, Vector3 position, Vector3 size)
    {
        var box = new SceneObject(name);
        (box.Transform.Position, box.Transform.LocalScale) = (position, size);
        return box.Add<BoxCollider>().Object;
    }

    private static Body Link(Body? parent, Vector3 position, float swing)
    {
        var link = new SceneObject("link", parent?.Transform);
        link.Transform.Position = position;
        // The capsule reaches from the link's own pivot to 0.5 above it, where the next link of
        // the chain has its pivot.
        link.Add<CapsuleCollider>(
            capsule => (capsule.Center, capsule.Radius, capsule.Length) = (new Vector3(0f, 0.25f, 0f), 0.1f, 0.5f));
        Body body = link.Add<Body>(body => body.Smooth = true);
        link.Add<Joint>(joint => (joint.ConnectedBody, joint.SwingLimit) = (parent, swing));
        return body;
    }

    /// <summary>
    /// Triggers and collisions share one list so that tests can check their order relative to each
    /// other.
    /// </summary>
    private sealed class Ear : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add($"entered {other.Name}");

        public void OnCollisionEnter(Collider other) => Heard.Add($"hit {other.Name}");

        public void OnCollisionExit(Collider other) => Heard.Add($"left {other.Name}");
    }
}
