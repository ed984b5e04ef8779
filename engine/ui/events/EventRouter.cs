/*
 * Keeps the pointers and the selection from frame to frame. RunFrame first drops lifted fingers
 * and a dead selection and refreshes what the pointers hover, then routes the frame's events in
 * order. MoveTo brings a pointer up to date before Press, Release or a scroll acts on it, while
 * keys and text go to Selected.
 */
namespace Engine.UI;

/// <summary>Turns a frame's input into listener calls, one event after another, so that nothing brief is lost.</summary>
internal sealed partial class EventRouter
{
    private readonly List<PointerEvent> _pointers = [];
    /// <summary>
    /// Covers a tap that goes down and up in one frame: Release has cleared the finger's Hovered by
    /// the time a game asks.
    /// </summary>
    private bool _pressedOnInterface;

    public List<EventSystem> Settings { get; } = [];
    public SceneObject? Selected { get; private set; }

    public bool IsPointerOverInterface =>
        _pressedOnInterface || _pointers.Exists(static pointer => Hovers(pointer) && pointer.Hovered is not null);

    public void RunFrame()
    {
        _pressedOnInterface = false;
        // The mouse stays because it hovers with no button down; a lifted finger had its exits
        // from Release.
        _pointers.RemoveAll(static pointer => pointer is { PointerId: not InputEvent.Mouse, IsDown: false });
        if (Selected is { IsLive: false })
        {
            Select(null);
        }

        // The interface may have moved under a resting pointer.
        foreach (PointerEvent pointer in _pointers)
        {
            if (Hovers(pointer))
            {
                Hover(pointer, GraphicRaycaster.Raycast(pointer.Position)?.Object);
            }
        }

        foreach (InputEvent happened in Input.Events)
        {
            Route(happened);
        }
    }

    public void Select(SceneObject? target)
    {
        if (target != Selected)
        {
            (SceneObject? former, Selected) = (Selected, target);
            Dispatch.Send<ISelect>(former, static listener => listener.OnDeselect());
            // Selected is already changed when OnDeselect runs, so a listener there may select
            // something else; target is then not told that it is selected.
            Dispatch.Send<ISelect>(Selected == target ? target : null, static listener => listener.OnSelect());
        }
    }

    /// <summary>The mouse hovers once, whatever buttons it has.</summary>
    private static bool Hovers(PointerEvent pointer) => pointer.IsPrimary;

    private void Route(in InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputKind.PointerMove:
                MoveTo(happened);
                break;
            case InputKind.PointerDown:
                Press(MoveTo(happened));
                break;
            case InputKind.PointerUp or InputKind.PointerCancel:
                Release(MoveTo(happened), cancelled: happened.Kind == InputKind.PointerCancel);
                break;
            case InputKind.Wheel:
                PointerEvent pointer = MoveTo(happened);
                pointer.Scroll = happened.Scroll;
                SceneObject? scrolled = Dispatch.Find<IScroll>(pointer.Hovered);
                Dispatch.Send(scrolled, pointer, static (IScroll listener, PointerEvent e) => listener.OnScroll(e));
                // The PointerEvent is reused, so the notches must not stay for later calls.
                pointer.Scroll = default;
                break;
            case InputKind.KeyDown when happened.Key == Key.Enter:
                Dispatch.Send<ISubmit>(Selected, static listener => listener.OnSubmit());
                break;
            case InputKind.KeyDown when happened.Key == Key.Escape:
                Dispatch.Send<ICancel>(Selected, static listener => listener.OnCancel(null));
                break;
            // Enter and Escape are caught by the cases above, which must stay ahead of this one.
            case InputKind.KeyDown or InputKind.Text:
                Dispatch.Send(Selected, happened, static (ITyping listener, InputEvent e) => listener.OnTyping(e));
                break;
        }
    }

    /// <summary>Moves every button of the event's pointer, and gives the one that the event is about.</summary>
    private PointerEvent MoveTo(in InputEvent happened)
    {
        // Only the primary entry hovers, so it must exist even when another button speaks first.
        // Both lookups may add to the list and so come before the loop, since a list cannot grow
        // under foreach.
        PointerFor(happened with { Button = PointerButton.Primary });
        PointerEvent subject = PointerFor(happened);
        SceneObject? under = GraphicRaycaster.Raycast(happened.Position)?.Object;
        foreach (PointerEvent pointer in _pointers)
        {
            if (pointer.PointerId == happened.PointerId)
            {
                // Taken before Position is overwritten: from X 10 to X 13 gives a Delta of 3.
                pointer.Delta = happened.Position - pointer.Position;
                pointer.Position = happened.Position;
                Hover(pointer, under);
                Drag(pointer);
            }
        }

        return subject;
    }

    private PointerEvent PointerFor(in InputEvent happened)
    {
        foreach (PointerEvent pointer in _pointers)
        {
            if (pointer.PointerId == happened.PointerId && pointer.Button == happened.Button)
            {
                return pointer;
            }
        }

        // Starting at the event's position makes the first Delta zero, so a new pointer cannot
        // drag at once.
        _pointers.Add(new PointerEvent(happened.PointerId, happened.Button) { Position = happened.Position });
        return _pointers[^1];
    }
}
