using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Engine.UI;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class MakeAShapeTests
{
    private const float Radius = 3;

    [Fact]
    public void Sliding_off_the_shelf_picks_nothing_and_the_shape_that_is_picked_is_the_one_cut_out()
    {
        using var game = TestGame.AtStep("grab-and-shape", MechanicType.MAS);
        var step = game.Find<MakeAShape>();
        game.Wait(2.5f);

        game.Finger.Drag(game.Find("round"), to: game.Find("Board"));
        Assert.False(step.IsShapeSet);

        var buttons = game.Find("Shelf").Children.Select(button => button.Require<Button>()).ToList();
        Assert.All(buttons, button => Assert.True(button.CanBePressed));
        game.Finger.Drag(game.Find("round"), to: game.Find("heart"));
        Assert.True(step.IsShapeSet);
        // The shelf's buttons go grey as it leaves.
        Assert.All(buttons, button => Assert.False(button.CanBePressed));
        game.Wait(1);
        game.Cook.Hand.Trace(step.PathPoints.Select(point => point.Position.XY), speed: 5);
        game.Cook.Hand.Lift();
        game.WaitUntil(() => step.Result.GetTopLayer() is not null, seconds: 1);
        Assert.Equal("heart-raw", step.Result.GetTopLayer()!.Name);
    }

    [Fact]
    public void A_child_who_waits_sees_the_hand_tap_each_shape_as_it_swells_and_once_one_is_picked_lead_the_dot_round()
    {
        using var game = TestGame.AtStep("grab-and-shape", MechanicType.MAS);
        var step = game.Find<MakeAShape>();
        var buttons = game.Find("Shelf").Children.ToList();
        var hand = game.Find<HintCursorView>().Node;

        // The shelf comes up in under two seconds; the idle wait counts from there.
        game.Wait(6);
        Assert.False(hand.IsActiveInScene);
        Assert.True(game.TryWaitUntil(() => hand.IsActiveInScene, 2));
        foreach (var button in buttons)
        {
            Assert.True(game.TryWaitUntil(() => button.LocalScale.X > 1.1f, 1));
            Assert.True(Vector2.Distance(hand.XY, button.XY) < 0.3f);
        }
        Assert.True(HintsService.Instance!.IsShowing);
        Assert.False(step.IsShapeSet);

        game.Finger.Tap(buttons[1]);
        Assert.True(step.IsShapeSet);
        Assert.False(HintsService.Instance.IsShowing);
        // The swelling stops with the hint, and leaves no shape large.
        game.Wait(0.5f);
        Assert.All(buttons, button => Assert.Equal(1, button.LocalScale.X, 0.01f));
        Assert.True(game.TryWaitUntil(() => hand.IsActiveInScene, 7));
        Assert.True(Vector2.Distance(hand.XY, step.PathPoints[0].Position.XY) < 1);
    }

    [Fact]
    public void A_child_who_stops_partway_and_waits_sees_the_hand_lead_the_dot_on_round_the_rest_of_the_outline()
    {
        using var game = Single();
        var step = (MakeAShape)game.Cook.AwaitStep()!;
        game.Wait(1);
        var path = step.PathPoints.Select(point => point.Position.XY).ToList();
        game.Cook.Hand.Trace(path.Take(path.Count / 3), speed: 5);
        game.Cook.Hand.Lift();
        var (dot, passed) = (game.Find("Dot").XY, step.PassedCount);
        Assert.InRange(passed, path.Count / 4, path.Count / 3);

        // The wait counts from the lift.
        var hand = game.Find<HintCursorView>().Node;
        game.Wait(4.5f);
        Assert.False(hand.IsActiveInScene);
        Assert.True(game.TryWaitUntil(() => hand.IsActiveInScene, 1));
        Assert.True(Vector2.Distance(hand.XY, dot) < 0.3f);

        List<Vector2> seen = [];
        for (var frames = 0; hand.IsActiveInScene && frames < 600; frames++, game.Step())
            seen.Add(hand.XY);
        // Round what is left, in order, to the end, and never back over what was cut.
        var nearest = path.Skip(passed)
            .Where((_, i) => i % 20 == 0)
            .Append(path[^1])
            .Select(point => seen.FindIndex(at => Vector2.Distance(at, point) < 0.3f))
            .ToList();
        Assert.DoesNotContain(-1, nearest);
        Assert.Equal(nearest.Order(), nearest);
        Assert.DoesNotContain(seen, at => Vector2.Distance(at, path[passed / 2]) < 0.5f);
        Assert.Equal(passed, step.PassedCount);
    }

    [Theory]
    [InlineData(true, 8 * 51, 0)]
    [InlineData(false, 5 * 51, 1)]
    public void A_shape_samples_each_leg_of_its_path_and_an_open_one_only_between_its_steering_dots(
        bool isLooping,
        int samples,
        int firstDot
    )
    {
        using var game = TestGame.WithNodes($"Shape: {{ {Octagon(speedK: 1, isLooping)} }}");
        var shape = game.App.Scenes.Find<ShapeMAS>()!;
        var path = shape.GetSplineDots();

        Assert.Equal(samples, path.Count);
        Assert.Equal(0, Vector3.Distance(shape.GetListDots()[firstDot].Position, path[0]), tolerance: 1e-4f);
        Assert.Equal("Dot-7", shape.GetListDots()[7].Name);
        if (isLooping)
            Assert.Equal(0, Vector3.Distance(shape.GetStartDot().Position, path[^1]), tolerance: 1e-4f);
        Assert.Equal([7, 0, 1, 5], new[] { -1, 8, 9, 5 }.Select(shape.ClampListPos));
    }

    [Fact]
    public void One_shape_is_set_at_once_and_its_path_has_a_checkpoint_every_fifteenth_the_first_passed()
    {
        using var game = Single();
        var step = (MakeAShape)game.Cook.AwaitStep()!;

        Assert.True(step.IsShapeSet);
        Assert.DoesNotContain("slide-up", game.Heard);
        Assert.Equal(401, step.PathPoints.Count);
        var checkpoints = step.PathPoints.Where(point => point.IsCheckpoint).ToList();
        Assert.Equal(Enumerable.Range(1, 14).Select(k => 27 * k - 1), checkpoints.Select(point => point.Index));
        Assert.True(checkpoints[0].IsPassed);
        Assert.False(checkpoints[1].IsPassed);
    }

    [Theory]
    [InlineData(1, 0.5f, false)]
    [InlineData(1, 0.97f, true)]
    [InlineData(1, 1, true)]
    [InlineData(-1, 0.7f, false)]
    public void The_dot_goes_only_forwards_and_runs_on_to_the_end_once_at_most_one_checkpoint_is_left(
        int way,
        float share,
        bool finishes
    )
    {
        using var game = Single();
        var step = (MakeAShape)game.Cook.AwaitStep()!;
        game.Wait(1);

        var points = step.PathPoints.Select(point => point.Position.XY).ToList();
        var count = (int)(share * (points.Count - 1));
        var traced = way > 0 ? points.Take(count + 1) : [points[0], .. Enumerable.Reverse(points).Take(count)];
        game.Cook.Hand.Trace(traced, speed: 5);
        game.Cook.Hand.Lift();
        var passed = step.PassedCount;
        game.Wait(3);

        Assert.Equal(finishes, step.HasEnded);
        if (!finishes)
        {
            Assert.Equal(passed, step.PassedCount);
            // The line runs from its start, nudged, through every point that the dot passed after the first.
            Assert.Equal(passed + 1, game.Find("Line").Require<LineRenderer>().Points.Count);
        }
        // Backwards, the first drag may still run the dot on, but never past a checkpoint the finger did not come near.
        if (way < 0)
            Assert.True(step.PassedCount <= 2 * 27, $"Backwards, the dot passed {step.PassedCount} points.");
    }

    [Fact]
    public void The_dot_rolls_one_point_a_frame_and_a_finger_that_strays_must_take_it_again_from_near()
    {
        using var game = Single();
        var step = (MakeAShape)game.Cook.AwaitStep()!;
        game.Wait(1);
        var dot = game.Find("Dot");
        var path = step.PathPoints.Select(point => point.Position.XY).ToList();

        game.Finger.Press(dot);
        game.Finger.MoveTo(game.OnScreen(path[60]), seconds: 0);
        game.Step(4);
        Assert.InRange(step.PassedCount, 2, 8);

        // Far from the path and from the dot, the finger loses it; coming back ahead on the path does not move it.
        game.Finger.MoveTo(game.OnScreen(new Vector2(0, -9.5f)), seconds: 0);
        game.Finger.MoveTo(game.OnScreen(path[90]), seconds: 0);
        var lost = step.PassedCount;
        game.Wait(0.5f);
        game.Finger.Lift();
        Assert.Equal(lost, step.PassedCount);

        foreach (var (away, holds) in new[] { (1.35f, false), (1.25f, true) })
        {
            game.Finger.Press(game.OnScreen(dot.XY + new Vector2(0, away)));
            Assert.Equal(holds, dot.Require<DraggableDot>().IsHold);
            game.Finger.Lift();
        }
    }

    [Fact]
    public void A_skipped_step_hands_on_the_first_shape_even_without_a_result()
    {
        using var game = Single("hasResult: false");
        var step = (MakeAShape)game.Cook.AwaitStep()!;

        step.SkipMechanic();

        Assert.Equal("round-raw", step.Result.GetTopLayer()!.Name);
    }

    [Fact]
    public void A_shape_without_an_outline_to_trace_ends_the_step()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: VeggiePizza
            mechanics:
              - !MASData { ingredients: { sprites: /ingredients/dough/round-raw.svg, form: Crown } }
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """
        );

        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        game.ExpectError("no shape to cut");
    }

    /// <summary>Eight control dots round the origin, from the top.</summary>
    private static string Octagon(int speedK, bool isLooping = true)
    {
        var dots = Enumerable
            .Range(0, 8)
            .Select(i => Vector2.FromAngle(90 - i * 45) * Radius)
            .Select((dot, i) => $"D{i}: {{ position: [{dot.X}, {dot.Y}] }}");
        return $"SpriteRenderer: {{ sprite: /ingredients/dough/round-raw.svg }}, ShapeMAS: {{ speedK: {speedK}, "
            + $"isLooping: {isLooping.ToString().ToLowerInvariant()} }}, children: {{ Dots: {{ children: {{ {string.Join(", ", dots)} }} }} }}";
    }

    private static TestGame Single(string settings = "") =>
        TestGame.WithDish(
            "!DishData { type: VeggiePizza, mechanics: [!MASData { defaultShape: /octagon.yaml, "
                + $"inputCanvas: /ingredients/dough/dough-sheet.svg, ingredients: {{ sprites: /ingredients/dough/round-raw.svg, form: Crown }}, {settings} }}] }}",
            ("octagon.yaml", $"{{ {Octagon(speedK: 1)} }}")
        );
}
