/*
 * Sets this object's own height to the preferred height of the target's text plus a margin.
 */
using Engine.UI;

namespace Tesk.UI;

/// <summary>Fits a box's height to a text.</summary>
public sealed class UIUtility : UIComponent
{
    public RectangleTransform? target;

    public void SetTarget(RectangleTransform? trans) => target = trans;

    public void AdjustHeightAccordingTextHeight(float more)
    {
        if (target.IsAlive())
        {
            // A Text is asked before a RichText; with neither, only the margin remains.
            float textHeight = target.Get<Text>()?.PreferredHeight ?? target.Get<RichText>()?.PreferredHeight ?? 0f;
            Rectangle.SetSize(Axis.Vertical, textHeight + more);
        }
    }
}
