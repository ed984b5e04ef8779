namespace Engine.UI;

/// <summary>The room an element asks for along one axis. A negative figure leaves the answer to other components.</summary>
/// <param name="Minimum">The least it can do with.</param>
/// <param name="Preferred">What shows all of it.</param>
/// <param name="Flexible">Its share of the room that is left over.</param>
public readonly record struct LayoutSize(float Minimum, float Preferred, float Flexible = -1f);

/// <summary>A component that tells layout groups how large its object wants to be.</summary>
public interface ILayoutElement
{
    /// <summary>Among the components of one object, the highest priority answers.</summary>
    int LayoutPriority => 0;

    /// <summary>True to keep the object out of its parent's layout.</summary>
    bool IgnoreLayout => false;

    /// <summary>Widths are settled before heights are asked for, so a height may depend on the rectangle's width.</summary>
    LayoutSize Measure(Axis axis);
}
