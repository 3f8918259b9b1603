/*
 * Feeds made-up SDL events to WindowEvents and checks the touches that a game sees after them. A
 * test builds events with helpers such as Button and passes them to After, which plays one frame
 * and returns the touches. State lasts from one After to the next, so the order of calls within a
 * test matters. Window points count down from the top, game points up from the bottom, at twice
 * the scale and without the left bar: (500, 135) becomes ((500 - 68) * 2, (540 - 135) * 2), or
 * (864, 810).
 */
using SDL;
using Tamsel.Desktop.Windowing;
using static SDL.SDL_EventType;

namespace Tamsel.Tests.Desktop;

public sealed class WindowEventsTests : IDisposable
{
    // The screen at half its size, between bars of 68.
    private static readonly Vector2 Window = new(1000, 540);

    private readonly TestGame _game = new();
    private readonly WindowEvents _events;

    /// <summary>What the system says of the mouse when it is asked.</summary>
    private MouseReading _mouse;

    public WindowEventsTests() => _events = new WindowEvents(_game.App, () => _mouse);

    [Fact]
    public void The_mouse_is_a_finger_while_its_left_button_is_down_on_the_picture()
    {
        Assert.Empty(After(Motion(500, 270)));
        // A press on the left bar, at x 30 of 68, starts nothing, and moving onto the picture
        // afterwards does not make up for it.
        Assert.Empty(After(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 30, 270), Motion(500, 270)));
        Assert.Empty(After(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 500, 270, SDLButton.SDL_BUTTON_RIGHT)));

        Assert.Equal([(TouchPhase.Began, 864, 810)], After(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 500, 135)));
        // Once begun, a touch is held to the picture's edges: (1200, 700) would be (2264, -320)
        // and comes out as (1728, 0).
        Assert.Equal([(TouchPhase.Moved, 1728, 0)], After(Motion(1200, 700)));
        Assert.Equal([(TouchPhase.Ended, 0, 1080)], After(Button(SDL_EVENT_MOUSE_BUTTON_UP, 10, 0)));
    }

    [Fact]
    public void Fingers_stay_apart_and_are_not_heard_again_as_the_mouse()
    {
        const ulong first = 5;
        // Differs from the first only above the low 32 bits, so the two would pass for one finger
        // if ids were cut to an int.
        const ulong second = first + (1UL << 32);
        var echo = Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 500, 270);
        // SDL gives this id to mouse events that it makes from touches; such a press must add no
        // third touch.
        echo.button.which = SDL3.SDL_TOUCH_MOUSEID;

        Assert.Equal(
            [(TouchPhase.Began, 864, 540), (TouchPhase.Began, 364, 540)],
            After(Finger(SDL_EVENT_FINGER_DOWN, first, 0.5f), echo, Finger(SDL_EVENT_FINGER_DOWN, second, 0.25f))
        );
        Assert.Equal(
            [(TouchPhase.Canceled, 864, 540), (TouchPhase.Moved, 1364, 540)],
            After(Finger(SDL_EVENT_FINGER_MOTION, second, 0.75f), Finger(SDL_EVENT_FINGER_CANCELED, first, 0.5f))
        );
        Assert.Equal([(TouchPhase.Ended, 1364, 540)], After(Finger(SDL_EVENT_FINGER_UP, second, 0.75f)));
    }

    [Fact]
    public void Losing_focus_lifts_the_mouse_even_if_its_release_is_never_reported()
    {
        After(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 500, 270));

        Assert.Equal([(TouchPhase.Canceled, 864, 540)], After(Plain(SDL_EVENT_WINDOW_FOCUS_LOST)));
        Assert.Empty(After(Plain(SDL_EVENT_WINDOW_FOCUS_GAINED), Motion(400, 270)));
        Assert.Equal([(TouchPhase.Began, 864, 540)], After(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 500, 270)));
    }

    [Fact]
    public void A_release_outside_that_is_never_reported_lifts_the_mouse_and_the_press_it_swallows_still_counts()
    {
        // The system says that the button is up though a press is reported, so the first frames
        // show that events win until the window is left.
        _mouse = new MouseReading(IsLeftDown: false, new Vector2(500, 270));
        After(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 500, 270));
        After(Motion(500, 10));
        // While the window follows the mouse, its release is reported, whatever the system says meanwhile.
        Assert.Equal([(TouchPhase.Stationary, 864, 1060)], After());

        // Out of the window unfollowed, released outside: no event says so, and the next press is swallowed.
        _mouse = new MouseReading(IsLeftDown: true, new Vector2(500, -30));
        Assert.Equal([(TouchPhase.Stationary, 864, 1060)], After(Plain(SDL_EVENT_WINDOW_MOUSE_LEAVE)));
        _mouse = _mouse with { IsLeftDown = false };
        // No event arrives in this frame: the touch ends because Settle asks for the mouse and
        // hears that the button is up.
        Assert.Equal([(TouchPhase.Ended, 864, 1060)], After());
        _mouse = new MouseReading(IsLeftDown: true, new Vector2(250, 135));
        Assert.Equal([(TouchPhase.Began, 364, 810)], After(Plain(SDL_EVENT_WINDOW_MOUSE_ENTER)));
        Assert.Equal([(TouchPhase.Ended, 364, 810)], After(Button(SDL_EVENT_MOUSE_BUTTON_UP, 250, 135)));
        Assert.Empty(After(Motion(300, 135)));

        // A swallowed press quicker than a frame still makes a tap of its release.
        _mouse = new MouseReading(IsLeftDown: true, new Vector2(500, 270));
        After(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 500, 270), Plain(SDL_EVENT_WINDOW_MOUSE_LEAVE));
        _mouse = _mouse with { IsLeftDown = false };
        After();
        // The release comes with no touch under way, so one is begun where it happened and ended
        // only in the next frame, which lets the game see both phases.
        Assert.Equal([(TouchPhase.Began, 1364, 540)], After(Button(SDL_EVENT_MOUSE_BUTTON_UP, 750, 270)));
        Assert.Equal([(TouchPhase.Ended, 1364, 540)], After());
        Assert.Empty(After(Button(SDL_EVENT_MOUSE_BUTTON_UP, 750, 270)));
    }

    [Theory]
    [InlineData(SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_RESTORED)]
    [InlineData(SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_MAXIMIZED)]
    [InlineData(SDL_EVENT_WINDOW_OCCLUDED, SDL_EVENT_WINDOW_EXPOSED)]
    public void The_game_stands_still_while_out_of_sight(SDL_EventType away, SDL_EventType back)
    {
        After(Plain(away));
        Assert.Equal(0, _game.App.Clock.Frame);

        After(Plain(back));
        Assert.Equal(1, _game.App.Clock.Frame);
    }

    [Fact]
    public void Escape_is_the_back_key_and_does_not_quit()
    {
        After(
            new SDL_Event
            {
                key = new() { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_ESCAPE },
            }
        );

        Assert.True(Touches.WasBackPressed);
        Assert.False(_game.App.IsQuitRequested);
    }

    [Fact]
    public void Closing_the_window_quits_once_and_says_so()
    {
        After(Plain(SDL_EVENT_QUIT), Plain(SDL_EVENT_QUIT));

        Assert.True(_game.App.IsQuitRequested);
        Assert.Single(_game.Logged, line => line.Message.Contains("asked to close"));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// SDL_Event is a union whose structs start with the type, so this field alone is enough for
    /// events read without details.
    /// </summary>
    private static SDL_Event Plain(SDL_EventType type) => new() { type = (uint)type };

    private static SDL_Event Motion(float x, float y) =>
        new()
        {
            motion = new()
            {
                type = SDL_EVENT_MOUSE_MOTION,
                x = x,
                y = y,
            },
        };

    private static SDL_Event Button(
        SDL_EventType type,
        float x,
        float y,
        SDLButton which = SDLButton.SDL_BUTTON_LEFT
    ) =>
        new()
        {
            button = new()
            {
                type = type,
                button = (byte)which,
                x = x,
                y = y,
            },
        };

    /// <summary>
    /// Touch positions are fractions of the window: 0.25 across 1000 is 250, which becomes (250 -
    /// 68) * 2, or 364.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong id, float across) =>
        new()
        {
            tfinger = new()
            {
                type = type,
                fingerID = (SDL_FingerID)id,
                windowID = (SDL_WindowID)1,
                x = across,
                y = 0.5f,
            },
        };

    /// <summary>
    /// Plays one frame: events first, then Settle, then the game's step, after which the touches
    /// are read. With no arguments it is a frame in which nothing is reported. Positions are
    /// rounded so that they can be compared exactly.
    /// </summary>
    private (TouchPhase Phase, int X, int Y)[] After(params SDL_Event[] happenings)
    {
        foreach (var happening in happenings)
            _events.Handle(happening, Window);
        _events.Settle(Window);
        _game.Step();
        return Array.ConvertAll(
            Touches.All.ToArray(),
            touch => (touch.Phase, (int)MathF.Round(touch.Position.X), (int)MathF.Round(touch.Position.Y))
        );
    }
}
