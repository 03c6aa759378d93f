/*
 * Turns SDL's queued events into calls on the world: pointer, key and text input go to
 * World.Input, window changes to World itself. Frame drains the queue through TakeEvents before it
 * steps the world. Take handles one event, using KeyOf and ButtonOf to translate codes and Point
 * to convert positions; keys and buttons without a translation are dropped. The minimised flag set
 * here also stops Frame from drawing.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Talevo.Desktop.Windowing;

public sealed unsafe partial class WindowHost
{
    /// <summary>
    /// Null for the other keys; typed characters arrive separately, as SDL_EVENT_TEXT_INPUT.
    /// </summary>
    static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            _ => null,
        };

    static PointerButton? ButtonOf(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };

    void TakeEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Take(e);
    }

    void Take(in SDL_Event e)
    {
        var input = World.Input;
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.Move(Point(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button.Button) is { } button:
                input.Press(Point(e.button.x, e.button.y), button);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                input.Release(Point(e.button.x, e.button.y), button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // The pointer moves first, so that the scroll applies to what lies under it now.
                input.Move(Point(e.wheel.mouse_x, e.wheel.mouse_y));
                input.Wheel(new(e.wheel.x, e.wheel.y));
                break;
            // While a button is held the window keeps the pointer, and the drag goes on outside it.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when SDL_GetMouseState(null, null) == 0:
                input.Leave();
                break;
            case SDL_EVENT_KEY_DOWN:
                TakeKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                input.Type(text);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Reads the size from the window, not from the event, since PixelSize never goes
                // below 1 x 1.
                World.Resize(window.PixelSize);
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                World.Repaint();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                World.SetFocused(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // The guards let only a real change through, so the flag can simply be flipped. Going
            // from maximised back to normal raises RESTORED while minimised is false, and matches
            // neither case.
            case SDL_EVENT_WINDOW_MINIMIZED when !minimised:
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED when minimised:
                World.SetPaused(minimised = !minimised);
                World.Repaint();
                break;
            case SDL_EVENT_QUIT:
                World.Quit();
                break;
        }
    }

    void TakeKey(in SDL_KeyboardEvent e)
    {
        // A held Escape would back out of every screen in turn.
        if (KeyOf(e.key) is not { } key || (key == Key.Escape && e.repeat))
            return;

        // Shortcuts use Command on macOS and Ctrl elsewhere. Each mask covers the left and right
        // key, hence the tests against zero.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        World.Input.PressKey(new(key, (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, (e.mod & shortcut) != 0));
    }

    /// <summary>
    /// SDL reports points, the world takes pixels: at a density of 2, (100, 50) becomes (200, 100)
    /// before FromPixels. SetTextInput converts the other way.
    /// </summary>
    Vector2 Point(float x, float y) => World.FromPixels(new Vector2(x, y) * window.Density);
}
