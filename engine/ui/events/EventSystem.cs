namespace Engine.UI;

/// <summary>
/// The settings of pointer handling, and the questions that games ask of it. Events flow with or without one in the scene; the
/// one enabled last sets the threshold.
/// </summary>
public sealed class EventSystem : Component
{
    public const int DefaultDragThreshold = 5;

    /// <summary>The pixels that a pressed pointer moves before it drags.</summary>
    [Authored]
    public int DragThreshold { get; set; } = DefaultDragThreshold;

    public static EventSystem? Current => Router.Settings is [.., var last] ? last : null;

    /// <summary>The object that has the keyboard.</summary>
    public static SceneObject? Selected
    {
        get => Router.Selected;
        set => Router.Select(value);
    }

    /// <summary>Whether the mouse or a finger is on a graphic that takes it, or was when it pressed in this frame.</summary>
    public static bool IsPointerOverInterface => Router.IsPointerOverInterface;

    private static EventRouter Router => World.System<InterfaceSystem>().Events;

    protected override void OnEnable() => Router.Settings.Add(this);

    protected override void OnDisable() => Router.Settings.Remove(this);
}
