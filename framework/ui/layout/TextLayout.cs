using Engine.UI;

namespace Tesk.UI;

/// <summary>Answers a layout's questions with the sizes of the rich text on its object.</summary>
public sealed class TextLayout : UIComponent, ILayoutElement
{
    private static readonly LayoutSize s_noAnswer = new(-1f, -1f);

    public int LayoutPriority => Text?.LayoutPriority ?? 0;

    private ILayoutElement? Text => Get<RichText>();

    // The text marks the layout itself whenever its size changes.
    public LayoutSize Measure(Axis axis) => Text?.Measure(axis) ?? s_noAnswer;
}
