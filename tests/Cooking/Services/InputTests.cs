/*
 * Checks how InputController turns touches and the mouse into calls on its handlers, and how
 * TargetController lets a finger carry a tool. Kitchen builds a small scene with the controller
 * and one interface button. Recorder is a handler that writes down each call with its pointer id,
 * so a test can compare the whole sequence as one string; Tool is a movable object that counts its
 * moves. Fingers press, move and lift in a fixed order, and that order decides the expected text.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Services;

public sealed class InputTests
{
    private static readonly Vector2 Left = new(200, 200);
    private static readonly Vector2 Right = new(1400, 200);

    [Theory]
    [InlineData(true, "down 0, up 0, down 0, move 0, up 0")]
    [InlineData(false, "down 0, down 1, move 0, move 1, up 0, up 1")]
    public void A_handler_hears_each_touch_once(bool oneTouch, string expected)
    {
        using var game = Kitchen(oneTouch);
        var handler = new Recorder(game);

        game.Fingers[0].Press(Left);
        game.Fingers[1].Press(Right);
        game.Fingers[0].MoveTo(Left * 2, 0);
        game.Fingers[1].MoveTo(Left, 0);
        game.Fingers[0].Lift();
        game.Fingers[1].Lift();

        Assert.Equal(expected, handler.Heard);
    }

    [Theory]
    [InlineData(true, "down 0, move 0, move 0, move 0, up 0")]
    [InlineData(false, "down -1, move -1, move -1, move -1, up -1")]
    public void A_held_mouse_moves_in_every_frame_from_the_one_in_which_it_went_down(bool oneTouch, string expected)
    {
        using var game = Kitchen(oneTouch);
        var handler = new Recorder(game);
        var mouse = new Finger(game, Touch.MouseId);

        mouse.Press(Left);
        game.Step(2);
        mouse.Lift();

        Assert.Equal(expected, handler.Heard);
    }

    [Fact]
    public void A_button_keeps_its_press_but_not_the_lift_of_another_finger()
    {
        using var game = Kitchen();
        var handler = new Recorder(game);

        game.Fingers[0].Press(Left);
        // This press belongs to the button, so neither it nor its lift is heard. The first
        // finger's lift still gets through while the button is held.
        game.Fingers[1].Press(game.Find("Home"));
        game.Fingers[0].Lift();
        game.Fingers[1].Lift();
        game.Fingers[0].Press(Left);

        Assert.Equal("down 0, up 0, down 0", handler.Heard);
    }

    [Fact]
    public void Losing_focus_lifts_each_finger_once_and_the_master_switch_silences_all()
    {
        using var game = Kitchen();
        var handler = new Recorder(game);
        game.Fingers[0].Press(Left);
        game.Fingers[1].Press(Right);

        game.App.SetFocus(false);
        // A second frame without focus must not lift the fingers again.
        game.Step(2);
        game.App.SetFocus(true);
        InputController.s_isEnabled = false;
        // A third finger is used because the first two are still pressed.
        game.Fingers[2].Tap(Left);

        Assert.Equal("down 0, down 1, up 0, up 1", handler.Heard);
    }

    [Fact]
    public void A_finger_lifted_while_the_switch_is_off_is_let_go_once_it_is_on_again()
    {
        using var game = Kitchen(oneTouch: false);
        var handler = new Recorder(game);
        game.Fingers[0].Press(Left);
        game.Fingers[1].Press(Right);

        InputController.s_isEnabled = false;
        game.Fingers[0].Lift();
        game.Step(2);
        InputController.s_isEnabled = true;
        // The lift made while the switch was off is noticed in this frame and reported as "up 0".
        // Finger 1 was held throughout, so it goes on moving without a new down.
        game.Step();
        game.Fingers[1].MoveTo(Left, 0);
        game.Fingers[0].Press(Right);

        Assert.Equal("down 0, down 1, up 0, move 1, down 0", handler.Heard);
    }

    [Fact]
    public void A_handler_that_is_disabled_drops_what_each_finger_holds()
    {
        using var game = Kitchen();
        var handler = new Recorder(game);
        game.Fingers[0].Press(Left);
        game.Fingers[1].Press(Right);

        handler.Disable();
        // Finger 0 was already dropped when the handler was disabled, so its lift is not heard.
        // The second Disable finds nothing held and drops nothing.
        game.Fingers[0].Lift();
        handler.Enable();
        handler.Disable();

        Assert.Equal("down 0, down 1, drop 0, drop 1", handler.Heard);
    }

    [Fact]
    public void The_hit_test_finds_the_component_on_the_touched_collider_or_above_it()
    {
        // Lid lies on the tray at (2, 0). Cloth is offset by -4 and so lies at (-2, 0). Only their
        // parent has a renderer, which the search reaches by going up from the collider.
        using var game = TestGame.WithNodes(
            """
            Input: { InputController: {} }
            Tray:
              position: [2, 0]
              SpriteRenderer: {}
              children:
                Lid: { BoxCollider: { size: 1 } }
                Cloth: { position: [-4, 0], BoxCollider: { size: 1 } }
            """
        );
        game.Step();
        // Lets the handler's most detailed messages into the log, where they are compared below.
        game.App.Log.Threshold = LogLevel.Trace;

        Assert.Same(game.Find("Tray").Get<SpriteRenderer>(), Recorder.Hit<SpriteRenderer>(new(2, 0)));
        Assert.Null(Recorder.Hit<Camera>(new(-2, 0)));
        Assert.Null(Recorder.Hit<SpriteRenderer>(new(-3, 3)));
        Assert.Equal(
            [
                "[BaseInputHandler] Found component SpriteRenderer in parent of Lid",
                "[BaseInputHandler] Component Camera NOT found on Cloth or its parents",
                "[BaseInputHandler] No collider hit at position <-3, 3>",
            ],
            game.Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("[BaseInputHandler] ") && !line.Contains("Hit object"))
        );
    }

    [Fact]
    public void A_tool_follows_only_the_finger_that_took_it()
    {
        using var game = Kitchen();
        var whisk = new Tool { Position = Left };
        new TargetController(game.Find<InputController>(), whisk).Enable();

        // Starts away from the whisk, so this finger never takes hold of it, even though it moves.
        game.Fingers[0].Drag(Right, Right / 2);
        Assert.Equal(Left, whisk.Position);

        game.Fingers[1].Press(Left);
        // Begins exactly on the whisk, but finger 1 already holds it, so it stays where it is.
        game.Fingers[0].Drag(Left, Right);
        Assert.Equal((Left, true), (whisk.Position, whisk.IsHold));

        game.Fingers[1].MoveTo(Right);
        game.Fingers[1].Lift();
        Assert.Equal((Right, false), (whisk.Position, whisk.IsHold));
    }

    [Fact]
    public void A_tool_enabled_twice_is_moved_twice_and_the_mouse_moves_it_though_it_missed()
    {
        using var game = Kitchen();
        var whisk = new Tool { Position = Left };
        var target = new TargetController(game.Find<InputController>(), whisk);
        target.Enable();
        // The second call registers the controller again, so the single movement below reaches the
        // whisk twice.
        target.Enable();

        game.Fingers[0].Press(Left);
        game.Fingers[0].MoveTo(Right, 0);
        game.Fingers[0].Lift();
        Assert.Equal(2, whisk.Moves);

        // Undoes one of the two enablings. The other is still at work, as the mouse shows by
        // moving the whisk to Left.
        target.Disable();
        whisk.Moves = 0;
        var mouse = new Finger(game, Touch.MouseId);
        // Misses the whisk, which now lies at Right, so IsHold stays false; the movement carries
        // it along all the same.
        mouse.Press(Right / 2);
        mouse.MoveTo(Left, 0);
        mouse.Lift();
        Assert.False(whisk.IsHold);
        Assert.Equal(Left, whisk.Position);

        // After this, even a drag that begins on the whisk leaves it in place.
        target.Destroy();
        game.Fingers[0].Drag(Left, Right);
        Assert.Equal(Left, whisk.Position);
    }

    private static TestGame Kitchen(bool oneTouch = false) =>
        TestGame.WithNodes(
            $$"""
            Input: { InputController: { hasOneTouchBehaviour: {{(oneTouch ? "true" : "false")}} } }
            Panel:
              Canvas:
              children:
                Home: { UiRect: { size: 100 }, Image: {}, Button: {} }
            """
        );

    /// <summary>
    /// Enables itself on construction, so it hears whatever happens after it is created. The list
    /// is ready by then, because C# runs field initialisers before any constructor body.
    /// </summary>
    private sealed class Recorder : StatefulInputHandler<PointerState<Node>>
    {
        private readonly List<string> _heard = [];

        public Recorder(TestGame game)
            : base(game.Find<InputController>()) => Enable();

        public string Heard => string.Join(", ", _heard);

        public static T? Hit<T>(Vector2 worldPosition)
            where T : class => GetComponentAtPosition<T>(worldPosition);

        protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
        {
            // Creates the state kept for this finger, which a forced release later hands to
            // OnForceReleasePointer.
            GetOrCreatePointerState(pointerId);
            _heard.Add($"down {pointerId}");
        }

        protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId) =>
            _heard.Add($"move {pointerId}");

        protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId) => _heard.Add($"up {pointerId}");

        protected override void OnForceReleasePointer(int pointerId, PointerState<Node> state) =>
            _heard.Add($"drop {pointerId}");
    }

    private sealed class Tool : IMovable
    {
        public Vector2 Position { get; set; }
        public bool IsHold { get; private set; }

        /// <summary>
        /// The tool is taken only by a press at exactly its own position; a press elsewhere sets
        /// IsHold to false.
        /// </summary>
        public void OnHold(Vector2 position) => IsHold = position == Position;

        public int Moves { get; set; }

        public void OnMove(Vector2 position) => (Position, Moves) = (position, Moves + 1);

        public void OnRelease(Vector2 position) => IsHold = false;
    }
}
