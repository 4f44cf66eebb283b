/*
 * Checks how a key and its held modifiers become an editing command, or null where the press is no
 * command.
 */
using Pomelune.Desktop;
using Pomelune.Engine.Ui;
using SDL;

namespace Pomelune.Tests.Desktop;

public class KeyMapTests
{
    /// <summary>
    /// Either control key will do, and an added shift does not stop Ctrl+A. Left, enter and
    /// backspace keep their command with shift, num lock or control held. Ctrl+Z gives null, so
    /// control alone does not make a letter a command.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_NONE, null)]
    [InlineData(SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_LCTRL, Key.Copy)]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_RCTRL, Key.Paste)]
    [InlineData(SDL_Keycode.SDLK_A, SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_LSHIFT, Key.SelectAll)]
    [InlineData(SDL_Keycode.SDLK_LEFT, SDL_Keymod.SDL_KMOD_LSHIFT, Key.Left)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_NUM, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_LCTRL, Key.Backspace)]
    [InlineData(SDL_Keycode.SDLK_Z, SDL_Keymod.SDL_KMOD_LCTRL, null)]
    public void Letters_are_text_unless_control_is_held_and_editing_keys_ignore_the_modifiers(SDL_Keycode key, SDL_Keymod modifiers, Key? command) =>
        Assert.Equal(command, KeyMap.Of(key, modifiers));
}
