/*
 * Simplifies a skin by merging the two ends of an edge, cheapest first. The constructor copies the
 * skin, lists the triangles at each point and sums up a quadric per point, which tells what moving
 * it would cost. ReduceTo queues the edges by that cost, collapses them until few enough triangles
 * are left, and writes the result back to the skin. Colours must already be final, because borders
 * between them are measured in the constructor.
 */
namespace Tesk.Content.Kit;

/// <summary>Takes triangles out of a skin by collapsing the edges that change its form and its colour borders least.</summary>
internal sealed class Reducer
{
    /// <summary>A slight pull towards even triangles, so that flat stretches keep enough points to bend and shade.</summary>
    private const double Evenness = 0.004;

    /// <summary>How much more a colour border resists moving than the surface does.</summary>
    private const double BorderWeight = 6;

    /// <summary>The cosine of the largest turn that a collapse may give a triangle.</summary>
    private const float LargestTurn = 0.2f;

    private readonly Patchwork _skin;
    private readonly Vector3[] _points;
    private readonly Patch[] _patches;
    private readonly bool[] _isGone;
    private readonly Quadric[] _errors;
    private readonly List<int>[] _patchesAt;
    /// <summary>
    /// Goes up when a point is merged. Versions only grow, so a queued edge whose sum still matches
    /// has had neither end changed since it was priced.
    /// </summary>
    private readonly int[] _versions;
    private readonly PriorityQueue<(int A, int B, int Versions), float> _edges = new();
    private readonly List<int> _aroundA = [];
    private readonly List<int> _aroundB = [];

    public Reducer(Patchwork skin)
    {
        (_skin, _points, _patches) = (skin, [.. skin.Points], [.. skin.Patches]);
        _isGone = new bool[_patches.Length];
        _errors = new Quadric[_points.Length];
        _versions = new int[_points.Length];
        _patchesAt = Array.ConvertAll(_points, _ => new List<int>(8));
        for (int i = 0; i < _patches.Length * 3; i++)
        {
            // Patch indexing wraps, so i picks the corner as well: i = 7 is corner 1 of patch 2.
            _patchesAt[_patches[i / 3][i]].Add(i / 3);
        }

        // Measuring looks up the triangles across each edge, so the lists above must be complete
        // first.
        Array.ForEach(_patches, Measure);
    }

    public void ReduceTo(int triangles)
    {
        for (int point = 0; point < _points.Length; point++)
        {
            OfferEdges(point, above: point);
        }

        // An edge that Collapse refuses is dropped, and comes back only if one of its ends
        // survives another merge. The loop also ends when no edges are left, even above the
        // target.
        for (int left = _patches.Length; left > triangles && _edges.TryDequeue(out var edge, out _);)
        {
            if (edge.Versions == _versions[edge.A] + _versions[edge.B])
            {
                left -= Collapse(edge.A, edge.B);
            }
        }

        // Merged points stay in the list unused, so that the indices in the patches remain valid.
        _skin.Points.Clear();
        _skin.Points.AddRange(_points);
        _skin.Patches = [.. _patches.Where((_, i) => !_isGone[i])];
    }

    private void Measure(Patch patch)
    {
        Vector3 cross = Cross(patch, -1, default);
        // This is twice the true area, which does no harm as a relative weight; the tiny addend
        // avoids dividing by zero.
        float area = cross.Length() + 1e-12f;
        Vector3 normal = cross / area;
        for (int corner = 0; corner < 3; corner++)
        {
            var (from, to) = (patch[corner], patch[corner + 1]);
            // The plane alone leaves a flat stretch without a single lowest point; the weak pull
            // to the point itself settles it.
            _errors[from] += Quadric.OfPlane(_points[from], normal, area) + Quadric.OfPoint(_points[from], area * Evenness);
            foreach (int other in _patchesAt[from])
            {
                if (_patches[other].Has(to) && _patches[other].Colour != patch.Colour)
                {
                    Vector3 along = _points[to] - _points[from];
                    // A wall stands on the border edge at right angles to the triangle, so sliding
                    // along the border is cheap and leaving it is dear. Its weight grows with
                    // length squared, as area does, so the balance is the same at any scale.
                    Quadric wall = Quadric.OfPlane(
                        _points[from], Vector3.Cross(along, normal).Normalized, along.LengthSquared() * BorderWeight);
                    _errors[from] += wall;
                    _errors[to] += wall;
                }
            }
        }
    }

    private void OfferEdges(int point, int above)
    {
        foreach (int other in Neighbours(point, _aroundA))
        {
            // The first pass sets above to the point itself, so each edge is queued once; after a
            // merge, -1 lets all neighbours through.
            if (other > above)
            {
                Quadric error = _errors[point] + _errors[other];
                _edges.Enqueue((point, other, _versions[point] + _versions[other]), (float)error.At(error.Lowest()));
            }
        }
    }

    /// <summary>Merges b into a unless that would pinch or fold the skin, and returns how many triangles went.</summary>
    private int Collapse(int a, int b)
    {
        Quadric error = _errors[a] + _errors[b];
        Vector3 merged = error.Lowest();
        Neighbours(b, _aroundB);
        // On a closed skin the ends of an edge share two neighbours, the tips of its two
        // triangles. A third would leave the skin pinched together after the merge.
        if (Neighbours(a, _aroundA).Count(_aroundB.Contains) > 2 || Folds(a, b, merged) || Folds(b, a, merged))
        {
            return 0;
        }

        int removed = 0;
        // Works on a copy, because removing triangles edits this very list.
        foreach (int index in _patchesAt[b].ToArray())
        {
            Patch patch = _patches[index];
            if (patch.Has(a))
            {
                _isGone[index] = true;
                removed++;
                for (int corner = 0; corner < 3; corner++)
                {
                    _patchesAt[patch[corner]].Remove(index);
                }
            }
            else
            {
                // Putting a in b's place keeps the corner order, and so the side that the triangle
                // faces.
                _patches[index] =
                    patch.A == b ? patch with { A = a } : patch.B == b ? patch with { B = a } : patch with { C = a };
                _patchesAt[a].Add(index);
            }
        }

        (_points[a], _errors[a]) = (merged, error);
        _versions[a]++;
        _versions[b]++;
        OfferEdges(a, above: -1);
        return removed;
    }

    private bool Folds(int moved, int other, Vector3 to)
    {
        foreach (int index in _patchesAt[moved])
        {
            // Triangles with both ends vanish in the merge, so their turn doesn't matter.
            if (!_patches[index].Has(other))
            {
                // A cosine of 0.2 allows a turn of about 78 degrees.
                var (before, after) = (Cross(_patches[index], -1, default), Cross(_patches[index], moved, to));
                if (Vector3.Dot(before, after) < LargestTurn * before.Length() * after.Length())
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Passing -1 as the moved point matches no index, which gives the triangle as it stands.
    /// </summary>
    private Vector3 Cross(Patch patch, int moved, Vector3 to)
    {
        Vector3 At(int point) => point == moved ? to : _points[point];
        return Vector3.Cross(At(patch.B) - At(patch.A), At(patch.C) - At(patch.A));
    }

    /// <summary>
    /// Clears and refills the given list, so a result lasts only until that list is used again.
    /// </summary>
    private List<int> Neighbours(int point, List<int> into)
    {
        into.Clear();
        foreach (int index in _patchesAt[point])
        {
            for (int corner = 0; corner < 3; corner++)
            {
                if (_patches[index][corner] is var other && other != point && !into.Contains(other))
                {
                    into.Add(other);
                }
            }
        }

        return into;
    }
}
