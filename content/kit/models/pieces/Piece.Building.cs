/*
 * Copies the vertices and indices of pieces into one mesh, a submesh for each, and wraps a single
 * piece's mesh in a scene object.
 */
namespace Tesk.Content.Kit;

public sealed partial class Piece
{
    /// <summary>One mesh with a submesh, and so a material, for each piece.</summary>
    public static Mesh ToMesh(params IEnumerable<Piece> submeshes)
    {
        var mesh = new Mesh();
        foreach (var (number, piece) in submeshes.Index())
        {
            // A piece's indices count from its own first vertex: after a piece of 24 vertices,
            // index 5 becomes 29.
            int first = mesh.Vertices.Length;
            if (number > 0)
            {
                // Must precede the piece's own indices; the first submesh needs no entry.
                mesh.SubmeshStarts.Add(mesh.Indices.Length);
            }

            piece.Vertices.ForEach(
                vertex => mesh.Vertices.Add(new Vertex(vertex.Position, vertex.Normal, vertex.Uv, vertex.Colour)));
            piece.Indices.ForEach(index => mesh.Indices.Add(first + index));
        }

        return mesh;
    }

    public Mesh ToMesh() => ToMesh(this);

    /// <summary>An object that draws it.</summary>
    public MeshRenderer Build(string name, Transform? parent, Material material, bool castsShadows = true) =>
        new SceneObject(name, parent).Add<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.Material, renderer.CastsShadows) = (ToMesh(), material, castsShadows));
}
