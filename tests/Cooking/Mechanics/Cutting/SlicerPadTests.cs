/*
 * Drives the slicer-pad step with a simulated finger and checks when a push counts as a cut, what
 * a cut changes, and how the step ends, is skipped or is hinted at. Most scene tests start in
 * Playing, which hands over a game and a ready step; Push then moves a finger that is already
 * down, and CutAll plays every stroke up to the last cut. Two tests need no played scene: one
 * feeds offsets straight to the stroke detector, the other looks for faults in step data. Push
 * offsets are measured from the point passed in, not from where the finger is.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Cutting;

namespace Tamsel.Tests.Cooking.Mechanics.Cutting;

public sealed class SlicerPadTests
{
    private const string Dish = "slicer-pad";
    private const float PushSpeed = 3;

    [Fact]
    public void Each_push_forward_cuts_once_the_product_has_gone_a_stroke_and_a_turn_back_arms_the_next()
    {
        using var game = Playing(out var step);
        var (data, view, handler) = (step.Data, step.ProductView!, step.InputHandler!);
        var start = step.Product!.XY;
        var height = view.CurrentCutHeight;

        game.Finger.Press(game.OnScreen(start));
        // The same stroke is read twice: at 0.25 the product has not gone far enough, at 0.42 it
        // has. The two pushes add up because the finger does not turn back between them.
        Push(game, start, 0.25f);
        Assert.Equal(0, handler.CompletedCycles);
        Push(game, start, 0.42f);
        Assert.Equal(1, handler.CompletedCycles);
        Assert.Equal(1, step.SpawnedSlices);
        // Each stroke covers an equal share of what lies between the first coverage and the part
        // that must remain. Were 0.1 covered at first, 0.3 to remain and three strokes asked for,
        // the first cut would give 0.1 + 0.6 / 3 = 0.3.
        var first =
            data.InitialMaskCoverage
            + (1 - data.RemainingProductPercent - data.InitialMaskCoverage) / data.RequiredCycles;
        Assert.Equal(first, view.CurrentCoverage, 0.001f);
        Assert.True(view.CurrentCutHeight > height);
        // What is left still stands on the blade: the product has stepped down by what was cut.
        Assert.Equal(1.7f - view.CurrentCutHeight, step.Product.LocalPosition.Y, 0.001f);

        // Going on to 0.8 adds nothing, since this stroke has had its cut. The turn back to 0.5
        // starts a new one: 0.7 is only 0.2 from the turn and counts nothing, 0.9 is 0.4 from it
        // and makes the second cut.
        Push(game, start, 0.8f);
        Assert.Equal(1, handler.CompletedCycles);
        Push(game, start, 0.5f);
        Push(game, start, 0.7f);
        Assert.Equal(1, handler.CompletedCycles);
        Push(game, start, 0.9f);
        Assert.Equal(2, handler.CompletedCycles);
        Assert.True(step.EffectRenderer!.Node.Active);
        Assert.Contains("slice-down", game.Heard);
        Assert.Contains("slice-up", game.Heard);
        game.Finger.Lift();
        // The effect is still active just after the cut and has to be gone once the slice has
        // landed, so the wait outlasts the fall by a tenth of a second.
        game.Wait(data.SliceFallDuration + 0.1f);
        Assert.Contains(game.Heard, sound => sound == "slice-fall");
        Assert.False(step.EffectRenderer.Node.Active);
    }

    // From the product's place, the finger goes so far, in steps of a frame; none of these moves the count on.
    [Theory]
    [InlineData(-1.4f, 0, 20, true)]
    [InlineData(0.7f, 0.9f, 20, false)]
    [InlineData(0.38f, 0, 20, false)]
    public void Moves_that_do_not_push_forward_along_the_blade_cut_nothing(float dx, float dy, int frames, bool moves)
    {
        using var game = Playing(out var step);
        var start = step.Product!.XY;

        game.Finger.Press(game.OnScreen(start));
        for (var frame = 1; frame <= frames; frame++)
            game.Finger.MoveTo(game.OnScreen(start + new Vector2(dx, dy) * frame / frames), 0);
        game.Finger.Lift();

        Assert.Equal(0, step.InputHandler!.CompletedCycles);
        // Moving means more than 0.5 units here. The long pull back passes that and still cuts
        // nothing; the 0.38 push stays below it by its length alone, so its false does not say
        // that the product stood still.
        Assert.Equal(moves, MathF.Abs(step.Product.XY.X - start.X) > 0.5f);
        Assert.Equal(start.Y, step.Product.XY.Y, 0.001f);
    }

    [Fact]
    public void The_product_stops_at_the_ends_of_its_way_and_pushing_against_an_end_counts_nothing()
    {
        using var game = Playing(out var step);
        var (data, handler) = (step.Data, step.InputHandler!);
        var start = step.Product!.XY;

        game.Finger.Press(game.OnScreen(start));
        // A target of 3 lies past the end of the way, so the offset is held at MaxDragOffset. The
        // push to 4 then moves the finger but not the product, and with no turn back no second
        // stroke is armed.
        Push(game, start, 3);
        Assert.Equal(data.MaxDragOffset, handler.CurrentAxisOffset, 0.001f);
        Assert.Equal(1, handler.CompletedCycles);
        Push(game, start, 4);
        game.Finger.Lift();

        Assert.Equal(data.MaxDragOffset, handler.CurrentAxisOffset, 0.001f);
        Assert.Equal(1, handler.CompletedCycles);
    }

    [Fact]
    public void A_finger_lifted_mid_stroke_and_pressed_again_goes_on_with_the_same_stroke()
    {
        using var game = Playing(out var step);
        var start = step.Product!.XY;

        game.Finger.Press(game.OnScreen(start));
        Push(game, start, 0.2f);
        game.Finger.Lift();
        Assert.Equal(0, step.InputHandler!.CompletedCycles);
        // The second press aims at where the product stands now, and its push is measured from
        // there. Neither 0.2 nor 0.25 is enough for a cut alone; together they make 0.45, which
        // is, so the lift must not have dropped the first part.
        var there = step.Product.XY;
        game.Finger.Press(game.OnScreen(there));
        Push(game, there, 0.25f);
        game.Finger.Lift();

        Assert.Equal(1, step.InputHandler!.CompletedCycles);
    }

    [Fact]
    public void The_last_stroke_flies_the_slicer_off_and_the_step_ends_once_with_every_slice_on_the_pile()
    {
        using var game = Playing(out var step);
        var data = step.Data;
        var ended = 0;
        step.OnEndCooking += _ => ended++;

        var completedAt = CutAll(game, step);
        game.Finger.Lift();
        // The handler is gone as soon as the last cut is made, well before the step ends; CutAll
        // relies on this to know when to stop.
        Assert.Null(step.InputHandler);
        Assert.Equal(data.RequiredCycles * data.ParticlesPerSlice, step.SpawnedSlices);
        Assert.All(step.SliceSpawner!.Pool, slice => Assert.True(slice.Node.Active));
        Assert.Contains("step-done", game.Heard);

        // Time already spent since the cut is taken off, so this wait stops 0.1 seconds before the
        // fly-out and the delay are both over. The next wait of 0.2 crosses that moment, which
        // pins the end from both sides.
        game.Wait(data.FinishFlyOutDuration + data.FinishDelay - 0.1f - (game.App.Clock.Now - completedAt));
        Assert.False(step.HasEnded);
        game.Wait(0.2f);
        Assert.True(step.HasEnded);
        Assert.Equal(1, ended);
        Assert.Equal(game.Find("FlyOut").XY, step.SlicerRoot!.XY, Near);
        // The pile lies near the plate, a little higher for each slice.
        var pile = step.SliceSpawner.SliceContainer!.XY;
        Assert.All(step.SliceSpawner.Pool, slice => Assert.InRange(Vector2.Distance(slice.Node.XY, pile), 0, 1.6f));
    }

    [Fact]
    public void A_skip_ends_at_once_and_stops_a_fly_out_where_it_is()
    {
        using var game = Playing(out var step);
        CutAll(game, step);
        // Five frames let the slicer leave its place without reaching its goal. The later check
        // that it is not at FlyOut shows that the skip caught it halfway, and not after it had
        // arrived.
        game.Step(5);
        var at = step.SlicerRoot!.XY;
        var flyOut = game.Find("FlyOut").XY;

        step.SkipMechanic();
        // A repeated skip has to be harmless, so it is called twice in a row before any time
        // passes.
        step.SkipMechanic();
        game.Wait(1);

        Assert.True(step.HasEnded);
        Assert.Equal(at, step.SlicerRoot.XY);
        Assert.NotEqual(flyOut, at);
        Assert.False(HintsService.Instance!.IsShowing);
        game.Finger.Lift();
    }

    [Fact]
    public void A_child_who_waits_sees_the_hand_push_the_product_along_the_blade_and_back()
    {
        using var game = Playing(out var step);
        var data = step.Data;
        var slicer = step.SlicerRoot!.XY;
        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 12);
        var hand = game.Find<HintCursorView>().Node;
        var seen = new List<float>();
        // The hand is sampled after each frame, relative to the slicer because the drag offsets
        // are measured from there. The limit of 900 samples keeps a hint that stays on the screen
        // from holding the test up for good.
        while (HintsService.Instance!.IsShowing && seen.Count < 900)
        {
            game.Step();
            seen.Add(hand.XY.X - slicer.X);
        }

        Assert.Equal(data.MinDragOffset, seen.Min(), 0.05f);
        Assert.Equal(data.MaxDragOffset, seen.Max(), 0.05f);
    }

    // Offsets along the blade, one a move, from where the product stands (0); the strokes that they count.
    [Theory]
    [InlineData(true, new[] { 0.1f, 0.45f }, 1)]
    [InlineData(true, new[] { 0.2f, 0.6f, 0.9f, 1.3f }, 1)]
    [InlineData(true, new[] { 0.1f, 0.5f, 0.3f, 0.35f, 0.7f }, 2)]
    [InlineData(true, new[] { -0.3f, -0.6f }, 0)]
    [InlineData(true, new[] { 0.2f, 0.1f, 0.35f }, 0)]
    [InlineData(false, new[] { 0.2f, 0.1f }, 0)]
    [InlineData(false, new[] { 0.05f, 0.6f, 0.55f, 0.2f }, 1)]
    [InlineData(false, new[] { 0.05f, 0.6f, 0.55f, 0.5f, 0.55f, 0.2f }, 0)]
    [InlineData(false, new[] { -0.05f, -0.6f, -0.55f, -0.2f }, 1)]
    [InlineData(false, new[] { 0.05f, 0.6f, 0.55f, 0.2f, 0.25f, 0.7f, 0.65f, 0.3f }, 2)]
    public void Strokes_are_counted_by_the_rules_of_their_mode(bool onForward, float[] offsets, int counted)
    {
        var detector = new SlicerStrokeDetector(new(5, 0.3f, 0.5f, onForward, SliceForwardIsPositive: true));
        detector.Begin(0);

        // In forward mode a run is measured from the last turn: after 0.5 and back to 0.3, going
        // to 0.7 is a run of 0.4 and counts, while 0.1 to 0.35 is only 0.25 and does not. In the
        // other mode the way back completes the stroke, in either direction, and a wobble on it,
        // such as 0.5 to 0.55, loses the count.
        foreach (var offset in offsets)
            detector.ProcessCycleDetection(offset);

        Assert.Equal(counted, detector.CompletedCycles);
    }

    [Fact]
    public void Two_slices_a_stroke_drop_from_a_pool_made_for_them_all_and_fixed_places_are_kept()
    {
        using var game = TestGame.WithDish(
            "!DishData { type: Ratatouille, mechanics: [!SlicerPadData { extends: /mechanics/SlicerPad/_presets.yaml#slicer, "
                + "requiredCycles: 3, particlesPerSlice: 2, exactSlices: { useCustomSlices: true, offsets: [[4, -3, 15], [5, -3, -10]] }, "
                + "ingredients: [{ extends: /mechanics/SlicerPad/_presets.yaml#courgette }] }] }"
        );
        var step = (SlicerPad)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var start = step.Product!.XY;

        game.Finger.Press(game.OnScreen(start));
        Push(game, start, 0.5f);
        game.Wait(step.Data.SliceFallDuration + 0.1f);

        // The pool is made for the whole step, 3 strokes of 2 slices, though a single push has
        // dropped only the first two. Each fixed place is x, y and a turn in degrees, used in the
        // order in which slices drop.
        Assert.Equal(6, step.SliceSpawner!.Pool.Count);
        Assert.Equal(2, step.SpawnedSlices);
        Assert.Equal(new Vector2(4, -3), step.SliceSpawner.Pool[0].Node.XY, Near);
        Assert.Equal(15, step.SliceSpawner.Pool[0].Node.Rotation, 0.01f);
        Assert.Equal(new Vector2(5, -3), step.SliceSpawner.Pool[1].Node.XY, Near);
        Assert.Equal("courgette-raw", step.SliceSpawner.Pool[0].Sprite!.Name);
        game.Finger.Lift();
    }

    /// <summary>
    /// Each change is pasted into the YAML braces after the preset, which is why it begins with a
    /// comma. The empty one leaves the preset as it is and expects no fault; minus 0.1 to 0.1, for
    /// one, leaves a way of only 0.2 units.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData(", requiredCycles: 0", "one stroke at least")]
    [InlineData(", minDragOffset: -0.1, maxDragOffset: 0.1", "longer than a stroke")]
    [InlineData(", angleToleranceDegrees: 0", "along the blade must count")]
    [InlineData(", sliceOnForwardStroke: false, returnRatio: 0", "way back must have a length")]
    [InlineData(", initialMaskCoverage: 0.8", "must shrink")]
    public void A_step_that_would_strand_a_child_is_named(string change, string? fault)
    {
        using var game = TestGame.WithFiles(
            ("step.yaml", "!SlicerPadData { extends: /mechanics/SlicerPad/_presets.yaml#slicer" + change + " }")
        );
        var data = game.App.Content.Load<SlicerPadData>("/step.yaml");
        var product = game.App.Content.Load<IngredientData>("/mechanics/SlicerPad/_presets.yaml#courgette");
        var faults = data.FindFaults([new Ingredient(product)]).ToList();

        StepFaults.AreAsExpected(faults, fault);
    }

    /// <summary>
    /// Places closer than 0.02 units count as equal. The hash is the same for all values, since two
    /// places that are equal within a tolerance must not hash apart.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.02f,
        _ => 0
    );

    private static TestGame Playing(out SlicerPad step)
    {
        var game = TestGame.AtStep(Dish, MechanicType.SlicerPad);
        // A lambda may not capture an out parameter, so the step is held in a local for the wait
        // and handed out afterwards. The caller owns the game and disposes it.
        var pad = (SlicerPad)game.Cook.AwaitStep()!;
        game.WaitUntil(() => pad.IsReady);
        step = pad;
        return game;
    }

    /// <summary>Presses and strokes until the last cut, a frame at a time at the end; the time of that cut.</summary>
    private static float CutAll(TestGame game, SlicerPad step)
    {
        var start = step.Product!.XY;
        game.Finger.Press(game.OnScreen(start));
        // All strokes but the last are played in full: back to -0.5, then forward a whole unit to
        // 0.5. Turning back first gives every stroke a fresh start.
        for (var stroke = 1; stroke < step.Data.RequiredCycles; stroke++)
        {
            Push(game, start, -0.5f);
            Push(game, start, 0.5f);
        }
        Push(game, start, -0.5f);
        // The last stroke creeps forward 0.05 units at a time until the handler disappears, so the
        // clock is read right after the cut. The finger is left down, and callers have to lift it.
        for (var frame = 1; step.InputHandler is not null; frame++)
            game.Finger.MoveTo(game.OnScreen(start + new Vector2(-0.5f + 0.05f * frame, 0)), 0);
        return game.App.Clock.Now;
    }

    /// <summary>The finger, already down, goes to so far along the blade from a point, at three units a second.</summary>
    private static void Push(TestGame game, Vector2 from, float to)
    {
        var target = game.OnScreen(from + new Vector2(to, 0));
        // The screen length of one world unit turns the finger's distance into units. The distance
        // runs from where the finger is, not from the given point: from 0.5 to -0.5 is one unit
        // and takes a third of a second. A push never takes less than one frame of a sixtieth.
        var unit = Vector2.Distance(game.OnScreen(Vector2.UnitX), game.OnScreen(Vector2.Zero));
        var seconds = MathF.Max(Vector2.Distance(game.Finger.Position, target) / unit / PushSpeed, 1f / 60);
        game.Finger.MoveTo(target, seconds);
    }
}
