/*
 * Cuts a round crater out of a body's outline. Points of the straight pieces and of older arcs
 * that the blast covers become invalid, new points are put where the circle crosses those lines,
 * and the part of the circle within the body becomes new arcs. One list of crossings links the
 * steps: the cuts fill it, AddArcs takes from it, and PlaceLeftovers uses up what remains.
 * GetValidPoint then chains the points into polygons, and Settle receives the result.
 */
namespace Tovark;

public abstract partial class Destruction
{
    /// <summary>A grazed body with no more valid points than this is gone.</summary>
    private const int TooFewPoints = 3;

    private const float FarthestArcEnd = 100f;

    private void ColliderDestruction(Vector2 point)
    {
        Vector2 center = Transform.PointToLocal(point.WithZ(0f)).XY;
        // Recorded before the cutting, which is why CutPiece leaves out the last entry when it
        // looks at older craters.
        m_destoryRecord.Add(center);
        foreach (Point each in m_edges.Concat(m_curves).SelectMany(static points => points))
        {
            // With &= a point lost to an earlier blast stays lost.
            each.Valid &= !IsSwallowed(each, center);
        }

        Vector2[] outline = m_collider.Path;
        Vector2[] samples = MathTool.GetCirclePoints(center, Const.BoomRadius, Const.PointNumInBoom, Vector2.UnitY);
        List<int> inside = [.. Enumerable.Range(0, samples.Length).Where(k => MathTool.IsPointInPolygon(samples[k], outline))];
        List<List<Vector2>> res;
        List<List<List<Vector2>>> edges = [];
        // No sample of the circle lies in the body, so the blast has either missed it or covered
        // it. A covered body has no valid points left and gets no polygon; one with 40 left keeps
        // its outline.
        if (inside.Count == 0)
        {
            int left = m_edges.Sum(static piece => piece.Count(static each => each.Valid));
            Log.Info($"{Name}碰到没炸到!{left}");
            res = left <= TooFewPoints ? [] : [[.. outline]];
        }
        else
        {
            List<Vector2> crossings = [];
            m_edges.ForEach(piece => CutPiece(piece, center, crossings));
            // An old arc meets the new circle between its last point left and its first one swallowed, which lies up to a
            // step inside the crater.
            m_curves.ForEach(arc => InsertAtBorder(arc, center, crossings,
                (a, b) => MathTool.GetInterPointOfLineAndCircle(center, Const.BoomRadius, a.Value, b.Value)));
            // Must follow both cuts: it needs all the crossings, and its new arcs must not be cut
            // by their own circle.
            AddArcs(samples, inside, crossings);
            PlaceLeftovers(crossings);
            GetValidPoint(out res, out edges);
        }

        Settle(res, edges, new ExactCut(outline, samples), isCut: inside.Count > 0);
    }

    private static bool IsSwallowed(Point point, Vector2 center) => Vector2.Distance(point.Value, center) <= Const.BoomRadius;

    /// <summary>
    /// Puts a new point between each two neighbours of which this blast has left one, and notes it as a crossing.
    /// </summary>
    private static void InsertAtBorder(
        List<Point> line, Vector2 center, List<Vector2> crossings, Func<Point, Point, Vector2?> between)
    {
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var (a, b) = (line[i], line[i + 1]);
            // The second test leaves out borders made by earlier blasts: where neither neighbour
            // is within this circle, there is nothing new to cross.
            if (a.Valid != b.Valid && (IsSwallowed(a, center) || IsSwallowed(b, center)) && between(a, b) is { } crossing)
            {
                crossings.Add(crossing);
                // Stepping onto the new point makes the loop go on with b, so the pair of the new
                // point and b is not tested.
                line.Insert(++i, new Point(crossing));
            }
        }
    }

    private void CutPiece(List<Point> piece, Vector2 center, List<Vector2> crossings)
    {
        InsertAtBorder(piece, center, crossings, (a, b) =>
        {
            Vector2 crossing = MathTool.GetInterPointOfLineAndCircle(center, Const.BoomRadius, a.Value, b.Value);
            // Ground within an older crater is already gone, so a crossing there is dropped.
            // Rounding moves the limit inwards: 7.4 becomes 7 and counts as inside, while 7.6
            // becomes 8 and counts as on the rim.
            bool inOldCrater = m_destoryRecord.SkipLast(1)
                .Any(old => MathF.Round(Vector2.Distance(crossing, old)) < Const.BoomRadius);
            return inOldCrater ? null : crossing;
        });
        BreakAtTangent(piece, center, crossings);
    }

    /// <summary>A circle that only touches a piece swallows none of its points, and yet parts it.</summary>
    private static void BreakAtTangent(List<Point> piece, Vector2 center, List<Vector2> crossings)
    {
        Vector2 along = (piece[^1].Value - piece[0].Value).Normalized;
        Vector2 foot = piece[0].Value + along * Vector2.Dot(center - piece[0].Value, along);
        // The foot is the point nearest the centre on the endless line through the piece; only a
        // distance of almost exactly BoomRadius means touching.
        if (MathF.Abs(Vector2.Distance(center, foot) - Const.BoomRadius) >= MathTool.Epsilon)
        {
            return;
        }

        for (int i = 0; i + 1 < piece.Count; i++)
        {
            // Finds the two neighbours that the foot lies between. If it falls well beyond the
            // piece's ends, no pair fits and nothing changes.
            if (Vector2.Distance(foot, piece[i].Value) + Vector2.Distance(foot, piece[i + 1].Value) <= m_maxPointDis)
            {
                crossings.Add(piece[i].Value);
                crossings.Add(piece[i + 1].Value);
                // The invalid point makes FindRuns split the piece here, while its two neighbours
                // serve as crossings for the new arcs to join.
                piece.Insert(i + 1, new Point(foot) { Valid = false });
                return;
            }
        }
    }

    private void AddArcs(Vector2[] samples, List<int> inside, List<Vector2> crossings)
    {
        foreach (List<int> group in MathTool.GetCircleCutAmount(inside, Const.PointNumInBoom))
        {
            // Each group becomes one arc, closed off at both ends by the nearest crossing, so that
            // its ends coincide with those of the cut lines.
            m_curves.Add([.. TakeNearest(samples[group[0]]), .. group.Select(k => new Point(samples[k])),
                .. TakeNearest(samples[group[^1]])]);
        }

        Point[] TakeNearest(Vector2 sample)
        {
            if (crossings.Count == 0)
            {
                return [];
            }

            // The cap makes all crossings beyond 100 equally far but refuses none. The chosen one
            // is removed, so that no other arc end can take it.
            Vector2 nearest = crossings.MinBy(crossing => MathF.Min(FarthestArcEnd, Vector2.Distance(crossing, sample)));
            crossings.Remove(nearest);
            return [new Point(nearest)];
        }
    }

    private void PlaceLeftovers(List<Vector2> crossings)
    {
        // Two or more unused crossings become an arc of their own. A single one extends the
        // nearest arc end: at place 0 it goes before the first point, at the arc's length after
        // the last.
        if (crossings.Count >= 2)
        {
            m_curves.Add(crossings.ConvertAll(static crossing => new Point(crossing)));
        }
        else if (crossings is [var last])
        {
            var (arc, _, place) = m_curves
                .SelectMany(static arc => new[] { (Arc: arc, End: arc[0], Place: 0), (Arc: arc, End: arc[^1], Place: arc.Count) })
                .MinBy(end => Vector2.Distance(end.End.Value, last));
            arc.Insert(place, new Point(last));
        }
    }
}
