/*
 * Pins down the arithmetic under the terrain cutting: rounding of points, circle crossings, the
 * inside test, and the splitting of sides and arcs into points and runs. The functions are called
 * directly on plain values, so no world or frame is needed. Expected values sit close to the
 * rounding and tolerance limits.
 */
using Tovark;

namespace Tesk.Tests.MiniGames;

public sealed class OutlineGeometryTests
{
    /// <summary>
    /// Values are kept to one decimal. 0.25 is an exact half and goes to 0.2, but 0.15 as a float
    /// lies slightly above the half and goes up to 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.2f)]
    [InlineData(-1.25f, -1.2f)]
    [InlineData(1.26f, 1.3f)]
    [InlineData(0.15f, 0.2f)]
    public void APointRoundsExactHalvesTowardsZero(float given, float kept) =>
        Assert.Equal(new Vector2(kept), new Point(new Vector2(given)).Value);

    /// <summary>
    /// Snapping goes towards negative infinity, not zero: the diagonal crosses at 8/√2 = 5.657 from
    /// the centre, which gives 5.6 on one side and -5.7 on the other.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 20f, 0f, 18f)]
    [InlineData(0f, 0f, 0f, 5f, 0f, 2f)]
    [InlineData(-20f, 10f, 0f, 10f, -8f, 10f)]
    [InlineData(5f, 15f, 7f, 17f, 5.6f, 15.6f)]
    // Within the first and the last fiftieth, where marching finds nothing.
    [InlineData(5.65f, 15.65f, 7f, 17f, 5.6f, 15.6f)]
    [InlineData(-7f, 3f, -5.65f, 4.35f, -5.7f, 4.3f)]
    public void ACrossingWithACircleIsSnappedDown(float x1, float y1, float x2, float y2, float x, float y) =>
        Near.Equal(new Vector2(x, y), MathTool.GetInterPointOfLineAndCircle(new Vector2(0f, 10f), 8f, new(x1, y1), new(x2, y2)));

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    // A left side is inside and a right side is not; a corner's level is counted once, by the side that starts there.
    [InlineData(0f, 0.5f, true)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.5f, 1f, false)]
    public void APointIsInsideByTheEvenOddRuleWithHalfOpenSides(float x, float y, bool inside) =>
        Assert.Equal(inside, MathTool.IsPointInPolygon(new Vector2(x, y), [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]));

    [Theory]
    [InlineData(4f, new[] { 2f, 4f })]
    [InlineData(3.9f, new[] { 2f })]
    [InlineData(1.9f, new float[0])]
    public void ASideIsCutIntoWholeStepsAfterItsHead(float length, float[] along)
    {
        Vector2[] points = MathTool.CutLines(new Vector2(1f, 1f), new Vector2(1f, 1f - length), 2f);
        Assert.Equal(along.Length, points.Length);
        Assert.All(points.Zip(along), pair => Near.Equal(new Vector2(1f, 1f - pair.Second), pair.First));
    }

    [Fact]
    public void SamplesRunCounterClockwiseAndAnArcAcrossTheStartStaysWhole()
    {
        Vector2[] samples = MathTool.GetCirclePoints(Vector2.Zero, 8f, 36, Vector2.UnitY);
        // The first sample is already 10 degrees past the start direction, and the last one falls
        // on it.
        Near.Equal(new Vector2(-1.389f, 7.878f), samples[0], 1e-3f);
        Near.Equal(new Vector2(0f, 8f), samples[^1]);
        Assert.Equal([[10, 11], [34, 35, 0, 1]], MathTool.GetCircleCutAmount([0, 1, 10, 11, 34, 35], 36));
        // With a step of 2, a gap of 2.005 still joins its points, while one of 2.02 starts a new
        // run.
        Assert.Equal([2, 1], MathTool.GetEdgeCutAmount([new(0f, 0f), new(2.005f, 0f), new(4.025f, 0f)], 2f)
            .Select(run => run.Count));
    }
}
