/*
 * Turns triangles into a height map that can hold several surfaces above one another. Add sorts
 * each triangle by how upright it is, Rasterize cuts it into grid cells, and Insert merges each
 * piece's height range into its cell's column. A column is a linked list inside one shared list of
 * solids: _lowest holds the number of its first stretch, and Above leads upwards until None.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The first step of a build: a grid of columns, each with the stretches of height that triangles pass through.
/// </summary>
internal sealed class SolidField
{
    public const int None = -1;

    private const int MostCellsOnASide = 1024;
    private const float CellsInRadius = 2f;

    /// <summary>Surfaces closer than this in height are the same surface.</summary>
    private const float Flush = 0.02f;

    private readonly List<Solid> _solids = [];
    private readonly int[] _lowest;
    private readonly float _leastUpright;
    private readonly float _step;

    public SolidField(Bounds area, NavSettings settings)
    {
        // Half the radius, unless that would need more than 1024 cells on a side. At radius 0.5 a
        // cell is 0.25, which lasts up to a side of 256; a side of 512 gives cells of 0.5.
        Cell = MathF.Max(settings.Radius / CellsInRadius, MathF.Max(area.Size.X, area.Size.Z) / MostCellsOnASide);
        Origin = area.Min.XZ;
        // Taking off Flush keeps a sliver from adding a column: with cells of 0.25, a side of
        // 10.01 gives 40 and not 41.
        Columns = Math.Max(0, Maths.CeilToInt((area.Size.X - Flush) / Cell));
        Rows = Math.Max(0, Maths.CeilToInt((area.Size.Z - Flush) / Cell));
        _lowest = new int[Columns * Rows];
        Array.Fill(_lowest, None);
        // The least upward part of a unit normal that still counts as ground. The small allowance
        // keeps a slope exactly at the limit walkable despite rounding.
        _leastUpright = MathF.Cos(settings.Slope * Maths.ToRadians) - 1e-4f;
        _step = settings.Step;
    }

    /// <summary>What the top of a stretch is. Of two flush ones the later counts.</summary>
    public enum Top : byte
    {
        /// <summary>
        /// The order of these values matters: where two stretches share a top, Insert keeps the
        /// greater value, so Covered beats Walkable and Walkable beats Steep.
        /// </summary>
        Steep,
        Walkable,

        /// <summary>The underside of something that stands here.</summary>
        Covered,
    }

    public float Cell { get; }
    public Vector2 Origin { get; }
    public int Columns { get; }
    public int Rows { get; }

    /// <summary>
    /// The reference points into the list's own storage, so it must not be held across an addition
    /// to _solids, which may move that storage.
    /// </summary>
    public ref Solid this[int number] => ref CollectionsMarshal.AsSpan(_solids)[number];

    public int LowestIn(int cell) => _lowest[cell];

    public void Add(Mesh mesh, Matrix4x4 placement)
    {
        // A mirroring placement reverses the winding and with it the normal; the sign turns it
        // back.
        float handedness = MathF.Sign(placement.GetDeterminant());
        for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            ReadOnlySpan<Vector3> corners = [Corner(i), Corner(i + 1), Corner(i + 2)];
            Vector3 normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            float upright = normal.Y / normal.Length() * handedness;
            // A floor gives about 1, a wall 0 and a ceiling -1. A triangle without area gives NaN,
            // which fails both comparisons and ends up Steep.
            Rasterize(corners, upright >= _leastUpright ? Top.Walkable : upright <= -_leastUpright ? Top.Covered : Top.Steep);
        }

        Vector3 Corner(int index) => Vector3.Transform(mesh.Vertices[mesh.Indices[index]].Position, placement);
    }

    /// <summary>The part of a convex outline that lies between two values of an axis.</summary>
    private static Span<Vector3> Slice(ReadOnlySpan<Vector3> outline, int axis, float from, float to, Span<Vector3> room)
    {
        // The first cut is written to the back half of the room, so that the second can read it
        // while writing from the front.
        Span<Vector3> half = Clip(outline, axis, from, 1f, room[(room.Length / 2)..]);
        return Clip(half, axis, to, -1f, room);
    }

    private static Span<Vector3> Clip(ReadOnlySpan<Vector3> outline, int axis, float limit, float side, Span<Vector3> room)
    {
        int count = 0;
        for (int i = 0, before = outline.Length - 1; i < outline.Length; before = i++)
        {
            // Distances from the limit, positive on the side that is kept. A corner exactly on the
            // limit gives 0: it is kept as it is, and no crossing is added beside it.
            var (was, now) = ((outline[before][axis] - limit) * side, (outline[i][axis] - limit) * side);
            if (was * now < 0f)
            {
                room[count++] = Vector3.Lerp(outline[before], outline[i], was / (was - now));
            }

            if (now >= 0f)
            {
                room[count++] = outline[i];
            }
        }

        return room[..count];
    }

    private static (float Min, float Max) Extent(ReadOnlySpan<Vector3> outline, int axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (Vector3 corner in outline)
        {
            (min, max) = (MathF.Min(min, corner[axis]), MathF.Max(max, corner[axis]));
        }

        return (min, max);
    }

    private void Rasterize(ReadOnlySpan<Vector3> triangle, Top top)
    {
        // A cut adds at most one corner to a convex outline: 3 become 5 after a row's two cuts and
        // 7 after a cell's, which fits either half of 20.
        Span<Vector3> rowRoom = stackalloc Vector3[20];
        Span<Vector3> cellRoom = stackalloc Vector3[20];
        // Axis 2 is z, which Origin holds as its Y.
        var (firstRow, lastRow) = CellsUnder(Extent(triangle, 2), Origin.Y, Rows);
        for (int z = firstRow; z <= lastRow; z++)
        {
            Span<Vector3> row = Slice(triangle, 2, Origin.Y + z * Cell, Origin.Y + (z + 1) * Cell, rowRoom);
            // Fewer than 3 corners enclose no area, and the range from 0 to -1 skips the row.
            var (first, last) = row.Length < 3 ? (0, -1) : CellsUnder(Extent(row, 0), Origin.X, Columns);
            for (int x = first; x <= last; x++)
            {
                if (Slice(row, 0, Origin.X + x * Cell, Origin.X + (x + 1) * Cell, cellRoom) is { Length: >= 3 } part)
                {
                    var (bottom, height) = Extent(part, 1);
                    Insert(x + z * Columns, new Solid(bottom, height, top, None));
                }
            }
        }
    }

    /// <summary>
    /// Clamped to the grid. An extent wholly outside gives a first cell beyond the last, so the
    /// caller's loop does not run.
    /// </summary>
    private (int First, int Last) CellsUnder((float Min, float Max) extent, float origin, int count) =>
        (Math.Max(0, Maths.FloorToInt((extent.Min - origin) / Cell)),
            Math.Min(count - 1, Maths.FloorToInt((extent.Max - origin) / Cell)));

    /// <summary>Keeps a column's stretches in order, merging those that touch.</summary>
    private void Insert(int cell, Solid added)
    {
        int below = None;
        int next = _lowest[cell];
        for (; next != None && this[next].Bottom <= added.Height + Flush; next = this[next].Above)
        {
            Solid other = this[next];
            // Wholly beneath the new stretch, so it stays and becomes the one to link from.
            if (other.Height < added.Bottom - Flush)
            {
                below = next;
                continue;
            }

            // The riser of a low step ends at its tread, and must not hide it; nor must a kerb too low to matter hide the ground.
            var (lower, upper) = other.Height < added.Height ? (other, added) : (added, other);
            float rise = upper.Height - lower.Height;
            // With a step of 0.75, a steep riser ending 0.3 above a walkable tread leaves the
            // merged stretch walkable, at the riser's height. Otherwise the upper top wins.
            bool shares = rise <= Flush || (rise <= _step && (upper.Top, lower.Top) == (Top.Steep, Top.Walkable));
            added = new Solid(MathF.Min(other.Bottom, added.Bottom), upper.Height,
                shares && lower.Top > upper.Top ? lower.Top : upper.Top, None);
        }

        // Merged stretches drop out of the chain but stay in the list, so numbers never shift. The
        // addition comes before the link is taken by reference, since it may move the storage.
        _solids.Add(added with { Above = next });
        (below == None ? ref _lowest[cell] : ref this[below].Above) = _solids.Count - 1;
    }

    public struct Solid(float bottom, float height, Top top, int above)
    {
        public float Bottom = bottom;
        public float Height = height;
        public Top Top = top;
        public int Above = above;
    }
}
