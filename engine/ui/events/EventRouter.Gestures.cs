/*
 * Turns what one pointer does into listener calls. EventRouter.MoveTo runs Hover and Drag with the
 * new position before Route calls Press or Release, so both find Hovered up to date. Press picks
 * the receivers and keeps them in the PointerEvent, Drag and Release read them from there wherever
 * the pointer has gone, and Release clears them for the next press.
 */
namespace Engine.UI;

internal sealed partial class EventRouter
{
    private static void Hover(PointerEvent pointer, SceneObject? under)
    {
        if (under == pointer.Hovered)
        {
            return;
        }

        pointer.Hovered = under;
        if (!Hovers(pointer))
        {
            return;
        }

        List<SceneObject> entered = pointer.Entered;
        // Exits run outwards and stop at the first object that still holds the new one. From one
        // button to another in the same panel, the button exits and the panel hears nothing.
        while (entered is [var innermost, ..] && under?.Transform.IsUnder(innermost.Transform) != true)
        {
            entered.RemoveAt(0);
            Dispatch.Send(innermost, pointer, static (IPointerExit listener, PointerEvent e) => listener.OnPointerExit(e));
        }

        // Climbing inserts at 0, 1 and so on, ahead of the objects that stay, which keeps Entered
        // innermost first as the exits need it.
        int place = 0;
        for (Transform? node = under?.Transform; node is not null && !entered.Contains(node.Object); node = node.Parent)
        {
            entered.Insert(place++, node.Object);
            Dispatch.Send(node.Object, pointer, static (IPointerEnter listener, PointerEvent e) => listener.OnPointerEnter(e));
        }
    }

    private static void Release(PointerEvent pointer, bool cancelled)
    {
        pointer.IsDown = false;
        if (cancelled)
        {
            SceneObject? owner = pointer.Pressed ?? pointer.Dragged;
            Dispatch.Send(owner, pointer, static (ICancel listener, PointerEvent e) => listener.OnCancel(e));
        }

        SendUp(pointer);
        // The search starts again from Hovered, so a release on a child that has no click listener
        // of its own still clicks the target, and one elsewhere does not.
        if (!cancelled && pointer.ClickTarget is { } target && target == Dispatch.Find<IPointerClick>(pointer.Hovered))
        {
            Dispatch.Send(target, pointer, static (IPointerClick listener, PointerEvent e) => listener.OnPointerClick(e));
        }

        if (pointer.IsDragging)
        {
            SceneObject? catcher = cancelled ? null : Dispatch.Find<IDrop>(pointer.Hovered);
            Dispatch.Send(catcher, pointer, static (IDrop listener, PointerEvent e) => listener.OnDrop(e));
            Dispatch.Send(pointer.Dragged, pointer, static (IEndDrag listener, PointerEvent e) => listener.OnEndDrag(e));
        }

        pointer.Pressed = pointer.ClickTarget = pointer.Dragged = null;
        pointer.IsDragging = false;
        // A lifted finger no longer hovers, so what it entered hears an exit.
        if (pointer.PointerId != InputEvent.Mouse)
        {
            Hover(pointer, null);
        }
    }

    private static void SendUp(PointerEvent pointer) =>
        Dispatch.Send(pointer.Pressed, pointer, static (IPointerUp listener, PointerEvent e) => listener.OnPointerUp(e));

    private static void Drag(PointerEvent pointer)
    {
        if (pointer.Dragged is not { } dragged || pointer.Delta == Vector2.Zero)
        {
            return;
        }

        if (!pointer.IsDragging)
        {
            // Distance counts from the press, so slow moves add up: at 5, a step of 3 waits, and a
            // second one the same way makes 6 and starts the drag.
            float threshold = EventSystem.Current?.DragThreshold ?? EventSystem.DefaultDragThreshold;
            if (dragged.Get<IDrag>() is { WaitsForThreshold: true }
                && Vector2.Distance(pointer.Position, pointer.PressPosition) < threshold)
            {
                return;
            }

            pointer.IsDragging = true;
            if (pointer.Pressed != dragged)
            {
                // A button in a list lets go once the list begins to scroll.
                SendUp(pointer);
                // Cleared so that Release sends neither a second up nor a click.
                pointer.Pressed = pointer.ClickTarget = null;
            }

            Dispatch.Send(dragged, pointer, static (IBeginDrag listener, PointerEvent e) => listener.OnBeginDrag(e));
        }

        Dispatch.Send(dragged, pointer, static (IDrag listener, PointerEvent e) => listener.OnDrag(e));
    }

    private void Press(PointerEvent pointer)
    {
        // Read before Release, which clears Hovered for a finger.
        SceneObject? under = pointer.Hovered;
        if (pointer.IsDown)
        {
            Release(pointer, cancelled: true);
        }

        _pressedOnInterface |= under is not null;
        pointer.IsDown = true;
        pointer.PressPosition = pointer.Position;
        pointer.PressCamera = under?.GetInParent<Canvas>()?.EventCamera;
        pointer.ClickTarget = Dispatch.Find<IPointerClick>(under);
        pointer.Pressed = Dispatch.Find<IPointerDown>(under) ?? Dispatch.Find<IPointerUp>(under) ?? pointer.ClickTarget;
        pointer.Dragged = Dispatch.Find<IDrag>(under);
        if (pointer.IsPrimary)
        {
            // A press where nothing can be selected clears the selection.
            Select(Dispatch.Find<ISelect>(under));
        }

        Dispatch.Send(pointer.Pressed, pointer, static (IPointerDown listener, PointerEvent e) => listener.OnPointerDown(e));
    }
}
