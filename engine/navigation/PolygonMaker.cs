namespace Engine;

/// <summary>The last step of a build: gathers floor cells into flat rectangles, and finds the edges that those share.</summary>
internal sealed class PolygonMaker(FloorField field)
{
    /// <summary>Larger polygons would make the search's estimate of a route's length too rough.</summary>
    private const int LongestSide = 24;

    /// <summary>How far a cell may lie off its polygon's plane, in cells.</summary>
    private const float Unevenness = 0.25f;

    private readonly int[] _owner = [.. Enumerable.Repeat(SolidField.None, field.Floors.Length)];
    private readonly List<NavPolygon> _polygons = [];

    public (NavPolygon[], NavPortal[]) Make()
    {
        for (int floor = 0; floor < _owner.Length; floor++)
        {
            if (!field.Floors[floor].IsEroded && _owner[floor] == SolidField.None)
            {
                Grow(floor);
            }
        }

        return ([.. _polygons], FindPortals());
    }

    private Vector2 CornerOf(int floor) =>
        field.Grid.Origin + new Vector2(field.Floors[floor].X, field.Floors[floor].Z) * field.Grid.Cell;

    /// <summary>Runs east as far as the plane holds, then north by whole rows.</summary>
    private void Grow(int seed)
    {
        float cell = field.Grid.Cell;
        var rise = new Vector2(RiseTowards(seed, FloorField.East), RiseTowards(seed, FloorField.North));
        int width = FreeRun(seed, 0, LongestSide);
        int rows = 0;
        for (int start = seed; rows < LongestSide
            && FreeRun(start, rows, width) == width; start = field.Next(start, FloorField.North), rows++)
        {
            for (int x = 0, floor = start; x < width; x++, floor = field.Next(floor, FloorField.East))
            {
                _owner[floor] = _polygons.Count;
            }
        }

        // A cell's height is that of its highest corner.
        float atMin = field.Floors[seed].Height - Vector2.Sum(Vector2.Max(rise, Vector2.Zero));
        _polygons.Add(new NavPolygon(CornerOf(seed), CornerOf(seed) + new Vector2(width, rows) * cell, atMin, rise / cell));

        int FreeRun(int floor, int row, int most)
        {
            int run = 0;
            for (; run < most && floor != SolidField.None && _owner[floor] == SolidField.None; run++,
                floor = field.Next(floor, FloorField.East))
            {
                if (MathF.Abs(field.Floors[seed].Height + rise.X * run + rise.Y * row - field.Floors[floor].Height) > Unevenness
                    * cell)
                {
                    break;
                }
            }

            return run;
        }
    }

    /// <summary>The ground's rise over a cell, when it goes on for two; a single ledge is no slope.</summary>
    private float RiseTowards(int floor, int way)
    {
        var (next, beyond) = (field.Next(floor, way), field.Next(field.Next(floor, way), way));
        if (beyond == SolidField.None)
        {
            return 0f;
        }

        float rise = field.Floors[next].Height - field.Floors[floor].Height;
        return MathF.Abs(field.Floors[beyond].Height - field.Floors[next].Height - rise) <= Unevenness * field.Grid.Cell
            ? rise
            : 0f;
    }

    private NavPortal[] FindPortals()
    {
        Dictionary<(int From, int To, int Way), (Vector2 Low, Vector2 High)> edges = [];
        for (int floor = 0; floor < _owner.Length; floor++)
        {
            for (int way = FloorField.East; way <= FloorField.North && _owner[floor] != SolidField.None; way++)
            {
                if (field.Next(floor, way) is not SolidField.None and var next && _owner[next] != _owner[floor])
                {
                    var key = (_owner[floor], _owner[next], way);
                    Vector2 high = CornerOf(floor) + new Vector2(field.Grid.Cell);
                    edges[key] = (edges.TryGetValue(key, out var known) ? known.Low : CornerOf(next), high);
                }
            }
        }

        return [.. edges.SelectMany(edge =>
        {
            var (left, right) = edge.Key.Way == FloorField.East ? (edge.Value.High, edge.Value.Low) : edge.Value;
            return new NavPortal[] { new(edge.Key.From, edge.Key.To, left, right), new(edge.Key.To, edge.Key.From, right, left) };
        })];
    }
}
