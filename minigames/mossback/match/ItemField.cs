namespace Mossback;

/// <summary>
/// Draws all the level items in sight as one mesh. The hundreds of items are then bare triggers, with no draw and no update of
/// their own, and only the near ones cost many triangles.
/// </summary>
public sealed class ItemField : Renderer
{
    private const float DetailDistance = 42f;

    /// <summary>Items shrink away over this stretch before <see cref="SightDistance"/>.</summary>
    private const float ShrinkStretch = 25f;
    private const float SightDistance = 150f;
    private const float ItemReach = 5f;
    private const float SwayDepth = 0.07f;
    private const float SwayPace = 4f;
    private const float FieldSize = 1000f;

    public Mesh Near = null!;
    public Mesh Far = null!;

    private readonly Mesh _merged = new();

    public override Bounds Bounds => new(Transform.Position, new Vector3(FieldSize));

    protected override Geometry? Prepare(Camera camera)
    {
        _merged.Clear();
        Matrix4x4 view = camera.View;
        Vector2 slope = camera.HalfSizeAt(1f);
        foreach (SceneObject item in GameMgr.instance.normalExpList)
        {
            Vector3 seen = Vector3.Transform(item.Transform.Position, view);
            Vector2 beyondEdge = Vector2.Abs(seen.XY) - slope * seen.Z;
            if (seen.Z < SightDistance && beyondEdge.X < ItemReach && beyondEdge.Y < ItemReach)
            {
                float size = item.Transform.LocalScale.X * Maths.Clamp01((SightDistance - seen.Z) / ShrinkStretch);
                Append(seen.Z < DetailDistance ? Near : Far, item.Transform.Position, size);
            }
        }

        _merged.MarkChanged();
        return _merged.Indices.Length > 0 ? new Geometry(_merged, Matrix4x4.Identity) : null;
    }

    protected override void OnDestroy() => _merged.Destroy();

    private void Append(Mesh model, Vector3 position, float size)
    {
        float sway = SwayDepth * MathF.Sin(SwayPace * (float)Time.Now + position.X + position.Z);
        Vector3 scale = new Vector3(1f - sway / 2f, 1f + sway, 1f - sway / 2f) * size;
        int first = _merged.Vertices.Length;
        foreach (Vertex vertex in model.Vertices.Span)
        {
            _merged.Vertices.Add(vertex with { Position = position + vertex.Position * scale });
        }

        foreach (int index in model.Indices.Span)
        {
            _merged.Indices.Add(first + index);
        }
    }
}
