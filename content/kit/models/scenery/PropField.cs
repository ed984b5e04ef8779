namespace Tesk.Content.Kit;

/// <summary>
/// Still props merged into one mesh for each square of ground: few draws, and what is out of view is still culled.
/// </summary>
/// <param name="distantFrom">From this far a square shows its props' distant forms; 0 for never.</param>
public sealed class PropField(float squareSize, float distantFrom = 0f)
{
    private readonly Dictionary<Vector2, (Piece Near, Piece Distant)> _squares = [];

    public void Add(Piece prop, Vector3 position, float yaw = 0f, float scale = 1f, Piece? distant = null)
    {
        Vector2 square = Vector2.Round(position.XZ / squareSize) + Vector2.Zero;
        _squares.TryAdd(square, (new Piece(), new Piece()));
        _squares[square].Near.Add(prop.Placed(position, yaw, scale));
        if (distantFrom > 0f)
        {
            _squares[square].Distant.Add((distant ?? prop).Placed(position, yaw, scale));
        }
    }

    public SceneObject Build(string name, Transform? parent, Material material, bool castsShadows = true)
    {
        var field = new SceneObject(name, parent);
        foreach (var (square, props) in _squares)
        {
            MeshRenderer renderer = props.Near.Build($"{square.X} {square.Y}", field.Transform, material, castsShadows);
            (renderer.DistantMesh, renderer.DistantFrom) = (distantFrom > 0f ? props.Distant.ToMesh() : null, distantFrom);
        }

        return field;
    }
}
