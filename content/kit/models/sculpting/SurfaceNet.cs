/*
 * Turns a distance function, negative inside, into a skin of patches. Build uses a fresh net for
 * each mesh: Sample fills the whole grid, then JoinAround adds two patches for each crossed edge
 * at a listed point and gets their corners from PointOf. Sampling must finish first, because both
 * then read neighbours that may lie in a later block.
 */
namespace Tesk.Content.Kit;

/// <summary>
/// Meshes a signed distance: one point in each grid cell that the surface crosses, one quad around each crossed edge.
/// </summary>
internal sealed class SurfaceNet
{
    /// <summary>Grid points along a block; a block well clear of the surface costs a single sample.</summary>
    private const int Block = 4;

    /// <summary>In cells: the half diagonal of a block and its neighbouring cells, with room for inexact distances.</summary>
    private const float BlockReach = 5.5f;

    private readonly Patchwork _skin = new();
    /// <summary>
    /// Keyed by the grid index of a cell's lowest corner, so that neighbouring quads share one
    /// point.
    /// </summary>
    private readonly Dictionary<int, int> _pointOfCell = [];
    private readonly Vector3 _origin;
    private readonly float _cell;
    private readonly int[] _counts;
    private readonly int[] _strides;
    private readonly float[] _values;

    private SurfaceNet(Bounds room, float cell)
    {
        // The extra block leaves a margin: 8 cells of room give (2 + 1) * 4 = 12 points, which
        // span 11 cells, 1.5 to spare on each side.
        _counts = [.. Enumerable.Range(0, 3).Select(axis => (Maths.CeilToInt(room.Size[axis] / cell / Block) + 1) * Block)];
        _strides = [1, _counts[0], _counts[0] * _counts[1]];
        _values = new float[_strides[2] * _counts[2]];
        _cell = cell;
        _origin = room.Center - new Vector3(_counts[0] - 1, _counts[1] - 1, _counts[2] - 1) * cell / 2f;
    }

    public static Patchwork Build(Func<Vector3, float> distance, Bounds room, float cell)
    {
        var net = new SurfaceNet(room, cell);
        net.Sample(distance).ForEach(net.JoinAround);
        return net._skin;
    }

    private Vector3 PlaceOf(int index) =>
        _origin + new Vector3(index % _counts[0], index / _strides[1] % _counts[1], index / _strides[2]) * _cell;

    /// <summary>Fills the grid, and lists the inner points that are near the surface.</summary>
    private List<int> Sample(Func<Vector3, float> distance)
    {
        List<int> near = [];
        for (int z = 0; z < _counts[2]; z += Block)
        {
            for (int y = 0; y < _counts[1]; y += Block)
            {
                for (int x = 0; x < _counts[0]; x += Block)
                {
                    int corner = x + y * _strides[1] + z * _strides[2];
                    float middle = distance(PlaceOf(corner) + new Vector3((Block - 1) / 2f * _cell));
                    // A block that is not near takes its middle's value throughout. Only the sign
                    // matters there, provided the distance is accurate enough that no surface
                    // reaches its cells.
                    bool isNear = MathF.Abs(middle) < BlockReach * _cell;
                    for (int i = 0; i < Block * Block * Block; i++)
                    {
                        var (dx, dy, dz) = (i % Block, i / Block % Block, i / (Block * Block));
                        int index = corner + dx + dy * _strides[1] + dz * _strides[2];
                        _values[index] = isNear ? distance(PlaceOf(index)) : middle;
                        if (isNear && IsInner(x + dx, 0) && IsInner(y + dy, 1) && IsInner(z + dz, 2))
                        {
                            near.Add(index);
                        }
                    }
                }
            }
        }

        return near;
    }

    /// <summary>
    /// Leaves out the outermost layer, so that JoinAround can step back and forward on each axis
    /// without leaving the grid.
    /// </summary>
    private bool IsInner(int coordinate, int axis) => coordinate > 0 && coordinate < _counts[axis] - 1;

    private void JoinAround(int index)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            bool isInside = _values[index] < 0f;
            if (isInside == _values[index + _strides[axis]] < 0f)
            {
                continue;
            }

            // Swapping the two strides reverses the corners, so that a quad's winding depends on
            // which end of the edge is inside.
            var (u, v) = (_strides[(axis + 1) % 3], _strides[(axis + 2) % 3]);
            (u, v) = isInside ? (u, v) : (v, u);
            var (a, b, c, d) = (PointOf(index - u - v), PointOf(index - v), PointOf(index), PointOf(index - u));
            _skin.Patches.Add(new Patch(a, b, c, default));
            _skin.Patches.Add(new Patch(a, c, d, default));
        }
    }

    private int PointOf(int cell)
    {
        if (_pointOfCell.TryGetValue(cell, out int known))
        {
            return known;
        }

        Vector4 crossings = Vector4.Zero;
        for (int edge = 0; edge < 12; edge++)
        {
            int axis = edge / 4;
            // The low two bits choose among four parallel edges: edge 6 runs along y (6 / 4 = 1),
            // one step over in x.
            int from = cell + (edge & 1) * _strides[(axis + 1) % 3] + (edge >> 1 & 1) * _strides[(axis + 2) % 3];
            int to = from + _strides[axis];
            if (_values[from] < 0f != _values[to] < 0f)
            {
                // Values of -1 and 3 cross at -1 / (-1 - 3) = 0.25 of the way; differing signs
                // keep the divisor from zero. W counts the crossings for the average.
                crossings += new Vector4(
                    Vector3.Lerp(PlaceOf(from), PlaceOf(to), _values[from] / (_values[from] - _values[to])), 1f);
            }
        }

        return _pointOfCell[cell] = _skin.AddPoint(crossings.AsVector3() / crossings.W);
    }
}
