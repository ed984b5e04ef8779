/*
 * Each drag event and the late update goes to the script's delegate if one is set, and otherwise
 * to the base scroll view. A delegate that still wants the stock handling calls the matching
 * OnBase method, which goes straight to the base and so cannot loop back into the delegate.
 */
using Engine.UI;

namespace Tesk.UI;

/// <summary>A scroll view whose handling a script can take over, and still call through the <c>OnBase</c> methods.</summary>
public sealed class ScrollRect : ScrollView
{
    public Action<PointerEvent>? customOnBeginDrag;
    public Action<PointerEvent>? customOnDrag;
    public Action<PointerEvent>? customOnEndDrag;
    public Action? customLateUpdate;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (customOnBeginDrag is null)
        {
            base.OnBeginDrag(pointer);
        }
        else if (pointer.IsPrimary && IsActiveAndEnabled)
        {
            customOnBeginDrag(pointer);
        }
    }

    /// <summary>
    /// The mapping only decides whether the delegate is called; the mapped point is dropped, so the
    /// delegate converts the position itself.
    /// </summary>
    public override void OnDrag(PointerEvent pointer)
    {
        if (customOnDrag is null)
        {
            base.OnDrag(pointer);
        }
        else if (pointer.IsPrimary && IsActiveAndEnabled && View.TryScreenToLocal(pointer.Position, pointer.PressCamera, out _))
        {
            customOnDrag(pointer);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (customOnEndDrag is null)
        {
            base.OnEndDrag(pointer);
        }
        else if (pointer.IsPrimary)
        {
            // Passed on even when the component is disabled, so a script can finish a drag that
            // was under way.
            customOnEndDrag(pointer);
        }
    }

    public void OnBaseBeginDrag(PointerEvent pointer) => base.OnBeginDrag(pointer);

    public void OnBaseDrag(PointerEvent pointer) => base.OnDrag(pointer);

    public void OnBaseEndDrag(PointerEvent pointer) => base.OnEndDrag(pointer);

    public void OnBaseLateUpdate() => base.OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (customLateUpdate is null)
        {
            base.OnLateUpdate();
        }
        else
        {
            customLateUpdate();
        }
    }
}
