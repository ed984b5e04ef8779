namespace Engine.UI;

/// <summary>Gives its rectangle the preferred size of the text, image or layout group on its object.</summary>
public sealed class FitToContent : LayoutController
{
    [Authored]
    public bool Width { get; set => SetLayoutValue(ref field, value); }

    [Authored]
    public bool Height { get; set => SetLayoutValue(ref field, value); }

    internal override void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal ? Width : Height)
        {
            Rectangle.SetSize(axis, Layouting.Measure(Rectangle, axis).Preferred);
        }
    }
}
