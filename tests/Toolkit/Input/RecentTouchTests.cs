/*
 * Checks what becomes of a press when a second finger lands, and how arrow keys choose and press
 * buttons. Most tests build their scene through Start, which takes the input component under test
 * as a line of YAML. Each of its two buttons shows a lamp when clicked, so the lamps tell whose
 * press became a click. Steps between touches give the input modules frames in which to react, and
 * Touches.AllowsMany is set once the game exists.
 */
using Tamsel.Toolkit.Input;

namespace Tamsel.Tests.Toolkit.Input;

public sealed class RecentTouchTests
{
    [Fact]
    public void A_second_finger_on_a_button_lets_the_first_ones_button_go_for_good()
    {
        using var game = TestGame.InScene("Toolkit");
        Touches.AllowsMany = true;
        var (first, second) = (game.Fingers[0], game.Fingers[1]);

        first.Press(game.Find("Left"));
        game.Step(3);
        second.Press(game.Find("Right"));
        game.Step(3);
        Assert.Equal(game.Find("Right"), Pointers.Selected);
        // The first finger lifts from the button it pressed, which would otherwise be a click. Its
        // lamp stays dark because the second press has already cancelled the first.
        first.Lift();
        second.Lift();
        game.Step(3);

        Assert.False(Lamp(game, "LeftLamp"));
        Assert.True(Lamp(game, "RightLamp"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_second_finger_beside_the_interface_takes_over_unless_it_must_land_on_something(
        bool mustLand,
        bool takesOver
    )
    {
        // C# writes the bool as True or False, so the YAML gets it with a capital letter.
        using var game = Start($"RecentTouchOnlyInput: {{ cancelTouchIfNextInteractable: {mustLand} }}");
        var (first, second) = (game.Fingers[0], game.Fingers[1]);

        first.Press(game.Find("Left"));
        game.Step(3);
        // This point is away from both buttons. With mustLand the press there is ignored and Left
        // still clicks on lifting; without it, the press takes over and LeftLamp stays dark.
        second.Press(new Vector2(Screen.Width / 2, Screen.Height - 50));
        game.Step(3);
        first.Lift();
        game.Step(3);

        Assert.Equal(!takesOver, Lamp(game, "LeftLamp"));
    }

    [Fact]
    public void A_finger_on_an_excepted_collider_leaves_the_first_in_control()
    {
        // Pan names the node with the circle collider in the scene that Start builds, so the two
        // names must stay the same.
        using var game = Start("RecentTouchWithExceptions: { exceptionColliders: [Pan] }");
        var (first, second) = (game.Fingers[0], game.Fingers[1]);

        first.Press(game.Find("Left"));
        game.Step(3);
        second.Press(game.Find("Pan"));
        game.Step(3);
        first.Lift();
        game.Step(3);

        Assert.True(Lamp(game, "LeftLamp"));
    }

    [Fact]
    public void Every_press_on_the_interface_is_heard_once_and_two_in_one_frame_make_one_take_over()
    {
        using var game = Start("RecentTouchOnlyInput: {}");
        var heard = game.Find<Heard>();
        // Both places are worked out beforehand so that the two presses can follow each other with
        // no step between, which puts them in one frame.
        var (left, right) = (game.OnScreen(game.Find("Left")), game.OnScreen(game.Find("Right")));

        game.App.Input.Press(0, left);
        game.App.Input.Press(1, right);
        game.Step(3);
        game.App.Input.Lift(0, left);
        game.App.Input.Lift(1, right);
        game.Step(3);

        // Finger 0 keeps its button and finger 1 gets no click, and the handler is told of one
        // press, not two.
        Assert.Equal((true, false), (Lamp(game, "LeftLamp"), Lamp(game, "RightLamp")));
        Assert.Equal(1, heard.Presses);
    }

    [Fact]
    public void The_arrows_choose_a_button_in_view_the_return_key_presses_it_and_a_finger_lets_it_go()
    {
        using var game = Start("RecentTouchOnlyInput: {}");
        var module = game.Find<RecentTouchOnlyInputModule>();
        var (left, right) = (game.Find("Left").Require<Button>(), game.Find("Right").Require<Button>());

        // With nothing chosen yet, the first arrow takes Left, whatever its direction says about
        // Right. The second moves on to Right, and Up finds no button above and leaves the choice
        // alone.
        Tap(game, ArrowKey.Right);
        Assert.Same(left, module.Selected);
        Tap(game, ArrowKey.Right);
        Assert.Same(right, module.Selected);
        Tap(game, ArrowKey.Up);
        Assert.Same(right, module.Selected);
        Assert.Equal((false, true), (left.IsSelected, right.IsSelected));

        game.PressKey('\r');
        game.Step(2);
        Assert.Equal((false, true), (Lamp(game, "LeftLamp"), Lamp(game, "RightLamp")));

        game.Finger.Tap(game.Find("Left"));
        Assert.Null(module.Selected);
        Assert.False(right.IsSelected);
    }

    /// <summary>
    /// The arrow acts at 0 seconds (B0), then at 0.5 (B1), 0.6 (B2) and 0.7 (B3). The later times
    /// lie halfway between two repeats, so a frame more or less does not change the answer.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "B0")]
    [InlineData(0.45f, "B0")]
    [InlineData(0.55f, "B1")]
    [InlineData(0.65f, "B2")]
    [InlineData(0.75f, "B3")]
    public void A_held_arrow_acts_at_once_again_after_half_a_second_and_then_ten_times_a_second(
        float seconds,
        string chosen
    )
    {
        // Five buttons stand 300 apart, from -600 to 600. Text put into a raw string keeps its own
        // indentation, so the eight spaces remain and set the buttons deeper than the children
        // key.
        var row = string.Concat(
            Enumerable
                .Range(0, 5)
                .Select(index =>
                    $"\n        B{index}: {{ extends: /ui/round-button.yaml, position: [{index * 300 - 600}, 0] }}"
                )
        );
        using var game = TestGame.WithNodes(
            $$"""
            Input:
              RecentTouchOnlyInput:
              RecentTouchOnlyInputModule:
            Buttons:
              Canvas: {}
              children:{{row}}
            """
        );
        var module = game.Find<RecentTouchOnlyInputModule>();

        game.App.Input.HoldArrow(ArrowKey.Right, isDown: true);
        game.Wait(seconds);

        Assert.Equal(chosen, module.Selected?.Node.Name);
    }

    private static void Tap(TestGame game, ArrowKey arrow)
    {
        // The arrow is let go for two steps as well, so that the next call counts as a new press
        // and not as a held key.
        game.App.Input.HoldArrow(arrow, isDown: true);
        game.Step(2);
        game.App.Input.HoldArrow(arrow, isDown: false);
        game.Step(2);
    }

    /// <summary>
    /// The lamps start inactive, so the search has to include inactive nodes.
    /// </summary>
    private static bool Lamp(TestGame game, string name) => game.App.Scenes.Find(name, includeInactive: true)!.Active;

    /// <summary>
    /// The input must be a single line: it is indented as a component of the Input node, and
    /// further lines would not be.
    /// </summary>
    private static TestGame Start(string input)
    {
        var game = TestGame.WithNodes(
            $$"""
            Input:
              {{input}}
              RecentTouchOnlyInputModule:
              Heard:
            Pan: { position: [0, 3], CircleCollider: { radius: 1 } }
            Buttons:
              Canvas: {}
              children:
                Left: { extends: /ui/pill-button.yaml, position: [-300, -350], Button: { onClick: LeftLamp.Show } }
                Right: { extends: /ui/pill-button.yaml, position: [300, -350], Button: { onClick: RightLamp.Show } }
                LeftLamp: { active: false }
                RightLamp: { active: false }
            """
        );
        Touches.AllowsMany = true;
        return game;
    }

    /// <summary>
    /// The scene in Start names this component by its class name, so the two must be renamed
    /// together.
    /// </summary>
    private sealed class Heard : Component, IInputInteractionHandler
    {
        public int Presses { get; private set; }

        public void OnUIInteraction() => Presses++;
    }
}
