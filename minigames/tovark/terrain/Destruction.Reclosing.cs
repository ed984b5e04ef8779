/*
 * Rebuilds outlines from the points that the blasts have left valid. FindRuns splits pieces and
 * arcs into unbroken runs, MergeSinglePoints gives lone points to a neighbour, and Chain links
 * runs whose ends meet; GetValidPoint then turns the runs of each chain the same way round and
 * joins them into a polygon. It relies on ColliderDestruction having put the same crossing points
 * into both the cut lines and the new arcs.
 */
using System.Text.RegularExpressions;

namespace Tovark;

public abstract partial class Destruction
{
    /// <summary>
    /// With fewer runs than this no polygon is returned, and a chain does not count as closed
    /// before it has this many.
    /// </summary>
    private const int FewestRuns = 3;
    private const float JoiningDistance = 0.1f;
    private const int MostChains = 10_000;

    /// <summary>
    /// Whether a line of the log is one of the errors by which re-closing reports runs that it had to mend or could not chain:
    /// the terrain's own reports, which no fault of the code caused and which stop nothing.
    /// </summary>
    public static bool IsOutlineReport(string line) => OutlineReport().IsMatch(line);

    /// <summary>Turns the point lists back into outlines, one for each chain of runs, whether it closed or not.</summary>
    /// <param name="res">The polygons.</param>
    /// <param name="edges">The runs of each polygon. Empty before the first blast.</param>
    internal void GetValidPoint(out List<List<Vector2>> res, out List<List<List<Vector2>>> edges)
    {
        (res, edges) = ([], []);
        // Without arcs the pieces still form the whole outline in order, so they are simply joined
        // and no runs are reported.
        if (m_curves.Count == 0)
        {
            res.Add(WithoutRepeats(m_edges.SelectMany(static piece => piece).Select(static point => point.Value)));
            // Only ever lowers the value, and needs at least one point, since Min throws on an
            // empty list.
            m_minY = MathF.Min(m_minY, res[0].Min(static position => position.Y));
            return;
        }

        List<List<Vector2>> runs = FindRuns();
        if (runs.Count < FewestRuns)
        {
            return;
        }

        MergeSinglePoints(runs);
        List<List<int>> chains = Chain(runs);
        Log.Info($"closedSet:{chains.Count}");
        foreach (List<int> chain in chains)
        {
            List<List<Vector2>> sides = chain.ConvertAll(number => runs[number]);
            for (int i = 1; i < sides.Count; i++)
            {
                // Compared exactly, just as ChainFrom does when it picks the next open end, so
                // both agree on a run's direction. The first run stays as it is, because chaining
                // starts from its last point.
                if (sides[i][0] != sides[i - 1][^1])
                {
                    sides[i].Reverse();
                }
            }

            edges.Add(sides);
            res.Add(WithoutRepeats(sides.SelectMany(static side => side)));
        }
    }

    private static List<Vector2> WithoutRepeats(IEnumerable<Vector2> positions)
    {
        List<Vector2> kept = [];
        foreach (Vector2 position in positions)
        {
            // Drops only neighbouring repeats: the runs A B and B C become A B C, but a last point
            // equal to the first is kept.
            if (kept.Count == 0 || kept[^1] != position)
            {
                kept.Add(position);
            }
        }

        return kept;
    }

    private List<List<Vector2>> FindRuns()
    {
        List<List<Vector2>> runs = [];
        foreach (var (number, piece) in m_edges.Index())
        {
            // Each invalid point opens a new part, so two valid, two invalid and one valid point
            // give parts of 2, 0 and 1; Add removes the empty ones.
            List<List<Vector2>> parts = [[]];
            foreach (Point point in piece)
            {
                if (point.Valid)
                {
                    parts[^1].Add(point.Value);
                }
                else
                {
                    parts.Add([]);
                }
            }

            Add(parts, '边', number);
        }

        foreach (var (number, arc) in m_curves.Index())
        {
            // Invalid points are taken out first, so an arc's gaps have to be found by distance
            // and not by the flag as in the pieces.
            List<Vector2> valid = [.. arc.Where(static point => point.Valid).Select(static point => point.Value)];
            Add(MathTool.GetEdgeCutAmount(valid, m_maxPointDis), '弧', number);
        }

        return runs;

        void Add(List<List<Vector2>> parts, char kind, int number)
        {
            parts.RemoveAll(static part => part.Count == 0);
            runs.AddRange(parts);
            if (parts.Count >= 2)
            {
                Log.Info($"{kind}{number}断开");
            }
        }
    }

