namespace Tesk.Content.Kit;

public record struct PieceVertex(Vector3 Position, Vector3 Normal, Color Colour, Vector2 Uv);

/// <summary>
/// A coloured mesh in the making. <see cref="Add"/> grows it; every other operation returns a changed copy.
/// Triangles run clockwise as seen from outside.
/// </summary>
public sealed partial class Piece
{
    public List<PieceVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public int TriangleCount => Indices.Count / 3;

    public static Piece Merge(params IEnumerable<Piece> pieces) => pieces.Aggregate(new Piece(), (all, piece) => all.Add(piece));

    public int AddVertex(Vector3 position, Vector3 normal, Color colour, Vector2 uv = default)
    {
        Vertices.Add(new PieceVertex(position, normal, colour, uv));
        return Vertices.Count - 1;
    }

    public Piece Add(Piece other)
    {
        int first = Vertices.Count;
        Vertices.AddRange(other.Vertices);
        Indices.AddRange(other.Indices.ConvertAll(index => first + index));
        return this;
    }

    public Piece Moved(float x, float y, float z) => Moved(new Vector3(x, y, z));

    public Piece Moved(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    public Piece Turned(float x, float y, float z) => Turned(Quaternion.Euler(x, y, z));

    public Piece Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    public Piece Scaled(float factor) => Scaled(factor, factor, factor);

    public Piece Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Scaled, turned about y and then moved: how a prop is stood in a place.</summary>
    public Piece Placed(Vector3 position, float yaw = 0f, float scale = 1f) =>
        Transformed(Matrix4x4.Placement(position, Quaternion.Euler(0f, yaw, 0f), new Vector3(scale)));

    /// <summary>Its reflection on the other side of x = 0.</summary>
    public Piece Mirrored() => Scaled(-1f, 1f, 1f);

    public Piece OnBothSides() => Mirrored().Add(this);

    public Piece Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse);
        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        Piece placed = Changed(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized,
        });
        if (matrix.GetDeterminant() < 0f)
        {
            placed.Indices.Reverse();
        }

        return placed;
    }

    public Piece Painted(Color colour) => Painted(_ => colour);

    public Piece Painted(Func<PieceVertex, Color> colour) => Changed(vertex => vertex with { Colour = colour(vertex) });

    /// <summary>A gradient from its lowest point to its highest.</summary>
    public Piece Painted(Color bottom, Color top)
    {
        var (low, high) = (Vertices.Min(vertex => vertex.Position.Y), Vertices.Max(vertex => vertex.Position.Y));
        return Painted(vertex => Color.Lerp(bottom, top, Maths.InverseLerp(low, high, vertex.Position.Y)));
    }

    /// <summary>Multiplies its colours.</summary>
    public Piece Tinted(Color tint) => Painted(vertex => vertex.Colour * tint);

    /// <summary>Moves every point, and works the normals out afresh.</summary>
    public Piece Warped(Func<Vector3, Vector3> move) =>
        Changed(vertex => vertex with { Position = move(vertex.Position) }).Smoothed();

    /// <summary>Seen from behind only.</summary>
    public Piece InsideOut()
    {
        Piece turned = Changed(vertex => vertex with { Normal = -vertex.Normal });
        turned.Indices.Reverse();
        return turned;
    }

    /// <summary>A sheet that can be seen from both sides.</summary>
    public Piece TwoSided() => InsideOut().Add(this);

    /// <summary>With flat faces, like a cut stone.</summary>
    public Piece Faceted()
    {
        var faceted = new Piece();
        for (int i = 0; i < Indices.Count; i++)
        {
            faceted.Vertices.Add(Vertices[Indices[i]] with { Normal = Unit(FaceCross(i / 3)) });
            faceted.Indices.Add(i);
        }

        return faceted;
    }

    /// <summary>With normals averaged over all the faces that meet at a place.</summary>
    public Piece Smoothed()
    {
        const float weldsPerUnit = 4096f;
        static Vector3 Weld(Vector3 position) => Vector3.Round(position * weldsPerUnit) + Vector3.Zero;
        var sums = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < Indices.Count; i++)
        {
            Vector3 place = Weld(Vertices[Indices[i]].Position);
            sums[place] = sums.GetValueOrDefault(place) + FaceCross(i / 3);
        }

        return Changed(vertex => vertex with { Normal = Unit(sums.GetValueOrDefault(Weld(vertex.Position))) });
    }

    public Piece Changed(Func<PieceVertex, PieceVertex> change)
    {
        var changed = new Piece();
        changed.Vertices.AddRange(Vertices.Select(change));
        changed.Indices.AddRange(Indices);
        return changed;
    }

    /// <summary>Unlike <c>Normalized</c>, this keeps the direction of the tiny crosses of tiny triangles.</summary>
    private static Vector3 Unit(Vector3 direction) => direction.Length() > 0f ? Vector3.Normalize(direction) : Vector3.Up;

    private Vector3 FaceCross(int triangle)
    {
        Vector3 Corner(int corner) => Vertices[Indices[3 * triangle + corner]].Position;
        return Vector3.Cross(Corner(1) - Corner(0), Corner(2) - Corner(0));
    }
}
