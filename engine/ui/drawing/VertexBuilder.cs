using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>A corner in the local space of a graphic.</summary>
public record struct UIVertex(Vector3 Position, Vector2 Uv, Color32 Color);

/// <summary>Collects the triangles of one graphic. It keeps its memory, so filling it again allocates nothing.</summary>
public sealed class VertexBuilder
{
    private readonly List<UIVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<Run> _runs = [];

    public int VertexCount => _vertices.Count;

    /// <summary>The corners so far; a mesh effect may change them in place.</summary>
    public Span<UIVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    internal int RunCount => _runs.Count;

    /// <summary>Draws the triangles that follow with this texture and material; null is plain white and the default.</summary>
    public void Use(Texture? texture, Material? material = null)
    {
        if (_runs.Count > 0 && _runs[^1].FirstIndex == _indices.Count)
        {
            _runs.RemoveAt(_runs.Count - 1);
        }

        if (_runs.Count == 0 || _runs[^1].Texture != texture || _runs[^1].Material != material)
        {
            _runs.Add(new Run(texture, material, _indices.Count));
        }
    }

    /// <summary>Drops all triangles; the texture and material last chosen stay in use.</summary>
    public void Clear()
    {
        Run last = _runs.Count > 0 ? _runs[^1] : default;
        _vertices.Clear();
        _indices.Clear();
        _runs.Clear();
        Use(last.Texture, last.Material);
    }

    /// <summary>Adds a corner and gives its number.</summary>
    public int AddVertex(in UIVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => _indices.AddSpan(a, b, c);

    /// <summary>Adds four corners: lower left, upper left, upper right, lower right.</summary>
    public void AddQuad(in UIVertex lowerLeft, in UIVertex upperLeft, in UIVertex upperRight, in UIVertex lowerRight)
    {
        int first = _vertices.Count;
        _vertices.AddSpan(lowerLeft, upperLeft, upperRight, lowerRight);
        _indices.AddSpan(first, first + 1, first + 2, first + 2, first + 3, first);
    }

    public void AddQuad(Rect area, Rect uv, Color32 color) => AddQuad(
        new UIVertex(new Vector3(area.XMin, area.YMin, 0f), new Vector2(uv.XMin, uv.YMin), color),
        new UIVertex(new Vector3(area.XMin, area.YMax, 0f), new Vector2(uv.XMin, uv.YMax), color),
        new UIVertex(new Vector3(area.XMax, area.YMax, 0f), new Vector2(uv.XMax, uv.YMax), color),
        new UIVertex(new Vector3(area.XMax, area.YMin, 0f), new Vector2(uv.XMax, uv.YMin), color));

    /// <summary>Replaces the list's items with three corners for each triangle.</summary>
    public void GetTriangleList(List<UIVertex> corners)
    {
        corners.Clear();
        foreach (int index in _indices)
        {
            corners.Add(_vertices[index]);
        }
    }

    /// <summary>One stretch of triangles that share a texture and a material.</summary>
    internal ReadOnlySpan<int> GetRun(int number, out Texture? texture, out Material? material)
    {
        (texture, material, int first) = _runs[number];
        int end = number + 1 < _runs.Count ? _runs[number + 1].FirstIndex : _indices.Count;
        return Indices[Math.Min(first, _indices.Count)..Math.Min(end, _indices.Count)];
    }

    private readonly record struct Run(Texture? Texture, Material? Material, int FirstIndex);
}