    /// <summary>Hands each run of one point to the last run that ends near it, or drops it.</summary>
    private static void MergeSinglePoints(List<List<Vector2>> runs)
    {
        List<int> merged = [];
        // Runs from the back so that the numbers in merged fall. The removal at the end then takes
        // the higher ones first: taking out run 5 leaves run 2 in its place.
        for (int single = runs.Count - 1; single >= 0; single--)
        {
            if (runs[single] is not [var position])
            {
                continue;
            }

            Log.Error($"!删掉1个点的线{single}");
            merged.Add(single);
            var (host, atStart) = (-1, false);
            for (int other = 0; other < runs.Count; other++)
            {
                bool nearStart = Vector2.Distance(position, runs[other][0]) < m_maxPointDis;
                bool nearEnd = Vector2.Distance(position, runs[other][^1]) < m_maxPointDis;
                // The search does not stop at a match, so the last fitting run wins. When both its
                // ends are near, the point goes to its end.
                if (other != single && (nearStart || nearEnd))
                {
                    (host, atStart) = (other, !nearEnd);
                }
            }

            if (host >= 0)
            {
                Log.Error($"线{single}插入{host}");
                runs[host].Insert(atStart ? 0 : runs[host].Count, position);
            }
        }

        merged.ForEach(runs.RemoveAt);
    }

    private List<List<int>> Chain(List<List<Vector2>> runs)
    {
        List<List<int>> chains = [];
        HashSet<int> used = [];
        for (int start = 0; start < runs.Count && chains.Count <= MostChains; start++)
        {
            // The set is shared by all chains, so each run belongs to just one of them.
            if (used.Add(start))
            {
                chains.Add(ChainFrom(start, runs, used));
            }
        }

        if (chains.Count > MostChains)
        {
            Log.Error($"{Name}分割失败!{string.Join(',', chains.SelectMany(static chain => chain))}");
        }

        return chains;
    }

    /// <summary>
    /// Grows a chain from the last point of the starting run, each time adding an unused run with
    /// an end within JoiningDistance of the open end. It stops when the figure closes or no run
    /// fits, and returns the chain in either case.
    /// </summary>
    private List<int> ChainFrom(int start, List<List<Vector2>> runs, HashSet<int> used)
    {
        List<int> chain = [start];
        Vector2 openEnd = runs[start][^1];
        var (skipped, isClosed) = (0, false);
        do
        {
            for (int next = 0; next < runs.Count; next++)
            {
                if (used.Contains(next))
                {
                    continue;
                }

                List<Vector2> run = runs[next];
                if (Vector2.Distance(run[0], openEnd) < JoiningDistance || Vector2.Distance(run[^1], openEnd) < JoiningDistance)
                {
                    used.Add(next);
                    chain.Add(next);
                    (openEnd, skipped) = (run[0] == openEnd ? run[^1] : run[0], 0);
                    // Closed once the open end is exactly one of the starting run's points, not
                    // necessarily its first.
                    isClosed |= chain.Count >= FewestRuns && runs[start].Contains(openEnd);
                }
                else if (used.Count + ++skipped >= runs.Count)
                {
                    Log.Error($"{Name}没有可连接的边,跳出1");
                    break;
                }
            }
        }
        while (!isClosed && used.Count + skipped < runs.Count);

        Log.Info(isClosed ? $"{Name}得到一个闭合图形,跳出{string.Join(',', chain)}" : $"{Name}没有可连接的边,跳出");
        return chain;
    }

    /// <summary>
    /// Must be kept in step with the wording of the errors logged above. The final 1 tells the
    /// error apart from the plain information line, and the report of too many chains is not
    /// matched.
    /// </summary>
    [GeneratedRegex(@"!删掉1个点的线\d+$|线\d+插入\d+$|没有可连接的边,跳出1$")]
    private static partial Regex OutlineReport();
}
