/*
 * Translates SDL key codes and modifier flags into the engine's own, without state, for the key
 * events that WindowDisplay handles.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Tesk.Desktop;

/// <summary>SDL's keys as the engine's.</summary>
internal static class Keyboard
{
    /// <summary>
    /// The letters are mapped by offset, so SDLK_C gives Key.A + 2; Key must keep A to Z
    /// consecutive. A key not listed gives Key.None, which the caller drops.
    /// </summary>
    public static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        SDLK_SPACE => Key.Space,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        _ => Key.None,
    };

    public static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // On macOS the Command key is reported as Control, so shortcut code tests one modifier on
        // each system.
        SDL_Keymod shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }
}
