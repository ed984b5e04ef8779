using System.Runtime.InteropServices;

namespace Engine;

public static partial class Input
{
    private static readonly List<Touch> s_touches = [];

    /// <summary>The finger that stands for the primary button: one that landed while no other had that role.</summary>
    private static int? s_leadingFinger;

    /// <summary>The fingers on the screen in the order they landed, with those that left it in this frame.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(s_touches);

    private static void AgeTouches()
    {
        s_touches.RemoveAll(static touch => touch.IsOver);
        foreach (ref Touch touch in CollectionsMarshal.AsSpan(s_touches))
        {
            touch = touch with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }

    /// <returns>Whether the event came from the leading finger.</returns>
    private static bool ApplyTouch(in InputEvent happened)
    {
        if (happened.Kind == InputKind.PointerDown)
        {
            s_touches.Add(new Touch(happened.PointerId, TouchPhase.Began, happened.Position, default));
            s_leadingFinger ??= happened.PointerId;
            return s_leadingFinger == happened.PointerId;
        }

        foreach (ref Touch touch in CollectionsMarshal.AsSpan(s_touches))
        {
            if (touch.FingerId == happened.PointerId && !touch.IsOver)
            {
                TouchPhase phase = happened.Kind switch
                {
                    InputKind.PointerUp => TouchPhase.Ended,
                    InputKind.PointerCancel => TouchPhase.Canceled,
                    _ => touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
                };
                touch = new Touch(touch.FingerId, phase, happened.Position, touch.Delta + happened.Position - touch.Position);
            }
        }

        bool leads = s_leadingFinger == happened.PointerId;
        if (leads && happened.Kind != InputKind.PointerMove)
        {
            s_leadingFinger = null;
        }

        return leads;
    }
}
