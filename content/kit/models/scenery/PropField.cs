namespace Tesk.Content.Kit;

/// <summary>
/// Still props merged into one mesh for each square of ground: few draws, and what is out of view is still culled.
/// </summary>
public sealed class PropField(float squareSize)
{
    private readonly Dictionary<Vector2, Piece> _squares = [];

    public void Add(Piece prop, Vector3 position, float yaw = 0f, float scale = 1f)
    {
        Vector2 square = Vector2.Round(position.XZ / squareSize) + Vector2.Zero;
        _squares.TryAdd(square, new Piece());
        _squares[square].Add(prop.Placed(position, yaw, scale));
    }

    public SceneObject Build(string name, Transform? parent, Material material, bool castsShadows = true)
    {
        var field = new SceneObject(name, parent);
        foreach (var (square, props) in _squares)
        {
            props.Build($"{square.X} {square.Y}", field.Transform, material, castsShadows);
        }

        return field;
    }
}
