/*
 * Checks the step that moves dumplings into the slots of a basket and records them for later
 * steps. Start builds a dish of two steps: a template that hands on dumplings, then the transfer
 * step, which is returned ready for touch. Tests tap or drag items, then compare the slots with
 * DumplingInfoList, which is filled only after the basket has slid down. Other tests cover
 * skipping, faults in the data and the input handler's refusal of null arguments.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Topping;

public sealed class TransferTests
{
    private const string Presets = "/mechanics/Transfer/_presets.yaml";
    private const string Shrimp = "/ingredients/shrimp/shrimp-raw.svg";

    [Fact]
    public void The_dumplings_folded_before_go_into_the_basket_and_are_written_in_the_order_of_its_slots()
    {
        using var game = TestGame.AtStep("dumpling-line", MechanicType.Transfer);
        var step = (Transfer)game.Cook.Session.CurrentMechanic!;
        game.WaitUntil(() => step.IsReady);
        var (a, b, c) = (step.Items[0], step.Items[1], step.Items[2]);
        var slots = step.SlotArea!.Slots;

        // Sorted before comparing, so the test does not depend on which dumpling was folded first.
        Assert.Equal(["Green", "Pink", "Yellow"], step.Items.Select(item => item.ColorTypeId).Order());
        Assert.Equal(["Crescent", "Flower", "Purse"], step.Items.Select(item => item.ShapeId).Order());
        // The picture's name must combine both ids of the same dumpling: Crescent and Pink give
        // "dumplings-crescent-pink". This ties shape to colour, which the two sorted lists above
        // cannot do.
        Assert.All(
            step.Items,
            item =>
                Assert.Equal(
                    $"dumplings-{item.ShapeId.ToLowerInvariant()}-{item.ColorTypeId.ToLowerInvariant()}",
                    item.View!.Sprite!.Name
                )
        );
        // A tap fills the first empty slot, so b takes slot 0. Then a is dragged to slot 2, and
        // the later tap on c finds slot 1 free. The record must read b, c, a by slot, although a
        // was placed before c.
        game.Finger.Tap(b.Node);
        // Brought round over the basket's back, it drops into the back slot on the very move.
        game.Finger.Press(a.Node);
        game.Finger.MoveTo(game.OnScreen(new Vector2(-4, 3.6f)));
        Assert.False(a.IsPlaced);
        game.Finger.MoveTo(game.OnScreen(slots[2].Node.XY + new Vector2(0, 0.4f)));
        Assert.True(a.IsPlaced);
        game.Finger.Lift();
        game.Finger.Tap(c.Node);
        game.WaitUntil(() => step.HasEnded, seconds: 4);

        Assert.Equal([b, c, a], slots.Select(slot => slot.GetOccupiedItem()!.Get<TransferItem>()));
        Assert.Equal(
            new[] { b, c, a }.Select(item => new DumplingInfo(item.ShapeId, item.ColorTypeId)),
            step.Result.DumplingInfoList
        );
        Assert.Equal(3, game.Heard.Count(sound => sound == "settle"));
    }

    [Fact]
    public void A_dumpling_let_go_off_the_basket_goes_home_and_the_step_ends_once_the_slots_are_full()
    {
        // Four dumplings for three slots, so one is left over when the step ends.
        using var game = Start(4, dumplings: 4);
        var step = game.Find<Transfer>();
        var last = step.Items[3];
        var home = last.Node.XY;

        game.Finger.Drag(game.OnScreen(home), game.OnScreen(new Vector2(6.5f, 0)));
        game.Wait(0.5f);
        // Both halves matter: the dumpling is exactly back home and does not count as placed.
        Assert.Equal((home, false), (last.Node.XY, last.IsPlaced));
        Assert.Contains("swish", game.Heard);

        foreach (var item in step.Items.Take(3))
            game.Finger.Tap(item.Node);
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        // The leftover dumpling neither holds up the ending nor appears among the three records.
        Assert.False(last.IsPlaced);
        Assert.Equal(3, step.Result.DumplingInfoList.Count);
    }

    [Fact]
    public void A_press_that_barely_moves_is_a_tap_and_sends_the_dumpling_to_the_first_empty_slot()
    {
        using var game = Start(3, dumplings: 3);
        var step = game.Find<Transfer>();
        var item = step.Items[2];

        game.Finger.Press(item.Node);
        // A shift of 0.29 still counts as a tap, so no "pick-up" sound may be heard.
        game.Finger.MoveTo(game.OnScreen(item.Node.XY + new Vector2(0.29f, 0)));
        game.Finger.Lift();
        game.Wait(0.5f);

        // The third dumpling lands in slot 0: the slot is chosen by what is free, not by the
        // dumpling's own index.
        Assert.Equal(item.Node, step.SlotArea!.Slots[0].GetOccupiedItem());
        Assert.Equal(step.SlotArea.Slots[0].Node.XY, item.Node.XY);
        Assert.DoesNotContain("pick-up", game.Heard);
    }

    // Five places, three dumplings handed on: the last two show their own pictures and carry no ids.
    [Theory]
    [InlineData(3, "dumplings-crescent-pink", "dumplings-crescent-pink")]
    [InlineData(0, "dumplings-purse-yellow", "dumplings-flower-green")]
    public void Dumplings_come_from_the_step_before_or_else_from_the_settings(int handedOn, string first, string third)
    {
        using var game = Start(5, dumplings: handedOn);
        var step = game.Find<Transfer>();
        var names = step.Items.Select(item => item.View!.Sprite!.Name).ToList();

        Assert.Equal((first, third), (names[0], names[2]));
        Assert.Equal(["shrimp-raw", "shrimp-raw"], names[3..]);
        Assert.All(step.Items.Skip(3), item => Assert.Equal(("", ""), (item.ShapeId, item.ColorTypeId)));
        Assert.Equal(handedOn == 0, game.Logged.Any(line => line.Message.Contains("Using fallback dumplings")));
    }

    [Fact]
    public void A_skip_writes_no_dumplings()
    {
        using var game = Start(3, dumplings: 3);
        var step = game.Find<Transfer>();
        // One dumpling is already on its way to a slot, so the empty list below shows that a skip
        // drops even started work.
        game.Finger.Tap(step.Items[0].Node);

        game.Cook.Session.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Empty(step.Result.DumplingInfoList);
    }

    /// <summary>
    /// The first row leaves the preset unchanged and expects no fault. The others break one setting
    /// each: no board (~ is YAML's null), a board without its slot area, a board without slots, and
    /// an item prefab that is no item.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData(", slotsPrefab: ~", "slotsPrefab")]
    [InlineData(", slotsPrefab: /mechanics/Transfer/item.yaml", "TransferSlotArea")]
    [InlineData(", slotsPrefab: /empty-board.yaml", "no slot")]
    [InlineData(", itemPrefab: /mechanics/Transfer/slots.yaml", "TransferItem")]
    public void A_step_that_would_strand_a_child_is_named(string change, string? fault)
    {
        using var game = TestGame.WithFiles(
            ("step.yaml", $"!TransferData {{ extends: {Presets}#transfer{change} }}"),
            ("empty-board.yaml", "{ TransferSlotArea: {}, CircleCollider: { radius: 2, isTrigger: true } }")
        );
        var data = game.App.Content.Load<TransferData>("/step.yaml");
        var dumpling = game.App.Content.Load<IngredientData>($"{Presets}#dumpling");

        var faults = data.FindFaults([new Ingredient(dumpling)]).ToList();

        StepFaults.AreAsExpected(faults, fault);
    }

    // The basket slides down to the plates, whole on the screen with every dumpling in it, then the records are written
    // at once and the step ends after its pause and delay.
    [Fact]
    public void The_basket_slides_down_in_view_before_the_dumplings_are_written_and_the_step_ends()
    {
        using var game = Start(3, dumplings: 3);
        var step = game.Find<Transfer>();
        var basket = step.SlotArea!.Node.Parent!;
        var top = basket.LocalXY.Y;
        foreach (var item in step.Items)
            game.Finger.Tap(item.Node);
        // Taken right after the last tap. Both time checks below count from here, so the second
        // includes the first.
        var placed = game.App.Clock.Now;

        game.WaitUntil(() => step.Result.DumplingInfoList.Count == 3, seconds: 2);
        // The records appear about half a second after the last tap, when the basket has finished
        // its slide.
        Assert.InRange(game.App.Clock.Now - placed, 0.48f, 0.56f);
        Assert.Equal(top + step.Data.TransferMechanicData!.BoardMoveDownOffset, basket.LocalXY.Y, 3);
        var view = Camera.Main.View;
        // The basket is appended to its dumplings so that its own bounds are checked too, not just
        // those of its contents.
        Assert.All(
            step.Items.Select(item => item.Node).Append(basket),
            node => Assert.True(view.Contains(node.Require<Renderer>().Bounds), $"{node.Name} has left the screen")
        );
        Assert.Contains("step-done", game.Heard);
        game.WaitUntil(() => step.HasEnded, seconds: 3);
        // About 1.3 seconds pass between the writing of the records and the end of the step.
        Assert.InRange(game.App.Clock.Now - placed, 1.78f, 1.86f);
    }

    [Theory]
    [InlineData("slotArea")]
    [InlineData("items")]
    public void A_finger_handler_without_a_board_or_dumplings_is_refused_by_name(string missing)
    {
        using var game = Start(3, dumplings: 3);
        var step = game.Find<Transfer>();
        // Taken from a running step, so that the named argument is the only null one and the
        // refusal can come from nothing else.
        var controller = step.Node.Require<InputController>();

        var refusal = Assert.Throws<ArgumentNullException>(() =>
            _ = new TransferInputHandler(
                controller,
                missing == "slotArea" ? null! : step.SlotArea!,
                missing == "items" ? null! : step.Items
            )
        );

        // Compares with the constructor's parameter names, so renaming a parameter there means
        // changing the rows above as well.
        Assert.Equal(missing, refusal.ParamName);
    }

    /// <summary>A step that hands on so many pink crescents, then the transfer step with so many places.</summary>
    private static TestGame Start(int places, int dumplings)
    {
        // Five places from left to right, 2.5 apart. Take cannot give more than these, so a test
        // that needs more places must add spots here.
        var spots = new[] { "[-5, -2.9, 0]", "[-2.5, -2.9, 0]", "[0, -2.9, 0]", "[2.5, -2.9, 0]", "[5, -2.9, 0]" };
        var ingredients = spots
            .Take(places)
            .Select(spot => $"{{ sprites: {Shrimp}, scale: 0.8, initialPosition: {spot} }}");
        var transfer =
            $"!TransferData {{ extends: {Presets}#transfer, ingredients: [{string.Join(", ", ingredients)}] }}";
        var template = $"!TemplateData {{ ingredients: {Shrimp} }}";
        var game = TestGame.WithDish($"!DishData {{ type: Dumplings, mechanics: [{template}, {transfer}] }}");
        game.Cook.AwaitStep();
        // Must come before PlayStep, which hands the template's result on. A count of 0 sets an
        // empty list, and that is how a test reaches the fallback dumplings.
        game.Find<MechanicTemplate>()
            .Result.SetDumplingInfo(Enumerable.Repeat(new DumplingInfo("Crescent", "Pink"), dumplings));
        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        // Waits until the dumplings can be touched, so that callers may read Items and tap at
        // once.
        game.WaitUntil(() => game.Find<Transfer>().IsReady);
        return game;
    }
}
