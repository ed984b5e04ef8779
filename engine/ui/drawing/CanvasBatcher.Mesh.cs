/*
 * Turns the batches into one mesh and submits it, a submesh for each batch. The mesh is written
 * again only when the update reports a change; otherwise the one from an earlier call is submitted
 * as it stands. Submesh numbers and batch numbers must agree, because each submission pairs them
 * by the same index.
 */
using System.Runtime.InteropServices;

namespace Engine.UI;

internal sealed partial class CanvasBatcher
{
    private readonly Mesh _mesh = new();

    public void Draw(Canvas canvas)
    {
        if (Update(canvas))
        {
            WriteMesh();
        }

        Matrix4x4 toWorld = canvas.Root.Transform.LocalToWorld;
        Camera? camera = canvas.EventCamera;
        for (int i = 0; i < BatchCount; i++)
        {
            Graphics.Submit(_mesh, i, _batches[i].Material, _batches[i].Texture, toWorld, camera, canvas.SortingOrder);
        }
    }

    public void Release() => _mesh.Destroy();

    private void WriteMesh()
    {
        _mesh.Clear();
        foreach (ref UIVertex vertex in CollectionsMarshal.AsSpan(_vertices))
        {
            _mesh.Vertices.Add(new Vertex(vertex.Position, Vector3.Back, vertex.Uv, vertex.Color));
        }

        for (int i = 0; i < BatchCount; i++)
        {
            int start = _mesh.Indices.Length;
            // The first submesh starts at index 0 without an entry, so three batches record two
            // starts.
            if (i > 0)
            {
                _mesh.SubmeshStarts.Add(start);
            }

            _mesh.Indices.Resize(start + _batches[i].Indices.Count);
            _batches[i].Indices.CopyTo(_mesh.Indices.Span[start..]);
        }

        _mesh.MarkChanged();
    }
}
