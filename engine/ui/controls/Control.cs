namespace Engine.UI;

/// <summary>
/// Something the player operates. It shows hover, press and being disabled by tinting its target, by swapping the target's
/// sprite and by a springy change of size.
/// </summary>
public abstract class Control : UIComponent, IPointerDown, IPointerUp, IPointerEnter, IPointerExit
{
    private const float TintPerSecond = 12f;
    private const float SpringFrequency = 34f;
    private const float SpringDecay = 13f;
    private const float SpringAtRest = 0.001f;

    /// <summary>The graphic that shows the state; by default the one on its own object.</summary>
    public Graphic? Target;

    public Color HoverTint = new(0.96f, 0.96f, 0.96f);
    public Color PressedTint = new(0.82f, 0.82f, 0.82f);
    public Color DisabledTint = new(0.7f, 0.7f, 0.7f, 0.6f);

    // Shown in place of the target image's own sprite; null keeps that.
    public Sprite? HoverSprite;
    public Sprite? PressedSprite;
    public Sprite? DisabledSprite;

    // Drawn only: the transform's scale stays free for tweens.
    public float HoverScale = 1f;
    public float PressedScale = 1f;

    private int _hovers;
    private int _presses;
    private bool _pressUnseen;
    private float _scaleSpeed;

    /// <summary>Raised when the pointer comes onto it.</summary>
    public event Action? Hovered;

    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>It is interactable, and so is every canvas group above it.</summary>
    public bool IsUsable
    {
        get
        {
            bool usable = Interactable;
            for (Transform? node = Transform; usable && node is not null; node = node.Parent)
            {
                usable = node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false };
            }

            return usable;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
        {
            _presses++;
            _pressUnseen = true;
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer) => _presses = Math.Max(0, _presses - (pointer.IsPrimary ? 1 : 0));

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (++_hovers == 1 && IsUsable)
        {
            Log.Guard(Hovered);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => _hovers = Math.Max(0, _hovers - 1);

    protected bool Accepts(PointerEvent pointer) => pointer.IsPrimary && IsUsable;

    protected override void OnCreate() => Target ??= Get<Graphic>();

    protected override void OnEnable() => Show(CurrentLook(), fade: 1f);

    protected override void OnLateUpdate()
    {
        Look look = CurrentLook();
        Show(look, _pressUnseen ? 1f : TintPerSecond * Time.UnscaledDelta);
        Spring(look.Scale, Time.UnscaledDelta);
        _pressUnseen = false;
    }

    protected override void OnDisable()
    {
        (_hovers, _presses, _pressUnseen, _scaleSpeed) = (0, 0, false, 0f);
        Rectangle.DrawnScale = 1f;
        Show(Look.Normal, fade: 1f);
    }

    private Look CurrentLook() =>
        !IsUsable ? new Look(DisabledTint, DisabledSprite, 1f)
        : _pressUnseen || (_presses > 0 && (_hovers > 0 || this is IDrag)) ? new Look(PressedTint, PressedSprite, PressedScale)
        : _hovers > 0 ? new Look(HoverTint, HoverSprite, HoverScale)
        : Look.Normal;

    private void Show(Look look, float fade)
    {
        if (Target is not null)
        {
            bool arrived = Vector4.Distance(Target.Tint, look.Tint) < 1f / byte.MaxValue;
            Target.Tint = arrived ? look.Tint : Color.Lerp(Target.Tint, look.Tint, fade);
            (Target as Image)?.StateSprite = look.Sprite;
        }
    }

    /// <summary>The exact motion of a damped spring, which stays stable however long the frame was.</summary>
    private void Spring(float goal, float seconds)
    {
        float offset = Rectangle.DrawnScale - goal;
        if (MathF.Abs(offset) + MathF.Abs(_scaleSpeed) / SpringFrequency < SpringAtRest)
        {
            (Rectangle.DrawnScale, _scaleSpeed) = (goal, 0f);
            return;
        }

        var (sin, cos) = MathF.SinCos(SpringFrequency * seconds);
        float decay = MathF.Exp(-SpringDecay * seconds);
        float swing = (_scaleSpeed + SpringDecay * offset) / SpringFrequency;
        float next = decay * (offset * cos + swing * sin);
        _scaleSpeed = decay * SpringFrequency * (swing * cos - offset * sin) - SpringDecay * next;
        Rectangle.DrawnScale = goal + next;
    }

    private readonly record struct Look(Color Tint, Sprite? Sprite, float Scale)
    {
        public static Look Normal => new(Color.White, null, 1f);
    }
}
