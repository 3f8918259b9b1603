/*
 * Plays the flower-plucking step through a simulated finger and game clock, and checks what
 * becomes of the flowers, the bowl, the twig and the sounds. Most tests open the step with
 * Plucking, which hands back a running game and its step; those that need other settings load a
 * dish of their own. A test presses, moves or taps at a flower's position plus Head, lets game
 * time run, then reads the flower's parent, the counters of the state manager and the recorded
 * sounds. Time moves only when the test moves or waits, so the order of gestures and waits is part
 * of each case.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Crushing;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

public sealed class PluckFromTwigTests
{
    /// <summary>
    /// Added to a flower's node position, this gives the point the finger touches. The same offset
    /// is added again when a test checks that a torn flower still hangs under the finger.
    /// </summary>
    private static readonly Vector2 Head = new(0, 0.35f);

    [Fact]
    public void A_flower_pulled_a_little_springs_back_and_one_pulled_far_follows_the_finger_and_flies_into_the_bowl()
    {
        using var game = Plucking(out var step);
        var leaf = step.Twig.Leaves[2];
        var twig = step.Twig.Body!.Node;
        // Both rests are read before the first touch, since the pull moves the twig as well as the
        // flower.
        var (rest, restTwig) = (leaf.Node.Position, twig.LocalPosition);
        var grip = leaf.Node.XY + Head;

        game.Finger.Press(game.OnScreen(grip));
        // A pull of 0.3 stays short of tearing, so the flower tilts, the twig gives and the
        // stretch loop sounds, all while the finger is still down.
        game.Finger.MoveTo(game.OnScreen(grip + new Vector2(0.3f, 0)), 0.2f);
        Assert.True(leaf.Node.LocalRotation < -5, "a pull to the right tilts the flower the other way");
        Assert.NotEqual(restTwig, twig.LocalPosition);
        Assert.Contains("stretch-loop", game.Playing);
        game.Finger.Lift();
        game.Wait(0.5f);
        Assert.False(leaf.IsPlucked);
        // The flower must return to exactly its old position, while the twig is only held to
        // within 0.05 of its own.
        Assert.Equal(rest, leaf.Node.Position);
        Assert.Equal(restTwig.XY, twig.LocalPosition.XY, Close);
        Assert.DoesNotContain("stretch-loop", game.Playing);

        game.Finger.Press(game.OnScreen(grip));
        // The same grip pulled by (1, 1), about 1.41 units, is enough to tear the flower off.
        game.Finger.MoveTo(game.OnScreen(grip + new Vector2(1, 1)), 0.2f);
        Assert.True(leaf.IsPlucked);
        Assert.Contains(game.Heard, sound => sound.StartsWith("snip", StringComparison.Ordinal));
        // Once torn, the flower hangs from the finger: with the finger 3 to the right of the first
        // grip, its node plus Head must be there too.
        game.Finger.MoveTo(game.OnScreen(grip + new Vector2(3, 0)), 0.2f);
        Assert.Equal(grip + new Vector2(3, 0), leaf.Node.XY + Head, Close);
        game.Finger.Lift();
        game.Wait(0.5f);

        // A landed flower is a child of one slot, and that slot is a child of Slots, so the name
        // is looked up two levels above the flower.
        Assert.Equal("Slots", leaf.Node.Parent?.Parent?.Name);
        Assert.Equal(leaf.Node.Parent!.XY, leaf.Node.XY, Close);
        Assert.Contains(game.Heard, sound => sound.StartsWith("drop", StringComparison.Ordinal));
        // The first pull, which sprang back, must not have been counted.
        Assert.Equal(1, step.StateManager.PluckedCount);
    }

    [Fact]
    public void Taps_pull_the_flowers_off_by_themselves_the_bowl_fills_from_the_bottom_row_and_the_twig_leaves_last()
    {
        using var game = Plucking(out var step);
        var twig = step.Twig.Body!.Node;
        var slots = game.Find("Slots").Children.ToList();

        // The flowers are tapped in list order, one at a time, because the rows checked below
        // depend on the order of plucking.
        foreach (var leaf in step.Twig.Leaves)
        {
            game.Finger.Tap(game.OnScreen(leaf.Node.XY + Head));
            game.Wait(0.7f);
            Assert.True(leaf.IsPlucked);
        }

        // Each flower is turned into the index of the slot it lies in, still in the order of
        // plucking. The first three must share slots 0 to 2, the next two slots 3 and 4, and the
        // sixth takes slot 5. Sorting within a row leaves open which flower takes which place in
        // it.
        var rows = step.Twig.Leaves.Select(leaf => slots.IndexOf(leaf.Node.Parent!)).ToList();
        Assert.Equal([0, 1, 2], rows.Take(3).Order());
        Assert.Equal([3, 4], rows.Skip(3).Take(2).Order());
        Assert.Equal(5, rows[5]);
        game.WaitUntil(() => step.HasEnded, seconds: 2);
        Assert.True(twig.XY.X < -10, "the twig has slid off to the left");
        // The flowers fill the bowl only on screen: the step hands on neither layers nor
        // ingredients.
        Assert.Empty(step.Result.GetMonoLayers());
        Assert.Empty(step.Result.GetIngredients());
    }

    [Fact]
    public void A_finger_that_came_down_beside_the_twig_takes_no_flower_as_it_slides_over_them()
    {
        using var game = Plucking(out var step);
        var leaves = step.Twig.Leaves;
        var rests = leaves.Select(leaf => leaf.Node.Position).ToList();
        // This point is 2.5 below the first flower's node, so the press itself takes hold of
        // nothing.
        var below = leaves[0].Node.XY + new Vector2(0, -2.5f);

        game.Finger.Press(game.OnScreen(below));
        foreach (var leaf in leaves)
            game.Finger.MoveTo(game.OnScreen(leaf.Node.XY + Head), 0.1f);
        // The slide ends 2 above the last flower, so a flower wrongly caught on the way would have
        // been pulled far from its rest.
        game.Finger.MoveTo(game.OnScreen(leaves[^1].Node.XY + Head + new Vector2(0, 2)), 0.2f);
        game.Finger.Lift();
        game.Wait(0.5f);

        Assert.All(leaves, leaf => Assert.False(leaf.IsPlucked));
        Assert.Equal(rests, leaves.Select(leaf => leaf.Node.Position));
        // Heard keeps sounds that have already stopped, so this also rules out a flower that was
        // stretched briefly and let go.
        Assert.DoesNotContain("stretch-loop", game.Heard);
    }

    [Fact]
    public void The_last_flower_still_in_the_air_holds_the_finish_until_it_lands()
    {
        using var game = Plucking(out var step);
        var leaves = step.Twig.Leaves;
        foreach (var leaf in leaves.SkipLast(1))
        {
            game.Finger.Tap(game.OnScreen(leaf.Node.XY + Head));
            game.Wait(0.7f);
        }

        var last = leaves[^1];
        var grip = last.Node.XY + Head;
        game.Finger.Press(game.OnScreen(grip));
        // The pull tears the last flower while the finger keeps holding it. Every flower is then
        // plucked, so the state is Complete, but the step must not end yet.
        game.Finger.MoveTo(game.OnScreen(grip + new Vector2(0, -2)), 0.2f);
        // A whole second passes to show that the held flower blocks the finish, and not merely
        // that the finish is slow.
        game.Wait(1);
        Assert.Equal(PluckFromTwigState.Complete, step.StateManager.CurrentState);
        Assert.False(step.HasEnded);
        Assert.DoesNotContain(game.Heard, sound => sound.StartsWith("whoosh-out", StringComparison.Ordinal));

        game.Finger.Lift();
        // Letting go turns the held flower into a flying one. The step may end only after it has
        // landed.
        Assert.Equal(1, step.StateManager.FlyingCount);
        game.WaitUntil(() => step.HasEnded, seconds: 2);
        Assert.Contains("whoosh-out", game.Heard);
    }

    [Fact]
    public void With_two_flowers_in_the_air_the_twig_leaves_only_once_both_have_landed()
    {
        using var game = Plucking(out var step);
        var leaves = step.Twig.Leaves;
        foreach (var leaf in leaves.SkipLast(2))
        {
            game.Finger.Tap(game.OnScreen(leaf.Node.XY + Head));
            game.Wait(0.7f);
        }

        // The two taps follow each other without a wait, so the second flower sets off while the
        // first is still on its way.
        game.Finger.Tap(game.OnScreen(leaves[^2].Node.XY + Head));
        game.Finger.Tap(game.OnScreen(leaves[^1].Node.XY + Head));
        // Waiting stops as soon as the twig's leaving sound is heard. Both flowers must already be
        // in their slots by then; a check after the end of the step would not show that order.
        game.WaitUntil(() => game.Heard.Contains("whoosh-out"), seconds: 2);

        Assert.Equal(0, step.StateManager.FlyingCount);
        Assert.All(leaves, leaf => Assert.Equal("Slots", leaf.Node.Parent?.Parent?.Name));
    }

    // The flowers fly and the twig slides away slowly. A skip in either ends the step, which is unloaded a moment later;
    // leaving the dish unloads it on the way back to the restaurant. Nothing of the step may ring after that.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_step_skipped_or_left_while_flowers_fly_or_the_twig_slides_away_leaves_no_sound_behind(
        bool leave,
        bool onTheWayOut
    )
    {
        // Flight and exit are stretched to 3 seconds each, which leaves time to break off in the
        // middle of either.
        using var game = TestGame.WithDish(
            """
            !DishData
            type: SleepPotion
            mechanics:
              - extends: /mechanics/PluckFromTwig/_presets.yaml#lavender
                pluckFromTwigMechanicsData: { autoFlyDuration: 3, twigExitDuration: 3 }
            """
        );
        var step = (PluckFromTwig)game.Cook.AwaitStep()!;
        // With 0.3 seconds after each tap and flights of 3 seconds, flowers are still in the air
        // when the loop ends.
        foreach (var leaf in step.Twig.Leaves)
        {
            game.Finger.Tap(game.OnScreen(leaf.Node.XY + Head));
            game.Wait(0.3f);
        }
        if (onTheWayOut)
            game.WaitUntil(() => game.Heard.Contains("whoosh-out"), seconds: 4);
        // Checks that the case was set up as meant: no flower flies once the twig is on its way
        // out, and at least one does otherwise.
        Assert.Equal(onTheWayOut, step.StateManager.FlyingCount == 0);

        // For a skip, sounds count from just before it, so a sound set off by the skip itself
        // would fail the test.
        var heard = game.Heard.Count;
        if (leave)
        {
            game.Finger.Tap(game.Find("Home"));
            game.Wait(0.5f);
            game.Finger.Tap(game.Find("Leave"));
        }
        else
            step.SkipMechanic();
        game.WaitUntil(() => step.Token.IsCancellationRequested, seconds: 5);
        // On the way out through the menu the step may still sound until it is unloaded, so the
        // count starts again once its token is cancelled.
        if (leave)
            heard = game.Heard.Count;
        // Three seconds are as long as a whole flight or exit, so a landing or departure left
        // running would come due within the wait.
        game.Wait(3);

        string[] ofTheStep = ["drop", "whoosh-out", "step-done"];
        Assert.DoesNotContain(game.Heard.Skip(heard), sound => ofTheStep.Any(sound.StartsWith));
    }

    [Fact]
    public void A_flower_that_stays_where_it_tore_ends_the_step_when_the_finger_lets_go()
    {
        // The flower tears after 0.5 and then no longer follows the finger, so it can be let go
        // outside the bowl.
        using var game = TestGame.WithDish(
            """
            !DishData
            type: SleepPotion
            mechanics:
              - extends: /mechanics/PluckFromTwig/_presets.yaml#lavender
                pluckFromTwigMechanicsData: { tearDistance: 0.5, continueFollowAfterTear: false }
            """
        );
        var step = (PluckFromTwig)game.Cook.AwaitStep()!;
        foreach (var leaf in step.Twig.Leaves)
        {
            var grip = leaf.Node.XY + Head;
            game.Finger.Press(game.OnScreen(grip));
            game.Finger.MoveTo(game.OnScreen(grip + new Vector2(0, 2)), 0.2f);
            // The place is read after the tear and before the finger moves on; the flower must be
            // in exactly that place after the finger has moved and lifted.
            var torn = leaf.Node.XY;
            game.Finger.MoveTo(game.OnScreen(grip + new Vector2(2, 2)), 0.2f);
            game.Finger.Lift();
            game.Wait(0.4f);
            Assert.Equal(torn, leaf.Node.XY);
        }

        game.WaitUntil(() => step.HasEnded, seconds: 2);
        // The step has ended although no flower ever reached a slot.
        Assert.Empty(game.Find("Slots").Children.SelectMany(slot => slot.Children));
    }

    [Fact]
    public void A_raised_flower_stays_on_top_while_torn_and_comes_back_to_its_own_order_under_a_slot_of_the_bowl()
    {
        using var game = Plucking(out var step);
        var leaf = step.Twig.Leaves[0];
        var picture = leaf.Node.Get<SpriteRenderer>()!;
        // The drawing order is read before the touch, because tearing raises it by
        // DragSortingOrderBoost.
        var order = picture.Order;
        var grip = leaf.Node.XY + Head;

        game.Finger.Press(game.OnScreen(grip));
        game.Finger.MoveTo(game.OnScreen(grip + new Vector2(1, 1)), 0.2f);
        Assert.True(leaf.IsPlucked);
        Assert.Equal(order + step.Data.PluckFromTwigMechanicsData!.DragSortingOrderBoost, picture.Order);

        // The test puts the flower under a slot itself, with the finger still down and no time
        // passing, so the change of parent alone must bring the order back.
        leaf.Node.SetParent(game.Find("Slots").Children[0]);
        Assert.Equal(order, picture.Order);
    }

    [Fact]
    public void A_twig_with_an_intro_slides_in_from_its_start_and_the_bowl_wears_the_pictures_of_the_dish()
    {
        using var game = TestGame.AtDish("pluck-from-twig-intro");
        // This waits for the step to become the current one, not with AwaitStep, which returns
        // only after the twig has slid in and would miss its start.
        game.WaitUntil(() => game.Cook.Session.CurrentMechanic is PluckFromTwig);
        var step = (PluckFromTwig)game.Cook.Session.CurrentMechanic!;
        var twig = step.Twig.Body!.Node;
        Assert.True(twig.XY.X < -8, "the twig starts off to the left");
        Assert.Equal("bowl-in-body", step.Twig.BowlBackSpriteRenderer!.Sprite!.Name);
        Assert.Equal("bowl-front", step.Twig.BowlFrontSpriteRenderer!.Sprite!.Name);

        game.Cook.AwaitStep();
        Assert.True(twig.XY.X > -8, "the twig has slid in");
        var leaf = step.Twig.Leaves[0];
        game.Finger.Tap(game.OnScreen(leaf.Node.XY + Head));
        game.Wait(0.7f);
        Assert.True(leaf.IsPlucked);
    }

    [Theory]
    [InlineData("lavender", 0.5f, "")]
    [InlineData("none", 0.5f, "twigPrefab")]
    [InlineData("bare", 0.5f, "no leaves")]
    [InlineData("lavender", 0, "tearDistance")]
    public void A_twig_that_could_never_be_emptied_is_a_fault(string twig, float tearDistance, string fault)
    {
        // The running step lends its valid twig prefab to the first and last cases. Any twig name
        // other than lavender and bare gives no prefab at all.
        using var game = Plucking(out var step);
        var data = new PluckFromTwigData
        {
            TwigPrefab = twig switch
            {
                "lavender" => step.Data.TwigPrefab,
                "bare" => new Node("Bare").Add<PluckedTwigBody>(),
                _ => null,
            },
            PluckFromTwigMechanicsData = new() { TearDistance = tearDistance },
        };

        var faults = data.FindFaults([]).ToList();

        // The step's own data must have no faults, which shows that those found below come from
        // the values the case changed.
        Assert.Empty(step.Data.FindFaults([]));
        if (fault == "")
            Assert.Empty(faults);
        else
            Assert.Contains(faults, line => line.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Two points count as equal when less than 0.05 apart. No hash function is given, so the
    /// comparer suits assertions but not sets or dictionaries.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.05f
    );

    /// <summary>
    /// Returns once the step is ready for touches. The caller owns the game and must dispose it.
    /// </summary>
    private static TestGame Plucking(out PluckFromTwig step)
    {
        var game = TestGame.AtStep(DishType.SleepPotion, MechanicType.PluckFromTwig);
        step = (PluckFromTwig)game.Cook.AwaitStep()!;
        return game;
    }
}
