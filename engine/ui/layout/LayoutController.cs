namespace Engine.UI;

/// <summary>A component that sizes or places rectangles. It runs only when something that it depends on has changed.</summary>
public abstract class LayoutController : UIComponent
{
    private int? _revision;

    internal abstract void Arrange(Axis axis);

    internal virtual bool IsStale() => _revision != Rectangle.LayoutRevision;

    /// <summary>Takes the present state as laid out.</summary>
    internal virtual void Remember() => _revision = Rectangle.LayoutRevision;

    protected override void OnEnable()
    {
        World.System<InterfaceSystem>().Layouts.Add(this);
        MarkLayoutChanged();
    }

    protected override void OnDisable()
    {
        World.System<InterfaceSystem>().Layouts.Remove(this);
        MarkLayoutChanged();
    }
}
