/*
 * Translates SDL key codes and modifier masks into the engine's Key and KeyModifiers through two
 * stateless overloads of From. Left and right variants of a modifier, and both Enter keys,
 * collapse into one engine key, and unlisted codes become Key.None.
 */
using SDL;
using Stonecrown.Engine.Interaction;
using static SDL.SDL_Keycode;

namespace Stonecrown.Desktop.Windowing;

/// <summary>The engine's names for the system's keys.</summary>
internal static class Keys
{
    /// <summary>
    /// Ranges map by offset, so Key.A, Key.Digit0 and Key.F1 must each start a consecutive run:
    /// SDLK_C lies 2 past SDLK_A and gives Key.A + 2.
    /// </summary>
    public static Key From(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_INSERT => Key.Insert,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        _ => Key.None,
    };

    public static KeyModifiers From(SDL_Keymod held)
    {
        // On macOS the Command key counts as Control, and the physical Ctrl key then sets no
        // modifier.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return When(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift) | When(shortcut, KeyModifiers.Control) | When(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);

        // SDL's combined masks hold the left and right bits, so either side is enough.
        KeyModifiers When(SDL_Keymod keys, KeyModifiers modifier) => (held & keys) == 0 ? KeyModifiers.None : modifier;
    }
}
