namespace Engine;

public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,

    /// <summary>The system took a press away: it ends like a release, but is no click.</summary>
    PointerCancel,
    Wheel,

    /// <summary>A key went down, or repeats while it is held.</summary>
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One thing that the player did. Positions are screen pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    /// <summary>The <see cref="PointerId"/> of the mouse; fingers count from 0.</summary>
    public const int Mouse = -1;

    public int PointerId { get; init; } = Mouse;
    public PointerButton Button { get; init; }
    public Vector2 Position { get; init; }

    /// <summary>Notches of the wheel: y is positive away from the player.</summary>
    public Vector2 Scroll { get; init; }

    public Key Key { get; init; }
    public KeyModifiers Modifiers { get; init; }
    public string Text { get; init; } = "";

    public static InputEvent Down(Vector2 position, PointerButton button = PointerButton.Primary, int pointerId = Mouse) =>
        new(InputKind.PointerDown) { Position = position, Button = button, PointerId = pointerId };

    public static InputEvent Move(Vector2 position, int pointerId = Mouse) =>
        new(InputKind.PointerMove) { Position = position, PointerId = pointerId };

    public static InputEvent Up(Vector2 position, PointerButton button = PointerButton.Primary, int pointerId = Mouse) =>
        new(InputKind.PointerUp) { Position = position, Button = button, PointerId = pointerId };

    public static InputEvent Wheel(Vector2 position, Vector2 scroll) =>
        new(InputKind.Wheel) { Position = position, Scroll = scroll };

    public static InputEvent KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        new(InputKind.KeyDown) { Key = key, Modifiers = modifiers };

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp) { Key = key };

    public static InputEvent Typed(string text) => new(InputKind.Text) { Text = text };
}
