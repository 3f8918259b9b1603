/*
 * Plays the dough rolling machine with simulated fingers: a bottle is tapped or dragged to the
 * hopper, its batter colours the dough, and the lantern button rolls out a sheet and adds the
 * colour's id to the result. Ready waits until the step takes input, and PourAndRoll plays one
 * round from there, waiting first for the round before it to finish. The tests check the machine's
 * state, the bottles' places, the colours handed on and the sounds heard, and cover a skip, the
 * hints, other numbers of rounds and the helpers' null checks. Waits have time limits, so a state
 * that is not reached fails the test.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Cooking.Services;
using State = Tamsel.Cooking.Mechanics.Dough.DoughRollingMachineState;

namespace Tamsel.Tests.Cooking.Mechanics.Dough;

public sealed class DoughRollingMachineTests
{
    private const string Dish = "dough-rolling";
    private const string Presets = "/mechanics/DoughRollingMachine/_presets.yaml";

    // Each round's colour is the bottle poured last before the button, whichever bottle, however often.
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { "Green", "Pink", "Yellow" })]
    [InlineData(new[] { 1, 1, 1 }, new[] { "Pink", "Pink", "Pink" })]
    [InlineData(new[] { 2, 0, 2 }, new[] { "Yellow", "Green", "Yellow" })]
    public void Each_round_a_tapped_bottle_colours_the_dough_and_the_button_rolls_out_a_sheet_of_that_colour(
        int[] bottles,
        string[] colors
    )
    {
        using var game = Ready(Dish, out var step);
        var sheets = step.MachineView!.Skeleton!;
        // Sounds from the start of the step are dropped here, so that the order checked at the end
        // begins with the first bottle.
        game.Heard.Clear();

        for (var round = 0; round < bottles.Length; round++)
        {
            PourAndRoll(game, step, step.Bottles[bottles[round]]);
            var sheet = sheets.FindSlot($"sheet-{round + 1}")!;
            // PourAndRoll returns as soon as the button is tapped, so the sheet has to be waited
            // for. Its slot stays empty until the sheet is rolled out, which makes the attachment
            // the sign that the colour can be read. Sheets are named from 1 while rounds count
            // from 0.
            game.WaitUntil(() => sheet.Attachment is not null, seconds: 3);
            Assert.Equal(BatterColor(step, colors[round]), sheet.Color);
        }
        game.WaitUntil(() => step.HasEnded, seconds: 6);

        Assert.Equal(colors, step.Result.OutputColorTypeOrder);
        Assert.Equal(State.Completed, step.StateMachine!.CurrentState);
        Assert.All(["sheet-1", "sheet-2", "sheet-3"], name => Assert.NotNull(sheets.FindSlot(name)!.Attachment));
        string[] timeline = ["pick-up", "batter-squeeze", "lantern-press", "rolling-out", "dough-plop", "step-done"];
        // Variant numbers are cut off, other sounds are filtered out, and Distinct keeps the first
        // time each sound was heard. The repeats of rounds two and three therefore drop out, and
        // what is compared is the order in which the six sounds first came.
        Assert.Equal(timeline, game.Heard.Select(OfVariant).Where(timeline.Contains).Distinct());
    }

    [Fact]
    public void Poured_batter_fades_the_dough_to_the_bottle_s_colour_and_lights_the_lantern()
    {
        using var game = Ready(Dish, out var step);
        var dough = step.MachineView!.Skeleton!.FindSlot("dough")!;
        var button = step.PowerButton!;
        var plain = dough.Color;
        // With no batter in yet the button has to be off; the same property is checked again once
        // the fade is done.
        Assert.False(button.Interactable);
        game.Heard.Clear();

        game.Finger.Tap(step.Bottles[0].Node);
        Assert.Single(game.Heard, clip => OfVariant(clip) == "pick-up");
        game.WaitUntil(() => step.MachineView.IsFading, seconds: 3);
        game.Wait(0.15f);
        var green = BatterColor(step, "Green");
        // A moment into the fade the green channel must lie strictly between its two ends. Min and
        // Max let the check hold whether the channel rises or falls, and the margin of 0.01 at
        // both ends rules out a colour that jumped or has not yet begun to change.
        Assert.InRange(dough.Color.G, Math.Min(plain.G, green.G) + 0.01f, Math.Max(plain.G, green.G) - 0.01f);
        game.WaitUntil(() => !step.MachineView.IsFading, seconds: 1);

        Assert.Equal(green, dough.Color);
        Assert.Equal(State.ItemAnimated, step.StateMachine!.CurrentState);
        Assert.True(button.Interactable);
        Assert.Equal("button-on", button.Image!.Sprite!.Name);
        game.WaitUntil(() => step.PowerButtonPulse!.IsPlaying, seconds: 3);
    }

    [Fact]
    public void A_second_bottle_before_the_button_replaces_the_first_and_only_its_colour_is_handed_on()
    {
        using var game = Ready(Dish, out var step);
        game.Finger.Tap(step.Bottles[0].Node);
        game.WaitUntil(() => step.IsReady && step.StateMachine!.HasItemAnimated, seconds: 4);

        game.Finger.Tap(step.Bottles[2].Node);
        game.WaitUntil(() => step.Iterations!.CurrentDynamicColorType == "Yellow", seconds: 3);
        // Pouring again does not go back to waiting for input: the machine already holds batter
        // and stays in the same state, and only the current colour is replaced.
        Assert.Equal(State.ItemAnimated, step.StateMachine!.CurrentState);
        // The colour changes before the bottle has finished, so the step has to be ready again
        // before the button is tapped.
        game.WaitUntil(() => step.IsReady, seconds: 3);
        game.Finger.Tap(step.PowerButton!.Node);
        // The result grows only when the button is pressed, by one id for the round. That is why
        // the first bottle, poured but never rolled, leaves no trace in it.
        game.WaitUntil(() => step.Result.OutputColorTypeOrder.Count == 1, seconds: 1);

        Assert.Equal(["Yellow"], step.Result.OutputColorTypeOrder);
    }

    // A press that strays no farther than the threshold stays a tap, though the bottle follows the finger.
    [Theory]
    [InlineData(5, true)]
    [InlineData(300, false)]
    public void A_bottle_let_go_away_from_the_hopper_jumps_home_unless_it_hardly_moved(float pixels, bool pours)
    {
        using var game = Ready(Dish, out var step);
        var bottle = step.Bottles[1];
        var home = bottle.Node.Position;

        game.Finger.Press(bottle.Node);
        game.Finger.MoveTo(game.OnScreen(bottle.Node) + new Vector2(pixels, 0));
        // A held bottle is lifted to the drag depth at once, even in the case of five pixels that
        // ends as a tap.
        Assert.Equal(DoughRollingConstants.DragZPosition, bottle.Node.Position.Z);
        game.Finger.Lift();
        game.Wait(0.7f);

        // By 0.7 seconds a tapped bottle has reached the hopper and is pouring. One let go 300
        // pixels away may at most be on its way home, which counts as moving and not as animating.
        Assert.Equal(pours, bottle.IsAnimating);
        game.WaitUntil(() => !bottle.IsMoving && !bottle.IsAnimating, seconds: 4);
        // Both cases end with the bottle back at home; only the state tells whether batter went
        // in.
        Assert.True(Vector3.Distance(home, bottle.Node.Position) < 0.01f);
        Assert.Equal(pours ? State.ItemAnimated : State.ReadyForInput, step.StateMachine!.CurrentState);
    }

    [Fact]
    public void A_bottle_dragged_onto_the_hopper_lights_the_slot_glides_there_and_pours_while_the_others_wait()
    {
        using var game = Ready(Dish, out var step);
        var (bottle, other) = (step.Bottles[2], step.Bottles[0]);
        var slot = step.DropSlot!;

        game.Finger.Press(bottle.Node);
        game.Finger.MoveTo(slot.Node);
        // The highlight belongs to the hover: it comes on while the held bottle is over the slot
        // and goes off with the lift, before the bottle has glided into place.
        Assert.True(slot.IsHighlighted);
        Assert.Equal(1, slot.VisualIndicator!.Color.A);
        game.Finger.Lift();
        Assert.False(slot.IsHighlighted);
        game.Wait(0.2f);
        Assert.True(bottle.IsMoving);
        // The bottle keeps its drag depth while it glides, though no finger holds it any more.
        Assert.Equal(DoughRollingConstants.DragZPosition, bottle.Node.Position.Z);

        game.Fingers[1].Press(other.Node);
        game.Fingers[1].MoveTo(game.OnScreen(other.Node) + new Vector2(0, 200));
        // While one bottle is on its way, a second finger cannot pick up another. It is compared
        // with its initial place while that finger is still down, so a bottle that had followed
        // and then hopped back would not pass.
        Assert.Equal(other.InitialPosition, other.Node.LocalPosition);
        game.Fingers[1].Lift();
        game.WaitUntil(() => step.Iterations!.CurrentDynamicColorType == "Yellow", seconds: 3);
    }

    // A second finger presses the button while the first still carries a bottle: that bottle hops home, and its
    // finger, let go over the hopper, pours nothing.
    [Fact]
    public void A_bottle_still_in_hand_when_the_button_is_pressed_hops_home_and_its_finger_no_longer_counts()
    {
        using var game = Ready(Dish, out var step);
        var (poured, held) = (step.Bottles[0], step.Bottles[1]);
        game.Finger.Tap(poured.Node);
        // Being allowed to press the button is not enough here. The poured bottle must also be
        // back and still, so that the held one is the only bottle in motion afterwards.
        game.WaitUntil(() => step.StateMachine!.CanPressButton && !poured.IsMoving && !poured.IsAnimating, seconds: 4);

        var carrier = game.Fingers[0];
        carrier.Press(held.Node);
        carrier.MoveTo(game.OnScreen(held.Node) + new Vector2(40, -60));
        Assert.NotEqual(held.InitialPosition, held.Node.LocalPosition);
        game.Fingers[1].Tap(step.PowerButton!.Node);

        Assert.Equal(State.ProcessingRollout, step.StateMachine!.CurrentState);
        // The button sends the held bottle home while its finger is still down. From then on that
        // finger has lost the bottle, so moving it to the hopper and lifting it must neither move
        // the bottle nor start to pour it.
        Assert.True(held.IsMoving);
        game.WaitUntil(() => !held.IsMoving, seconds: 2);
        Assert.Equal(held.InitialPosition, held.Node.LocalPosition);
        carrier.MoveTo(step.DropSlot!.Node);
        carrier.Lift();
        game.Wait(0.3f);

        Assert.Equal(held.InitialPosition, held.Node.LocalPosition);
        Assert.False(held.IsMoving || held.IsAnimating);
        Assert.Equal(["Green"], step.Result.OutputColorTypeOrder);
    }

    [Fact]
    public void Nothing_counts_while_the_dough_falls_or_rolls_and_the_button_waits_for_batter()
    {
        // Ready would wait until the dough had landed, so this test starts the game itself and
        // catches the state in which the dough is still falling.
        using var game = TestGame.AtStep(Dish, MechanicType.DoughRollingMachine);
        var step = game.Find<DoughRollingMachine>();
        game.WaitUntil(() => step.StateMachine!.CurrentState == State.WaitingForFallAnimation, seconds: 3);
        var bottle = step.Bottles[0];

        game.Finger.Tap(bottle.Node);
        Assert.False(bottle.IsMoving);
        game.WaitUntil(() => step.IsReady, seconds: 3);
        // Input is open now, but no batter has been poured. Half a second after the tap the state
        // is unchanged and no colour has been recorded.
        game.Finger.Tap(step.PowerButton!.Node);
        game.Wait(0.5f);

        Assert.Equal(State.ReadyForInput, step.StateMachine!.CurrentState);
        Assert.Empty(step.Result.OutputColorTypeOrder);
    }

    [Fact]
    public void Left_alone_the_hand_carries_a_ghost_bottle_to_the_hopper_then_once_batter_is_in_taps_the_lantern()
    {
        using var game = Ready(Dish, out var step);
        var hand = game.Find<HintCursorView>().Node;
        game.WaitUntil(() => hand.Active, seconds: 8);

        var ghost = game.Find("GhostItem").Require<Rig>();
        // Alpha is set to 1 on both sides, so a see-through ghost still matches the bottle that it
        // stands for. The check against white below makes sure that the batter has really been
        // tinted.
        var batter = ghost.FindSlot("batter")!.Color.WithAlpha(1);
        Assert.Contains(
            step.Bottles,
            bottle => bottle.View!.Skeleton!.FindSlot("batter")!.Color.WithAlpha(1) == batter
        );
        Assert.NotEqual(Color.White, batter);
        game.WaitUntil(() => Vector2.Distance(hand.XY, step.DropSlot!.Node.XY) < 0.1f, seconds: 4);

        // The hint has to be gone before the bottle is tapped; otherwise the later wait for an
        // active hand could be met by this first hint instead of the one for the lantern.
        game.WaitUntil(() => !hand.Active, seconds: 4);
        game.Finger.Tap(step.Bottles[1].Node);
        game.WaitUntil(() => step.IsReady && step.StateMachine!.HasItemAnimated, seconds: 4);
        game.WaitUntil(() => hand.Active, seconds: 8);
        Assert.InRange(
            Vector2.Distance(hand.XY, Camera.Main.ScreenToWorld(step.PowerButton!.Node.ScreenPosition).XY),
            0,
            0.3f
        );
    }

    [Fact]
    public void A_skip_in_the_second_round_hands_on_the_first_round_s_colour_and_ends_at_once()
    {
        using var game = Ready(Dish, out var step);
        PourAndRoll(game, step, step.Bottles[1]);
        game.WaitUntil(() => step.StateMachine!.CurrentState == State.ReadyForInput, seconds: 4);
        // The second bottle has only been tapped when the skip comes, and the button was not
        // pressed again. So round two adds nothing, and the end is checked without letting any
        // time pass.
        game.Finger.Tap(step.Bottles[0].Node);

        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Equal(["Pink"], step.Result.OutputColorTypeOrder);
    }

    // One bottle for each ingredient, in order, at its place and size; each bottle pours in turn.
    [Theory]
    [InlineData(0, new[] { "carrot-dough", "seaweed-dough" }, 1f)]
    [InlineData(1, new[] { "egg-dough", "spinach-dough", "beet-dough", "carrot-dough" }, 0.8f)]
    public void Every_bottle_of_the_variants_stands_in_its_place_and_rolls_its_own_colour(
        int nth,
        string[] names,
        float scale
    )
    {
        // The dish has more than one rolling step, and the number picks which of them to start at.
        using var game = TestGame.AtStep("dough-rolling-variants", MechanicType.DoughRollingMachine, nth);
        var step = game.Find<DoughRollingMachine>();

        Assert.Equal(
            [.. names.Select(name => "DoughRollingItem_" + name)],
            step.Bottles.Select(bottle => bottle.Node.Name)
        );
        Assert.All(step.Bottles, bottle => Assert.Equal(new Vector2(scale), bottle.Node.LocalScale));
        Assert.All(step.Bottles, bottle => Assert.Equal(bottle.Ingredient!.InitialPosition, bottle.Node.LocalPosition));
        for (var round = 0; round < 3; round++)
            PourAndRoll(game, step, step.Bottles[round % step.Bottles.Count]);
        game.WaitUntil(() => step.HasEnded, seconds: 8);

        Assert.Equal(
            [.. Enumerable.Range(0, 3).Select(round => step.Bottles[round % step.Bottles.Count].GetDynamicColorType())],
            step.Result.OutputColorTypeOrder
        );
    }

    // A fourth round has no colours of its own: the dough and its sheet stay plain, and its colour id still counts.
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(4, new[] { "Green", "Pink", "Yellow", "Green" })]
    public void A_machine_of_no_rounds_ends_at_once_and_one_of_four_colours_only_three(int rounds, string[] colors)
    {
        // With two dollar signs only double braces insert a value, so the single braces reach the
        // YAML as they are.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: Dumplings
            mechanics:
              - !DoughRollingData
                extends: {{Presets}}#three
                doughRollingMachineData: { extends: /mechanics/DoughRollingMachine/data.yaml, totalIterations: {{rounds}} }
            """
        );
        var step = (DoughRollingMachine)game.Cook.AwaitStep()!;
        // For no rounds the loop does not run, and the step has to end by itself with an empty
        // result. For four, the bottles are 0, 1, 2 and 0 again, which gives Green, Pink, Yellow,
        // Green.
        for (var round = 0; round < rounds; round++)
            PourAndRoll(game, step, step.Bottles[round % 3]);
        game.WaitUntil(() => step.HasEnded, seconds: 8);

        Assert.Equal(colors, step.Result.OutputColorTypeOrder);
        Assert.Equal(State.Completed, step.StateMachine!.CurrentState);
        // The log counts rounds from 0, so iteration 3 is the fourth round, the one without a
        // colour mapping.
        if (rounds > 3)
            Assert.Contains(
                game.Logged,
                line => line.Message == "[RollingMachineView] No mapping found for iteration 3, color type: Green"
            );
    }

    // Which sound a variant is of: dough-plop-2 is a dough-plop.
    [Fact]
    public void Its_helpers_name_what_they_are_built_without()
    {
        using var game = Ready(Dish, out var step);
        var input = step.Node.Require<InputController>();
        // These are real but bare objects, there only to get past the earlier null checks of the
        // constructors below.
        var (machine, states, data) = (
            new DoughRollingMachineStateMachine(),
            new DoughRollingStateManager(),
            new DoughRollingMachineData()
        );
        var moves = new DoughRollingAnimationController(states);
        var (items, slots) = (new Node("items"), new Node("slots"));

        // The names stand in the order of the calls below them. Where a call passes several nulls,
        // the first argument checked is the one named, so each helper is called again with one
        // more real argument: the interaction controller names stateMachine, then
        // animationController, then stateManager. Changing the order of the checks in a
        // constructor would break this list.
        Assert.Equal(
            [
                "machineData",
                "stateMachine",
                "inputController",
                "stateManager",
                "stateMachine",
                "animationController",
                "stateManager",
                "stateManager",
                "stateMachine",
                "itemsContainer",
                "slotContainer",
                "machineData",
                "inputController",
                "ingredient",
            ],
            new Action[]
            {
                () => _ = new DoughRollingIterationController(null!, null, null!, default),
                () => _ = new DoughRollingIterationController(data, null, null!, default),
                () => _ = new DoughRollingInputHandler(states, null!),
                () => _ = new DoughRollingInputHandler(null!, input),
                () => _ = new DoughRollingInteractionController(null!, null!, null!),
                () => _ = new DoughRollingInteractionController(machine, null!, null!),
                () => _ = new DoughRollingInteractionController(machine, moves, null!),
                () => _ = new DoughRollingAnimationController(null!),
                () => _ = new DoughRollingPowerButtonController(null, null, null, null, null!),
                () => _ = new DoughRollingItemFactory(null!, null!, null, null, null!),
                () => _ = new DoughRollingItemFactory(items, null!, null, null, null!),
                () => _ = new DoughRollingItemFactory(items, slots, null, null, null!),
                () => _ = new DoughRollingHintController(null!, null, null),
                () => new DoughRollingItemModel().Init(null!, Vector3.Zero),
            }.Select(build => Assert.Throws<ArgumentNullException>(build).ParamName)
        );
    }

    /// <summary>
    /// Digits go first and then the hyphen before them, so numbers of several digits work as well,
    /// and a name without a number comes back unchanged.
    /// </summary>
    private static string OfVariant(string clip) =>
        clip.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9').TrimEnd('-');

    private static void PourAndRoll(TestGame game, DoughRollingMachine step, DoughRollingItem bottle)
    {
        // The wait comes first so that rounds can be called one after another: it lasts until the
        // sheet before is done and input is open again. The method returns right after the button
        // is tapped, with the rolling still to come.
        game.WaitUntil(() => step.IsReady && step.StateMachine!.CurrentState == State.ReadyForInput, seconds: 6);
        game.Finger.Tap(bottle.Node);
        game.WaitUntil(() => step.StateMachine!.CanPressButton, seconds: 4);
        game.Finger.Tap(step.PowerButton!.Node);
    }

    /// <summary>
    /// The expected colour is read from the bottle that carries the id, so a change of palette
    /// needs no change here. An id that no bottle has makes First throw.
    /// </summary>
    private static Color BatterColor(DoughRollingMachine step, string colorType) =>
        step.Bottles.First(bottle => bottle.GetDynamicColorType() == colorType).View!.CurrentColor;

    private static TestGame Ready(string dish, out DoughRollingMachine step)
    {
        var game = TestGame.AtStep(dish, MechanicType.DoughRollingMachine);
        // The wait uses a local because a lambda cannot capture the out parameter; the caller gets
        // both the step and a game that it has to dispose.
        var found = game.Find<DoughRollingMachine>();
        game.WaitUntil(() => found.IsReady, seconds: 5);
        step = found;
        return game;
    }
}
