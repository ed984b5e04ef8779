/*
 * Turns pointer events on two regions of the panel into movement and camera turns for the player's
 * fighter. SetUpControls finds the stick's transforms and wires the handlers. A press moves the
 * stick under the pointer, a drag moves the knob and calls Steer, and a release puts both back and
 * idles the fighter. Steer reads the direction from the knob's anchored position, so the knob has
 * to be placed first.
 */
using Engine.UI;

namespace Mossback;

public sealed partial class Fight
{
    private const float KnobReach = 80f;
    private const float DeadZone = 12f;
    private const float PitchPerPixel = 0.05f;
    private const float MostPitch = 10f;

    private RectangleTransform _RTLeftBottom = null!;
    private RectangleTransform m_joyStick_move = null!;
    private RectangleTransform m_joyStickPotRT = null!;
    private Vector2 m_joyOriginAPos;

    private static void TurnCamera(SceneObject pad, PointerEvent pointer)
    {
        if (GameMgr.instance.player is { } player)
        {
            player.RotateCamera(pointer.Delta.X);
            // The pitch stays within 10 either way; at 0.05 a pixel, a drag of 100 pixels changes
            // it by 5.
            player.m_cameraAngle_x = Math.Clamp(player.m_cameraAngle_x + PitchPerPixel * pointer.Delta.Y, -MostPitch, MostPitch);
        }
    }

    private void SetUpControls()
    {
        _RTLeftBottom = (RectangleTransform)Transform.Require("LB");
        m_joyStick_move = (RectangleTransform)_RTLeftBottom.Require("JoyStick");
        m_joyStickPotRT = (RectangleTransform)m_joyStick_move.Require("pot");
        // Read before a press can move the stick, since ReleaseJoystick returns it to this place.
        m_joyOriginAPos = m_joyStick_move.AnchoredPosition;

        UIEventListener region = Listener("joyStickRegion");
        (region.OnDown, region.OnMove, region.OnUp) = (PlaceJoystick, DragKnob, ReleaseJoystick);
        Listener("CameraRotate").OnMove = TurnCamera;
    }

    private void PlaceJoystick(SceneObject region, PointerEvent pointer)
    {
        if (pointer.IsPrimary && _RTLeftBottom.TryScreenToLocal(pointer.Position, App.UICamera, out Vector2 local))
        {
            m_joyStick_move.LocalPosition = local.WithZ(0f);
        }
    }

    private void DragKnob(SceneObject region, PointerEvent pointer)
    {
        if (pointer.IsPrimary && m_joyStick_move.TryScreenToLocal(pointer.Position, App.UICamera, out Vector2 local))
        {
            // The knob stops 80 units from the centre but keeps its direction, so dragging farther
            // changes only the angle.
            m_joyStickPotRT.AnchoredPosition = local.ClampLength(KnobReach);
            Steer();
        }
    }

    private void ReleaseJoystick(SceneObject region, PointerEvent pointer)
    {
        if (pointer.IsPrimary)
        {
            (m_joyStick_move.AnchoredPosition, m_joyStickPotRT.AnchoredPosition) = (m_joyOriginAPos, Vector2.Zero);
            GameMgr.instance.player?.Idle();
        }
    }

    /// <summary>Inside the dead zone it only turns the fighter.</summary>
    private void Steer()
    {
        if (GameMgr.instance.player is not { } player)
        {
            return;
        }

        Vector2 knob = m_joyStickPotRT.AnchoredPosition;
        // X goes first, so the angle is measured clockwise from straight up: a knob at (0, 50)
        // gives 0 and one at (50, 0) gives 90.
        float angle = MathF.Atan2(knob.X, knob.Y) * Maths.ToDegrees;
        if (knob.Length() > DeadZone)
        {
            player.Move();
            player.Move(angle);
        }

        player.Rotate(angle);
    }
}
