namespace Engine.UI;

/// <summary>
/// Something a canvas draws and the pointer can hit. Its mesh is filled again only after its rectangle, the canvas's
/// scale or one of its own values changed.
/// </summary>
public abstract class Graphic : UIComponent
{
    private Rect _filledRect;
    private bool _meshChanged = true;

    [Authored]
    public Color Color { get; set => SetMeshValue(ref field, value); } = Color.White;

    /// <summary>Null draws with the interface's default material.</summary>
    [Authored]
    public Material? Material { get; set => SetMeshValue(ref field, value); }

    /// <summary>False lets the pointer through to whatever lies behind.</summary>
    [Authored]
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>A passing colour that is multiplied in without filling the mesh again: a control's hover or press.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The texture in use when <see cref="Fill"/> begins; null is plain white.</summary>
    public virtual Texture? MainTexture => null;

    public Canvas? Canvas => Object.GetInParent<Canvas>();

    /// <summary>Screen pixels for each unit of the canvas, as of the last fill.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>Counts the fills.</summary>
    internal int MeshRevision { get; private set; }

    internal VertexBuilder FilledMesh => field ??= new VertexBuilder();

    public void MarkMeshChanged() => _meshChanged = true;

    /// <summary>The mesh as it will be drawn, effects included.</summary>
    public VertexBuilder GetMesh() => GetMesh(Canvas?.ScaleFactor ?? 1f);

    internal VertexBuilder GetMesh(float pixelsPerUnit)
    {
        Rect rect = Rectangle.Rect;
        if (_meshChanged || rect != _filledRect || pixelsPerUnit != PixelsPerUnit || IsMeshStale)
        {
            _meshChanged = false;
            _filledRect = rect;
            PixelsPerUnit = pixelsPerUnit;
            MeshRevision++;
            Log.Guard(static graphic => graphic.Refill(graphic.FilledMesh), this);
        }

        return FilledMesh;
    }

    /// <summary>Asked every frame, for a mesh that depends on something which cannot mark it, such as a glyph atlas.</summary>
    protected virtual bool IsMeshStale => false;

    /// <summary>Adds this graphic's triangles, in its local space, to an empty builder.</summary>
    protected virtual void Fill(VertexBuilder vertices) => vertices.AddQuad(Rectangle.Rect, Rect.Unit, Color);

    protected override void OnEnable() => MarkLayoutChanged();

    protected override void OnDisable() => MarkLayoutChanged();

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void SetMeshValue<T>(ref T field, T value) => _meshChanged |= Assign(ref field, value);

    /// <summary>Stores a value that both the mesh and the element's wanted size depend on.</summary>
    protected void SetContentValue<T>(ref T field, T value)
    {
        if (Assign(ref field, value))
        {
            MarkMeshChanged();
            MarkLayoutChanged();
        }
    }

    private void Refill(VertexBuilder vertices)
    {
        vertices.Clear();
        vertices.Use(MainTexture, Material);
        Fill(vertices);
        foreach (Component component in Object.Components)
        {
            if (component is MeshEffect { Enabled: true } effect)
            {
                effect.Modify(vertices);
            }
        }
    }
}
