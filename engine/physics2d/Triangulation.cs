namespace Engine;

/// <summary>Cuts an outline into triangles by clipping its ears.</summary>
internal static class Triangulation
{
    /// <summary>A corner that stands less than this off the line between its neighbours is no corner.</summary>
    private const float Flat = 0.004f;

    /// <summary>
    /// Counter-clockwise triangles, none of them flat. Repeated points and spikes are dropped, and of an outline that crosses
    /// itself only what can be clipped is given.
    /// </summary>
    public static List<Vector2[]> Of(IEnumerable<Vector2> outline)
    {
        List<Vector2> ring = [.. outline.Where(static point => float.IsFinite(point.X + point.Y))];
        if (ring.Index().Sum(corner => Cross(corner.Item, ring[(corner.Index + 1) % ring.Count])) < 0f)
        {
            ring.Reverse();
        }

        // Straight runs go first, so that a level surface is one edge and what rests on it meets no seams.
        Clip(ring, null);
        List<Vector2[]> triangles = [];
        Clip(ring, triangles);
        return triangles;
    }

    /// <summary>Removes flat corners, and ears too when there is a list for them, until a whole round finds none.</summary>
    private static void Clip(List<Vector2> ring, List<Vector2[]>? ears)
    {
        for (int i = 0, misses = 0; ring.Count >= 3 && misses < ring.Count; i = (i + 1) % ring.Count)
        {
            var (a, b, c) = (ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]);
            float turn = Cross(b - a, c - b);
            float longest = MathF.Max(Vector2.Distance(a, c), MathF.Max(Vector2.Distance(a, b), Vector2.Distance(b, c)));
            bool isFlat = MathF.Abs(turn) <= Flat * longest;
            if (!isFlat && (ears is null || turn < 0f || HoldsCorner(ring, a, b, c)))
            {
                misses++;
                continue;
            }

            if (!isFlat)
            {
                ears!.Add([a, b, c]);
            }

            ring.RemoveAt(i);
            misses = 0;
        }
    }

    private static bool HoldsCorner(List<Vector2> ring, Vector2 a, Vector2 b, Vector2 c)
    {
        foreach (Vector2 point in ring)
        {
            if (Cross(c - a, point - a) <= 0f && Cross(b - a, point - a) >= 0f && Cross(c - b, point - b) >= 0f
                && point != a && point != b && point != c)
            {
                return true;
            }
        }

        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
