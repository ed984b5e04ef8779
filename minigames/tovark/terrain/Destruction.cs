namespace Tovark;

/// <summary>
/// A body that blasts cut holes into. Masks hide the holes in its picture, while its collider follows an outline that is kept
/// as lists of points. It may shrink, vanish or break into several bodies.
/// </summary>
public abstract partial class Destruction : Component
{
    /// <summary>One step of the blast circle, rounded up.</summary>
    private static readonly float m_maxPointDis = MathF.Ceiling(Const.BoomDiameter * MathF.PI / Const.PointNumInBoom);

    /// <summary>Hides a disc of the blast's radius.</summary>
    public Template m_mask = null!;

    public PolygonCollider2D m_collider = null!;

    /// <summary>The pieces of the outline, in order. Neighbours share their end points.</summary>
    internal readonly List<List<Point>> m_edges = [];

    /// <summary>The arcs that blasts have added since the lists were last rebuilt.</summary>
    internal readonly List<List<Point>> m_curves = [];

    private readonly List<Vector2> m_rdDestroyPoints = [];

    // Authored, so that each piece of a split starts with a copy of its own.
    [Authored]
    private List<int> m_fromId = [];

    [Authored]
    private List<Vector2> m_destoryRecord = [];

    [Authored]
    private float m_minY = float.MaxValue;

    private bool m_isRebuild;

    /// <summary>In the line that every blast which cuts a body logs.</summary>
    public const string CutNote = " Destruction at ";

    /// <summary>Ends the line of a cut that the point lists got wrong, so that the exact cut took their place.</summary>
    public const string StandInNote = ": the exact cut stands in for the point lists";

    /// <summary>Applies a blast at a point of the world, once for each <paramref name="id"/>.</summary>
    public void ToDestruction(Vector2 point, int id)
    {
        if (m_fromId.Contains(id))
        {
            return;
        }

        m_rdDestroyPoints.Add(point);
        Log.Info($"{Name}{CutNote}{string.Join(',', m_rdDestroyPoints.Select(static at => $"({at.X:F1}, {at.Y:F1})"))}");
        m_fromId.Add(id);
        AddMask(point);
        ColliderDestruction(point);
    }

    protected override void OnStart() => Init();

    private void Init()
    {
        Require<SpriteRenderer>().Masking = SpriteMasking.OutsideMasks;
        ColliderInitialization();
    }

    private void ColliderInitialization()
    {
        if (m_isRebuild)
        {
            return;
        }

        InitValidPoint();
        GetValidPoint(out List<List<Vector2>> res, out _);
        m_collider.Path = [.. res[0]];
    }

    private void InitValidPoint() => SetEdges(SidesOf(m_collider.Path));

    private static List<List<Vector2>> SidesOf(IReadOnlyList<Vector2> outline) =>
    [
        .. outline.Select((head, i) =>
        {
            Vector2 tail = outline[(i + 1) % outline.Count];
            return (List<Vector2>)[head, .. MathTool.CutLines(head, tail, m_maxPointDis), tail];
        }),
    ];

    private void SetEdges(List<List<Vector2>> runs)
    {
        m_curves.Clear();
        m_edges.Clear();
        m_edges.AddRange(runs.Select(static run => run.ConvertAll(static position => new Point(position))));
    }

    private void AddMask(Vector2 point)
    {
        Object.GetOrAdd<SortingGroup>();
        m_mask.Instantiate(point.WithZ(0f), Quaternion.Identity, Transform);
    }

    /// <summary>Hides the areas of the other pieces in this one's picture.</summary>
    private void AddMask(List<List<Vector2>> points)
    {
        Object.GetOrAdd<SortingGroup>();
        Sprite cover = SplitMask.Paint(points);
        new SceneObject("Mask_Split", Transform).Add<SpriteMask>(mask => mask.Sprite = cover);
    }
}
