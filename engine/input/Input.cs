using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// What the player does. The window, a replay or a test calls <see cref="Enqueue"/>; the next frame sees those events in
/// order and as polled state. A press and a release in one frame both count. Main thread only.
/// </summary>
public static partial class Input
{
    private static readonly List<InputEvent> s_queue = [];
    private static readonly List<InputEvent> s_events = [];
    private static Switches s_buttons;

    /// <summary>This frame's events, oldest first.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(s_events);

    /// <summary>Where the mouse, or the first finger, is.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Notches that the wheel turned in this frame.</summary>
    public static Vector2 Wheel { get; private set; }

    public static void Enqueue(in InputEvent happened) => s_queue.Add(happened);

    /// <summary>Whether the button is down now. The first finger counts as the primary button.</summary>
    public static bool IsHeld(PointerButton button = PointerButton.Primary) => s_buttons.IsHeld((int)button);

    public static bool WasPressed(PointerButton button = PointerButton.Primary) => s_buttons.WasPressed((int)button);

    public static bool WasReleased(PointerButton button = PointerButton.Primary) => s_buttons.WasReleased((int)button);

    internal static void Reset()
    {
        s_queue.Clear();
        s_events.Clear();
        s_touches.Clear();
        s_buttons = s_keys = default;
        s_leadingFinger = null;
        PointerPosition = Wheel = default;
        IsEditingText = false;
        Clipboard = new PrivateClipboard();
    }

    internal static void BeginFrame()
    {
        s_events.Clear();
        s_buttons.BeginFrame();
        s_keys.BeginFrame();
        Wheel = default;
        AgeTouches();

        foreach (InputEvent happened in s_queue)
        {
            if (Apply(happened))
            {
                s_events.Add(happened);
            }
        }

        s_queue.Clear();
    }

    /// <returns>Whether scenes may see the event.</returns>
    private static bool Apply(in InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputKind.KeyDown or InputKind.KeyUp or InputKind.Text:
                return ApplyKeyboard(happened);
            case InputKind.Wheel:
                Wheel += happened.Scroll;
                return true;
            default:
                if (happened.PointerId == InputEvent.Mouse || ApplyTouch(happened))
                {
                    ApplyPointer(happened);
                }

                return true;
        }
    }

    private static void ApplyPointer(in InputEvent happened)
    {
        PointerPosition = happened.Position;
        if (happened.Kind != InputKind.PointerMove)
        {
            s_buttons.Set((int)happened.Button, happened.Kind == InputKind.PointerDown);
        }
    }

    /// <summary>Up to 64 buttons or keys, with the edges they made in this frame.</summary>
    private struct Switches
    {
        private ulong _held;
        private ulong _pressed;
        private ulong _released;

        public readonly bool IsHeld(int index) => (_held >> index & 1) != 0;

        public readonly bool WasPressed(int index) => (_pressed >> index & 1) != 0;

        public readonly bool WasReleased(int index) => (_released >> index & 1) != 0;

        public void BeginFrame() => _pressed = _released = 0;

        public void Set(int index, bool down)
        {
            ulong bit = 1UL << index;
            ulong held = down ? _held | bit : _held & ~bit;
            _pressed |= held & ~_held;
            _released |= _held & ~held;
            _held = held;
        }
    }
}
