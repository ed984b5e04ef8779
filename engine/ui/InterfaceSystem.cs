/*
 * Turns the canvases of a world into an ordered list of what to draw. OnLayout fits the root
 * canvases, settles the layouts, then walks the tree of each root that can be seen, where Collect
 * fills the Shown lists and InsertSorted puts canvases into _sorted. OnDraw hands those canvases
 * to their batchers, so it shows the state of the last layout. Canvases add and remove themselves
 * as they are enabled and disabled.
 */
namespace Engine.UI;

/// <summary>The interface's part of a frame: pointer events, then layout, then drawing.</summary>
internal sealed class InterfaceSystem : WorldSystem
{
    private readonly List<Canvas> _sorted = [];

    public InterfaceSystem() => Events = new EventRouter();

    public List<Canvas> Canvases { get; } = [];
    public List<LayoutController> Layouts { get; } = [];
    public EventRouter Events { get; }

    /// <summary>Root and self-sorting canvases as of the last layout, back to front.</summary>
    public IReadOnlyList<Canvas> Sorted => _sorted;

    protected internal override void OnInput() => Events.RunFrame();

    protected internal override void OnLayout()
    {
        foreach (Canvas canvas in Canvases)
        {
            canvas.Fit();
            canvas.Shown.Clear();
        }

        // Comes after Fit, which sets the root sizes, and before Collect, which reads positions
        // and rectangles.
        Layouting.Settle(Layouts);

        _sorted.Clear();
        foreach (Canvas canvas in Canvases)
        {
            if (canvas.Root == canvas && canvas.EventCamera is null or { IsActiveAndEnabled: true })
            {
                InsertSorted(canvas);
                Collect(canvas.Transform, canvas, Matrix4x4.Identity, alpha: 1f, clip: null);
            }
        }
    }

    protected internal override void OnDraw()
    {
        for (int i = 0; Graphics.IsDrawing && i < _sorted.Count; i++)
        {
            _sorted[i].Batcher.Draw(_sorted[i]);
        }
    }

    private static Matrix4x4 DrawnPlacement(Transform node)
    {
        Matrix4x4 placement = Matrix4x4.Placement(node.LocalPosition, node.LocalRotation, node.LocalScale);
        // Scales about the middle first, then places: at 0.9 a rectangle from 0 to 100 is drawn
        // from 5 to 95. Children inherit the scale through the matrix.
        return node is RectangleTransform { DrawnScale: not 1f } rectangle
            ? Matrix4x4.CreateScale(rectangle.DrawnScale, rectangle.Rect.Center.WithZ(0f)) * placement
            : placement;
    }

    /// <summary>
    /// Overlays get infinity and so sort after cameras of any finite order; SortingOrder decides
    /// only where the camera orders are equal.
    /// </summary>
    private static (float CameraOrder, int SortingOrder) SortKey(Canvas canvas) =>
        (canvas.EventCamera?.Order ?? float.PositiveInfinity, canvas.SortingOrder);

    private void InsertSorted(Canvas canvas)
    {
        int place = _sorted.Count;
        // Stops at an equal key, so equals stay in the order of insertion.
        while (place > 0 && SortKey(_sorted[place - 1]).CompareTo(SortKey(canvas)) > 0)
        {
            place--;
        }

        _sorted.Insert(place, canvas);
    }

    /// <summary>Matrices lead to the root canvas rather than the world, so that a moving camera changes no mesh.</summary>
    private void Collect(Transform node, Canvas canvas, in Matrix4x4 toRoot, float alpha, Rect? clip)
    {
        // Held until the components are read, since a group listed after the graphic must still
        // fade it.
        Graphic? graphic = null;
        bool masks = false;
        foreach (Component component in node.Object.Components)
        {
            switch (component)
            {
                case Canvas { Enabled: false }:
                    return;
                case Canvas { OwnSorting: true } nested when nested != canvas:
                    (canvas, clip) = (nested, null);
                    InsertSorted(nested);
                    break;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case Graphic { Enabled: true } found:
                    graphic = found;
                    break;
                case Mask { Enabled: true }:
                    masks = true;
                    break;
            }
        }

        if (node is RectangleTransform rectangle)
        {
            if (graphic is not null)
            {
                canvas.Shown.Add(new PlacedGraphic(graphic, toRoot, graphic.Tint.WithAlpha(graphic.Tint.A * alpha), clip));
            }

            if (masks)
            {
                // The mask cuts the children but not the node's own graphic, which was added with
                // the outer clip. The box is upright: a square 100 wide, turned by 45 degrees,
                // cuts to one about 141 wide.
                Rect bounds = RectangleTransform.BoundsOf(rectangle.Rect, toRoot);
                clip = clip?.Intersect(bounds) ?? bounds;
            }
        }

        foreach (Transform child in node.Children)
        {
            if (child.Object.ActiveSelf)
            {
                Collect(child, canvas, DrawnPlacement(child) * toRoot, alpha, clip);
            }
        }
    }
}
