namespace Engine.UI;

/// <summary>
/// A transform with a rectangle, pinned to its parent's by two anchors. The rectangle and the local position are brought up
/// to date inside every setter, dormant or not, so they can be read straight back.
/// </summary>
public sealed partial class RectangleTransform : Transform
{
    private static readonly Vector2 s_middle = new(0.5f);
    private static readonly Vector2 s_defaultSize = new(100f);

    [Authored]
    private Vector2 _anchorMin = s_middle;

    [Authored]
    private Vector2 _anchorMax = s_middle;

    [Authored]
    private Vector2 _pivot = s_middle;

    [Authored]
    private Vector2 _anchoredPosition;

    [Authored]
    private Vector2 _sizeDifference = s_defaultSize;

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The local origin, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>From the same fraction of the box between the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    public Vector3 AnchoredPosition3D
    {
        get => _anchoredPosition.WithZ(LocalPosition.Z);
        set
        {
            SetLocalPositionQuietly(LocalPosition.WithZ(value.Z));
            AnchoredPosition = value.XY;
        }
    }

    /// <summary>How much larger it is than the box between the anchors: its size, when they coincide.</summary>
    public Vector2 SizeDifference
    {
        get => _sizeDifference;
        set => Change(ref _sizeDifference, value);
    }

    /// <summary>From the lower-left anchor to the lower-left corner. Setting it leaves the other corner alone.</summary>
    public Vector2 LowerLeftOffset
    {
        get => _anchoredPosition - _sizeDifference * _pivot;
        set => SetOffsets(value, UpperRightOffset);
    }

    /// <summary>From the upper-right anchor to the upper-right corner. Setting it leaves the other corner alone.</summary>
    public Vector2 UpperRightOffset
    {
        get => _anchoredPosition + _sizeDifference * (Vector2.One - _pivot);
        set => SetOffsets(LowerLeftOffset, value);
    }

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect { get; private set; } = new(-s_defaultSize * s_middle, s_defaultSize);

    /// <summary>Setting it keeps the anchors and the pivot's place.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDifference = value - AnchorBox.Size;
    }

    /// <summary>Changes whenever something that a layout depends on does.</summary>
    internal int LayoutRevision { get; private set; }

    /// <summary>
    /// A scale about the middle that is drawn but is no part of the placement, so that a control's springy press neither
    /// fights a tween of the real scale nor shrinks out from under the pointer.
    /// </summary>
    internal float DrawnScale { get; set; } = 1f;

    private Rect AnchorBox
    {
        get
        {
            Rect parent = (Parent as RectangleTransform)?.Rect ?? default;
            return new Rect(parent.Min + parent.Size * _anchorMin, parent.Size * (_anchorMax - _anchorMin));
        }
    }

    /// <summary>A new object with a rectangle, 100 by 100 in the middle of its parent.</summary>
    public static RectangleTransform Create(string name, Transform? parent = null) =>
        (RectangleTransform)SceneObject.Create<RectangleTransform>(name, parent).Transform;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (_anchorMin, _anchorMax) = (min, max);
        Resolve();
    }

    public void SetOffsets(Vector2 lowerLeft, Vector2 upperRight)
    {
        _sizeDifference = upperRight - lowerLeft;
        _anchoredPosition = lowerLeft + _sizeDifference * _pivot;
        Resolve();
    }

    /// <summary>Sets the width or the height, keeping the anchors.</summary>
    public void SetSize(Axis axis, float size) => SizeDifference = _sizeDifference.With(axis, size - AnchorBox.Size.Along(axis));

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public RectangleTransform Stretch(float inset = 0f)
    {
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(inset), new Vector2(-inset));
        return this;
    }

    /// <summary>Pins its own point <paramref name="anchor"/> to the same point of the parent, moved by an offset.</summary>
    public RectangleTransform Pin(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        _anchorMin = _anchorMax = _pivot = anchor;
        (_anchoredPosition, _sizeDifference) = (offset, size);
        Resolve();
        return this;
    }

    /// <summary>Has the layout around this element worked out again before the next drawing.</summary>
    public void MarkLayoutChanged() => LayoutRevision++;

    internal override void FieldsWereRead()
    {
        base.FieldsWereRead();
        Resolve();
    }

    protected override void OnParentSet() => Resolve();

    protected override void OnLocalPositionSet()
    {
        Rect box = AnchorBox;
        _anchoredPosition = LocalPosition.XY - (box.Min + box.Size * _pivot);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Resolve();
        }
    }

    private void Resolve()
    {
        Rect box = AnchorBox;
        SetLocalPositionQuietly((box.Min + box.Size * _pivot + _anchoredPosition).WithZ(LocalPosition.Z));

        Vector2 size = box.Size + _sizeDifference;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        MarkLayoutChanged();
        foreach (Transform child in Children)
        {
            (child as RectangleTransform)?.Resolve();
        }
    }
}
