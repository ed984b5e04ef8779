namespace Engine.UI;

/// <summary>
/// Moves a content rectangle behind a view by drag, wheel and bars. It coasts after a flick and springs back from beyond the
/// ends. Content smaller than the view rests where its pivot says.
/// </summary>
public class ScrollView : UIComponent, IBeginDrag, IDrag, IEndDrag, IScroll
{
    /// <summary>The part of its speed that coasting content keeps after a second.</summary>
    private const float SpeedKeptPerSecond = 0.1f;

    private const float OvershootBrakePerSecond = 30f;
    private const float ReturnPerSecond = 14f;
    private const float SpeedTrackingPerSecond = 20f;
    private const float StretchStiffness = 0.55f;
    private const float RestingSpeed = 5f;
    private const float RestingOvershoot = 0.1f;

    /// <summary>A child of the view.</summary>
    public RectangleTransform? Content;

    /// <summary>The window on the content, usually with a <see cref="Mask"/>; by default its own rectangle.</summary>
    public RectangleTransform? Viewport;

    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>False stops the content dead at its ends.</summary>
    public bool Elastic = true;

    /// <summary>Canvas units for each notch of the wheel.</summary>
    public float WheelStep = 60f;

    // A bar is hidden while all the content fits.
    public ScrollBar? HorizontalBar;
    public ScrollBar? VerticalBar;

    private PointerEvent? _dragger;
    private Vector2 _grip;
    private Vector2 _lastPosition;

    /// <summary>Raised with <see cref="ScrollPosition"/> in each frame in which the content moved.</summary>
    public event Action<Vector2>? Scrolled;

    public RectangleTransform View => Viewport ?? Rectangle;

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) shows the content's lower left and (1, 1) its upper right.</summary>
    public Vector2 ScrollPosition
    {
        get
        {
            Rect range = Range;
            Vector2 position = Content?.AnchoredPosition ?? default;
            return new Vector2(
                Maths.InverseLerp(range.XMax, range.XMin, position.X),
                Maths.InverseLerp(range.YMax, range.YMin, position.Y));
        }

        set
        {
            Rect range = Range;
            Velocity = default;
            MoveTo(range.Max - range.Size * Vector2.Clamp(value, Vector2.Zero, Vector2.One));
        }
    }

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    /// <summary>The anchored positions at which the content may rest.</summary>
    private Rect Range
    {
        get
        {
            if (Content is null)
            {
                return default;
            }

            // From local values alone, so that the rounding of a moving camera cannot stir content at rest.
            Vector2 scale = Content.LocalScale.XY;
            Vector2 anchor = Content.LocalPosition.XY - Content.AnchoredPosition;
            Vector2 spare = View.Size - Content.Size * scale;
            Vector2 flush = View.Rect.Min - Content.Rect.Min * scale - anchor + Vector2.Max(spare, Vector2.Zero) * Content.Pivot;
            return Rect.FromMinMax(flush + Vector2.Min(spare, Vector2.Zero), flush);
        }
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.IsPrimary && Content is not null
            && View.TryScreenToLocal(pointer.Position, pointer.PressCamera, out Vector2 local))
        {
            (_dragger, _grip, Velocity) = (pointer, Content.AnchoredPosition - local, default);
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer == _dragger && View.TryScreenToLocal(pointer.Position, pointer.PressCamera, out Vector2 local))
        {
            Vector2 held = Held(local + _grip);
            Vector2 beyond = Elastic ? (local + _grip - held) * StretchStiffness : default;

            // The further it is pulled the less it gives, and never more than the view's size.
            MoveTo(held + beyond / (Vector2.One + Vector2.Abs(beyond) / Vector2.Max(View.Size, Vector2.One)));
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) => _dragger = pointer == _dragger ? null : _dragger;

    public void OnScroll(PointerEvent pointer)
    {
        if (Content is not null)
        {
            Vector2 notches = Vertical ? -pointer.Scroll : new Vector2(pointer.Scroll.Y - pointer.Scroll.X, 0f);
            Velocity = default;
            MoveTo(Held(Content.AnchoredPosition + notches * WheelStep));
        }
    }

    protected override void OnEnable()
    {
        _lastPosition = Content?.AnchoredPosition ?? default;
        HorizontalBar?.Changed += FollowHorizontalBar;
        VerticalBar?.Changed += FollowVerticalBar;
    }

    protected override void OnDisable()
    {
        (_dragger, Velocity) = (null, default);
        HorizontalBar?.Changed -= FollowHorizontalBar;
        VerticalBar?.Changed -= FollowVerticalBar;
    }

    protected override void OnLateUpdate()
    {
        float seconds = Time.UnscaledDelta;
        if (!Content.IsAlive() || seconds <= 0f)
        {
            return;
        }

        if (_dragger is { IsDown: true })
        {
            Vector2 speed = (Content.AnchoredPosition - _lastPosition) / seconds;
            Velocity = Vector2.Lerp(Velocity, speed, Maths.Clamp01(SpeedTrackingPerSecond * seconds));
        }
        else
        {
            Coast(Content, Axis.Horizontal, seconds);
            Coast(Content, Axis.Vertical, seconds);
        }

        ShowOn(HorizontalBar, Content, Axis.Horizontal);
        ShowOn(VerticalBar, Content, Axis.Vertical);
        if (Assign(ref _lastPosition, Content.AnchoredPosition))
        {
            Log.Guard(Scrolled, ScrollPosition);
        }
    }

    private Vector2 Held(Vector2 position)
    {
        Rect range = Range;
        return Vector2.Clamp(position, range.Min, range.Max);
    }

    private void MoveTo(Vector2 position) =>
        Content?.AnchoredPosition = Vector2.Lerp(Content.AnchoredPosition, position, FreeAxes);

    private void Coast(RectangleTransform content, Axis axis, float seconds)
    {
        float speed = Velocity.Along(axis) * FreeAxes.Along(axis);
        Vector2 position = content.AnchoredPosition + Vector2.Zero.With(axis, speed * seconds);
        float overshoot = (position - Held(position)).Along(axis);
        speed *= overshoot == 0f ? MathF.Pow(SpeedKeptPerSecond, seconds) : MathF.Exp(-OvershootBrakePerSecond * seconds);
        Velocity = Velocity.With(axis, MathF.Abs(speed) < RestingSpeed ? 0f : speed);
        if (speed == 0f && MathF.Abs(overshoot) < RestingOvershoot)
        {
            return;
        }

        float left = Elastic ? overshoot * MathF.Exp(-ReturnPerSecond * seconds) : 0f;
        MoveTo(position - Vector2.Zero.With(axis, MathF.Abs(left) < RestingOvershoot ? overshoot : overshoot - left));
    }

    private void ShowOn(ScrollBar? bar, RectangleTransform content, Axis axis)
    {
        if (bar is not null)
        {
            float hidden = Range.Size.Along(axis);
            bar.Object.SetActive(hidden > RestingOvershoot);
            bar.Show(ScrollPosition.Along(axis), 1f - hidden / MathF.Max(1f, content.Size.Along(axis)));
        }
    }

    private void FollowHorizontalBar(float value) => ScrollPosition = ScrollPosition.WithX(value);

    private void FollowVerticalBar(float value) => ScrollPosition = ScrollPosition.WithY(value);
}
