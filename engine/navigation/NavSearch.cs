/*
 * Turns two places on the navigation graph into a path in two passes. The search spreads from
 * polygon to polygon through portals and links, and each visit remembers the one before it. That
 * chain is then walked back into an ordered list of gates, through which a funnel picks the
 * corners. No state outlives a call, and links are located anew for each search.
 */
namespace Engine;

/// <summary>Finds the polygons on a short way by A*, and then pulls the way taut through their gates.</summary>
internal static class NavSearch
{
    public static NavPath Find(NavGraph graph, NavPlace start, NavPlace goal)
    {
        ILookup<NavNode, NavGate> links = graph.LinkGates();
        var first = new Visit(start.Node, start.Point, 0f, null, default);
        Dictionary<NavNode, float> cheapest = new() { [start.Node] = 0f };
        var open = new PriorityQueue<Visit, float>([(first, 0f)]);
        Visit best = first;
        // Ends when the goal's polygon is taken from the queue, or when nothing is left to open.
        // If both places share a polygon it never runs, and the path is a straight line.
        while (best.Node != goal.Node && open.TryDequeue(out Visit? visit, out _))
        {
            // Remembers the visit whose polygon comes nearest to the goal, so that a failed search
            // can still return a partial path.
            best = visit.Node == goal.Node || Miss(visit) < Miss(best) ? visit : best;
            // A polygon reached again more cheaply is queued again, not updated. The older entry
            // then costs more than the cheapest known and opens nothing.
            foreach (NavGate gate in visit.Cost > cheapest[visit.Node] ? [] : graph.PortalsOf(visit.Node)
                .Concat(links[visit.Node]))
            {
                Vector3 crossing = NearestOnGate(gate, visit.Entry, goal.Point);
                // A link is entered at its landing, and the distance from gate to landing counts
                // towards the cost.
                Vector3 entry = gate.Landing ?? crossing;
                float cost = visit.Cost + Vector3.Distance(visit.Entry, crossing) + Vector3.Distance(crossing, entry);
                if (cost < cheapest.GetValueOrDefault(gate.To, float.MaxValue))
                {
                    cheapest[gate.To] = cost;
                    open.Enqueue(new Visit(gate.To, entry, cost, visit, gate), cost + Vector3.Distance(entry, goal.Point));
                }
            }
        }

        NavPathStatus status = best.Node == goal.Node ? NavPathStatus.Complete : NavPathStatus.Partial;
        return new NavPath(status, PullTaut(start.Point, GatesTo(best, best.Node.Nearest(goal.Point))));

        float Miss(Visit visit) => Vector3.Distance(visit.Node.Nearest(goal.Point), goal.Point);
    }

    /// <summary>
    /// Above 0 when <paramref name="point"/> lies to the left of the line from <paramref name="from"/> through
    /// <paramref name="to"/>.
    /// </summary>
    private static float Side(Vector3 from, Vector3 to, Vector3 point) => Vector2.Cross((to - from).XZ, (point - from).XZ);

    /// <summary>Where the straight line to the goal meets the gate, or the gate's end nearer to that.</summary>
    private static Vector3 NearestOnGate(NavGate gate, Vector3 from, Vector3 goal)
    {
        var (left, right) = (Side(from, goal, gate.Left), Side(from, goal, gate.Right));
        // Opposite signs mean that the ends lie on either side of the line. With sides 3 and -1
        // the crossing is 3 / 4 of the way from left to right.
        return left * right < 0f
            ? Vector3.Lerp(gate.Left, gate.Right, left / (left - right))
            : Detour(gate.Left) < Detour(gate.Right) ? gate.Left : gate.Right;

        float Detour(Vector3 via) => Vector3.Distance(from, via) + Vector3.Distance(via, goal);
    }

    /// <summary>
    /// Collected from the end backwards and then reversed, so a landing is added before its gate in
    /// order to follow it afterwards.
    /// </summary>
    private static List<(Vector3 Left, Vector3 Right, bool IsFixed)> GatesTo(Visit last, Vector3 end)
    {
        List<(Vector3, Vector3, bool)> gates = [(end, end, true)];
        for (Visit visit = last; visit.Before is not null; visit = visit.Before)
        {
            if (visit.Gate.Landing is { } landing)
            {
                gates.Add((landing, landing, true));
            }

            gates.Add((visit.Gate.Left, visit.Gate.Right, visit.Gate.Landing is not null));
        }

        gates.Reverse();
        return gates;
    }

    /// <summary>Narrows a funnel of sight gate by gate; where one side would cross the other, the way turns a corner.</summary>
    private static Vector3[] PullTaut(Vector3 start, List<(Vector3 Left, Vector3 Right, bool IsFixed)> gates)
    {
        List<Vector3> corners = [start];
        // Each side keeps the number of the gate that set it, so that the scan can resume there
        // after a turn.
        var (left, right) = ((Point: start, Gate: -1), (Point: start, Gate: -1));
        for (int i = 0; i < gates.Count; i++)
        {
            Vector3 apex = corners[^1];
            (Vector3 Point, int Gate)? corner =
                Side(apex, left.Point, gates[i].Right) > 0f && Side(apex, right.Point, gates[i].Right) >= 0f ? left
                : Side(apex, right.Point, gates[i].Left) < 0f && Side(apex, left.Point, gates[i].Left) <= 0f ? right
                : gates[i].IsFixed ? (gates[i].Left, i)
                : null;
            // The funnel collapses onto the corner and the loop goes on with the gate after it,
            // looking again at gates already passed. The end is a fixed gate, so the list always
            // closes with it.
            if (corner is { } turn)
            {
                corners.Add(turn.Point);
                (left, right, i) = (turn, turn, turn.Gate);
                continue;
            }

            // A side only moves inwards. Just after a turn it equals the apex, Side gives 0, and
            // the next gate sets it afresh.
            left = Side(apex, left.Point, gates[i].Left) <= 0f ? (gates[i].Left, i) : left;
            right = Side(apex, right.Point, gates[i].Right) >= 0f ? (gates[i].Right, i) : right;
        }

        // Corners may coincide, as when the start lies on a gate's end; repeats are dropped.
        return [.. corners.Where((corner, i) => i == 0 || corner != corners[i - 1])];
    }

    /// <summary>
    /// Before is null only for the start. Gate is the one crossed to get here from Before.
    /// </summary>
    private sealed record Visit(NavNode Node, Vector3 Entry, float Cost, Visit? Before, NavGate Gate);
}
