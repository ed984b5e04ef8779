namespace Engine.UI;

/// <summary>One finger or mouse button, as listeners see it. It is reused, so copy what must outlive the call.</summary>
public sealed class PointerEvent(int pointerId = InputEvent.Mouse, PointerButton button = PointerButton.Primary)
{
    public int PointerId { get; } = pointerId;
    public PointerButton Button { get; } = button;
    public bool IsPrimary => Button == PointerButton.Primary;

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement that this event reports.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel, in a scroll event.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The camera of the canvas that was pressed; null for an overlay.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The object of the graphic under the pointer.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object that takes the drag, if it comes to one.</summary>
    public SceneObject? Dragged { get; internal set; }

    public bool IsDown { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>The object that a release on it would click.</summary>
    internal SceneObject? ClickTarget { get; set; }

    /// <summary>The objects that have been told of an enter and not yet of an exit, innermost first.</summary>
    internal List<SceneObject> Entered { get; } = [];
}
