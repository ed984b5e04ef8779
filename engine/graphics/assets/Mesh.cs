namespace Engine;

/// <summary>The one form of vertex.</summary>
public struct Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;
    public Color32 Color = color;
}

/// <summary>The bones that move one vertex, the heaviest first, and their shares, which add up to 1.</summary>
public record struct BoneWeights(Vector4 Weights, byte Bone0, byte Bone1 = 0, byte Bone2 = 0, byte Bone3 = 0);

/// <summary>
/// Triangles. One faces the way of <c>Cross(b - a, c - a)</c>, so it runs clockwise when seen from the front. After changing
/// the buffers call <see cref="MarkChanged"/>; refilling them every frame allocates nothing.
/// </summary>
public sealed class Mesh : DrawnAsset
{
    public NativeBuffer<Vertex> Vertices = new();
    public NativeBuffer<int> Indices = new();

    /// <summary>Where in <see cref="Indices"/> each submesh after the first begins. Each has its own material.</summary>
    public List<int> SubmeshStarts = [];

    /// <summary>One for each vertex of a skinned mesh, else empty.</summary>
    public NativeBuffer<BoneWeights> Skin = new();

    /// <summary>For each bone, from the mesh's space into the bone's as it stood when the mesh was made.</summary>
    public Matrix4x4[] BindPoses = [];

    private Bounds? _bounds;

    public Mesh()
    {
    }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Vertices.Assign(vertices);
        Indices.Assign(indices);
    }

    /// <summary>From (0, 0) to (1, 1) in place and in texture coordinates, facing back along z.</summary>
    public static Mesh UnitQuad { get; } = new(
        [.. new Vector2[] { new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f) }.Select(
            at => new Vertex(at.WithZ(0f), Vector3.Back, at, Color32.White))],
        [0, 1, 2, 0, 2, 3]);

    /// <summary>Grows with every change.</summary>
    public int Version { get; private set; }

    public int SubmeshCount => SubmeshStarts.Count + 1;
    public Bounds Bounds => _bounds ??= Measure();

    public (int Start, int Count) Submesh(int number)
    {
        int start = number == 0 ? 0 : SubmeshStarts[number - 1];
        return (start, (number < SubmeshStarts.Count ? SubmeshStarts[number] : Indices.Length) - start);
    }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        SubmeshStarts.Clear();
        MarkChanged();
    }

    /// <summary>Two triangles over four vertices that run clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        Indices.Resize(Indices.Length + 6);
        ((ReadOnlySpan<int>)[a, b, c, a, c, d]).CopyTo(Indices.Span[^6..]);
    }

    public void MarkChanged()
    {
        Version++;
        _bounds = null;
    }

    // The device would read outside its buffers for an index that lies.
    protected internal override void OnLoaded()
    {
        if (Indices.Span.ContainsAnyExceptInRange(0, Math.Max(0, Vertices.Length - 1))
            || Enumerable.Range(0, SubmeshCount).Any(number => Submesh(number) is { Start: < 0 } or { Count: < 0 }))
        {
            throw new InvalidDataException("A mesh refers to vertices that it does not have.");
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Vertices.Dispose();
        Indices.Dispose();
        Skin.Dispose();
        SubmeshStarts.Clear();
    }

    private Bounds Measure()
    {
        Vector3 min = Vertices.Length == 0 ? Vector3.Zero : Vertices[0].Position;
        Vector3 max = min;
        foreach (ref Vertex vertex in Vertices.Span)
        {
            min = Vector3.MinNative(min, vertex.Position);
            max = Vector3.MaxNative(max, vertex.Position);
        }

        return Bounds.FromMinMax(min, max);
    }
}
