namespace Tovark;

/// <summary>
/// Draws the ink line round a destructible body along its collider, so that craters get one too and the masks' hard edges
/// are covered. It also removes the plants whose ground has gone.
/// </summary>
public sealed class Rim : Component
{
    private const float HalfWidth = 0.36f;
    private const float LongestMitre = 1.5f;
    private const float RootDepth = 0.6f;

    public PolygonCollider2D Outline = null!;
    public MeshRenderer Line = null!;
    public List<Transform> Plants = [];

    private Vector2[]? _drawn;

    protected override void OnLateUpdate()
    {
        if (_drawn != Outline.Path)
        {
            _drawn = Outline.Path;
            Redraw(_drawn[0] == _drawn[^1] ? _drawn[..^1] : _drawn);
        }
    }

    private void Redraw(Vector2[] ring)
    {
        var mesh = new Mesh();
        mesh.Vertices.Resize(2 * ring.Length);
        for (int i = 0; i < ring.Length; i++)
        {
            int next = (i + 1) % ring.Length;
            Vector2 arriving = (ring[i] - ring[(i + ring.Length - 1) % ring.Length]).Normalized;
            Vector2 along = MathTool.Heading(arriving + (ring[next] - ring[i]).Normalized);
            Vector2 across = along.Rotated(90f) * HalfWidth / MathF.Max(Vector2.Dot(along, arriving), 1f / LongestMitre);
            mesh.Vertices[2 * i] = new Vertex((ring[i] - across).WithZ(0f), Vector3.Back, new Vector2(0.5f, 0f), Color32.White);
            mesh.Vertices[2 * i + 1] =
                new Vertex((ring[i] + across).WithZ(0f), Vector3.Back, new Vector2(0.5f, 1f), Color32.White);
            mesh.AddQuad(2 * i, 2 * i + 1, 2 * next + 1, 2 * next);
        }

        Line.Mesh = mesh;
        foreach (Transform plant in Plants)
        {
            plant.Object.SetActive(MathTool.IsPointInPolygon(plant.LocalPosition.XY - Vector2.UnitY * RootDepth, ring));
        }
    }
}
