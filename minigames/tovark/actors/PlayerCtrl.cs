/*
 * Passes pointer events on to GameMgr: starting a drag hides the guide tip, dragging aims at the
 * pointer's place in the world, and dropping shoots. Without a main camera a drag leaves the aim
 * as it was.
 */
using Engine.UI;

namespace Tovark;

/// <summary>The drag surface over the whole screen: a drag aims and letting go fires.</summary>
public sealed class PlayerCtrl : Component, IBeginDrag, IDrag, IDrop, ICancel
{
    public void OnBeginDrag(PointerEvent pointer)
    {
        Log.Info("OnBeginDrag");
        GameMgr.Instance.HideGuideTip();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Camera.Main is { } camera)
        {
            GameMgr.Instance.PlayerAim(camera.ScreenToWorldPoint(pointer.Position.WithZ(0f)).WithZ(0f));
        }
    }

    public void OnDrop(PointerEvent pointer)
    {
        Log.Info("OnDrop!!");
        // Once BulletIndex reaches BulletAmount, letting go no longer fires.
        if (GameMgr.Instance.BulletIndex < Const.BulletAmount)
        {
            GameMgr.Instance.Shoot();
        }
    }

    public void OnCancel(PointerEvent? pointer) => Log.Info("OnCancel");
}
