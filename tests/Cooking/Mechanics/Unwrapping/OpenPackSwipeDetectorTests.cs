using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Mechanics.Unwrapping;

public sealed class OpenPackSwipeDetectorTests
{
    // A line from (-2, 0) to (2, 0): 4 long, a stroke may begin up to x = -0.8, and it is complete at x = -0.8 as well
    // with the usual tuning. "d" presses, "m" moves, "u" lifts; points are in the world.
    [Theory]
    [InlineData("d -1.9 0; m -0.5 0", 1, true)]
    [InlineData("d -0.78 0; m 1 0", 0, false)] // begins just past the start zone
    [InlineData("d -0.85 1.49; m -0.7 1.49", 1, true)] // just inside the radius, above the line
    [InlineData("d -0.85 1.6; m -0.5 0", 0, false)] // begins just outside the radius
    [InlineData("d -3.2 0.5; m -0.7 0", 1, true)] // before the start, within the radius of its end: a capsule
    [InlineData("d -2 0; m -1 0; m -1.6 0; m -0.75 0", 1, true)] // back and forth: the farthest point stays
    [InlineData("d -2 0; m -1 0; u; d -2 0; m -0.9 0", 2, false)] // a lifted finger starts again
    [InlineData("d -2 0; m -1.2 0; m -1.2 3; m 1 3; u", 1, false)] // moves off the line do not count
    public void A_stroke_counts_from_near_the_start_of_the_line_and_completes_far_enough_along_it(
        string stroke,
        int starts,
        bool completes
    )
    {
        using var game = Detector(new OpenPackMechanicData(), out var detector, out var events);

        Play(game, stroke);

        Assert.Equal(starts, events.Count(name => name == "started"));
        Assert.Equal(completes, events.Contains("complete"));
        Assert.Equal(completes, !detector.IsActive);
    }

    [Fact]
    public void With_a_start_zone_beyond_the_threshold_a_hold_there_completes_on_its_first_move_even_backwards()
    {
        var tuning = new OpenPackMechanicData { SwipeStartZonePercent = 0.6f, SwipeProgressThreshold = 0.3f };
        using var game = Detector(tuning, out _, out var events);

        Play(game, "d 0 0; m -0.1 0");

        Assert.Equal(["complete"], events);
    }

    [Fact]
    public void After_completing_it_hears_no_more_touches_and_a_line_of_no_length_never_completes()
    {
        using var game = Detector(new OpenPackMechanicData(), out var detector, out var events);
        Play(game, "d -2 0; m 2 0; u; d -2 0; m 2 0");
        Assert.Equal(["started", "complete"], events);

        detector.Dispose();
        var still = new OpenPackSwipeDetector(game.Find<InputController>(), new OpenPackMechanicData(), Camera.Main);
        var heard = 0;
        still.OnSwipeComplete += () => heard++;
        still.Activate(Vector2.One, Vector2.One);
        Play(game, "d 1 1; m 1.5 1; m 0.5 1");
        Assert.Equal(0, heard);
        Assert.Equal(0, still.Progress);
    }

    private static TestGame Detector(
        OpenPackMechanicData tuning,
        out OpenPackSwipeDetector detector,
        out List<string> events
    )
    {
        var game = TestGame.WithNodes("Input: { InputController: {} }");
        detector = new OpenPackSwipeDetector(game.Find<InputController>(), tuning, Camera.Main);
        var heard = events = [];
        detector.OnSwipeStarted += () => heard.Add("started");
        detector.OnSwipeComplete += () => heard.Add("complete");
        detector.Activate(new Vector2(-2, 0), new Vector2(2, 0));
        return game;
    }

    private static void Play(TestGame game, string stroke)
    {
        foreach (var step in stroke.Split("; "))
        {
            var parts = step.Split(' ');
            var point =
                parts.Length == 3 ? game.OnScreen(new Vector2(float.Parse(parts[1]), float.Parse(parts[2]))) : default;
            switch (parts[0])
            {
                case "d":
                    game.Finger.Press(point);
                    break;
                case "m":
                    game.Finger.MoveTo(point, seconds: 0.1f);
                    break;
                default:
                    game.Finger.Lift();
                    break;
            }
        }
    }
}
