/*
 * Exercises the dough rolling machine's parts without cooking a dish. The state machine and the
 * tuning record are built in the test and questioned directly, while the data checks load two
 * small YAML records that extend the shipped presets and override one key at a time. Events are
 * gathered by handlers, and warnings and errors are read from the game that each test opens first.
 * The colour rows of the lookup test come from Mapping.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Dough;
using State = Tamsel.Cooking.Mechanics.Dough.DoughRollingMachineState;

namespace Tamsel.Tests.Cooking.Mechanics.Dough;

/// <summary>The machine's rules that need no dish: its state table, its tuning's lookups and what a check names.</summary>
public sealed class DoughRollingPartsTests
{
    private const string Presets = "/mechanics/DoughRollingMachine/_presets.yaml";

    /// <summary>
    /// Each row walks a path from Idle and then tries one more move. After a rollout the machine
    /// may go back to WaitingForFallAnimation for the next round but not to ItemAnimated, and
    /// Completed is reached straight from Idle and left for Idle.
    /// </summary>
    [Theory]
    [InlineData(
        new[] { State.WaitingForFallAnimation, State.ReadyForInput, State.ItemAnimated },
        State.ProcessingRollout,
        true
    )]
    [InlineData(
        new[] { State.WaitingForFallAnimation, State.ReadyForInput, State.ItemAnimated, State.ProcessingRollout },
        State.ItemAnimated,
        false
    )]
    [InlineData(
        new[] { State.WaitingForFallAnimation, State.ReadyForInput, State.ItemAnimated, State.ProcessingRollout },
        State.WaitingForFallAnimation,
        true
    )]
    [InlineData(new[] { State.Completed }, State.WaitingForFallAnimation, false)]
    [InlineData(new[] { State.Completed }, State.Idle, true)]
    [InlineData(new State[0], State.Completed, true)]
    [InlineData(new State[0], State.ReadyForInput, false)]
    [InlineData(new[] { State.WaitingForFallAnimation }, State.ItemAnimated, false)]
    public void The_machine_moves_only_along_its_table(State[] path, State next, bool allowed)
    {
        using var game = new TestGame();
        var machine = new DoughRollingMachineStateMachine();
        foreach (var state in path)
            Assert.True(machine.TransitionTo(state));
        // Listening starts after the path is walked, so the list can hold nothing but the move
        // under test.
        var heard = new List<(State, State)>();
        machine.OnStateChanged += (from, to) => heard.Add((from, to));
        var before = machine.CurrentState;

        Assert.Equal(allowed, machine.TransitionTo(next));

        Assert.Equal(allowed ? next : before, machine.CurrentState);
        // A refused move must raise no event; an allowed one raises exactly one, with the old
        // state first.
        Assert.Equal(allowed ? [(before, next)] : [], heard);
        if (!allowed)
            Assert.Single(game.TakeErrors($"Invalid transition: {before} -> {next}"));
    }

    [Fact]
    public void A_move_to_the_same_state_is_refused_with_a_warning_and_a_reset_from_idle_says_nothing()
    {
        using var game = new TestGame();
        var machine = new DoughRollingMachineStateMachine();
        var heard = 0;
        machine.OnStateChanged += (_, _) => heard++;

        // A new machine is already in Idle, so this is a move to itself: it returns false and
        // raises no event.
        Assert.False(machine.TransitionTo(State.Idle));
        machine.Reset();
        Assert.Equal(0, heard);
        machine.TransitionTo(State.WaitingForFallAnimation);
        machine.TransitionTo(State.ReadyForInput);
        machine.TransitionTo(State.ItemAnimated);
        Assert.Equal(
            "[StateMachine] State: ItemAnimated, CanDrag: True, CanPressButton: True, HasItemAnimated: True",
            machine.ToString()
        );
        // Three moves and this reset make the four events counted below; the reset from Idle added
        // none.
        machine.Reset();

        Assert.Equal((State.Idle, 4), (machine.CurrentState, heard));
        Assert.Contains(
            game.Logged,
            line =>
                line is { Level: LogLevel.Warning, Message: "[DoughRollingMachineStateMachine] Already in state Idle" }
        );
    }

    [Fact]
    public void The_tuning_finds_colours_ignoring_case_only_for_three_rounds_and_lists_each_slot_once()
    {
        using var game = new TestGame();
        // The two rows of the first round differ only in case, and the shared bottle slot "b"
        // stands under two colours.
        var data = new DoughRollingMachineData
        {
            FirstPancakeDoughMachineColorMappings = [Mapping("RED", "a"), Mapping("red", "b")],
            SecondPancakeDoughMachineColorMappings = [Mapping("Red", "x", "")],
            BottleColorMappings = [Mapping("Red", "a", "b"), Mapping("Blue", "b", "c")],
            DoughFallAnimations = ["one", "two"],
        };

        Assert.Equal("a", data.GetPancakeColorMapping(0, "Red")!.SlotColors[0].SlotName);
        // Index 3 lies past the last round and index 2 is a round without mappings; both give null
        // instead of throwing.
        Assert.Null(data.GetPancakeColorMapping(3, "Red"));
        Assert.Null(data.GetPancakeColorMapping(2, "Red"));
        // Names come in the order they are first met: a and b from Red, then only c from Blue.
        Assert.Equal(["a", "b", "c"], data.GetBottleSlotNames());
        Assert.Equal(["x", ""], data.GetOutputSlotNames(1));
        Assert.Empty(data.GetOutputSlotNames(2));
        Assert.Equal(
            (null, "two", null),
            (data.GetFallAnimation(-1), data.GetFallAnimation(1), data.GetFallAnimation(2))
        );
        var fresh = new DoughRollingMachineData();
        Assert.Equal(
            (3, 0.5f, 0.3f, "drop-fill"),
            (fresh.TotalIterations, fresh.DelayBeforeGameStart, fresh.ColorFadeDuration, fresh.DropSlotName)
        );
        Assert.Empty(fresh.GetBottleSlotNames());
        Assert.Empty(fresh.GetInputSlotNames());
    }

    /// <summary>
    /// Each row spoils one setting, where ~ is YAML's null, and expects a message about that
    /// setting.
    /// </summary>
    [Theory]
    [InlineData("doughRollingMachineData: ~", "", "its tuning")]
    [InlineData("draggableItemPrefab: ~", "", "a bottle to pour")]
    [InlineData("slotPrefab: ~", "", "where a bottle is let go")]
    [InlineData("", "animationData: ~", "a rig that pours")]
    [InlineData("", "animationData: /mechanics/DoughRollingMachine/machine.rig.yaml", "its 'done' event")]
    [InlineData("", "initialPosition: [0, 0, 0]", "its place beside the machine")]
    [InlineData("", "dynamicColorType: Blue", "no pancake colours for the bottle of 'Blue'")]
    public void Data_that_would_hang_the_machine_is_named(string settings, string bottle, string fault)
    {
        // An empty override leaves only a trailing comma, which YAML allows in a flow mapping, so
        // that record equals its presets.
        using var game = TestGame.WithFiles(
            ("step.yaml", $"!DoughRollingData {{ extends: {Presets}#machine, {settings} }}"),
            ("bottle.yaml", $"!IngredientData {{ extends: [{Presets}#green, {Presets}#place-1], {bottle} }}")
        );
        var content = game.App.Content;
        var step = content.Load<DoughRollingData>("/step.yaml");

        Assert.Contains(
            step.FindFaults([new(content.Load<IngredientData>("/bottle.yaml"))]),
            found => found.Contains(fault)
        );
        // The shipped dish must pass without a fault, or the check would also reject good data.
        Assert.Empty(content.Load<DishData>("/dishes/dough-rolling.yaml").FindFaults());
    }

    private static ColorTypeSlotMapping Mapping(string id, params string[] slots) =>
        new(id, [.. slots.Select(slot => new SlotColorData(slot, Color.White))]);
}
