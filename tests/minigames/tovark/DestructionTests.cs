/*
 * Checks how blasts cut a body of ground, with NetTopologySuite as an independent measure of the
 * right shape. Ground builds a level holding one body, Blast hands a blast to its pieces and runs
 * a frame, and Pieces reads what is left, so Ground has to come first. One test compares random
 * blasts with exact polygon differences; others pin down single cuts, splits and bodies of too few
 * points. The re-closing test skips blasting and fills the point lists itself.
 */
using NetTopologySuite.Geometries;
using Tovark;
using Geometry = NetTopologySuite.Geometries.Geometry;
using Point = NetTopologySuite.Geometries.Point;

namespace Tesk.Tests.MiniGames;

public sealed class DestructionTests : WorldTest
{
    /// <summary>
    /// Corners as flat x, y pairs, clockwise, without repeating the first corner at the end. The
    /// slab, for instance, is 60 by 20 and so has an area of 1200.
    /// </summary>
    private static readonly Dictionary<string, float[]> s_shapes = new()
    {
        ["slab"] = [-30, -10, -30, 10, 30, 10, 30, -10],
        ["plank"] = [-20, -1, -20, 1, 20, 1, 20, -1],
        ["hill"] = [-35, -12, -31, -2.3f, -12.4f, 1.7f, -3, 14.2f, 9.1f, 12, 17, -1.1f, 35, -12],
        ["arch"] = [-20, -15, -20, 15, 20, 15, 20, -15, 12, -15, 11, 8, -11, 8, -12, -15],
        ["comb"] = [-8, -5, -8, 25, -5, 25, -5, 2, -1.5f, 2, -1.5f, 22, 1.5f, 22, 1.5f, 2, 5, 2, 5, 19, 8, 19, 8, -5],
    };

    /// <summary>
    /// Replaced by each call of Ground, so Pieces sees only what descends from the latest body.
    /// </summary>
    private SceneObject _level = null!;

    public static TheoryData<string> Shapes => [.. s_shapes.Keys];

    protected override bool IsReport(string message) => Destruction.IsOutlineReport(message);

    /// <summary>
    /// Searched anew on each read, because a blast can turn one piece into several.
    /// </summary>
    private List<Field> Pieces => _level.GetAllInChildren<Field>();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AfterAnyBlastsTheCollidersAreTheOriginalMinusTheDiscs(string shape)
    {
        // The distance by which the collider may stray from the exact shape, in world units.
        const double visible = 0.8;
        var dice = new Dice(shape.Length);
        for (int body = 0; body < 12; body++)
        {
            Geometry exact = AreaOf(Ground(shape));
            for (int blast = 0; blast < 10 && exact.Area > 20; blast++)
            {
                // A blast is never inside the ground: it is on its surface, or near enough to graze it.
                Coordinate corner = dice.Pick(NetTopologySuite.Densify.Densifier.Densify(exact, 1).Coordinates);
                Vector2 at = new Vector2((float)corner.X, (float)corner.Y)
                    + dice.OnCircle * (dice.Chance(0.6f) ? 0.6f : dice.Range(1f, 8f));
                // The shift from the outline can land inside the ground; such a point is skipped
                // but still uses up one of the ten turns.
                if (exact.Contains(new Point(at.X, at.Y)))
                {
                    continue;
                }

                // The loop index gives each blast on this body an id of its own; a repeated id
                // would be ignored.
                Blast(at, blast);
                // The exact shape loses a disc of 16 segments to the quarter circle, whatever the
                // game made of the same blast.
                exact = exact.Difference(new Point(at.X, at.Y).Buffer(Const.BoomRadius, 16));
                List<Polygon> areas = Pieces.ConvertAll(AreaOf);
                Assert.All(areas, area => Assert.True(area.IsValid));
                // The triangles made from a path have to fill its whole area, or part of the
                // outline would be left uncovered.
                Assert.All(Pieces.Zip(areas), pair => Assert.Equal(pair.Second.Area, AreaOfTriangles(pair.First), 0.1));
                // A zero-width buffer merges the pieces into one valid geometry, even where they
                // touch or overlap.
                Geometry solid = new MultiPolygon([.. areas]).Buffer(0);
                Assert.True(solid.IsEmpty || exact.Buffer(visible).Covers(solid),
                    $"Invisible ground in body {body} after blast {blast}.");
                // The reverse check: ground that should remain has to be there. Shrinking the
                // exact shape by 0.3 first drops slivers thinner than 0.6, which the game may
                // lose.
                Assert.True(exact.Buffer(-0.3).Difference(solid.Buffer(visible)).IsEmpty,
                    $"Hollow ground in body {body} after blast {blast}.");
            }

            // The next body gets a level of its own, so this one only has to be out of the way.
            _level.SetActive(false);
        }
    }

