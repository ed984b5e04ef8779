/*
 * Checks scene components that need a running world: enemies that avoid each other, bullets, the
 * watcher of screen and orientation, billboards and baked light probes. The first two tests set up
 * their objects from Lua through Run, the others directly in C#. After the setup they step frames
 * or call the component, then compare positions, directions or the events that were heard.
 */
namespace Tesk.Tests.SceneHelpers;

public sealed class SceneHelperTests : ScriptedSceneTest
{
    /// <summary>
    /// Both radii are 1 and the centres are 2.5 apart, so a full step of 1 would overlap and a
    /// stops after 2.5 - 2 = 0.5. A step with some height, or an enemy with the same InstanceId, is
    /// not held back.
    /// </summary>
    [Theory]
    [InlineData("V3(1, 0, 0)", 2, 0.5f, 0f)]
    [InlineData("V3(1, 0.01, 0)", 2, 1f, 0.01f)]
    [InlineData("V3(1, 0, 0)", 1, 1f, 0f)]
    public void AnEnemyStopsShortOfAnotherUnlessItClimbsOrSharesItsIdentity(string step, int otherId, float x, float y)
    {
        Run($"""
            a, b = Engine.SceneObject('a'):Add(Tesk.LuaBlobEnemy), Engine.SceneObject('b'):Add(Tesk.LuaBlobEnemy)
            a.Radius, b.Radius, a.InstanceId, b.InstanceId, b.Transform.Position = 1, 1, 1, {otherId}, V3(2.5, 0, 0)
            """);
        Step();
        Run($"a:CheckAvoidOtherEnemy({step}, {{ a, b }})");
        Near.Equal(new Vector3(x, y, 0f), SceneObject.Find("a")!.Transform.Position);
    }

    [Fact]
    public void ABulletReportsOnlyEnemiesThatCanBeHitAndThenItsEnd()
    {
        // The targets stand at x = 2, 4 and 6. The ghost is an enemy that cannot be hit and the
        // wall is no enemy, so the bullet must pass both in silence. OnHit destroys the bullet,
        // and OnDestroy then adds " gone". Without gravity the bullet stays on the line of
        // targets.
        Run("""
            heard = ''
            for i, name in ipairs { 'ghost', 'wall', 'blob' } do
                local target = Engine.SceneObject(name)
                target:Add(Engine.BoxCollider).Transform.Position = V3(2 * i, 0, 0)
                if name ~= 'wall' then target:Add(Tesk.LuaBlobEnemy).CanHit = name == 'blob' end
            end
            local bullet = Engine.SceneObject('bullet')
            bullet:Add(Engine.SphereCollider).IsTrigger = true
            local body = bullet:Add(Engine.Body)
            body.UseGravity, body.Velocity = false, V3(10, 0, 0)
            bullet:Add(Tesk.Lua.LuaWeaponBullet):Bind {
                OnHit = function(_, other) heard = heard .. other.Name bullet:Destroy() end,
                OnDestroy = function() heard = heard .. ' gone' end,
            }
            """);
        StepSeconds(1f);
        Assert.Equal("blob gone", Run("return heard"));
    }

    [Fact]
    public void TheDeviceIsLookedAtTwiceASecondAndOnlyItsTurnsBetweenLandscapesCountOnce()
    {
        List<string> heard = [];
        Action<Vector2> resized = size => heard.Add($"{size.X}x{size.Y}");
        Action<DeviceOrientation> turned = orientation => heard.Add($"{(int)orientation}");
        // The events are static, so the handlers are removed in the finally block; left in place,
        // they would go on hearing later tests.
        DeviceChange.OnResolutionChange += resized;
        DeviceChange.OnOrientationChange += turned;
        try
        {
            Device.Current.Orientation = DeviceOrientation.Portrait;
            new SceneObject("watch").Add<DeviceChange>();
            // The second watcher must not double the reports: the final list still holds one entry
            // per change.
            new SceneObject("another watch").Add<DeviceChange>();
            Step();
            Device.Current.Orientation = DeviceOrientation.LandscapeLeft;
            FramesUntilHeard(1);
            foreach (DeviceOrientation ignored in new[] { DeviceOrientation.Portrait, DeviceOrientation.FaceUp })
            {
                Device.Current.Orientation = ignored;
                // 0.6 seconds is longer than the half second between looks, so the ignored
                // orientation is certainly seen and still not reported.
                StepSeconds(0.6f);
            }

            Device.Current.Orientation = DeviceOrientation.LandscapeRight;
            FramesUntilHeard(2);
            Screen.Resize(800, 600);
            Step(10);
            Screen.Resize(900, 600);
            // The previous wait ended on a look, which makes it the start of the count. Ten frames
            // pass at 800x600 and the rest at 900x600; the report comes about 30 frames after that
            // look and gives just the latest size.
            Assert.InRange(10 + FramesUntilHeard(3), 29, 31);
            StepSeconds(1f);
            Assert.Equal(["3", "4", "900x600"], heard);
        }
        finally
        {
            DeviceChange.OnResolutionChange -= resized;
            DeviceChange.OnOrientationChange -= turned;
        }

        int FramesUntilHeard(int count)
        {
            // Gives 0 if enough was already heard, and fails after 40 frames rather than waiting
            // for ever.
            int frames = 0;
            while (heard.Count < count)
            {
                Assert.True(++frames <= 40, $"Heard only {string.Join(", ", heard)}.");
                Step();
            }

            return frames;
        }
    }

    [Fact]
    public void BillboardsTurnToTheMainCamera()
    {
        // From the origin the camera is 5 units away in direction (0.6, 0.8, 0). The BACK board's
        // Forward points the opposite way, and the default board turns its Up towards the camera.
        new SceneObject("camera") { Tag = Camera.MainTag }.Add<Camera>().Transform.Position = new Vector3(3f, 4f, 0f);
        Transform back = new SceneObject("back").Add<Billboard>(board => board.axis = Billboard.Axis.BACK).Transform;
        Transform up = new SceneObject("up").Add<Billboard>().Transform;
        Transform level = new SceneObject("level").Add<AxisBillboard>(board => board.axis = AxisBillboard.Axis.X).Transform;
        // From here the camera lies at (0, 4, 2). The expected Right axis is level, so the 4 units
        // of height must not tilt the board.
        level.Position = new Vector3(3f, 0f, -2f);
        Step(2);
        Near.Equal(new Vector3(-0.6f, -0.8f, 0f), back.Forward);
        Near.Equal(new Vector3(0.6f, 0.8f, 0f), up.Up);
        Near.Equal(Vector3.Forward, level.Right);
    }

    [Fact]
    public void BakedProbesAreTakenWholeOrNotAtAll()
    {
        LightProbeGroup group = new SceneObject("probes")
            .Add<LightProbeGroup>(made => made.Positions = [Vector3.Zero, Vector3.One]);
        var data = new SceneData { lightProbes = [new(), null] };
        // A probe holds nine coefficients per colour channel, one channel after the other, so 9 +
        // 1 is the second coefficient of green. Evaluated straight up, it gives 0.5 green and
        // nothing else.
        data.lightProbes[0]!.coefficients![9 + 1] = 0.5f;
        data.SetLightProbes();
        Assert.Empty(group.Probes);
        Assert.Contains("Has not found light probe 1", Warnings);

        // With the gap at index 1 filled, the same data is accepted whole; before, the valid first
        // probe was held back too.
        data.lightProbes[1] = new();
        data.SetLightProbes();
        Assert.Equal(new Color(0f, 0.5f, 0f), group.Probes[0].Evaluate(Vector3.Up));
    }
}
