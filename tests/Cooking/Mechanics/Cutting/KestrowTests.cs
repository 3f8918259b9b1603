/*
 * Plays the step in which thrown pieces are cut in the air and their halves fall into a bowl, from
 * the first throw to the end, a skip or a faulty setup. Playing opens a ready dish, Quick builds
 * one with fast throws, and WithNothingToSlice builds one whose step lacks something it needs.
 * Many tests then wait for a piece with NextPiece, cut it with SwipeAcross and watch the step's
 * state and counts. In a full run the state goes from Playing through Completing to Done, and
 * HasEnded follows after a delay; a skip brings both at once.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Mechanics.Cutting;

public sealed class KestrowTests
{
    private const string Dish = "kestrow";
    /// <summary>
    /// Half the length of a swipe in world units: it runs from 1.8 left of the piece to 1.8 right
    /// of it, 3.6 in all.
    /// </summary>
    private const float Stroke = 1.8f;

    [Fact]
    public void Swipes_cut_the_pieces_and_the_bowl_rises_once_both_halves_of_every_piece_have_landed()
    {
        using var game = Playing(out var step);
        var tuning = step.Tuning!;
        var bowl = step.BowlView!.BowlTransform!;
        var fill = step.BowlView.BowlFill!;
        var emptyFill = fill.LocalPosition.Y;

        // Loops on the step's own count rather than on swipes made, so a swipe that misses a
        // moving piece is simply followed by another.
        while (step.SlicedCount < tuning.ItemsToSlice)
            SwipeAcross(game, NextPiece(game, step));
        Assert.False(step.Spawner!.IsSpawning);
        game.WaitUntil(() => step.State == KestrowState.Completing);

        // Pieces are counted, not halves: ten halves of five pieces make 5. The log line for a
        // first half must likewise come once a piece.
        Assert.Equal(tuning.ItemsToSlice, step.LandedCount);
        Assert.True(fill.LocalPosition.Y > emptyFill);
        Assert.Equal(
            tuning.ItemsToSlice,
            game.Logged.Count(line => line.Message.StartsWith("[Kestrow] First half landed", StringComparison.Ordinal))
        );
        game.WaitUntil(() => step.State == KestrowState.Done);
        Assert.Equal(tuning.BowlCenterPosition, bowl.LocalPosition);
        // Done is not yet the end: HasEnded must still be false 0.1 s before FinishDelay is up and
        // true 0.1 s after it.
        game.Wait(tuning.FinishDelay - 0.1f);
        Assert.False(step.HasEnded);
        game.Wait(0.2f);
        Assert.True(step.HasEnded);
        Assert.Contains("rise", game.Heard);
    }

    [Fact]
    public void A_dish_may_bring_a_bowl_of_its_own_which_fills_with_its_fruit()
    {
        using var game = TestGame.AtStep("kestrow-bowl", MechanicType.Kestrow);
        var step = (Kestrow)game.Cook.AwaitStep()!;
        var bowl = step.BowlView!.BowlTransform!;
        game.WaitUntil(() => step.State == KestrowState.Playing);

        // Back and front must both carry the dish's own picture and share one offset, or the two
        // parts of the bowl would not line up.
        foreach (var part in new[] { "Back", "Front" })
        {
            var picture = bowl.Child(part)!.Require<SpriteRenderer>();
            Assert.Equal($"bowl-teal-{part.ToLowerInvariant()}", picture.Sprite!.Name);
            Assert.Equal(new Vector3(0, 0.5f, 0), picture.Node.LocalPosition);
        }
        Assert.All(
            step.BowlView.BowlFill!.GetAllInChildren<SpriteRenderer>(),
            picture => Assert.Equal("strawberry-cut-slice", picture.Sprite!.Name)
        );
        while (step.SlicedCount < step.Tuning!.ItemsToSlice)
            SwipeAcross(game, NextPiece(game, step));
        game.WaitUntil(() => step.HasEnded);
    }

    [Fact]
    public void A_press_on_a_piece_cuts_it_once_and_dragging_on_from_there_cuts_it_no_more()
    {
        using var game = Playing(out var step);
        var piece = NextPiece(game, step);

        // The press lands on the piece itself, so it cuts without any movement. The drag then
        // starts from where the piece is, to show that a sliced piece adds neither a count nor a
        // second swish.
        game.Finger.Press(game.OnScreen(piece.Position.XY));
        Assert.True(piece.IsSliced);
        game.Finger.MoveTo(game.OnScreen(piece.Position.XY + new Vector2(1, 0)), 0.2f);
        game.Finger.Lift();

        Assert.Equal(1, step.SlicedCount);
        Assert.Single(game.Heard, sound => sound.StartsWith("swish", StringComparison.Ordinal));
    }

    // The exit popup switches the app's touches off: the blade must not cut behind it, and a swipe that was going on
    // is over, so that moving on once the popup has gone cuts nothing until the finger presses again.
    [Fact]
    public void Under_the_exit_popup_a_swipe_cuts_nothing_and_one_in_progress_ends()
    {
        using var game = Playing(out var step);
        var piece = NextPiece(game, step);
        // Starts beside the piece, so that a swipe is under way but nothing is cut yet.
        game.Finger.Press(game.OnScreen(piece.Position.XY - new Vector2(Stroke, 0)));
        Assert.True(step.InputHandler!.IsDragging);

        game.PressBack();
        game.Step();
        Assert.False(InputController.s_isEnabled);
        Assert.False(step.InputHandler.IsDragging);
        game.Finger.MoveTo(game.OnScreen(piece.Position.XY + new Vector2(Stroke, 0)), 0.1f);
        Assert.False(piece.IsSliced);

        // Gone while the finger is still down, as when another finger taps to stay.
        game.Cook.Session.PopupExit!.HidePopUp();
        Assert.True(InputController.s_isEnabled);
        // Crosses the same place again with touches switched back on. The finger has not been
        // lifted since the first press, so no new swipe has begun.
        game.Finger.MoveTo(game.OnScreen(piece.Position.XY - new Vector2(Stroke, 0)), 0.1f);
        game.Finger.Lift();
        Assert.False(piece.IsSliced);
        Assert.Equal(0, step.SlicedCount);
    }

    [Fact]
    public void A_piece_still_down_in_the_bowl_cannot_be_cut()
    {
        using var game = Playing(out var step);
        // Takes the first living piece whatever its height, unlike NextPiece. The assertion that
        // follows makes sure it is still too low, or the tap would prove nothing.
        var piece = WaitFor(game, () => step.Spawner!.ActiveItems.FirstOrDefault(item => item.IsAlive()));
        Assert.True(piece.Position.Y < step.Tuning!.MinSliceableY);

        game.Finger.Tap(game.OnScreen(piece.Position.XY));

        Assert.False(piece.IsSliced);
        // The log line shows that the tap reached the piece and was refused; a tap that missed
        // would also leave it uncut.
        Assert.Contains(
            game.Logged,
            line => line.Message.StartsWith("[Kestrow] BLOCKED slice", StringComparison.Ordinal)
        );
    }

    // A press on the home button cuts nothing, but it is a touch all the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_idle_child_sees_the_pieces_slow_under_the_hand_and_a_touch_brings_them_back_to_speed(bool onHome)
    {
        using var game = Playing(out var step);
        var hints = step.HintHandler!;
        var restored = 0;
        hints.OnTimeRestored += () => restored++;

        game.WaitUntil(() => hints.IsTimeSlowed, seconds: 12);
        Assert.True(hints.IsHintActive);
        Assert.All(
            step.Spawner!.ActiveItems.Where(item => item.IsAlive()),
            item => Assert.Equal(KestrowItemSpawner.s_SLOW_TIME_SCALE, item.TimeScale)
        );
        game.WaitUntil(() => HintsService.Instance!.IsShowing);

        if (onHome)
            game.Finger.Press(game.Find("Home"));
        else
            game.Finger.Press(game.OnScreen(new Vector2(-6, -1)));
        Assert.False(hints.IsTimeSlowed);
        // The press on the home button must start no drag, and the one in the open must start one.
        Assert.Equal(onHome, !step.InputHandler!.IsDragging);
        Assert.All(step.Spawner.ActiveItems.Where(item => item.IsAlive()), item => Assert.Equal(1, item.TimeScale));
        // The pieces are back to speed within the press itself, but OnTimeRestored comes with the
        // next frame: the count is 0 here and 1 after a step. A listener cannot count on being
        // told at once.
        Assert.Equal(0, restored);
        game.Step();
        Assert.Equal(1, restored);
        game.Finger.Lift();
        game.Wait(3);
        Assert.False(hints.IsTimeSlowed);
    }

    [Fact]
    public void A_skip_in_play_leaves_nothing_flying_or_falling_and_ends_at_once()
    {
        using var game = Playing(out var step);
        SwipeAcross(game, NextPiece(game, step));
        // Makes sure that halves are falling before the skip; otherwise finding none afterwards
        // would show nothing.
        Assert.NotEmpty(game.App.Scenes.FindAll<KestrowFallingHalf>());

        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Equal(KestrowState.Done, step.State);
        Assert.Empty(step.Spawner!.ActiveItems);
        // The spawner's list must be empty at once, while the scene is searched a frame later,
        // which gives removed objects time to go.
        game.Step();
        Assert.Empty(game.App.Scenes.FindAll<KestrowItem>());
        Assert.Empty(game.App.Scenes.FindAll<KestrowFallingHalf>());
        // Gives any half that was still on its way time to land; none may count after the skip.
        game.Wait(1);
        Assert.Equal(0, step.LandedCount);
        game.Cook.Finish();
    }

    // Only a full bar ends the step, so a bowl without one is given nothing to work with too.
    [Theory]
    [InlineData("kestrowMechanicData: /mechanics/Kestrow/tuning.yaml", false, "no ingredient has pieces")]
    [InlineData("ingredients: [{ extends: /mechanics/Kestrow/_presets.yaml#orange }]", false, "no kestrowMechanicData")]
    [InlineData(
        "extends: /mechanics/Kestrow/_presets.yaml#fruit, ingredients: [{ extends: /mechanics/Kestrow/_presets.yaml#orange }]",
        true,
        "no progress bar"
    )]
    public void A_step_with_nothing_to_slice_hands_on_what_it_was_given(string settings, bool withoutBar, string why)
    {
        // Each row takes one thing away: the pieces, the tuning, or the bar, whose file is
        // replaced by a bare picture. The step must then warn with the reason and still pass on
        // the picture made before it.
        using var game = WithNothingToSlice(settings, withoutBar);
        var step = game.Find<Kestrow>();
        game.WaitUntil(() => step.HasEnded);

        Assert.NotEmpty(step.Result.GetMonoLayers());
        Assert.Contains(game.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains(why));
    }

    // The step ends a frame after it began; a skip in between must neither lose the picture it was given nor end it
    // twice.
    [Fact]
    public void A_skip_before_a_step_with_nothing_to_slice_has_ended_hands_on_what_it_was_given()
    {
        using var game = WithNothingToSlice("kestrowMechanicData: /mechanics/Kestrow/tuning.yaml");
        var step = game.Find<Kestrow>();
        Assert.False(step.HasEnded);

        step.SkipMechanic();
        // Three frames let the step's own delayed end come round after the skip, so that a second
        // ending would show up in the result.
        game.Step(3);

        Assert.True(step.HasEnded);
        Assert.False(step.Result.IsDiscarded);
        Assert.NotEmpty(step.Result.GetMonoLayers());
    }

    [Fact]
    public void Throws_come_at_once_then_never_closer_than_the_shortest_wait_ten_times_apart_in_slow_motion_and_at_once_on_resuming()
    {
        using var game = Quick(out var step, itemsToSlice: 5);
        var spawner = step.Spawner!;
        Assert.Single(spawner.ActiveItems);

        game.Wait(1);
        // Throws at 0, w, 2w and 3w make four within the second, so the wait w is more than 0.25 s
        // and at most about 0.33 s. The 0.2 s asked for would have given at least five.
        Assert.Equal(4, spawner.ActiveItems.Count);
        game.Wait(0.25f);
        spawner.SlowDown();
        game.Wait(2);
        // Two more in 2.25 s, where full speed would have brought at least six. The counts also
        // rely on pieces that nobody cuts staying in the list this long.
        Assert.Equal(6, spawner.ActiveItems.Count);
        Assert.All(spawner.ActiveItems, item => Assert.Equal(KestrowItemSpawner.s_SLOW_TIME_SCALE, item.TimeScale));

        spawner.Resume();
        // Resuming does not wait out the long pause of slow motion: the next piece is there within
        // two frames.
        game.Step(2);
        Assert.Equal(7, spawner.ActiveItems.Count);
        Assert.All(spawner.ActiveItems, item => Assert.Equal(1, item.TimeScale));
    }

    // Pieces that are cut after the last one that was asked for still fall into the bowl and count, once the bar has
    // already gone: the bowl fills to the top and stays there, and the end comes once.
    [Fact]
    public void Pieces_cut_beyond_the_count_still_land_and_fill_the_bowl_to_the_top_and_the_end_comes_once()
    {
        using var game = Quick(out var step, itemsToSlice: 1);
        var fill = step.BowlView!.BowlFill!;
        // Both pieces must be up together, because the first cut already reaches the count of 1,
        // and reaching it stops the throwing.
        game.WaitUntil(() => step.Spawner!.ActiveItems.Count(IsHigh(step)) >= 2);
        // ToList fixes the two pieces before the swipes. A lazy query would be read while the game
        // runs, when the spawner's list and the pieces' state are changing.
        var pieces = step.Spawner!.ActiveItems.Where(IsHigh(step)).Take(2).ToList();

        pieces.ForEach(piece => SwipeAcross(game, piece));
        Assert.Equal(2, step.SlicedCount);
        game.WaitUntil(() => step.LandedCount == 2);
        game.Wait(0.5f);

        // Two pieces landed where one was asked for, yet the second must not start the completion
        // again, and the fill must stop at its top of 1.2 rather than rise to twice the way.
        Assert.Equal(KestrowState.Completing, step.State);
        Assert.Single(game.Logged, line => line.Message == "[KestrowState] Playing → Completing");
        Assert.Equal(1.2f, fill.LocalPosition.Y, 0.01f);
        game.WaitUntil(() => step.HasEnded);
    }

    /// <summary>
    /// The extra 1 is a margin for the swipe, which takes 0.1 s: a piece barely above MinSliceableY
    /// could sink below it before the blade arrives. NextPiece applies the same condition, so the
    /// two should change together.
    /// </summary>
    private static Func<KestrowItem, bool> IsHigh(Kestrow step) =>
        item => item.IsAlive() && !item.IsSliced && item.Position.Y > step.Tuning!.MinSliceableY + 1;

    /// <summary>A step that asks for a wait of 0.2 s between throws, shorter than the shortest there is.</summary>
    private static TestGame Quick(out Kestrow step, int itemsToSlice)
    {
        // A variation of 0 keeps the throws evenly spaced, which the exact counts of the timing
        // test depend on.
        var game = TestGame.WithDish(
            "!DishData { type: Sorbetto, mechanics: [!KestrowData { kestrowMechanicData: /quick.yaml, ingredients: "
                + "[{ extends: /mechanics/Kestrow/_presets.yaml#orange }] }, !TemplateData { ingredients: "
                + "/ingredients/strawberry/strawberry-raw.svg }] }",
            (
                "quick.yaml",
                "!KestrowMechanicData { extends: /mechanics/Kestrow/tuning.yaml, itemsToSlice: "
                    + itemsToSlice
                    + ", spawnInterval: 0.2, spawnIntervalVariation: 0 }"
            )
        );
        var found = (Kestrow)game.Cook.AwaitStep()!;
        game.WaitUntil(() => found.State == KestrowState.Playing);
        step = found;
        return game;
    }

    [Theory]
    [InlineData(5, 12, "")]
    [InlineData(0, 12, "one cut at least")]
    [InlineData(5, 4, "never cut it")]
    public void The_check_asks_for_a_cut_at_least_and_throws_that_rise_within_reach(
        int itemsToSlice,
        float slowestThrow,
        string fault
    )
    {
        // No ingredients are given, so that fault is there in each row, and a row without another
        // fault has exactly one. A slowest throw of 12 passes, while 4 never lifts a piece to
        // where it can be cut.
        var data = new KestrowData
        {
            KestrowMechanicData = new() { ItemsToSlice = itemsToSlice, LaunchVelocityYRange = new(slowestThrow, 16) },
        };

        var faults = data.FindFaults([]).ToList();

        Assert.Contains("It has no ingredients.", faults);
        if (fault == "")
            Assert.Single(faults);
        else
            Assert.Contains(faults, line => line.Contains(fault));
        // Data without any tuning must be reported as a fault, not make the check throw.
        Assert.Contains(new KestrowData().FindFaults([]), line => line.Contains("kestrowMechanicData"));
    }

    /// <summary>A picture made in the step before, and the fruit step begun without what it needs.</summary>
    private static TestGame WithNothingToSlice(string settings, bool withoutBar = false)
    {
        (string, string)[] bare = withoutBar ? [("mechanics/Kestrow/bar.yaml", "SpriteRenderer: {}")] : [];
        var game = TestGame.WithDish(
            "!DishData { type: Sorbetto, mechanics: [!TemplateData { ingredients: "
                + "/ingredients/strawberry/strawberry-raw.svg }, !KestrowData { "
                + settings
                + " }] }",
            bare
        );
        // The picture step has to be played first, so that the fruit step has something to hand
        // on. The wait then ends as soon as the fruit step exists, before it has ended by itself,
        // which the skip test needs.
        game.Cook.AwaitStep();
        game.Cook.PlayStep();
        game.WaitUntil(() => game.App.Scenes.Find<Kestrow>() is not null);
        return game;
    }

    private static TestGame Playing(out Kestrow step)
    {
        var game = TestGame.AtStep(Dish, MechanicType.Kestrow);
        var found = (Kestrow)game.Cook.AwaitStep()!;
        game.WaitUntil(() => found.State == KestrowState.Playing);
        step = found;
        return game;
    }

    /// <summary>The oldest piece that has risen high enough to be cut.</summary>
    private static KestrowItem NextPiece(TestGame game, Kestrow step) =>
        WaitFor(
            game,
            () =>
                step.Spawner!.ActiveItems.FirstOrDefault(item =>
                    item.IsAlive() && !item.IsSliced && item.Position.Y > step.Tuning!.MinSliceableY + 1
                )
        );

    /// <summary>
    /// Runs the game until find gives something, and returns that very result instead of asking
    /// again, as a second search could find another piece or none. The class constraint lets null
    /// stand for not found yet.
    /// </summary>
    private static T WaitFor<T>(TestGame game, Func<T?> find)
        where T : class
    {
        T? found = null;
        game.WaitUntil(() => (found = find()) is not null);
        return found!;
    }

    /// <summary>A quick stroke from left to right through where the piece is.</summary>
    private static void SwipeAcross(TestGame game, KestrowItem piece)
    {
        // The place is read once, before the press, and the piece flies on while the finger
        // crosses it.
        var at = piece.Position.XY;
        game.Finger.Press(game.OnScreen(at - new Vector2(Stroke, 0)));
        game.Finger.MoveTo(game.OnScreen(at + new Vector2(Stroke, 0)), 0.1f);
        game.Finger.Lift();
    }
}