    [Fact]
    public void ACraterIsCutFromThePointListsAndOnlyOnceForEachBlast()
    {
        Field ground = Ground("slab");
        Blast(new Vector2(0.7f, 10.6f), id: 1);
        // The same id at another place must change nothing; a second crater would add an arc and a
        // mask.
        Blast(new Vector2(20f, 10.6f), id: 1);

        // Falling back on the exact cut would have emptied the arcs.
        Assert.Single(ground.m_curves);
        Assert.Single(ground.Object.GetAllInChildren<SpriteMask>());
        Assert.Contains("Field Destruction at (0.7, 10.6)", LogLines);
        // The centre is 0.6 above the surface, so the cut is half a disc of radius 8, about 100.5,
        // less a strip of 0.6 by 16, about 9.6, which leaves 91.
        Assert.Equal(1200 - 91, AreaOf(ground).Area, 2.0);
    }

    [Fact]
    public void EveryPieceOfASplitIsABodyThatHidesTheOthersAndTakesLaterBlastsAndOnlyTheFootedOneStands()
    {
        Ground("comb");
        // The disc severs all three teeth, leaving their tips and the base: four pieces.
        Blast(new Vector2(0f, 8f), id: 1);
        Assert.Equal(4, Pieces.Count);
        Field standing = Assert.Single(Pieces, piece => piece.Get<Body2D>() is null);
        Assert.Equal(-5f, standing.m_collider.Path.Min(point => point.Y));
        Sprite cover = standing.Transform.Require("Mask_Split").Require<SpriteMask>().Sprite!;
        // At (0, 20) is the middle tooth's tip, now another body, so the base's cover is opaque
        // there. At (3.3, 20) is the gap between two teeth, where it has nothing to hide.
        Assert.Equal((1f, 0f), (Hidden(new(0f, 20f)), Hidden(new(3.3f, 20f))));

        float Hidden(Vector2 at) => MathF.Round(cover.Texture.Sample((at - cover.Area.Min) / cover.Size).A);

        Blast(new Vector2(0f, 17f), id: 2);
        Assert.All(Pieces, piece => Assert.All(piece.m_collider.Path,
            point => Assert.True(Vector2.Distance(point, new(0f, 17f)) > 7.4f)));
        Assert.Contains("Field碰到没炸到!0", LogLines);
    }

    /// <summary>
    /// Outlines as point lists, "!" marking a point that a blast swallowed, and the polygons and errors that re-closing makes
    /// of them.
    /// </summary>
    public static TheoryData<string[], string[], string[], string[]> Outlines => new()
    {
        // No arc yet.
        { ["0,0 2,0 4,0", "4,0 4,2 4,4", "4,4 0,4 0,0"], [], ["0,0 2,0 4,0 4,2 4,4 0,4 0,0"], [] },

        // Fewer than three runs.
        { ["0,0 2,0 4,0 !4,2"], ["4,0 3,1 2,1.5 1,1 0,0"], [], [] },

        // A run, an arc taken backwards and a run.
        {
            ["0,0 2,0 4,0 4,2 !4,4", "!4,4 2,4 0,4 0,2 0,0"], ["2,4 3,3 4,2"],
            ["0,0 2,0 4,0 4,2 3,3 2,4 0,4 0,2 0,0"], []
        },


        // Two loops. The scan after the first has closed runs out of runs that match.
        {
            ["0,0 2,0 !2,1 2,2 0,2 0,0", "5,0 7,0 !7,1 7,2 5,2 5,0"], ["2,0 2.5,1 2,2", "7,2 7.5,1 7,0"],
            ["0,0 2,0 2.5,1 2,2 0,2 0,0", "5,0 7,0 7.5,1 7,2 5,2 5,0"], ["Field没有可连接的边,跳出1"]
        },

        // A run joined by a near start goes on from there, backwards; the arc is left over.
        {
            ["2,4 0,4 0,2.2 !0,1", "0,2.3 0,0 4,0"], ["4,0 3.5,1.5 3,3 2,4"],
            ["2,4 0,4 0,2.2 4,0 0,0 0,2.3", "4,0 3.5,1.5 3,3 2,4"], ["Field没有可连接的边,跳出1"]
        },

        // A lone point goes to the last run that ends near it.
        {
            ["0,0 2,0 4,0 !4,1 4,1.5 !4,2.5 4,3 4,4 2,4 0,4 0,2 0,0"],
            ["4,0 4.5,1.5 4,3"], ["0,0 2,0 4,0 4.5,1.5 4,3 4,1.5", "4,3 4,4 2,4 0,4 0,2 0,0"],
            ["!删掉1个点的线1", "线1插入3", "Field没有可连接的边,跳出1"]
        },
    };

