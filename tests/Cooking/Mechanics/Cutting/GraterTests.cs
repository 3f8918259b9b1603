/*
 * Plays the grater step of several dishes with a simulated finger and checks how rubbing turns
 * into progress, gratings, a pile and an end. Playing opens the step and returns once it is ready,
 * so a test can read its tuning and views straight away. From there finger moves drive the step
 * while game time runs, and most expectations are worked out from the loaded tuning. The check of
 * the step's data plays nothing: it loads a preset with one setting changed and reads the faults
 * found.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Cutting;

namespace Tamsel.Tests.Cooking.Mechanics.Cutting;

public sealed class GraterTests
{
    private const string Dish = "grater";

    /// <summary>
    /// Points match when less than 0.01 apart. Closeness cannot be turned into a matching hash, so
    /// the hash is 0 for any point, which keeps equal points from getting different hashes.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.01f,
        _ => 0
    );

    // The axis runs straight down; from the middle of it the finger goes so far, and the way along the axis counts,
    // also past the end where the product has stopped.
    [Theory]
    [InlineData(0, -1, 1)]
    [InlineData(0, 1.2f, 1.2f)]
    [InlineData(1.2f, 0, 0)]
    [InlineData(0.8f, -0.8f, 0.8f)]
    [InlineData(0, -3, 3)]
    public void Rubbing_counts_the_way_along_the_grater_and_nothing_across_it(float dx, float dy, float counted)
    {
        using var game = Playing(out var step);
        var tuning = step.Tuning!;
        var product = step.GraterView!.Product!;
        var start = product.XY;

        game.Finger.Press(game.OnScreen(start));
        game.Finger.MoveTo(game.OnScreen(start + new Vector2(dx, dy)));
        game.Finger.Lift();

        Assert.Equal(counted / tuning.TotalDistance, step.Progress, 0.002f);
        // Point A is the upper end and B the lower, as Clamp needs its smaller bound first. The
        // product stays between them and also shifts along ApproachNormal in step with the
        // progress: at 0.1 it has gone a tenth of MaxApproachDistance.
        var along = Math.Clamp(start.Y + dy, tuning.SlidePointB.Y, tuning.SlidePointA.Y);
        var drift = tuning.ApproachNormal * step.Progress * tuning.MaxApproachDistance;
        Assert.Equal(new Vector2(0, along) + drift, product.XY, Near);
    }

    [Fact]
    public void A_press_beside_the_product_takes_nothing_and_a_new_press_on_it_goes_on_from_the_last_count()
    {
        using var game = Playing(out var step);
        var product = step.GraterView!.Product!;

        game.Finger.Press(game.OnScreen(product.XY + new Vector2(3, 0)));
        Assert.False(step.InputHandler!.IsDragging);
        game.Finger.MoveTo(game.OnScreen(product.XY + new Vector2(3, -1.5f)));
        game.Finger.Lift();
        Assert.Equal(0, step.Progress);

        game.Finger.Drag(game.OnScreen(product.XY), game.OnScreen(product.XY - new Vector2(0, 1)));
        var first = step.Progress;
        // The position is read again because the first drag has moved the product. One unit down
        // and one up both add, hence twice the first count.
        game.Finger.Drag(game.OnScreen(product.XY), game.OnScreen(product.XY + new Vector2(0, 1)));

        Assert.Equal(2 * first, step.Progress, 0.002f);
        // Three lifts but two logged endings: the press that missed began no drag, so its lift
        // ends none.
        Assert.Equal(2, game.Logged.Count(line => line.Message.StartsWith("[Grater] Drag ended. Progress:")));
    }

    [Fact]
    public void Enough_rubbing_eats_the_product_heaps_the_pile_and_ends_the_step_once_handing_nothing_on()
    {
        using var game = Playing(out var step);
        var (tuning, view) = (step.Tuning!, step.GraterView!);
        var ended = 0;
        step.OnEndCooking += _ => ended++;
        var width = view.ProductRenderer!.Sprite!.Size.X;

        game.Finger.Press(game.OnScreen(view.Product!.XY));
        RubUntilComplete(game, step);
        // The extra rub below takes 0.5 s of game time, so the moment of completion is kept and
        // the time since then is taken off the wait for the end.
        var completedAt = game.App.Clock.Now;
        var pile = view.PileView!;
        Assert.Equal(tuning.MaxParticles, pile.CurrentParticleCount);
        Assert.Equal(width * tuning.TotalPercentHide, view.Mask!.Node.LocalScale.X, 0.001f);
        Assert.Equal(view.Product, view.Mask.Node.Parent);
        // Rubs on after completion: the pile must not grow, and neither the log line nor the end
        // may come a second time.
        RubOnce(game, tuning);
        game.Finger.Lift();
        Assert.Equal(tuning.MaxParticles, pile.CurrentParticleCount);
        Assert.Single(game.Logged, line => line.Message == "[Grater] Grating complete!");

        // The pieces heap up: the first on the base line, the last at the top, narrowed to a point.
        var centre = game.Find("Pile").XY;
        var (first, last) = (pile.Particles[0].XY - centre, pile.Particles[^1].XY - centre);
        Assert.InRange(first.Y, -tuning.PositionJitter, tuning.PositionJitter);
        Assert.InRange(last.Y, tuning.PileHeight - tuning.PositionJitter, tuning.PileHeight + tuning.PositionJitter);
        Assert.InRange(MathF.Abs(last.X), 0, tuning.PileBaseWidth * 0.075f + tuning.PositionJitter);

        var finish = tuning.FinishDelay + tuning.FlyOutDuration + tuning.EndDelay;
        // Stops 0.1 s before the end is due, and the next wait goes 0.1 s past it, so the end is
        // pinned to a window of 0.2 s.
        game.Wait(finish - 0.1f - (game.App.Clock.Now - completedAt));
        Assert.False(step.HasEnded);
        game.Wait(0.2f);
        Assert.True(step.HasEnded);
        Assert.Equal(1, ended);
        Assert.Equal(tuning.FlyOutY, view.GraterObject!.Position.Y, 0.01f);
        Assert.Empty(step.Result.GetMonoLayers());
        Assert.Empty(step.Result.GetIngredients());
        Assert.Contains("fly-out", game.Heard);
    }

    [Fact]
    public void A_finger_held_still_stops_the_gratings_and_their_sound_and_moving_on_starts_both_again()
    {
        using var game = Playing(out var step);
        var (tuning, view) = (step.Tuning!, step.GraterView!);
        var product = view.Product!;

        game.Finger.Press(game.OnScreen(product.XY));
        game.Finger.MoveTo(game.OnScreen(product.XY - new Vector2(0, 1)), 0.3f);
        Assert.True(view.GratingParticles!.IsEmitting);
        Assert.Contains(game.Playing, sound => sound == "grate");
        // Counted before the pause, so that a rise by exactly one shows a single fresh start of
        // the sound.
        var grated = game.Heard.Count(sound => sound == "grate");

        game.Wait(Grater.ParticleStopDelay + 0.1f);
        Assert.False(view.GratingParticles.IsEmitting);
        Assert.DoesNotContain(game.Playing, sound => sound == "grate");

        game.Finger.MoveTo(game.OnScreen(product.XY + new Vector2(0, 0.5f)), 0.1f);
        Assert.True(view.GratingParticles.IsEmitting);
        Assert.Equal(grated + 1, game.Heard.Count(sound => sound == "grate"));
        // About 1 unit down and 0.5 up make 1.5, under the 2 allowed here, so the time the finger
        // rested has added no progress of note.
        Assert.True(step.Progress < 1 / tuning.TotalDistance * 2);
        game.Finger.Lift();
        Assert.False(view.GratingParticles.IsEmitting);
    }

    [Fact]
    public void A_skip_ends_at_once_without_the_fly_out_and_the_pile_stays_until_the_step_is_gone()
    {
        using var game = Playing(out var step);
        var (tuning, view) = (step.Tuning!, step.GraterView!);
        game.Finger.Press(game.OnScreen(view.Product!.XY));
        for (var stroke = 0; stroke < 4; stroke++)
            RubOnce(game, tuning);
        var pieces = view.PileView!.CurrentParticleCount;
        var graterAt = view.GraterObject!.Position;
        Assert.True(pieces > 0);

        // The finger is still down, and the second call must leave the ended step as it is.
        step.SkipMechanic();
        step.SkipMechanic();

        Assert.True(step.HasEnded);
        // A handler that is gone counts as not dragging.
        Assert.False(step.InputHandler?.IsDragging ?? false);
        Assert.False(HintsService.Instance!.IsShowing);
        Assert.Equal(pieces, view.PileView.CurrentParticleCount);
        Assert.Equal(graterAt, view.GraterObject.Position);
        Assert.DoesNotContain("fly-out", game.Heard);
        game.Finger.Lift();
    }

    [Fact]
    public void A_child_who_waits_sees_the_hand_rub_from_one_end_of_the_grater_to_the_other_and_back()
    {
        using var game = Playing(out var step);
        var tuning = step.Tuning!;
        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 12);
        var hand = game.Find<HintCursorView>().Node;
        var seen = new List<float>();
        // Takes one height a frame while the hint shows; the cap of 600 ends the loop even if the
        // hint stays.
        while (HintsService.Instance!.IsShowing && seen.Count < 600)
        {
            game.Step();
            seen.Add(hand.XY.Y);
        }

        Assert.Equal(tuning.SlidePointA.Y, seen.Max(), 0.05f);
        Assert.Equal(tuning.SlidePointB.Y, seen.Min(), 0.05f);
        // Looks at three heights in a row and counts a turn when the middle one is the lowest:
        // 1.0, 0.9, 1.0 gives one. Two equal lows side by side would give none, so a hand that
        // rested at the foot would break this count.
        var turnsAtTheFoot = seen.Zip(seen.Skip(1), seen.Skip(2))
            .Count(turn => turn.Second < turn.First && turn.Second < turn.Third);
        Assert.Equal(tuning.HintCycles, turnsAtTheFoot);
    }

    // The grater stands on its restaurant's own board, drawn as the board of the other cutting steps there.
    [Theory]
    [InlineData("PinkPizza", "/mechanics/Grater/art/board.svg")]
    [InlineData("PotatoNoodles", "/restaurants/Extremefood/kitchenware/grater-board.svg")]
    [InlineData("SpringRoll", "/restaurants/Sushi/kitchenware/grater-board.svg")]
    public void The_grater_stands_on_the_board_of_its_restaurant(string dish, string board)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Grater);
        var grater = (Grater)game.Cook.AwaitStep()!;
        game.WaitUntil(() => grater.IsReady);

        var shown = grater.Node.Find("Board")!.Require<SpriteRenderer>().Sprite;
        // Same compares references, so this relies on the content loader giving out one texture
        // for repeated loads of a path.
        Assert.Same(game.App.Content.Load<Sprite>(board).Texture, shown?.Texture);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(", graterMechanicsData: ~", "needs its tuning")]
    [InlineData(", pileSpriteHolder: ~", "pictures of its pieces")]
    [InlineData(
        ", graterMechanicsData: !GraterMechanicsData { slidePointA: [1, 1], slidePointB: [1, 1] }",
        "way to rub"
    )]
    [InlineData(", graterMechanicsData: !GraterMechanicsData { totalDistance: 0 }", "must end")]
    public void A_step_that_would_strand_a_child_is_named(string change, string? fault)
    {
        // The change is pasted in before the closing brace, so it must begin with a comma unless
        // it is empty. It overrides one key of the preset: a tilde is null, and equal slide points
        // leave an axis of no length. The empty change is the sound preset, which expects no
        // fault.
        using var game = TestGame.WithFiles(
            ("step.yaml", "!GraterData { extends: /mechanics/Grater/_presets.yaml#cheese" + change + " }")
        );
        var data = game.App.Content.Load<GraterData>("/step.yaml");
        var product = game.App.Content.Load<IngredientData>("/mechanics/Grater/_presets.yaml#cheese-block");
        var faults = data.FindFaults([new Ingredient(product)]).ToList();

        StepFaults.AreAsExpected(faults, fault);
    }

    private static TestGame Playing(out Grater step)
    {
        var game = TestGame.AtStep(Dish, MechanicType.Grater);
        // A lambda cannot capture an out parameter, so a local holds the step during the wait.
        var grater = (Grater)game.Cook.AwaitStep()!;
        game.WaitUntil(() => grater.IsReady);
        step = grater;
        return game;
    }

    /// <summary>Up and down a frame at a time, stopping in the frame that grates the last of it.</summary>
    private static void RubUntilComplete(TestGame game, Grater step)
    {
        // 3600 moves, a minute at 60 frames a second. Without a limit, a step that stopped
        // counting would hang the test.
        const int Enough = 60 * 60;
        var tuning = step.Tuning!;
        for (var frame = 0; !step.IsComplete; frame++)
        {
            Assert.True(frame < Enough, "A minute of rubbing does not grate it all.");
            // Thirty frames make one trip down and back: frame 0 is at A, frame 15 gives t = 1 and
            // is at B, and frame 20 gives t = 1.33, so along is 0.67 on the way up.
            var t = (frame % 30) / 15f;
            var along = t <= 1 ? t : 2 - t;
            game.Finger.MoveTo(game.OnScreen(Vector2.Lerp(tuning.SlidePointA, tuning.SlidePointB, along)), 0);
        }
    }

    /// <summary>Down the whole axis and back, with the finger already on the product.</summary>
    private static void RubOnce(TestGame game, GraterMechanicsData tuning)
    {
        // The stroke finishes at A, so calls can follow one another without a jump.
        game.Finger.MoveTo(game.OnScreen(tuning.SlidePointB), 0.25f);
        game.Finger.MoveTo(game.OnScreen(tuning.SlidePointA), 0.25f);
    }
}
