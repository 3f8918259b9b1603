using static SDL.SDL_EventType;

namespace Tamsel.Desktop.Windowing;

/// <summary>What the system says of the mouse when asked, in the window's units from its top left corner.</summary>
internal readonly record struct MouseReading(bool IsLeftDown, Vector2 Point);

/// <summary>Tells an app what happens to its window: fingers, the mouse as one more, the back key, focus, pause.</summary>
/// <param name="readMouse">Asks the system itself where the mouse is and whether its left button is down.</param>
internal sealed class WindowEvents(App app, Func<MouseReading> readMouse)
{
    private const int MouseId = Touch.MouseId;

    private readonly Dictionary<(SDL_TouchID Device, SDL_FingerID Finger), int> _fingers = [];
    private int _lastFingerId = MouseId;
    private bool _isMouseDown;
    private Vector2 _mousePoint;
    private Letterbox _box;

    // A mouse that leaves the window while held is no longer always followed by it, and its release outside can go
    // unreported. The next press is then swallowed as well, for the button is still thought to be down.
    private bool _hasMouseLeft;
    private bool _isReleaseUnheard;

    /// <param name="windowSize">In the units of the mouse, which on a dense display are not pixels.</param>
    public void Handle(in SDL_Event happening, Vector2 windowSize)
    {
        _box = new Letterbox(app.Screen.Size, windowSize);
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(happening.button);
                break;
            case SDL_EVENT_MOUSE_MOTION when _isMouseDown && happening.motion.which != SDL_TOUCH_MOUSEID:
                _mousePoint = new Vector2(happening.motion.x, happening.motion.y);
                app.Input.Move(MouseId, _box.ToScreen(_mousePoint));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _hasMouseLeft = _isMouseDown;
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(happening.tfinger, new Vector2(happening.tfinger.x, happening.tfinger.y) * windowSize);
                break;
            case SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_ESCAPE && !happening.key.repeat:
                app.Input.PressBack();
                break;
            case SDL_EVENT_KEY_DOWN when IsCharacterKey(happening.key.key) && !happening.key.repeat:
                app.Input.PressKey((char)happening.key.key);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when ArrowOf(happening.key.key) is { } arrow:
                app.Input.HoldArrow(arrow, happening.Type == SDL_EVENT_KEY_DOWN);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetFocus(happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                ReleaseArrows();
                break;

            // Wayland never says that a window was minimised, only that it is out of sight and then in sight again.
            case SDL_EVENT_WINDOW_MINIMIZED
            or SDL_EVENT_WINDOW_OCCLUDED:
                app.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_EXPOSED:
                app.SetPaused(false);
                break;
            // The window was closed, or the game was told to stop: either way the log says why it ended.
            case SDL_EVENT_QUIT when !app.IsQuitRequested:
                app.Log.Write(LogLevel.Info, "The game is asked to close, and ends.");
                app.Quit();
                break;
        }
    }

    // Letters, digits and the space bar, whose codes are their characters.
    private static bool IsCharacterKey(SDL_Keycode key) =>
        key
            is >= SDL_Keycode.SDLK_A
                and <= SDL_Keycode.SDLK_Z
                or >= SDL_Keycode.SDLK_0
                and <= SDL_Keycode.SDLK_9
                or SDL_Keycode.SDLK_SPACE
                or SDL_Keycode.SDLK_PERIOD
                or SDL_Keycode.SDLK_MINUS
                or SDL_Keycode.SDLK_BACKSPACE
                or SDL_Keycode.SDLK_RETURN;

    // A key let go of in another window is not reported to this one.
    private void ReleaseArrows()
    {
        foreach (var arrow in Enum.GetValues<ArrowKey>())
            app.Input.HoldArrow(arrow, isDown: false);
    }

    private static ArrowKey? ArrowOf(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_LEFT => ArrowKey.Left,
            SDL_Keycode.SDLK_RIGHT => ArrowKey.Right,
            SDL_Keycode.SDLK_UP => ArrowKey.Up,
            SDL_Keycode.SDLK_DOWN => ArrowKey.Down,
            _ => null,
        };

    /// <summary>
    /// After the events of a frame: asks the system about a mouse that went out of the window while held, and about
    /// a press that may not be reported, so that a release outside still lifts the finger and the next tap counts.
    /// </summary>
    public void Settle(Vector2 windowSize)
    {
        if (!(_isMouseDown && _hasMouseLeft) && !_isReleaseUnheard)
            return;

        _box = new Letterbox(app.Screen.Size, windowSize);
        var mouse = readMouse();
        if (_isMouseDown && !mouse.IsLeftDown)
        {
            app.Input.Lift(MouseId, _box.ToScreen(_mousePoint));
            (_isMouseDown, _hasMouseLeft, _isReleaseUnheard) = (false, false, true);
        }
        else if (!_isMouseDown && mouse.IsLeftDown && _box.Area.Contains(mouse.Point))
        {
            Press(mouse.Point);
        }
    }

    private void HandleButton(in SDL_MouseButtonEvent button)
    {
        if (button.Button != SDLButton.SDL_BUTTON_LEFT || button.which == SDL_TOUCH_MOUSEID)
            return;

        var point = new Vector2(button.x, button.y);
        var isDown = button.type == SDL_EVENT_MOUSE_BUTTON_DOWN;
        // A release without a press of its own ends a tap whose press was swallowed, quicker than a frame.
        if (!isDown && !_isMouseDown && _isReleaseUnheard && _box.Area.Contains(point))
            Press(point);
        if (_isMouseDown)
            app.Input.Lift(MouseId, _box.ToScreen(point));
        (_isMouseDown, _hasMouseLeft, _isReleaseUnheard) = (false, false, false);
        if (isDown && _box.Area.Contains(point))
            Press(point);
    }

    private void Press(Vector2 point)
    {
        (_isMouseDown, _mousePoint) = (true, point);
        app.Input.Press(MouseId, _box.ToScreen(point));
    }

    private void HandleFinger(in SDL_TouchFingerEvent finger, Vector2 point)
    {
        // Fingers on a touchpad belong to no window: they move the mouse.
        var key = (finger.touchID, finger.fingerID);
        if (finger.type == SDL_EVENT_FINGER_DOWN && finger.windowID != 0 && _box.Area.Contains(point))
            _fingers.TryAdd(key, ++_lastFingerId);
        if (!_fingers.TryGetValue(key, out var id))
            return;

        var position = _box.ToScreen(point);
        switch (finger.type)
        {
            case SDL_EVENT_FINGER_DOWN:
                app.Input.Press(id, position);
                return;
            case SDL_EVENT_FINGER_MOTION:
                app.Input.Move(id, position);
                return;
            case SDL_EVENT_FINGER_UP:
                app.Input.Lift(id, position);
                break;
            default:
                app.Input.Cancel(id, position);
                break;
        }
        _fingers.Remove(key);
    }
}
