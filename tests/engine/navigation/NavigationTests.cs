/*
 * Builds navigation meshes from blocks through Lua and checks paths, agents and sampling on them.
 * The constructor lays the ground and leaves the globals builder and roots in the script state,
 * which the later scripts rely on. A test first adds its obstacles under the level, then runs
 * UpdateNavMesh, and only then asks Navigation for paths or points, since blocks added later would
 * not be in the mesh. Positions are chosen so that each expected result follows from the sizes of
 * the blocks and the agent.
 */
using Tesk.Content.Kit;

namespace Tesk.Tests.Navigating;

/// <summary>The ground is 20 by 20 around the origin. Scripts build the mesh for a radius of 0.5: height 1, step 0.75.</summary>
public sealed class NavigationTests : ScriptedSceneTest
{
    private static readonly Vector3 s_west = new(-8f, 0f, 0f);
    private static readonly Vector3 s_east = new(8f, 0f, 0f);

    /// <summary>
    /// Parent of all the geometry. The scripts find it by the name "level" and hand it to the
    /// builder as the only root.
    /// </summary>
    private readonly Transform _level;

    public NavigationTests()
    {
        _level = new SceneObject("level").Transform;
        // One unit thick and centred at -0.5, so the walkable top lies at height 0.
        Block(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Run("builder = Engine.SceneObject('builder'):Add(Tesk.LuaNavMesh) roots = { Engine.SceneObject.Find('level').Transform }");
    }

    /// <summary>
    /// Each barrier spans the full depth of the ground, so there is no way round it. The two
    /// measures of a kind lie on either side of a limit, such as 0.6 and 0.9 around the step of
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData("kerb", 0.6f, true)]
    [InlineData("kerb", 0.9f, false)]
    [InlineData("lintel", 1.2f, true)]
    [InlineData("lintel", 0.8f, false)]
    [InlineData("gap", 1.8f, true)]
    [InlineData("gap", 0.9f, false)]
    [InlineData("ridge", 40f, true)]
    [InlineData("ridge", 52f, false)]
    public void TheWayHonoursStepHeightRadiusAndSlope(string barrier, float measure, bool passable)
    {
        switch (barrier)
        {
            case "kerb":
                Block(new Vector3(0f, measure / 2f, 0f), new Vector3(3f, measure, 20f));
                break;
            case "lintel":
                // The block is 2 high, so its underside is at the measure itself: 1.2 leaves room
                // for a height of 1, and 0.8 does not.
                Block(new Vector3(0f, measure + 1f, 0f), new Vector3(3f, 2f, 20f));
                break;
            case "gap":
                // The inner faces lie half the measure from the middle, which makes the opening as
                // wide as the measure. A radius of 0.5 needs 1, so 1.8 lets it through and 0.9
                // does not.
                Block(new Vector3(0f, 1f, 5f + measure / 2f), new Vector3(3f, 2f, 10f));
                Block(new Vector3(0f, 1f, -5f - measure / 2f), new Vector3(3f, 2f, 10f));
                break;
            default:
                // The peak is 3 * tan(angle) high over a half width of 3, so both sides slope by
                // exactly the measured angle.
                Piece.Extrusion([new(-3f, 0f), new(0f, 3f * MathF.Tan(measure * Maths.ToRadians)), new(3f, 0f)], 20f)
                    .Build("ridge", _level, Material.Lit());
                break;
        }

        Run("builder:UpdateNavMesh(roots, 0.5)");
        NavPath path = Navigation.FindPath(s_west, s_east);
        Assert.Equal(passable ? NavPathStatus.Complete : NavPathStatus.Partial, path.Status);
        // A blocked search still gives a path, which must end on the near side of the barrier.
        Assert.True(passable ? path.Corners[^1] == s_east : path.Corners[^1].X < 0f, $"It ends at {path.Corners[^1]}.");
    }

    [Fact]
    public void PathsAmongScatteredBlocksAreShortAndNeverLeaveTheMesh()
    {
        var dice = new Dice(4);
        for (int i = 0; i < 14; i++)
        {
            // Centres stay within 6 of the middle in X and a block reaches at most about 1.1 from
            // its centre, so the starts and goals at X = -9 and 9 remain clear.
            Block(new Vector3(dice.Range(-6f, 6f), 1f, dice.Range(-8f, 8f)),
                new Vector3(dice.Range(0.5f, 2f), 2f, 1f)).EulerAngles = Vector3.Up * dice.Range(0f, 90f);
        }

        Run("builder:UpdateNavMesh(roots, 0.5)");
        for (int i = 0; i < 40; i++)
        {
            var (from, to) = (new Vector3(-9f, 0f, dice.Range(-9f, 9f)), new Vector3(9f, 0f, dice.Range(-9f, 9f)));
            NavPath path = i % 2 == 0 ? Navigation.FindPath(from, to) : Navigation.FindPath(to, from);
            var legs = path.Corners.Zip(path.Corners.Skip(1)).ToList();
            Assert.Equal(NavPathStatus.Complete, path.Status);
            // The path cannot be shorter than the straight line, and 0.999 only allows for
            // rounding. The upper bound catches needless detours.
            Assert.InRange(legs.Sum(leg => Vector3.Distance(leg.First, leg.Second)) / Vector3.Distance(from, to), 0.999f, 1.35f);
            // Samples run from 0 to 0.95 of each leg, as its end is the start of the next one.
            Assert.All(
                legs.SelectMany(leg => Enumerable.Range(0, 20).Select(step => Vector3.Lerp(leg.First, leg.Second, step / 20f))),
                point => Assert.True(Navigation.SamplePosition(point, out _, 0.01f), $"{point} is off the mesh."));
        }
    }

