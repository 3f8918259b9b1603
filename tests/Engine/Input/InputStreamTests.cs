/*
 * Checks how presses, moves and lifts that arrive between frames are spread over the frames as
 * touch phases. Frames steps the game and writes down each frame's touches as text: id, phase, and
 * the x of position and delta.
 */
namespace Tamsel.Tests.Engine.Input;

public sealed class InputStreamTests
{
    [Fact]
    public void A_flick_within_one_frame_loses_no_phase_and_holds_up_no_other_finger()
    {
        using var game = new TestGame();
        var input = game.App.Input;
        input.Press(0, new(1, 0));
        input.Move(0, new(2, 0));
        input.Move(0, new(5, 0));
        input.Lift(0, new(5, 0));
        input.Press(7, new(9, 0));

        // Finger 0 shows one phase a frame, its two moves merged into one from 1 to 5, a delta of
        // 4. Finger 7 begins in the first frame, although its press was queued last.
        Assert.Equal(
            [
                "0 Began 1+0, 7 Began 9+0",
                "0 Moved 5+4, 7 Stationary 9+0",
                "0 Ended 5+0, 7 Stationary 9+0",
                "7 Stationary 9+0",
            ],
            Frames(game, 4)
        );
    }

    [Fact]
    public void Losing_focus_lifts_every_finger_for_good()
    {
        using var game = new TestGame();
        game.Fingers[0].Press(new Vector2(1, 0));
        game.Fingers[1].Press(new Vector2(2, 0));

        game.App.SetFocus(false);
        // This late move belongs to a finger already cancelled, so the second frame must stay
        // empty.
        game.App.Input.Move(0, new(3, 0));

        Assert.Equal(["0 Canceled 1+0, 1 Canceled 2+0", ""], Frames(game, 2));
    }

    private static List<string> Frames(TestGame game, int count)
    {
        List<string> frames = [];
        game.Stepped += () =>
            frames.Add(
                string.Join(", ", Touches.All.ToArray().Select(t => $"{t.Id} {t.Phase} {t.Position.X}+{t.Delta.X}"))
            );
        game.Step(count);
        return frames;
    }
}
