/*
 * Turns an SDL key press into an editing key for WindowLoop, which hands it to Input.PressKey and
 * ignores a press that maps to null; typed letters reach the game through SDL's text events
 * instead.
 */
using Pomelune.Engine.Ui;
using SDL;

namespace Pomelune.Desktop;

/// <summary>The keys that edit text, as a desktop keyboard gives them. Letters stay text unless control is held.</summary>
public static class KeyMap
{
    /// <summary>
    /// The control table is asked first and the plain one when it gives null, so Ctrl+Left is still
    /// Key.Left, Ctrl+A is Key.SelectAll, and A alone is null.
    /// </summary>
    public static Key? Of(SDL_Keycode key, SDL_Keymod modifiers) =>
        ((modifiers & SDL_Keymod.SDL_KMOD_CTRL) != 0 ? WithControl(key) : null) ?? Plain(key);

    private static Key? Plain(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        _ => null,
    };

    private static Key? WithControl(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_A => Key.SelectAll,
        SDL_Keycode.SDLK_C => Key.Copy,
        SDL_Keycode.SDLK_X => Key.Cut,
        SDL_Keycode.SDLK_V => Key.Paste,
        _ => null,
    };
}
