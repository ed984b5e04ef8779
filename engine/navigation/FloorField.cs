/*
 * Turns columns of solids into a flat array of standable floors linked by index. The constructor
 * collects walkable tops with enough clearance, Join links each to a floor in the four adjacent
 * cells, and Erode then marks rings of edge floors until the agent's radius is covered. Eroded
 * floors stay in the array so that indices remain valid, and Next hides them from whoever follows
 * the links.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The second step of a build: the cells that an agent can stand on, joined to their neighbours and kept clear of edges.
/// </summary>
internal sealed class FloorField
{
    public const int East = 0;
    public const int North = 1;
    public const int Ways = 4;

    /// <summary>
    /// Each way is a quarter turn from the one before, so (way + 1) % Ways is always perpendicular
    /// to way; Erode depends on this order.
    /// </summary>
    public static readonly (int X, int Z)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    /// <summary>
    /// Floors of cell c occupy indices from entry c up to, but not including, entry c + 1; the
    /// extra last entry closes the final cell.
    /// </summary>
    private readonly int[] _firstInCell;

    public FloorField(SolidField solids, NavSettings settings)
    {
        Grid = solids;
        _firstInCell = new int[solids.Columns * solids.Rows + 1];
        List<Floor> floors = [];
        for (int cell = 0; cell < _firstInCell.Length - 1; cell++)
        {
            for (int i = solids.LowestIn(cell); i != SolidField.None; i = solids[i].Above)
            {
                float ceiling = solids[i].Above == SolidField.None ? float.MaxValue : solids[solids[i].Above].Bottom;
                if (solids[i].Top == SolidField.Top.Walkable && ceiling - solids[i].Height >= settings.Height)
                {
                    floors.Add(new Floor
                    {
                        X = cell % solids.Columns,
                        Z = cell / solids.Columns,
                        Height = solids[i].Height,
                        Ceiling = ceiling
                    });
                }
            }

            _firstInCell[cell + 1] = floors.Count;
        }

        Floors = [.. floors];
        Join(settings);
        // A radius of 0.6 over cells of 0.25 gives 2.4, so three rings. The small subtraction
        // keeps rounding noise on an exact multiple from adding another.
        for (int ring = 0; ring < Maths.CeilToInt(settings.Radius / solids.Cell - 1e-3f); ring++)
        {
            Erode(diagonally: ring % 2 == 0);
        }
    }

    public SolidField Grid { get; }

    /// <summary>Row by row, each from its west.</summary>
    public Floor[] Floors { get; }

    /// <summary>The floor that one leads to, or <see cref="SolidField.None"/>.</summary>
    public int Next(int floor, int way) =>
        floor != SolidField.None && Floors[floor].Neighbours[way] is not SolidField.None and var next && !Floors[next].IsEroded
            ? next
            : SolidField.None;

    /// <summary>
    /// Capping the slope at 80 degrees keeps the tangent from running away towards 90.
    /// </summary>
    private void Join(NavSettings settings)
    {
        // On a slope the cells' heights differ although there is no ledge.
        float climb = MathF.Max(settings.Step, Grid.Cell * MathF.Tan(MathF.Min(settings.Slope, 80f) * Maths.ToRadians)) + 1e-3f;
        foreach (ref Floor floor in Floors.AsSpan())
        {
            for (int way = 0; way < Ways; way++)
            {
                floor.Neighbours[way] = SolidField.None;
                var (x, z) = (floor.X + Steps[way].X, floor.Z + Steps[way].Z);
                // The casts make -1 a huge number, so one comparison rejects both sides of the
                // grid; default leaves an empty range and thus no neighbour.
                var (first, end) = (uint)x < Grid.Columns && (uint)z < Grid.Rows
                    ? (_firstInCell[x + z * Grid.Columns], _firstInCell[x + z * Grid.Columns + 1])
                    : default;
                for (int i = first; i < end; i++)
                {
                    // The opening shared by both floors must fit the agent, not just each floor's
                    // own clearance.
                    float headroom = MathF.Min(floor.Ceiling, Floors[i].Ceiling) - MathF.Max(floor.Height, Floors[i].Height);
                    // Floors in a cell run upwards, so the highest one that fits wins.
                    floor.Neighbours[way] = MathF.Abs(Floors[i].Height - floor.Height) <= climb && headroom >= settings.Height
                        ? i
                        : floor.Neighbours[way];
                }
            }
        }
    }

    /// <summary>Takes one ring of cells off every edge. Counting diagonals every second time rounds the corners.</summary>
    private void Erode(bool diagonally)
    {
        // ToArray finishes the edge test before any floor is marked; otherwise fresh marks would
        // make further floors edges within the same ring.
        foreach (int floor in Enumerable.Range(0, Floors.Length).Where(IsAtEdge).ToArray())
        {
            Floors[floor].IsEroded = true;
        }

        bool IsAtEdge(int floor)
        {
            for (int way = 0; way < Ways; way++)
            {
                // The diagonal test steps one way and then turns, so it fails on a missing
                // straight neighbour too. Next accepts None, which lets the two steps chain.
                if ((diagonally ? Next(Next(floor, way), (way + 1) % Ways) : Next(floor, way)) == SolidField.None)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public struct Floor
    {
        public int X;
        public int Z;
        public float Height;
        public float Ceiling;
        public bool IsEroded;
        /// <summary>
        /// May still point at eroded floors, so read it through Next.
        /// </summary>
        public InlineArray4<int> Neighbours;
    }
}