    [Fact]
    public void AnAgentWalksRoundAnObstacleAndOverALinkAndKeepsItsPathForATargetOffTheMesh()
    {
        // The wall cuts the ground in two from X = 2.5 to 3.5. With the radius the mesh stops at 2
        // and 4, so the link from 1.5 to 4.5 has both ends on it and is the only way across.
        Block(new Vector3(3f, 2f, 0f), new Vector3(1f, 4f, 20f));
        Run("""
            builder:UpdateNavMesh(roots, 0.5)
            local link = Engine.SceneObject('link'):Add(Engine.NavLink)
            link.Start, link.End = V3(1.5, 0, 0), V3(4.5, 0, 0)
            Engine.SceneObject('post'):Add(Engine.NavObstacle).Transform.Position = V3(-4, 0, 0)
            agent = Engine.SceneObject('agent'):Add(Engine.NavAgent)
            agent.Transform.Position = V3(-8, 0, 0)
            """);
        // The second target lies far off the ground and is refused. The final 4 shows that the
        // path to the first target is still there.
        Assert.Equal("0 true false 4", Run("""
            local corners = Tesk.Lua.LuaGenUtils.GetNavPathCorners
            return corners(agent) .. ' ' .. tostring(agent:SetDestination(V3(8, 0, 0))) .. ' ' .. tostring(agent:SetDestination(V3(90, 0, 0))) .. ' ' .. corners(agent)
            """));

        Transform agent = SceneObject.Find("agent")!.Transform;
        for (int frame = 0; frame < 360; frame++)
        {
            Step();
            // Checked after each frame, because the end position alone would not show whether the
            // agent had cut through the obstacle.
            Assert.True(Vector3.Distance(agent.Position, new Vector3(-4f, 0f, 0f)) > 0.99f);
        }

        Near.Equal(s_east, agent.Position);
        Near.Equal(Vector3.Right, agent.Forward, 0.01f);
    }

    [Fact]
    public void SamplingFindsTheNearestGroundWhileTheMeshIsInForceAndAZeroRadiusChangesNothing()
    {
        // The point is 1 beyond the ground's edge at 10, and the mesh ends a radius short of that
        // edge, at 9.5. A failed search hands back the point it was given. The math.abs keeps a
        // tiny negative height from printing as -0.0.
        const string sample = """
            local found, at = Tesk.Lua.LuaGenUtils.NavMeshSamplePosition(V3(11, 1, 0), Tesk.Lua.LuaUtils.out, 3, -1)
            return tostring(found) .. string.format(' %.1f %.1f', at.X, math.abs(at.Y))
            """;
        Run("builder:UpdateNavMesh(roots, 0.5)");
        // The pcall turns the error into a second return value, which select picks out. The sample
        // after it proves that the mesh in force survived the refused update.
        Assert.Contains("radius", (string)Run("return select(2, pcall(builder.UpdateNavMesh, builder, roots, 0))")!);
        Assert.Equal("true 9.5 0.0", Run(sample));

        // Disabling the builder withdraws its mesh, and building data does not put that data in
        // force, so the next sample fails. The offset and quarter turn passed here must not shift
        // the ground once the data is in use.
        var baked =
            (NavMeshData)Run(
                "builder.Enabled = false return builder:BuildNavMeshData(roots, 0.5, V3(3, 2, 1), Engine.Quaternion.Euler(0, 90, 0))")!;
        Assert.Equal("false 11.0 1.0", Run(sample));

        SceneOptimizerResources resources = new SceneObject("baked")
            .Add<SceneOptimizerResources>(made => made.data = new SceneData { navMesh = baked });
        Assert.Equal("true 9.5 0.0", Run(sample));
        // Disabling the component withdraws the baked mesh again, just as with the builder.
        resources.Enabled = false;
        Assert.Equal("false 11.0 1.0", Run(sample));
    }

    /// <summary>
    /// Takes the centre and full size and parents the block to the level, where the builder will
    /// find it. The transform is returned so that a caller can still turn the block before the mesh
    /// is built.
    /// </summary>
    private Transform Block(Vector3 center, Vector3 size)
    {
        Transform block = Piece.Box(size).Build("block", _level, Material.Lit()).Transform;
        block.Position = center;
        return block;
    }
}
