namespace Engine.UI;

/// <summary>A component that lives on an object with a <see cref="RectangleTransform"/>.</summary>
public abstract class UIComponent : Component
{
    public RectangleTransform Rectangle => Transform as RectangleTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{Object.Name}\" needs a rectangle transform.");

    /// <summary>Has the layout around this element worked out again before the next drawing.</summary>
    public void MarkLayoutChanged() => (Transform as RectangleTransform)?.MarkLayoutChanged();

    /// <summary>Stores a value that a layout depends on.</summary>
    protected void SetLayoutValue<T>(ref T field, T value)
    {
        if (Assign(ref field, value))
        {
            MarkLayoutChanged();
        }
    }

    /// <summary>Stores a value and tells whether it differs from the one before.</summary>
    protected static bool Assign<T>(ref T field, T value)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
        return differs;
    }
}
