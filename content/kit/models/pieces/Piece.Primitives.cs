namespace Tesk.Content.Kit;

// Primitives are white until they are painted.
public sealed partial class Piece
{
    /// <summary>A smooth sheet over u and v from 0 to 1. Seen from its front, u runs to the right and v upwards.</summary>
    public static Piece Sheet(int columns, int rows, Func<float, float, Vector3> surface)
    {
        var sheet = new Piece();
        for (int i = 0; i < (columns + 1) * (rows + 1); i++)
        {
            var (column, row) = (i % (columns + 1), i / (columns + 1));
            var uv = new Vector2((float)column / columns, (float)row / rows);
            sheet.AddVertex(surface(uv.X, uv.Y), default, Color.White, uv);
            if (column > 0 && row > 0)
            {
                sheet.AddTriangle(i - columns - 2, i - 1, i);
                sheet.AddTriangle(i - columns - 2, i, i - columns - 1);
            }
        }

        return sheet.Smoothed();
    }

    /// <summary>A rectangle in the x-y plane that faces -z, towards an unturned camera.</summary>
    public static Piece Quad(float width, float height) =>
        Sheet(1, 1, (u, v) => new Vector3((u - 0.5f) * width, (v - 0.5f) * height, 0f));

    /// <summary>
    /// A profile of (radius, height) points, from the bottom up, turned about y. A repeated point makes a crisp edge.
    /// </summary>
    public static Piece Lathe(int sides, params (float Radius, float Height)[] profile)
    {
        int end = Enumerable.Range(1, profile.Length - 1).FirstOrDefault(i => profile[i] == profile[i - 1]);
        if (end > 0)
        {
            return Lathe(sides, profile[..end]).Add(Lathe(sides, profile[end..]));
        }

        return Sheet(sides, profile.Length - 1, (u, v) =>
        {
            var (radius, height) = profile[Maths.RoundToInt(v * (profile.Length - 1))];
            Vector2 around = Vector2.UnitX.Rotated(u % 1f * 360f) * radius;
            return new Vector3(around.X, height, around.Y);
        });
    }

    /// <summary>Has about <paramref name="sides"/> squared triangles.</summary>
    public static Piece Sphere(float radius, int sides = 12)
    {
        int rings = Math.Max(2, (sides + 1) / 2);
        IEnumerable<Vector2> profile = Enumerable.Range(0, rings + 1)
            .Select(i => new Vector2(0f, -radius).Rotated(180f * i / rings));
        return Lathe(sides, [.. profile.Select((point, i) => (i == rings ? 0f : point.X, point.Y))])
            .Changed(vertex => vertex with { Normal = Unit(vertex.Position) });
    }

    /// <summary>Stands on the origin.</summary>
    public static Piece Cylinder(float radius, float height, int sides = 12) =>
        Lathe(sides, (0f, 0f), (radius, 0f), (radius, 0f), (radius, height), (radius, height), (0f, height));

    /// <summary>A ring that lies flat around the origin.</summary>
    public static Piece Torus(float radius, float thickness, int sides = 16, int thicknessSides = 6) => Lathe(sides, [
        .. Enumerable.Range(0, thicknessSides + 1)
            .Select(i => new Vector2(thickness, 0f).Rotated(360f * (i % thicknessSides) / thicknessSides))
            .Select(point => (radius + point.X, point.Y)),
    ]);

    /// <summary>Around the origin: 12 triangles with sharp edges, 108 with rounded ones.</summary>
    public static Piece Box(Vector3 size, float rounding = 0f)
    {
        Vector3 core = size / 2f - new Vector3(rounding);
        int cuts = rounding > 0f ? 3 : 1;
        Piece face = Sheet(cuts, cuts, (u, v) => new Vector3(2f * u - 1f, 2f * v - 1f, -1f));
        Vector3[] turns = [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(90, 0, 0), new(270, 0, 0)];
        return Merge(turns.Select(turn => face.Turned(Quaternion.Euler(turn)))).Changed(vertex =>
        {
            Vector3 outward = Unit(Vector3.Round(vertex.Position));
            Vector3 position = Vector3.CopySign(core, vertex.Position) + outward * rounding;
            return vertex with { Position = position, Normal = rounding > 0f ? outward : vertex.Normal };
        });
    }

