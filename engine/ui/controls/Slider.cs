namespace Engine.UI;

/// <summary>
/// A value in a range, shown by a fill and a handle, which grow and move within their own parents. One that is not
/// interactable serves as a progress bar.
/// </summary>
public sealed class Slider : Control, IDrag
{
    public RectangleTransform? Fill;
    public RectangleTransform? Handle;
    public Axis Direction;
    public float Minimum;
    public float Maximum = 1f;
    public bool WholeNumbers;

    [Authored]
    private float _value;

    private float _grip;

    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            float former = _value;
            SetQuietly(value);
            Log.Guard(former != _value ? Changed : null, _value);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Minimum, Maximum, _value);
        set => Value = Maths.Lerp(Minimum, Maximum, value);
    }

    bool IDrag.WaitsForThreshold => false;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value)
    {
        _value = float.MinNumber(float.MaxNumber(WholeNumbers ? MathF.Round(value) : value, Minimum), Maximum);
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);

        // Taking the handle off its middle must not make it jump.
        bool onHandle = Handle?.ContainsScreenPoint(pointer.Position, pointer.PressCamera) == true;
        _grip = onHandle && FractionAt(pointer) is { } fraction ? fraction - Fraction : 0f;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && FractionAt(pointer) is { } fraction)
        {
            Fraction = fraction - _grip;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private float? FractionAt(PointerEvent pointer) =>
        ((Handle ?? Fill)?.Parent as RectangleTransform ?? Rectangle).FractionAt(pointer, Direction);

    private void ShowValue()
    {
        if (Fill?.Get<Image>() is { Mode: ImageMode.Filled } image)
        {
            image.FillAmount = Fraction;
        }
        else
        {
            Fill?.SpanAnchors(Direction, 0f, Fraction);
        }

        Handle?.SpanAnchors(Direction, Fraction, Fraction);
    }
}
