namespace Engine;

/// <summary>Draws a band through points, turned towards the camera. The texture's x runs along it.</summary>
public abstract class RibbonRenderer : Renderer
{
    /// <summary>A sharp corner is widened no more than this, or it would grow a spike.</summary>
    private const float MaxMitre = 1.6f;

    /// <summary>In the world, whatever the object's scale.</summary>
    public float Width = 0.1f;

    /// <summary>Multiplies the width, from the first point at 0 to the last at 1.</summary>
    public Curve? WidthAlong;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>The length after which the texture repeats; 0 stretches it over the whole band.</summary>
    public float TileLength;

    private readonly Mesh _drawn = new();

    private protected RibbonRenderer() => CastsShadows = false;

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(PointCount == 0 ? Transform.Position : WorldPoint(0), Vector3.Zero);
            for (int i = 1; i < PointCount; i++)
            {
                bounds = bounds.Including(WorldPoint(i));
            }

            return bounds with { Size = bounds.Size + new Vector3(MaxMitre * Width) };
        }
    }

    private protected abstract int PointCount { get; }

    protected internal override Geometry? Prepare(Camera camera)
    {
        float length = 0f;
        for (int i = 1; i < PointCount; i++)
        {
            length += Vector3.Distance(WorldPoint(i - 1), WorldPoint(i));
        }

        if (length == 0f)
        {
            return null;
        }

        _drawn.Clear();
        float travelled = 0f;
        for (int i = 0; i < PointCount; i++)
        {
            Vector3 point = WorldPoint(i);
            Vector3 arriving = point - WorldPoint(Math.Max(0, i - 1));
            Vector3 leaving = WorldPoint(Math.Min(PointCount - 1, i + 1)) - point;
            Vector3 view = camera.IsOrthographic ? camera.Transform.Forward : (point - camera.Transform.Position).Normalized;
            Vector3 along = (arriving.Normalized + leaving.Normalized).Normalized;
            float mitre = 1f / MathF.Max(
                1f / MaxMitre, MathF.Max(Vector3.Dot(along, arriving.Normalized), Vector3.Dot(along, leaving.Normalized)));

            travelled += arriving.Length();
            float share = travelled / length;
            Vector3 side = Vector3.Cross(view, along).Normalized * (mitre * Width * (WidthAlong?.Evaluate(share) ?? 1f) / 2f);
            float u = TileLength > 0f ? travelled / TileLength : share;
            Color32 color = Color.Lerp(StartColor, EndColor, share);
            _drawn.Vertices.Add(new Vertex(point - side, -view, new Vector2(u, 0f), color));
            _drawn.Vertices.Add(new Vertex(point + side, -view, new Vector2(u, 1f), color));
            if (i > 0)
            {
                _drawn.AddQuad(2 * i - 2, 2 * i - 1, 2 * i + 1, 2 * i);
            }
        }

        return new Geometry(_drawn, Matrix4x4.Identity);
    }

    protected override void OnDestroy() => _drawn.DestroyNow();

    private protected abstract Vector3 WorldPoint(int index);
}

/// <summary>A band through points that code sets.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points = [];

    /// <summary>Otherwise the points are in the object's space.</summary>
    public bool InWorldSpace = true;

    private protected override int PointCount => Points.Count;

    private protected override Vector3 WorldPoint(int index) =>
        InWorldSpace ? Points[index] : Transform.PointToWorld(Points[index]);
}

/// <summary>A band along the way that its object has lately come, starting at the object.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>How long a point lasts, in game time.</summary>
    public float Seconds = 0.4f;
    public float MinSpacing = 0.1f;

    private readonly List<(Vector3 Place, float Time)> _left = [];

    private protected override int PointCount => _left.Count + 1;

    public void Clear() => _left.Clear();

    protected override void OnLateUpdate()
    {
        while (_left.Count > 0 && Time.Now - _left[0].Time > Seconds)
        {
            _left.RemoveAt(0);
        }

        if (_left.Count == 0 || Vector3.Distance(_left[^1].Place, Transform.Position) >= MinSpacing)
        {
            _left.Add((Transform.Position, Time.Now));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private protected override Vector3 WorldPoint(int index) => index == 0 ? Transform.Position : _left[^index].Place;
}