    /// <summary>
    /// A tube along a smooth curve through the points, with a radius for each share of its length; a radius of 0 closes an end.
    /// The v of its vertices is that share.
    /// </summary>
    public static Piece Tube(Vector3[] path, Func<float, float> radius, int sides = 6, int segments = 8)
    {
        var frames = new Quaternion[segments + 1];
        Quaternion frame = Quaternion.Identity;
        for (int i = 0; i <= segments; i++)
        {
            Vector3 heading = Along(path, (i + 0.1f) / segments) - Along(path, (i - 0.1f) / segments);
            frames[i] = frame = Quaternion.Between(frame.Rotate(Vector3.Up), Unit(heading)) * frame;
        }

        return Sheet(sides, segments, (u, v) =>
        {
            Vector2 around = Vector2.UnitX.Rotated(u % 1f * 360f) * radius(v);
            return Along(path, v) + frames[Maths.RoundToInt(v * segments)].Rotate(new Vector3(around.X, 0f, around.Y));
        });
    }

    /// <summary>A horn, claw, tooth or spike: plump at the first point and sharp at the last.</summary>
    public static Piece Horn(Vector3[] path, float radius, int sides = 6, int segments = 3) =>
        Tube(path, along => radius * (1f - MathF.Pow(along, 1.7f)), sides, segments);

    /// <summary>An outline in the x-y plane, convex or not, given a depth around z = 0 and optionally bevelled edges.</summary>
    public static Piece Extrusion(Vector2[] outline, float depth, float bevel = 0f)
    {
        Vector2[] rim = Outlines.Anticlockwise(outline);
        Vector2[] inner = Outlines.Inset(rim, bevel);
        var half = new Piece();
        Array.ForEach(inner, point => half.AddVertex(point.WithZ(-depth / 2f), Vector3.Back, Color.White, point));
        half.Indices.AddRange(Outlines.Triangulate(inner));
        Piece Wall(Vector2[] front, float frontZ, float backZ) => Sheet(rim.Length, 1, (u, v) =>
            (v == 0f ? rim : front)[Maths.RoundToInt(u * rim.Length) % rim.Length].WithZ(v == 0f ? backZ : frontZ)).Faceted();
        if (bevel > 0f)
        {
            half.Add(Wall(inner, -depth / 2f, bevel - depth / 2f));
        }

        return half.Scaled(1f, 1f, -1f).Add(half).Add(Wall(rim, bevel - depth / 2f, depth / 2f - bevel));
    }

    /// <summary>The point at a share of a smooth curve through the points, which are passed at equal shares.</summary>
    public static Vector3 Along(Vector3[] path, float share)
    {
        float place = Maths.Clamp01(share) * (path.Length - 1);
        int i = Math.Min((int)place, path.Length - 2);
        var (from, to, t) = (path[i], path[i + 1], place - i);
        Vector3 leaving = i > 0 ? (to - path[i - 1]) / 2f : to - from;
        Vector3 arriving = i + 2 < path.Length ? (path[i + 2] - from) / 2f : to - from;
        return Vector3.Lerp(from, to, t * t * (3f - 2f * t)) + t * (1f - t) * ((1f - t) * leaving - t * arriving);
    }

    /// <summary>Leaves out a triangle that has shrunk to a line, as at a pole.</summary>
    private void AddTriangle(int a, int b, int c)
    {
        var (first, second, third) = (Vertices[a].Position, Vertices[b].Position, Vertices[c].Position);
        if (first != second && second != third && third != first)
        {
            Indices.AddRange([a, b, c]);
        }
    }
}
