namespace Engine.UI;

/// <summary>A handle that runs within its parent. The value is 0 at the left or the bottom and 1 at the other end.</summary>
public sealed class ScrollBar : Control, IDrag
{
    /// <summary>Keeps the handle of a long list large enough to take.</summary>
    private const float SmallestHandle = 0.1f;

    public RectangleTransform? Handle;
    public Axis Direction;

    [Authored]
    private float _value;

    [Authored]
    private float _handleSize = 0.2f;

    private float _grip;

    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            float former = _value;
            Show(value, _handleSize);
            Log.Guard(former != _value ? Changed : null, _value);
        }
    }

    /// <summary>The fraction of the track that the handle covers.</summary>
    public float HandleSize
    {
        get => _handleSize;
        set => Show(_value, value);
    }

    bool IDrag.WaitsForThreshold => false;

    private float HandleStart => _value * (1f - _handleSize);

    /// <summary>Sets both without raising <see cref="Changed"/>.</summary>
    public void Show(float value, float handleSize)
    {
        _value = Maths.Clamp01(value);
        _handleSize = Math.Clamp(handleSize, SmallestHandle, 1f);
        Handle?.SpanAnchors(Direction, HandleStart, HandleStart + _handleSize);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        float? intoHandle = FractionAt(pointer) - HandleStart;
        _grip = intoHandle >= 0f && intoHandle <= _handleSize ? intoHandle.Value : _handleSize * 0.5f;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && _handleSize < 1f && FractionAt(pointer) is { } fraction)
        {
            Value = (fraction - _grip) / (1f - _handleSize);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show(_value, _handleSize);
    }

    private float? FractionAt(PointerEvent pointer) => (Handle?.Parent as RectangleTransform)?.FractionAt(pointer, Direction);
}
