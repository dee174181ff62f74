/*
 * Turns SDL's events into the engine's input and the window's own state. The main loop calls
 * TakeEvents before it steps the game; that empties the queue through Take and then sets the
 * cursor once. Pointer places are changed from window units to the screen's before Input gets
 * them. Closing and lost pictures are only noted here, in IsClosed for the loop and in isLost for
 * the next Draw.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Zephan.Desktop;

sealed unsafe partial class GameWindow
{
    // A minimised game still has to notice a signal.
    const int LongestWaitMilliseconds = 200;

    SDL_Cursor* hand;
    /// <summary>
    /// The cursor last set, so that SDL is called only on a change.
    /// </summary>
    bool showsHand;

    public bool IsClosed { get; private set; }

    public bool IsMinimised => SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>
    /// With null for the event, SDL leaves it in the queue, where TakeEvents finds it.
    /// </summary>
    public static void WaitForEvent() => SDL_WaitEventTimeout(null, LongestWaitMilliseconds);

    /// <summary>Passes on to the engine all that has happened to the window.</summary>
    public void TakeEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Take(happened);
        ShowCursor();
    }

    // AltGr is reported as Ctrl with Alt, and types a letter.
    static bool IsCommand(in SDL_KeyboardEvent pressed) => (pressed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
        && (pressed.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;

    /// <summary>A letter key pressed once on its own, by where it lies on the player's layout.</summary>
    static char? LetterOf(in SDL_KeyboardEvent pressed) =>
        !pressed.repeat && !IsCommand(pressed) && (uint)pressed.key is >= SDLK_A and <= SDLK_Z
            ? (char)('A' + ((uint)pressed.key - SDLK_A))
            : null;

    /// <summary>
    /// Escape counts once per press, while the other keys repeat when held, so that Backspace goes
    /// on deleting. A plain A gives null here and is left to LetterOf; with Ctrl it is SelectAll.
    /// Ctrl with B is neither, and is dropped.
    /// </summary>
    static Key? KeyOf(in SDL_KeyboardEvent pressed)
    {
        var isCommand = IsCommand(pressed);
        return (uint)pressed.key switch
        {
            SDLK_ESCAPE or SDLK_AC_BACK when !pressed.repeat => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when isCommand => Key.SelectAll,
            SDLK_C when isCommand => Key.Copy,
            SDLK_X when isCommand => Key.Cut,
            SDLK_V when isCommand => Key.Paste,
            _ => null,
        };
    }

    void Take(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_LOW_MEMORY:
                Stage.ReportLowMemory();
                break;
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosed = true;
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                // Makes the next Draw paint everything, even if the stage has not changed; Draw
                // then clears it.
                isLost = true;
                break;
            // The pixel size can change on its own, as when the window moves to a display of
            // another density.
            case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Screen.Resize(Size);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Stage.SetFocus(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Moves the pointer to (-1, -1), so that it rests on nothing. While the button is down
            // the event is passed over and a drag keeps its last place.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !Pointer.IsDown:
                Input.Move(-Vector2.One);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.Move(OnScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PressUnlessOnBars(OnScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Passed on even over the bars, unlike a press, so that a press begun on the
                // screen always gets its end.
                Input.Release(OnScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Wheel(happened.wheel.y);
                break;
            // Tried before the letters: the first case that matches takes the event, and LetterOf
            // sees only what KeyOf turned down.
            case SDL_EVENT_KEY_DOWN when KeyOf(happened.key) is { } key:
                Input.PressKey(key, shift: (happened.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EVENT_KEY_DOWN when LetterOf(happened.key) is { } letter:
                Input.PressLetter(letter);
                break;
            // Typed text comes apart from the key presses, once SetTypingArea has started text
            // input. One key may therefore give both a letter and a text.
            case SDL_EVENT_TEXT_INPUT:
                Input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    static void PressUnlessOnBars(Vector2 place)
    {
        // The screen may not fill the window, and a press on the bars beside it is dropped.
        if (Screen.Rect.Contains(place))
            Input.Press(place);
    }

    /// <summary>
    /// SDL reports the pointer in the same units as Size, not in pixels, so the two can be used
    /// together on a high-density display.
    /// </summary>
    Vector2 OnScreen(float x, float y) => Screen.FromWindow(new Vector2(x, y), Size);

    void ShowCursor()
    {
        if (showsHand == Pointer.IsOverControl)
            return;

        // The two differ at this point, so flipping makes them equal.
        showsHand = !showsHand;
        // Made the first time the pointer is over a control, then kept for later changes.
        if (hand is null)
            hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
    }
}
