/*
 * Translates SDL events into the stage's input queue and places the input method beside the caret.
 * PollEvents drains the events through Handle, which sends quit and focus to the platform and the
 * rest to the queue. Positions pass through ToCanvas on the way in and ToWindow on the way out;
 * both read the current viewport, so they follow a resize. Polling needs the stage and window that
 * Open sets.
 */
namespace Frostline.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>Hands what has happened to the window to the stage, for its next frame.</summary>
    public void PollEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) Handle(next, m_Stage.input);
    }

    internal void StartTextInput(Rect caret)
    {
        // The platform exists before Open makes the window, so a call that early does nothing.
        if (m_Window == null) return;

        // Canvas y grows upwards and window y downwards, so the top left corner pairs the smallest
        // x with the largest y.
        var (topLeft, bottomRight) = (ToWindow(new(caret.min.X, caret.max.Y)), ToWindow(new(caret.max.X, caret.min.Y)));
        // A caret without width would truncate to an empty area; each side is kept at one unit or
        // more.
        var size = Vector2.Max(bottomRight - topLeft, Vector2.One);
        var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(m_Window, &area, 0);
        // The area above is updated on each call, but input already active is not started again
        // when the caret merely moves.
        if (!SDL_TextInputActive(m_Window)) SDL_StartTextInput(m_Window);
    }

    internal void StopTextInput()
    {
        if (m_Window != null) SDL_StopTextInput(m_Window);
    }

    private void Handle(SDL_Event next, InputQueue input)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                platform.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Log.Guard(platform.SetFocus, next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.LeaveWindow();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(ToCanvas(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(next.button, input);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // The wheel event carries its own pointer position, which is queued first so that
                // the scroll applies where the pointer is now.
                input.MovePointer(ToCanvas(next.wheel.mouse_x, next.wheel.mouse_y));
                // Vertical movement wins. A purely sideways one stands in for it with its sign
                // turned: x = 1, to the right, gives -1, the same as y = -1.
                input.Wheel(next.wheel.y != 0 ? next.wheel.y : -next.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(next.key) is { } key:
                input.PressKey(key, ModifiersOf(next.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(next.key) is { } key:
                input.ReleaseKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TypeText(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(next.edit.GetText() ?? "");
                break;
        }
    }

    private void HandleButton(SDL_MouseButtonEvent button, InputQueue input)
    {
        switch (button.Button, isDown: (bool)button.down)
        {
            case (SDLButton.SDL_BUTTON_LEFT, true):
                input.PressPointer(ToCanvas(button.x, button.y));
                break;
            case (SDLButton.SDL_BUTTON_LEFT, false):
                input.ReleasePointer(ToCanvas(button.x, button.y));
                break;
            // The mouse's back button acts as Escape. Press and release are queued together, so
            // letting the button go needs no case of its own.
            case (SDLButton.SDL_BUTTON_X1, true):
                input.PressKey(Key.Escape);
                input.ReleaseKey(Key.Escape);
                break;
        }
    }

    /// <summary>
    /// The first matching arm wins, so the key at the grave position gives Backquote whatever the
    /// layout prints there. Holding Escape counts once: its repeats fall through to null, while its
    /// release always passes. Keys that give null are dropped by Handle.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent key) => key.key switch
    {
        _ when key.scancode == SDL_Scancode.SDL_SCANCODE_GRAVE => Key.Backquote,
        SDL_Keycode.SDLK_GRAVE => Key.Backquote,
        SDL_Keycode.SDLK_ESCAPE when !key.repeat || !key.down => Key.Escape,
        SDL_Keycode.SDLK_AC_BACK => Key.Escape,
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
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_D => Key.D,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_W => Key.W,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    /// <summary>
    /// Control and the Command or Windows key both count as Control, so shortcuts work with either;
    /// other modifiers are left out.
    /// </summary>
    private static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Control : KeyModifiers.None);

    /// <summary>
    /// Goes from window units to pixels, drops the black margin, then scales to the stage's width.
    /// With density 2, a top margin of 40 and a viewport half the stage's width, (100, 50) becomes
    /// (200, 100), (200, 60), then (400, 120) in the picture. One factor serves both axes because
    /// the viewport keeps the stage's proportions.
    /// </summary>
    private Vector2 ToCanvas(float x, float y)
    {
        var view = viewport;
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(m_Window) - new Vector2(view.Left, view.Top);
        return Stage.PictureToCanvas(pixel * Stage.Width / view.Width);
    }

    /// <summary>
    /// Undoes ToCanvas with its steps in reverse order; a change to one needs the matching change
    /// in the other, or the input method's area drifts from the caret.
    /// </summary>
    private Vector2 ToWindow(Vector2 canvasPoint)
    {
        var view = viewport;
        var pixel = Stage.CanvasToPicture(canvasPoint) * view.Width / Stage.Width + new Vector2(view.Left, view.Top);
        return pixel / SDL_GetWindowPixelDensity(m_Window);
    }
}
