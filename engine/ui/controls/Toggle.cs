/*
 * Holds an on/off state that a click flips, and fades the check mark towards it. Clicks, the
 * property and the quiet setter all end in one private method, which stores the state, turns off
 * the rest of the group and then notifies. The fade only follows the stored state, frame by frame.
 */
namespace Engine.UI;

/// <summary>A switch that a click turns on and off.</summary>
public sealed class Toggle : Control, IPointerClick
{
    /// <summary>
    /// A full fade takes a tenth of a second of unscaled time.
    /// </summary>
    private const float FadePerSecond = 10f;

    /// <summary>Shown while it is on.</summary>
    public Graphic? CheckMark;

    public ToggleGroup? Group;

    [Authored]
    private bool _isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets it without raising <see cref="Changed"/> on it or on the others of its group.</summary>
    public void SetQuietly(bool on) => Set(on, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        // Only clicks are held to the group's rule; code can still turn the last one off through
        // IsOn.
        if (Accepts(pointer) && !(_isOn && Group is { AllowsNone: false }))
        {
            IsOn = !_isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A step of 1 spans the whole alpha range, so the mark appears finished rather than fading
        // in.
        FadeCheckMark(1f);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        FadeCheckMark(FadePerSecond * Time.UnscaledDelta);
    }

    private void Set(bool on, bool notify)
    {
        if (!Assign(ref _isOn, on))
        {
            return;
        }

        // The others get false and so never enter this branch, which ends the recursion after one
        // level. Their events come before this one's.
        if (on && Group is not null)
        {
            foreach (Toggle other in Group.Members.Where(member => member != this))
            {
                other.Set(false, notify);
            }
        }

        Log.Guard(notify ? Changed : null, on);
    }

    private void FadeCheckMark(float step) =>
        CheckMark?.Tint = Color.White.WithAlpha(Maths.MoveTowards(CheckMark.Tint.A, _isOn ? 1f : 0f, step));
}
