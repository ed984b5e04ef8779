namespace Engine.UI;

/// <summary>
/// The top of a piece of interface. A root canvas covers the screen, as an overlay or in front of a camera, and places its
/// own rectangle. Graphics under it are drawn in the order of the tree.
/// </summary>
public sealed class Canvas : UIComponent
{
    /// <summary>The camera that draws a root canvas; with none it is an overlay, drawn over all cameras.</summary>
    [Authored]
    public Camera? Camera { get; set => SetPlacementValue(ref field, value); }

    /// <summary>How far in front of its camera it stands.</summary>
    [Authored]
    public float PlaneDistance { get; set => SetPlacementValue(ref field, value); } = 10f;

    /// <summary>Higher orders are drawn later and hit first.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>
    /// For a nested canvas: sort by its own order rather than by its place in the tree, and escape outer masks.
    /// </summary>
    [Authored]
    public bool OwnSorting { get; set; }

    public Canvas Root => Transform.Parent?.GetInParent<Canvas>()?.Root ?? this;

    /// <summary>The camera to give to screen conversions of the rectangles under it; null for an overlay.</summary>
    public Camera? EventCamera => Root.Camera is { IsDestroyed: false } camera ? camera : null;

    /// <summary>Screen pixels for each unit of the canvas.</summary>
    public float ScaleFactor => Root.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(Screen.Size) : 1f;

    /// <summary>The draws that it took when last drawn.</summary>
    public int BatchCount => Batcher.BatchCount;

    /// <summary>What it showed at the last layout, back to front.</summary>
    internal List<PlacedGraphic> Shown { get; } = [];

    internal CanvasBatcher Batcher => field ??= new CanvasBatcher();

    /// <summary>Sizes and places a live root canvas for the present screen and camera.</summary>
    internal void Fit()
    {
        if (!IsActiveAndEnabled || Root != this)
        {
            return;
        }

        Vector2 size = Screen.Size / ScaleFactor;
        Rectangle.Pivot = new Vector2(0.5f);
        Rectangle.Size = size;
        if (EventCamera is { } camera)
        {
            Transform eye = camera.Transform;
            float halfHeight = camera.HalfSizeAt(PlaneDistance).Y;
            Place(eye.Position + eye.Forward * PlaneDistance, eye.Rotation, 2f * halfHeight / size.Y);
        }
        else
        {
            Place((Screen.Size * 0.5f).WithZ(0f), Quaternion.Identity, ScaleFactor);
        }
    }

    protected override void OnEnable()
    {
        // First, so that a canvas without a rectangle fails here, once, and never joins the frame.
        Fit();
        World.System<InterfaceSystem>().Canvases.Add(this);
    }

    protected override void OnDisable()
    {
        World.System<InterfaceSystem>().Canvases.Remove(this);
        Shown.Clear();
    }

    protected override void OnDestroy() => Batcher.Release();

    private void Place(Vector3 position, Quaternion rotation, float scale)
    {
        Vector3 localScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
        if (Transform.Position != position || Transform.Rotation != rotation || Transform.LocalScale != localScale)
        {
            Transform.SetPose(position, rotation);
            Transform.LocalScale = localScale;
        }
    }

    private void SetPlacementValue<T>(ref T field, T value)
    {
        field = value;
        Fit();
    }
}
