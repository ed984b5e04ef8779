namespace Tovark;

/// <summary>The plane geometry that cutting an outline rests on.</summary>
public static class MathTool
{
    public const float Epsilon = 0.01f;

    private const int MarchSteps = 50;

    /// <summary>
    /// Evenly spaced and counter-clockwise: the first is one step past the start direction and the last is on it.
    /// </summary>
    public static Vector2[] GetCirclePoints(Vector2 circleCenter, float R, int totalPoint, Vector2 startDirection) =>
    [
        .. Enumerable.Range(1, Math.Max(0, totalPoint))
            .Select(step => circleCenter + startDirection.Rotated(step % totalPoint * 360f / totalPoint) * R),
    ];

    /// <summary>By the even-odd rule. A point on a left side is inside and one on a right side is not.</summary>
    public static bool IsPointInPolygon(Vector2 point, Vector2[] vertexs)
    {
        bool inside = false;
        for (int i = 0; i < vertexs.Length; i++)
        {
            inside ^= point.X < CrossingAt(point.Y, vertexs[i], vertexs[(i + 1) % vertexs.Length]);
        }

        return inside;
    }

    /// <summary>The x at which a side crosses the level <paramref name="y"/>, counting its lower end but not its upper.</summary>
    public static float? CrossingAt(float y, Vector2 from, Vector2 to) =>
        from.Y <= y != to.Y <= y ? from.X + (to.X - from.X) * ((y - from.Y) / (to.Y - from.Y)) : null;

    /// <summary>Where a segment crosses a circle, snapped down to the grid of tenths.</summary>
    public static Vector2 GetInterPointOfLineAndCircle(Vector2 circleCenter, float circleRadius, Vector2 point1, Vector2 point2)
    {
        Vector2 span = point2 - point1;
        Vector2 crossing =
            MathF.Abs(span.X) < Epsilon ? point2.WithY(Along(circleCenter.Y, point2.X - circleCenter.X, point1.Y, point2.Y))
            : MathF.Abs(span.Y) < Epsilon ? point2.WithX(Along(circleCenter.X, point2.Y - circleCenter.Y, point1.X, point2.X))
            : March(circleCenter, circleRadius, point1, span) ?? Solve(circleCenter, circleRadius, point1, span);
        return new Vector2(MathF.Floor(crossing.X * 10f), MathF.Floor(crossing.Y * 10f)) / 10f;

        float Along(float middle, float aside, float from, float to)
        {
            float halfChord = MathF.Sqrt(MathF.Max(0f, circleRadius * circleRadius - aside * aside));
            return (middle + halfChord - from) / (middle + halfChord - to) < 0f ? middle + halfChord : middle - halfChord;
        }
    }

    /// <summary>The points a whole number of steps from <paramref name="head"/>, as far as <paramref name="tail"/>.</summary>
    public static Vector2[] CutLines(Vector2 head, Vector2 tail, float step)
    {
        var points = new Vector2[(int)(Vector2.Distance(head, tail) / step)];
        Vector2 stride = Heading(tail - head) * step;
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = head += stride;
        }

        return points;
    }

    /// <summary>Splits a sequence of points wherever two neighbours are further apart than the threshold.</summary>
    public static List<List<Vector2>> GetEdgeCutAmount(List<Vector2> vector2s, float threshold) =>
        SplitWhere(vector2s, (point, next) => Vector2.Distance(point, next) - threshold > Epsilon);

    /// <summary>
    /// Groups ascending sample numbers into arcs. An arc across the start of the circle stays in angular order.
    /// </summary>
    public static List<List<int>> GetCircleCutAmount(List<int> indexs, int totalPoint)
    {
        List<List<int>> groups = SplitWhere(indexs, AreApart);
        if (groups.Count > 1 && !AreApart(groups[0][0], groups[^1][^1]))
        {
            groups[^1].AddRange(groups[0]);
            groups.RemoveAt(0);
        }

        return groups;

        bool AreApart(int low, int high) => high - low != totalPoint - 1 && Math.Abs(high - low) != 1;
    }

    /// <summary>Degrees counter-clockwise from +x, from 0 up to 360. A zero vector gives 0.</summary>
    public static float AngleOf(Vector2 direction) => Maths.Repeat(MathF.Atan2(direction.Y, direction.X) * Maths.ToDegrees, 360f);

    /// <summary>The unit vector of a direction; +x for a zero vector.</summary>
    public static Vector2 Heading(Vector2 direction) => direction == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(direction);

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        Vector2 span = to - from;
        float share = span == Vector2.Zero ? 0f : Maths.Clamp01(Vector2.Dot(point - from, span) / span.LengthSquared());
        return Vector2.Distance(point, from + span * share);
    }

    /// <summary>
    /// The last sample before the segment changes sides. The ends are not sampled, so a crossing near one is missed.
    /// </summary>
    private static Vector2? March(Vector2 center, float radius, Vector2 start, Vector2 span)
    {
        for (int i = 1; i < MarchSteps - 1; i++)
        {
            if ((Vector2.Distance(Sample(i), center) - radius) / (Vector2.Distance(Sample(i + 1), center) - radius) < 0f)
            {
                return Sample(i);
            }
        }

        return null;

        Vector2 Sample(int i) => start + i * (span / MarchSteps);
    }

    /// <summary>The exact crossing, or the segment's nearest point to one.</summary>
    private static Vector2 Solve(Vector2 center, float radius, Vector2 start, Vector2 span)
    {
        float foot = Vector2.Dot(center - start, span) / span.LengthSquared();
        float aside = Vector2.DistanceSquared(start + span * foot, center);
        float halfChord = MathF.Sqrt(MathF.Max(0f, radius * radius - aside) / span.LengthSquared());
        return start + span * Maths.Clamp01(foot > 0.5f ? foot - halfChord : foot + halfChord);
    }

    private static List<List<T>> SplitWhere<T>(List<T> items, Func<T, T, bool> isGap)
    {
        List<List<T>> runs = [[]];
        for (int i = 0; i < items.Count; i++)
        {
            runs[^1].Add(items[i]);
            if (i + 1 < items.Count && isGap(items[i], items[i + 1]))
            {
                runs.Add([]);
            }
        }

        return runs;
    }
}
