/*
 * Checks rotations, transforms, curves, random ranges and planes against values worked out by
 * hand. The tests share no state, so they can run in any order. Results that pass through rotation
 * arithmetic are compared with a tolerance, while the curve and plane cases use numbers that
 * floats hold exactly and are compared for equality.
 */
namespace Tesk.Tests.Core;

public sealed class SpaceTests
{
    /// <summary>
    /// The last row pins the order: X by 90 takes up to forward, then Y by 90 takes forward to
    /// right. With Y first, up would stay up and end as forward.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 90, 90, 1, 0, 0, 1, 0, 0)]
    [InlineData(90, 90, 0, 0, 1, 0, 1, 0, 0)]
    public void EulerAnglesTurnLeftHandedAboutZThenXThenY(
        float x, float y, float z, float fx, float fy, float fz, float tx, float ty, float tz) =>
        Near.Equal(new Vector3(tx, ty, tz), Quaternion.Euler(x, y, z).Rotate(new Vector3(fx, fy, fz)));

    [Fact]
    public void AnglesReadBackInRangeAndMeanTheSameTurn()
    {
        Near.Equal(new Vector3(330f, 350f, 10f), Quaternion.Euler(-30f, -10f, 370f).EulerAngles, 0.01f);
        var dice = new Dice(3);
        for (int i = 0; i < 2000; i++)
        {
            // Every fourth turn has X at a multiple of 90 from -180 to 180, so the poles, where Y
            // and Z turn about the same axis, are met often.
            var turn = Quaternion.Euler(
                i % 4 == 0 ? dice.Range(-2, 3) * 90f : dice.Range(-400f, 400f), dice.Range(-400f, 400f), dice.Range(-400f, 400f));
            Vector3 angles = turn.EulerAngles;
            Assert.All([angles.X, angles.Y, angles.Z], angle => Assert.True(angle is >= 0f and < 360f));
            // Different angle triples can mean one turn, so the turns are compared and not the
            // angles.
            Assert.True(Quaternion.Angle(turn, Quaternion.Euler(angles)) < 0.2f);
        }
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnderMirroredAndFlattenedParents()
    {
        Transform parent = new SceneObject("parent").Transform;
        Transform child = new SceneObject("child").Transform;
        parent.SetPose(new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 90f, 0f));
        parent.LocalScale = new Vector3(-2f, 2f, 2f);
        child.Position = new Vector3(5f, 5f, 5f);

        child.SetParent(parent);
        Near.Equal(new Vector3(5f, 5f, 5f), child.Position);
        Near.Equal(Vector3.One, child.WorldScale);
        Near.Equal(new Vector3(7f, 8f, 9f), child.PointToWorld(child.PointToLocal(new Vector3(7f, 8f, 9f))));

        // A zero scale collapses each local position onto the parent, so the child can only read
        // back the parent's position, whatever was assigned.
        parent.LocalScale = Vector3.Zero;
        child.Position = new Vector3(9f, 9f, 9f);
        Near.Equal(parent.Position, child.Position);
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }

    [Fact]
    public void CurvesFollowTheirSlopesAndHoldTheirEnds()
    {
        var line = Curve.Linear((0f, 0f), (2f, 4f), (3f, 0f));
        float[] times = [-1f, 0.5f, 2f, 2.25f, 9f];
        // The slopes are 2 and -4: 0.5 gives 1, and 2.25 gives 4 - 4 * 0.25 = 3. Times outside the
        // keys take the end values.
        Assert.Equal([0f, 1f, 4f, 3f, 0f], times.Select(line.Evaluate));
        // Smoothing gives 3t² - 2t³, which at 0.25 is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, Curve.Smooth((0f, 0f), (1f, 1f)).Evaluate(0.25f));
    }

    [Fact]
    public void WholeNumberRangesExcludeTheirUpperBound()
    {
        var dice = new Dice(5);
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => dice.Range(-1, 2)).Distinct().Order());
        // An empty range gives its lower bound instead of failing.
        Assert.Equal(4, dice.Range(4, 4));
    }

    [Theory]
    [InlineData(0, 5, 0, 0, -1, 0, true, 3)] // from above, looking down
    [InlineData(0, 5, 0, 0, 1, 0, false, -3)] // looking away: it lies behind
    [InlineData(0, 2, 0, 1, 0, 0, false, 0)] // along the plane
    [InlineData(0, -1, 0, 0, 1, 0, true, 3)] // from below
    public void RaysMeetPlanesAheadOfThemOnly(float ox, float oy, float oz, float dx, float dy, float dz, bool meets, float at)
    {
        // The normal has length 3 on purpose: at height 5 the distance must be 3, not 9.
        Plane ground = Plane.Through(new Vector3(7f, 2f, -4f), new Vector3(0f, 3f, 0f));
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.Equal((meets, at), (ground.TryCast(ray, out float distance), distance));
        Assert.Equal(at, ground.Crossing(ray) ?? 0f);
        Assert.Equal(oy - 2f, ground.DistanceTo(ray.Origin));
        Near.Equal(new Vector3(ox, 2f, oz), ground.ClosestPoint(ray.Origin));
    }
}
