using Engine.UI;

namespace Tesk.UI;

/// <summary>Keeps its rectangle the same as another's.</summary>
public sealed class TransClone : Component
{
    public RectangleTransform? refTrans;

    [Transient]
    public RectangleTransform? selfTrans;

    protected override void OnCreate() => selfTrans = Transform as RectangleTransform;

    // A rectangle ignores a value that it already has, and its corner offsets follow from what is copied here.
    protected override void OnUpdate()
    {
        if (selfTrans is null || !refTrans.IsAlive())
        {
            return;
        }

        selfTrans.AnchorMin = refTrans.AnchorMin;
        selfTrans.AnchorMax = refTrans.AnchorMax;
        if (selfTrans.AnchoredPosition3D != refTrans.AnchoredPosition3D)
        {
            selfTrans.AnchoredPosition3D = refTrans.AnchoredPosition3D;
        }

        selfTrans.SizeDifference = refTrans.SizeDifference;
        selfTrans.Pivot = refTrans.Pivot;
    }
}
