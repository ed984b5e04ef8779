/*
 * Answers Layouting.Measure with authored figures, whose priority of 1 outranks the default 0 of
 * ILayoutElement, figure by figure.
 */
namespace Engine.UI;

/// <summary>Overrides the sizes that its object asks of a layout. A negative figure overrides nothing.</summary>
public sealed class LayoutElement : UIComponent, ILayoutElement
{
    /// <summary>
    /// Negative, so that Layouting passes over it and asks the other components; a zero would count
    /// as a real answer and win.
    /// </summary>
    private static readonly Vector2 s_unset = new(-1f);

    [Authored]
    public Vector2 Minimum { get; set => SetLayoutValue(ref field, value); } = s_unset;

    [Authored]
    public Vector2 Preferred { get; set => SetLayoutValue(ref field, value); } = s_unset;

    [Authored]
    public Vector2 Flexible { get; set => SetLayoutValue(ref field, value); } = s_unset;

    [Authored]
    public bool IgnoreLayout { get; set => SetLayoutValue(ref field, value); }

    public int LayoutPriority => 1;

    public LayoutSize Measure(Axis axis) => new(Minimum.Along(axis), Preferred.Along(axis), Flexible.Along(axis));

    protected override void OnEnable() => MarkLayoutChanged();

    protected override void OnDisable() => MarkLayoutChanged();
}
