/*
 * Raises its event on a primary click or a submit: the click hands over to OnSubmit, which alone
 * checks that the button is usable.
 */
namespace Engine.UI;

public sealed class Button : Control, IPointerClick, ISubmit
{
    private const float DefaultHoverScale = 1.03f;
    private const float DefaultPressedScale = 0.94f;

    /// <summary>
    /// Control's scales of 1 would show no change of size.
    /// </summary>
    public Button() => (HoverScale, PressedScale) = (DefaultHoverScale, DefaultPressedScale);

    public event Action? Clicked;

    public void ClearListeners() => Clicked = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
        {
            OnSubmit();
        }
    }

    public void OnSubmit()
    {
        if (IsUsable)
        {
            Log.Guard(Clicked);
        }
    }
}
