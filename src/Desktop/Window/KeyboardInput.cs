/*
 * Turns SDL's key, text and composition events into entries of the game's input queue, and lends
 * that queue the system clipboard. Handle takes events as they arrive. FollowField runs after a
 * frame's steps, which may have opened, moved or closed a field, and switches SDL's text input to
 * match.
 */
using SDL;
using static SDL.SDL3;

namespace ClearToBoard.Desktop;

/// <summary>Editing keys, typed text, input methods and the clipboard.</summary>
internal sealed unsafe class KeyboardInput
{
    private static readonly SDL_Keymod ShortcutKey =
        OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    private readonly GameWindow _window;
    private readonly InputQueue _input;
    /// <summary>
    /// The area last given to SDL, in window units, or null while text input is off.
    /// </summary>
    private Rect? _field;

    public KeyboardInput(GameWindow window, InputQueue input)
    {
        (_window, _input) = (window, input);
        input.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        input.WriteClipboard = text => SDL_SetClipboardText(text);
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            // Keys without an editing meaning fail the guard and are dropped here; what they type
            // arrives as a text event.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when EditKeyOf(e.key) is { } key:
                _input.Type(new KeyInput(key, Shift: (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                _input.Type(new KeyInput(Text: e.text.GetText()));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // Empty text is passed on as well, since it tells that the composition has ended.
                _input.Type(new KeyInput(Composition: e.edit.GetText() ?? ""));
                break;
        }
    }

    /// <summary>
    /// Text input is on only while a field is being edited, and an input method's list opens beside that field.
    /// </summary>
    public void FollowField()
    {
        // Compared after conversion, so a resized window counts as a change even when the field
        // stays put in the game.
        Rect? area = _input.TextInputArea is { } pixels ? _window.Letterbox.ToWindow(pixels) : null;
        if (area == _field)
            return;
        if (area is { } field)
        {
            var box = new SDL_Rect { x = (int)field.X, y = (int)field.Y, w = (int)field.Width, h = (int)field.Height };
            SDL_SetTextInputArea(_window.Handle, &box, 0);
        }

        // Text input starts only on the way from no field to one. Going straight from one field to
        // another just moves the area.
        if (area == null)
            SDL_StopTextInput(_window.Handle);
        else if (_field == null)
            SDL_StartTextInput(_window.Handle);
        _field = area;
    }

    /// <summary>
    /// Ctrl+C gives Copy where Ctrl is the shortcut key, while plain C, or C with Ctrl and Alt,
    /// gives null.
    /// </summary>
    private static EditKey? EditKeyOf(in SDL_KeyboardEvent press)
    {
        // AltGr arrives as Ctrl and Alt on Windows, and types letters.
        var shortcut = (press.mod & ShortcutKey) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return press.key switch
        {
            SDL_Keycode.SDLK_LEFT => EditKey.Left,
            SDL_Keycode.SDLK_RIGHT => EditKey.Right,
            SDL_Keycode.SDLK_HOME => EditKey.Home,
            SDL_Keycode.SDLK_END => EditKey.End,
            SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
            SDL_Keycode.SDLK_DELETE => EditKey.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
            SDL_Keycode.SDLK_TAB => EditKey.Tab,
            SDL_Keycode.SDLK_ESCAPE => EditKey.Escape,
            SDL_Keycode.SDLK_A when shortcut => EditKey.SelectAll,
            SDL_Keycode.SDLK_C when shortcut => EditKey.Copy,
            SDL_Keycode.SDLK_X when shortcut => EditKey.Cut,
            SDL_Keycode.SDLK_V when shortcut => EditKey.Paste,
            _ => null,
        };
    }
}
