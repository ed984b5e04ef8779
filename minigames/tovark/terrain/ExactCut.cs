using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;

namespace Tovark;

/// <summary>
/// An outline minus a blast, by exact subtraction: the judge of a cut, and, on the grid of tenths, its stand-in.
/// </summary>
internal sealed class ExactCut
{
    /// <summary>How far a cut may stray from the exact one.</summary>
    private const float Tolerance = 0.5f;

    /// <summary>Fewer make no polygon, and a piece of the point lists with fewer is destroyed.</summary>
    public const int LeastPoints = 3;

    private const double SmallestArea = 0.6;
    private const double SmallestMeanWidth = 0.2;

    private static readonly PrecisionModel s_grid = new(10.0);

    private readonly Vector2[] _outline;
    private readonly Vector2[] _blast;

    /// <summary>
    /// Judging needs no grid, and subtracting without one takes less than half the time, which counts when a chain of
    /// barrels makes several cuts in one frame.
    /// </summary>
    public ExactCut(Vector2[] outline, Vector2[] blast)
        : this(outline, blast, onGrid: false)
    {
    }

    private ExactCut(Vector2[] outline, Vector2[] blast, bool onGrid)
    {
        (_outline, _blast) = (outline, blast);
        Polygon whole = ToPolygon(outline);
        var sound = whole.IsValid ? whole : GeometryFixer.Fix(whole);
        var left = onGrid
            ? OverlayNG.Overlay(sound, ToPolygon(blast), SpatialFunction.Difference, s_grid)
            : OverlayNGRobust.Overlay(sound, ToPolygon(blast), SpatialFunction.Difference);
        foreach (Polygon part in PolygonExtracter.GetPolygons(left).Cast<Polygon>().Where(static part => !part.IsEmpty)
            .OrderByDescending(static part => part.Area))
        {
            (IsSlight(part) ? Slivers : Pieces)
                .Add([.. part.Shell.Coordinates.Select(static at => new Vector2((float)at.X, (float)at.Y))]);
        }
    }

    /// <summary>The largest first, each ending on its first point.</summary>
    public List<List<Vector2>> Pieces { get; } = [];

    /// <summary>What is left but too slight to be a body.</summary>
    public List<List<Vector2>> Slivers { get; } = [];

    /// <summary>The same cut with every corner on the grid of tenths, as a body's outline has them.</summary>
    public ExactCut OnGrid() => new(_outline, _blast, onGrid: true);

    /// <summary>
    /// Whether the polygons that could be bodies are closed, do not cross themselves and lie within the tolerance of the
    /// pieces. Slivers and polygons of fewer than three points are not judged: neither becomes a body.
    /// </summary>
    public bool Agrees(List<List<Vector2>> polygons)
    {
        List<List<Vector2>> bodies = polygons.FindAll(static polygon => polygon.Count >= LeastPoints && !IsSliver(polygon));
        return bodies.Count == Pieces.Count
            && bodies.TrueForAll(static polygon => polygon.Count > 3 && polygon[0] == polygon[^1] && ToPolygon(polygon).IsValid)
            && Pieces.TrueForAll(piece => bodies.Exists(polygon => Follows(polygon, piece) && Follows(piece, polygon)));
    }

    /// <summary>Too slight to be a body, though it has the points of one.</summary>
    public static bool IsSliver(List<Vector2> polygon) => polygon.Count >= LeastPoints && IsSlight(ToPolygon(polygon));

    private static bool IsSlight(Polygon part) => part.Area < SmallestArea || 2.0 * part.Area / part.Length < SmallestMeanWidth;

    private static bool Follows(List<Vector2> ring, List<Vector2> guide)
    {
        // Each search starts at the side that served the last point, which is nearly always the one or its neighbour.
        int side = 0;
        int sides = guide.Count - 1;
        for (int i = 0; i + 1 < ring.Count; i++)
        {
            int steps = Maths.CeilToInt(Vector2.Distance(ring[i], ring[i + 1]) / Tolerance);
            for (int step = 0; step < steps; step++)
            {
                Vector2 point = Vector2.Lerp(ring[i], ring[i + 1], (float)step / steps);
                for (int tries = 1; MathTool.DistanceToSegment(point, guide[side], guide[side + 1]) > Tolerance; tries++)
                {
                    if (tries == sides)
                    {
                        return false;
                    }

                    side = (side + (tries % 2 == 0 ? sides - tries : tries)) % sides;
                }
            }
        }

        return true;
    }

    private static Polygon ToPolygon(IReadOnlyList<Vector2> outline) => new(new LinearRing(
        [.. outline.Append(outline[0]).Select(static at => new Coordinate(s_grid.MakePrecise(at.X), s_grid.MakePrecise(at.Y)))]));
}
