/*
 * Turns SDL's queued events into engine input and window changes. PumpEvents empties the queue,
 * deals with quitting and resizing itself, and passes the rest to HandlePlayerEvent only while the
 * player is listened to. Positions leave here in pixels with y upwards: the mouse goes through
 * ToScreen, which relies on the density that Measure last stored, and fingers are scaled by the
 * screen's size. The finger list lives on between calls, because a touch must keep one number from
 * down to up.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tesk.Desktop;

public sealed unsafe partial class WindowDisplay
{
    /// <summary>The system's finger ids, each at the place of the small number that the engine knows it by.</summary>
    private readonly List<SDL_FingerID?> _fingers = [];

    public override void PumpEvents(bool listenToPlayer)
    {
        // SDL is told only when its state differs from the engine's, so text input is not
        // restarted on each call.
        if (Input.IsEditingText != SDL_TextInputActive(_window.Handle))
        {
            _ = Input.IsEditingText ? SDL_StartTextInput(_window.Handle) : SDL_StopTextInput(_window.Handle);
        }

        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            switch (happened.Type)
            {
                case SDL_EVENT_QUIT:
                    App.Quit();
                    break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                case SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    Measure();
                    break;
                // It must come after the cases above, since it matches any type. With
                // listenToPlayer false, the remaining events are still polled but dropped, so they
                // do not pile up and arrive late.
                case var _ when listenToPlayer:
                    HandlePlayerEvent(happened);
                    break;
            }
        }
    }

    private void HandlePlayerEvent(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            // Only minimizing pauses; restoring and maximizing both resume.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(happened.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                World.SetFocused(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.Enqueue(InputEvent.Move(ToScreen(happened.motion.x, happened.motion.y)));
                break;
            // A button that ButtonOf does not know gives null, the guard fails, and the event is
            // ignored.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(happened.button.Button) is { } button:
                Vector2 position = ToScreen(happened.button.x, happened.button.y);
                Input.Enqueue(happened.button.down ? InputEvent.Down(position, button) : InputEvent.Up(position, button));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                SDL_MouseWheelEvent wheel = happened.wheel;
                // The pointer's place is in mouse_x and mouse_y; x and y of a wheel event are the
                // amounts scrolled.
                Input.Enqueue(InputEvent.Wheel(ToScreen(wheel.mouse_x, wheel.mouse_y), new Vector2(wheel.x, wheel.y)));
                break;
            case SDL_EVENT_FINGER_DOWN:
                HandleFinger(InputKind.PointerDown, happened.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                HandleFinger(InputKind.PointerMove, happened.tfinger);
                break;
            case SDL_EVENT_FINGER_UP:
                HandleFinger(InputKind.PointerUp, happened.tfinger);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                HandleFinger(InputKind.PointerCancel, happened.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when Keyboard.KeyOf(happened.key.key) is not Key.None and var key:
                KeyModifiers modifiers = Keyboard.ModifiersOf(happened.key.mod);
                Input.Enqueue(happened.key.down ? InputEvent.KeyDown(key, modifiers) : InputEvent.KeyUp(key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Enqueue(InputEvent.Typed(happened.text.GetText() ?? ""));
                break;
        }
    }

    private void HandleFinger(InputKind kind, in SDL_TouchFingerEvent finger)
    {
        // A touchpad's fingers are not on the screen.
        if (kind == InputKind.PointerDown
            && SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            // The lowest free place is reused: if fingers 0 and 1 are down and 0 lifts, the next
            // finger becomes 0 while the other stays 1.
            if (!_fingers.Contains(null))
            {
                _fingers.Add(null);
            }

            _fingers[_fingers.IndexOf(null)] = finger.fingerID;
        }

        // A finger that was never given a place, such as one on a touchpad, is not found and sends
        // nothing.
        if (_fingers.IndexOf(finger.fingerID) is >= 0 and int number)
        {
            // SDL gives touches as fractions of the window from its top left: (0.25, 0.25) on 800
            // by 600 becomes (200, 450).
            Input.Enqueue(
                new InputEvent(kind) { PointerId = number, Position = new Vector2(finger.x, 1f - finger.y) * Screen.Size });
            if (kind is InputKind.PointerUp or InputKind.PointerCancel)
            {
                // The place is emptied, not removed, because removal would renumber the fingers
                // after it.
                _fingers[number] = null;
            }
        }
    }

    /// <summary>
    /// With a density of 2 and a height of 1200 pixels, a y of 100 becomes 1200 - 200 = 1000.
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x * _density, Screen.Height - y * _density);

    private static PointerButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };
}
