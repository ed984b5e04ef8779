/*
 * Align takes the target's position in the element's own space as the distance still to go and
 * adds it to the anchored position.
 */
using Engine.UI;

namespace Tesk.UI;

/// <summary>Puts its element's pivot on top of another's.</summary>
public sealed class AlignTrans : UIComponent
{
    public RectangleTransform? attach;
    public bool alwaysUpdate;

    public void Align()
    {
        if (attach.IsAlive())
        {
            Rectangle.AnchoredPosition += Rectangle.PointToLocal(attach.Position).XY;
        }
    }

    protected override void OnEnable() => Align();

    protected override void OnLateUpdate()
    {
        if (alwaysUpdate)
        {
            Align();
        }
    }
}