    /// <summary>
    /// In the third outline the first run ends at 4,2 because 4,4 is swallowed. The arc ends there
    /// too, so it is walked backwards through 3,3 to 2,4, where the second run takes over and leads
    /// back to 0,0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outlines))]
    public void ReclosingChainsTheRunsOfValidPointsIntoPolygons(
        string[] pieces, string[] arcs, string[] polygons, string[] errors)
    {
        Field body = Ground("slab");
        (List<List<Tovark.Point>> Lists, string[] Given)[] lists = [(body.m_edges, pieces), (body.m_curves, arcs)];
        foreach (var (points, given) in lists)
        {
            // Drops the slab's own points, so the body holds nothing but the given lists.
            points.Clear();
            points.AddRange(given.Select(list => list.Split(' ').Select(point => new Tovark.Point(
                new Vector2(point.TrimStart('!').Split(',').Select(float.Parse).ToArray()))
            { Valid = point[0] != '!' }).ToList()));
        }

        body.GetValidPoint(out List<List<Vector2>> res, out List<List<List<Vector2>>> edges);
        // Adding 0 turns a negative zero into plain zero, which would otherwise print as "-0".
        Assert.Equal(polygons, res.ConvertAll(polygon => string.Join(' ', polygon.Select(at => $"{at.X + 0f},{at.Y + 0f}"))));
        // Without arcs no edge lists come back; otherwise there is one entry for each polygon.
        Assert.Equal(arcs.Length == 0 ? 0 : res.Count, edges.Count);
        Assert.Equal(errors, ErrorLines);
    }

    [Fact]
    public void AGrazeThatLeavesTooFewPointsOnlyDeactivatesTheBodyAndAPieceOfTooFewIsDestroyed()
    {
        // The chip is 2 by 0.8, so the disc swallows it whole.
        Field chip = Ground([-1f, -0.4f, -1f, 0.4f, 1f, 0.4f, 1f, -0.4f]);
        Blast(new Vector2(0f, 1f), id: 1);
        Assert.False(chip.Object.ActiveSelf);
        Assert.Contains("Field碰到没炸到!0", LogLines);
        Assert.DoesNotContain(LogLines, line => line.Contains("炸没了2"));

        Field piece = Ground("plank");
        // Two points cannot enclose an area. The piece counts as destroyed only after the frame
        // that follows.
        piece.Rebuild([new(0f, 0f), new(1f, 0f)], [], [], isFloat: false);
        Step(1, frameTime: 0f);
        Assert.True(piece.Object.IsDestroyed);
        Assert.Contains("点太少,销毁Field", LogLines);
    }

    [Fact]
    public void ASecondBlastAcrossTheFirstOnesArcNeedsNoStandIn()
    {
        Field ground = Ground("slab");
        Blast(new Vector2(0f, 10.6f), id: 1);
        // The centres are 6 apart and the radius is 8, so the second disc cuts through the first
        // one's arc, and both arcs have to survive.
        Blast(new Vector2(6f, 10.6f), id: 2);
        Assert.DoesNotContain(LogLines, line => line.EndsWith(Destruction.StandInNote));
        Assert.Equal(2, ground.m_curves.Count);
        Assert.All(ground.m_collider.Path, point => Assert.True(
            Vector2.Distance(point, new(0f, 10.6f)) > 7.8f && Vector2.Distance(point, new(6f, 10.6f)) > 7.8f, $"{point}"));
    }

    private static Polygon AreaOf(Field piece) => ToPolygon(piece.m_collider.Path);

    private static double AreaOfTriangles(Field piece) =>
        Triangulation.Of(piece.m_collider.Path).Sum(corners => ToPolygon(corners).Area);

    /// <summary>
    /// A LinearRing has to be closed, so the first point is added again at the end.
    /// </summary>
    private static Polygon ToPolygon(Vector2[] path) =>
        new(new LinearRing([.. path.Append(path[0]).Select(at => new Coordinate(at.X, at.Y))]));

    /// <summary>Then a frame that takes no time, at whose end the pieces of too few points are gone.</summary>
    private void Blast(Vector2 at, int id)
    {
        Pieces.ForEach(piece => piece.ToDestruction(at, id));
        // As no time passes, loose pieces do not fall between blasts and can still be compared
        // with fixed positions.
        Step(1, frameTime: 0f);
    }

    private Field Ground(string shape) => Ground(s_shapes[shape]);

    private Field Ground(float[] corners)
    {
        Template crater;
        using (Dormant.Scope())
        {
            crater = new Template(new SceneObject("Mask").Add<SpriteMask>().Object);
        }

        _level = new SceneObject("Level");
        var body = new SceneObject("Field", _level.Transform);
        // At one pixel per unit the sprite measures 80 by 60 units, more than any of the shapes
        // used here.
        body.Add<SpriteRenderer>().Sprite = new Sprite(new Texture(80, 60), pixelsPerUnit: 1f);
        PolygonCollider2D collider = body.Add<PolygonCollider2D>();
        collider.Path = [.. corners.Chunk(2).Select(pair => new Vector2(pair))];
        // The collider needs its path by now, as the field is handed it while being added and the
        // frame below runs with it.
        Field field = body.Add<Field>(added => (added.m_collider, added.m_mask) = (collider, crater));
        Step();
        return field;
    }
}
