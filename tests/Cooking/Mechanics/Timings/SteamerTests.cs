/*
 * Plays the steamer step in a simulated game, from the lid on the counter to the dumplings handed
 * on, and checks both what shows on the screen and what the result holds. A playing test opens a
 * line or a dish at a step, lets AwaitSteamer wait for the lid placement stage, and then acts by
 * finger or by a skip. The order matters: the lid goes on first and leads to Stage2_Cooking, then
 * the power button starts the bar, and the bar's end leads to Completed and to the end of the
 * step. CookThrough plays that whole path where only its outcome counts. The last two tests look
 * at the step's data alone, without playing.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Session;
using static Tamsel.Cooking.Mechanics.Timings.SteamerCookingStateMachine;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class SteamerTests
{
    private const string Presets = "/mechanics/Steamer/_presets.yaml";
    /// <summary>
    /// This line holds two steamers: the first, opened by default, has four places, and the second,
    /// opened with nth: 1, has three and takes over what the first hands on.
    /// </summary>
    private const string Variants = "steamer-variants";

    // Near enough in width for a child to see the same dumpling; the back one stands a little smaller, further away.
    private const float SameSize = 0.85f;

    [Fact]
    public void The_dumplings_carried_in_steam_under_the_lid_and_go_on_in_the_order_they_came()
    {
        using var game = TestGame.AtStep("dumpling-line", MechanicType.Steamer);
        var step = AwaitSteamer(game);
        // A copy taken before anything cooks, so that the order at the start can be compared with
        // the result's at the end.
        var handedOn = step.Input!.DumplingInfoList.ToList();
        var dumplings = step.DumplingManager!.Dumplings;

        Assert.Equal(handedOn, dumplings.Select(dumpling => dumpling.Info));
        Assert.All(dumplings, dumpling => Assert.Equal(Picture("dumplings", dumpling.Info), Sprite(dumpling)));

        game.Finger.Tap(step.Lid!.LidObject!);
        game.WaitUntil(() => step.StateMachine!.CurrentStage == SteamerStage.Stage2_Cooking, seconds: 1);
        // The lid must stand exactly on its place once the cooking stage begins, not merely be on
        // its way; only then does the button start to pulse for the child.
        Assert.Equal(Placed(step), step.Lid.LidObject!.LocalPosition);
        Assert.True(step.PowerButtonPulse!.IsPlaying);

        game.Finger.Tap(step.PowerButton!.Node);
        Assert.True(step.StateMachine!.IsCooking);
        Assert.False(step.PowerButton!.Interactable);
        Assert.True(step.Vfx!.IsLidSteamActive);
        game.Wait(2);
        Assert.True(step.Pod!.IsAnimating);
        // Two seconds into the five of the cooking the pod moves, but no dumpling may count as
        // cooked yet; the steamed pictures are checked only after the step has ended.
        Assert.All(dumplings, dumpling => Assert.False(dumpling.IsCooked));

        game.WaitUntil(() => step.StateMachine.CurrentStage == SteamerStage.Completed, seconds: 5);
        game.WaitUntil(() => step.HasEnded, seconds: 4);
        Assert.All(dumplings, dumpling => Assert.Equal(Picture("steamed", dumpling.Info), Sprite(dumpling)));
        // The lid does not stay on: it has lifted and is back at the very place on the counter
        // where it rested before.
        Assert.Equal(Resting(step), step.Lid.LidObject.LocalPosition);
        Assert.Equal(handedOn, step.Result.DumplingInfoList);
        Assert.Empty(step.Result.GetMonoLayers());
        // Subset takes the larger set first: each sound listed here must have been heard, while
        // further sounds, repeats and the order are left free.
        Assert.Subset(
            game.Heard.ToHashSet(),
            new HashSet<string>
            {
                "lid-grab",
                "lid-close",
                "ignite",
                "stove-click",
                "steam-rattle",
                "steam-puff",
                "lid-lift",
            }
        );
    }

    // The dumplings that a finger carried into the basket stand in the steamer as big as they were on their plates,
    // each whole on the screen.
    [Fact]
    public void The_dumplings_carried_in_are_steamed_as_big_as_they_were_on_their_plates()
    {
        // The game starts one step early, at the transfer, because the size on the plates can only
        // be measured there.
        using var game = TestGame.AtStep("dumpling-line", MechanicType.Transfer);
        var transfer = game.Find<Transfer>();
        // The narrowest item is the measure for the whole basket. With a width of 1, a steamed
        // dumpling may be from 0.85 to about 1.18 wide (1 / 0.85).
        var carried = transfer.Items.Select(item => item.Node.Require<Renderer>().Bounds.Width).Min();
        foreach (var item in transfer.Items)
            game.Finger.Tap(item.Node);
        // Nothing has to be pressed to go on: once each item has been tapped, the steamer must
        // follow within four seconds.
        game.WaitUntil(() => game.Cook.Session.CurrentMechanic is Steamer, seconds: 4);
        var step = AwaitSteamer(game);

        var view = Camera.Main.View;
        Assert.All(
            step.DumplingManager!.Dumplings,
            dumpling =>
            {
                var bounds = dumpling.SpriteView!.Bounds;
                Assert.InRange(bounds.Width, carried * SameSize, carried / SameSize);
                Assert.True(view.Contains(bounds), $"{dumpling.Node.Name} runs off the screen");
            }
        );
    }

    // The colours that the child rolled at the machine are the colours steamed, photographed and handed to the salt.
    [Fact]
    public void The_dumplings_steamed_in_the_dish_are_of_the_colours_rolled_at_its_machine()
    {
        using var game = TestGame.AtStep(DishType.Dumplings, MechanicType.Filling);
        // Both sides are sorted before they are compared, so the test holds which colours arrive
        // and how many of each, but not in which places they stand.
        var rolled = game.Find<Filling>().Input!.OutputColorTypeOrder.Order().ToList();
        game.Cook.CookUpTo(data => data.Type == MechanicType.Steamer);
        var step = AwaitSteamer(game);

        Assert.Equal(rolled, step.DumplingManager!.Dumplings.Select(dumpling => dumpling.Info.ColorTypeId).Order());
        CookThrough(game, step);

        Assert.Single(step.Result.GetMonoLayers());
        Assert.Equal(rolled, step.Result.DumplingInfoList.Select(info => info.ColorTypeId).Order());
    }

    // The bar slides in for half a second and counts the cooking's five; from its end the dumplings steam, the lid
    // lifts, a second passes for the picture and the step's own second ends it: 2.8 s.
    [Fact]
    public void The_steaming_keeps_its_timeline()
    {
        using var game = TestGame.AtStep("dumpling-line", MechanicType.Steamer);
        var step = AwaitSteamer(game);
        game.Finger.Tap(step.Lid!.LidObject!);
        game.WaitUntil(() => step.StateMachine!.CurrentStage == SteamerStage.Stage2_Cooking, seconds: 1);

        game.Finger.Tap(step.PowerButton!.Node);
        // Both windows count from the press and leave 0.04 s either way: the bar is active after
        // 0.5 s, and the stage is Completed after 0.5 + 5 = 5.5 s. The ending is then timed from
        // that moment, not from the press, so a slip in the cooking does not hide in it.
        var pressed = game.App.Clock.Now;
        game.WaitUntil(() => step.Progress!.IsActive, seconds: 1);
        Assert.InRange(game.App.Clock.Now - pressed, 0.46f, 0.54f);
        game.WaitUntil(() => step.StateMachine!.CurrentStage == SteamerStage.Completed, seconds: 6);
        var ranOut = game.App.Clock.Now;
        Assert.InRange(ranOut - pressed, 5.46f, 5.54f);
        game.WaitUntil(() => step.HasEnded, seconds: 4);
        Assert.InRange(game.App.Clock.Now - ranOut, 2.76f, 2.84f);
    }

    [Fact]
    public void The_button_pressed_before_the_lid_is_on_only_lights_up_for_a_moment()
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer);
        var step = AwaitSteamer(game);
        var button = step.PowerButton!;

        game.Finger.Tap(button.Node);
        Assert.True(step.ButtonController!.IsOn);
        Assert.False(button.Interactable);
        game.Wait(0.5f);
        // The second tap falls while the button is lit and locked, and must neither start the
        // cooking nor change the stage. Some 1.2 s after the first tap the light is out and the
        // button can be pressed again, so a child who was too early is not stuck.
        game.Finger.Tap(button.Node);
        Assert.Equal(SteamerStage.Stage1_LidPlacement, step.StateMachine!.CurrentStage);
        Assert.False(step.PowerButtonPulse!.IsPlaying);

        game.Wait(0.7f);
        Assert.False(step.ButtonController.IsOn);
        Assert.True(button.Interactable);
        Assert.False(step.Progress!.IsActive);
        Assert.Contains("stove-click", game.Heard);
    }

    // A press that moves less than ten pixels is a tap, which puts the lid on wherever the finger lifts.
    [Theory]
    [InlineData(9, false, true)]
    [InlineData(12, false, false)]
    [InlineData(12, true, true)]
    public void The_lid_goes_on_by_a_tap_or_a_drag_over_the_basket_and_else_back_to_the_counter(
        float pixels,
        bool overBasket,
        bool isPlaced
    )
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer);
        var step = AwaitSteamer(game);
        var lid = step.Lid!;
        var start = game.OnScreen(lid.LidObject!);

        // Nine pixels stay below the limit and count as a tap, so the lid goes on although the
        // finger never came near the basket. Twelve make a drag, which places the lid only if it
        // ends over the slot.
        game.Finger.Press(start);
        game.Finger.MoveTo(start + new Vector2(pixels, 0));
        if (overBasket)
        {
            // Once it is a drag, the lid's middle jumps under the finger.
            var over = step.Slot!.XY + new Vector2(0.4f, 0.2f);
            game.Finger.MoveTo(game.OnScreen(over));
            // The finger aims 0.4 and 0.2 beside the slot's middle, so a lid that snapped to the
            // slot while still held would be caught here. It snaps to its exact place only after
            // the lift.
            Assert.Equal(over.X, lid.LidObject!.XY.X, 1);
            Assert.Equal(over.Y, lid.LidObject.XY.Y, 1);
        }
        game.Finger.Lift();
        game.Wait(0.5f);

        Assert.Equal(isPlaced, lid.IsLidPlaced);
        Assert.Equal(isPlaced ? Placed(step) : Resting(step), lid.LidObject!.LocalPosition);
        Assert.Equal(
            isPlaced ? SteamerStage.Stage2_Cooking : SteamerStage.Stage1_LidPlacement,
            step.StateMachine!.CurrentStage
        );
        // A drag that fails has the lid's hint set up a second time, so its line is logged twice.
        // A lid that was placed needs that hint no more and leaves the count at one.
        game.WaitUntil(
            () =>
                game.Logged.Count(line => line.Message == "[SteamerHintController] Lid drag hint setup complete")
                == (isPlaced ? 1 : 2),
            seconds: 1
        );
    }

    // A lid caught again while it flies back to the counter follows the finger, and lands when let go over the basket.
    [Fact]
    public void A_lid_caught_on_its_way_back_follows_the_finger()
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer);
        var step = AwaitSteamer(game);
        var lid = step.Lid!.LidObject!;
        var start = game.OnScreen(lid);
        game.Finger.Press(start);
        game.Finger.MoveTo(start + new Vector2(300, -300), seconds: 0.3f);
        game.Finger.Lift();
        // Two frames are too few for the flight to end, so the next press catches the lid in the
        // air, at wherever it is by then.
        game.Step(2);
        Assert.False(step.Lid.IsLidPlaced);

        game.Finger.Press(lid);
        var over = step.Slot!.XY + new Vector2(0.4f, 0.2f);
        game.Finger.MoveTo(game.OnScreen(over), seconds: 0.1f);
        // Three more frames with the finger at rest: if the flight back were still running, it
        // would pull the lid away from the finger here.
        game.Step(3);
        Assert.Equal(over.X, lid.XY.X, 1);
        Assert.Equal(over.Y, lid.XY.Y, 1);
        game.Finger.Lift();
        game.Wait(0.5f);

        Assert.True(step.Lid.IsLidPlaced);
        Assert.Equal(Placed(step), lid.LocalPosition);
        Assert.Equal(SteamerStage.Stage2_Cooking, step.StateMachine!.CurrentStage);
    }

    // One finger at a time: a second one ends the first finger's touch where it is, and a touch that had not yet
    // moved is a tap.
    [Fact]
    public void A_second_finger_ends_the_touch_on_the_lid_as_a_tap()
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer);
        var step = AwaitSteamer(game);

        game.Fingers[0].Press(step.Lid!.LidObject!);
        game.Fingers[1].Press(game.OnScreen(new Vector2(5.5f, 3)));
        // Both fingers stay down through the wait, and lift only after the checks. So it is the
        // second press, and not a lift, that put the lid on.
        game.Wait(0.5f);

        Assert.True(step.Lid.IsLidPlaced);
        Assert.Equal(SteamerStage.Stage2_Cooking, step.StateMachine!.CurrentStage);
        game.Fingers[1].Lift();
        game.Fingers[0].Lift();
    }

    [Fact]
    public void A_touch_that_begins_off_the_lid_never_moves_it()
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer);
        var step = AwaitSteamer(game);
        var lid = step.Lid!.LidObject!;
        var home = lid.LocalPosition;

        game.Finger.Press(game.OnScreen(new Vector2(-4.4f, 3.5f)));
        // The finger passes over the lid and then over the basket, the very path of a good drag.
        // Only the place where the press began tells the two apart, so the lid must not have moved
        // at all.
        game.Finger.MoveTo(game.OnScreen(lid));
        game.Finger.MoveTo(game.OnScreen(step.Slot!.XY));
        game.Finger.Lift();
        game.Wait(0.5f);

        Assert.Equal(home, lid.LocalPosition);
        Assert.Equal(SteamerStage.Stage1_LidPlacement, step.StateMachine!.CurrentStage);
    }

    // Nothing handed on: three fallback dumplings for four places, the last without ids, with the template's picture.
    [Fact]
    public void Without_dumplings_handed_on_the_fallback_is_steamed_and_photographed_when_the_record_asks()
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer);
        var step = AwaitSteamer(game);
        var dumplings = step.DumplingManager!.Dumplings;
        var extra = dumplings[3];

        Assert.Equal(4, dumplings.Count);
        Assert.Equal(["Purse", "Crescent", "Flower", ""], dumplings.Select(dumpling => dumpling.Info.ShapeId));
        Assert.Equal("dumplings-purse-plain", Sprite(extra));
        // The last dumpling's shape has no mapping, which is logged and not fatal: the dumpling
        // keeps the template's picture and is steamed along with the others.
        Assert.Contains(game.Logged, line => line.Message == "[SteamerMechanicData] No mapping found for shape ");

        CookThrough(game, step);

        // For this dumpling only the flag tells that it was cooked: without a mapping its picture
        // is the same before and after. It still goes into the result, as the fourth of four.
        Assert.True(extra.IsCooked);
        Assert.Equal("dumplings-purse-plain", Sprite(extra));
        Assert.Equal(dumplings.Select(dumpling => dumpling.Info), step.Result.DumplingInfoList);
        Assert.Single(step.Result.GetMonoLayers());
        Assert.Contains(game.Logged, line => line.Message == "[Steamer] Snapshot taken with scale multiplier: 0.9");
    }

    [Fact]
    public void Fading_dumplings_vanish_under_the_lid_and_come_back_steamed_as_it_lifts()
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer);
        var step = AwaitSteamer(game);
        var first = step.DumplingManager!.Dumplings[0];

        game.Finger.Tap(step.Lid!.LidObject!);
        game.Wait(0.5f);
        // Half a second after the tap the lid is down, and the dumpling has faded out and shrunk
        // to 0.7 of its size. The alpha is compared to two decimals, the scale exactly.
        Assert.Equal(0, first.SpriteView!.Alpha, 2);
        Assert.Equal(Vector2.One * 0.7f, first.Node.LocalScale);

        // The lid is already on, so CookThrough does not tap it again and goes straight to the
        // button.
        CookThrough(game, step);
        Assert.Equal(1, first.SpriteView.Alpha, 2);
    }

    [Fact]
    public void A_steamer_without_steam_still_cooks_the_dumplings_of_the_steamer_before()
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer, nth: 1);
        var step = AwaitSteamer(game);

        // Four dumplings come in but there are only three places, so three are shown, cooked and
        // handed on, and the fourth goes no further.
        Assert.Equal(4, step.Input!.DumplingInfoList.Count);
        Assert.Equal(3, step.DumplingManager!.DumplingCount);
        // The list of sounds runs on through the whole game, so what was heard before this point
        // is counted and skipped. Otherwise a puff from an earlier step could fail the test, or an
        // earlier lift could pass it.
        var heardBefore = game.Heard.Count;
        CookThrough(game, step);

        Assert.All(step.DumplingManager.Dumplings, dumpling => Assert.True(dumpling.IsCooked));
        Assert.DoesNotContain("steam-puff", game.Heard.Skip(heardBefore));
        Assert.Contains("lid-lift", game.Heard.Skip(heardBefore));
        Assert.Empty(step.Result.GetMonoLayers());
        Assert.Equal(3, step.Result.DumplingInfoList.Count);
    }

    [Fact]
    public void A_skip_before_the_cooking_hands_on_the_raw_dumplings_at_once()
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer);
        var step = AwaitSteamer(game);

        // No time passes between the skip and the checks: the step must end within the call
        // itself. The dumplings stay raw, yet the picture is still taken and all four are handed
        // on.
        game.Cook.Session.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.All(step.DumplingManager!.Dumplings, dumpling => Assert.False(dumpling.IsCooked));
        Assert.Single(step.Result.GetMonoLayers());
        Assert.Equal(4, step.Result.DumplingInfoList.Count);
    }

    // The last step of its dish, skipped while the lid lifts or while the bar still runs: the ending that follows the
    // skip writes nothing more into what was handed on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_late_in_the_steaming_hands_on_each_dumpling_once(bool whileCooking)
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer, nth: 1);
        var step = AwaitSteamer(game);
        game.Finger.Tap(step.Lid!.LidObject!);
        game.WaitUntil(() => step.StateMachine!.CurrentStage == SteamerStage.Stage2_Cooking, seconds: 1);
        game.Finger.Tap(step.PowerButton!.Node);
        if (whileCooking)
            game.Wait(2);
        else
            game.WaitUntil(() => step.StateMachine!.CurrentStage == SteamerStage.Completed, seconds: 8);

        game.Cook.Session.SkipMechanic();
        // Four seconds outlast the 2.8 s between the bar's end and the step's. An ending that
        // still ran after the skip would have had time to add its dumplings again, making six
        // instead of three.
        game.Wait(4);

        Assert.True(step.HasEnded);
        Assert.Equal(3, step.Result.DumplingInfoList.Count);
    }

    [Fact]
    public void A_child_who_waits_is_shown_the_lid_carried_then_the_button()
    {
        using var game = TestGame.AtStep(Variants, MechanicType.Steamer);
        var step = AwaitSteamer(game);
        var hints = HintsService.Instance!;
        game.WaitUntil(() => hints.IsShowing, seconds: 10);

        game.Finger.Tap(step.Lid!.LidObject!);
        // A touch takes the hint away at once, without a wait. The next hint may come only in the
        // cooking stage, and as IsShowing does not tell which hint it is, the log line names it as
        // the button's.
        Assert.False(hints.IsShowing);
        game.WaitUntil(() => step.StateMachine!.CurrentStage == SteamerStage.Stage2_Cooking, seconds: 1);
        game.WaitUntil(() => hints.IsShowing, seconds: 10);
        Assert.Contains(game.Logged, line => line.Message == "[SteamerHintController] Button tap hint setup complete");
    }

    [Theory]
    [InlineData("", true, null)]
    [InlineData("", false, "no dumpling")]
    [InlineData(", steamerMechanicData: ~", true, "steamerMechanicData")]
    [InlineData(
        ", steamerMechanicData: { extends: /mechanics/Steamer/data.yaml, lidTemplate: ~ }",
        true,
        "lidTemplate"
    )]
    [InlineData(
        ", steamerMechanicData: { extends: /mechanics/Steamer/data.yaml, slotTemplate: /mechanics/Steamer/dumpling.yaml }",
        true,
        "slotTemplate"
    )]
    [InlineData(
        ", steamerMechanicData: { extends: /mechanics/Steamer/data.yaml, progressBarTemplate: /mechanics/Steamer/lid.yaml }",
        true,
        "TimeProgressBar"
    )]
    public void A_step_that_would_strand_a_child_is_named(string change, bool hasDumpling, string? fault)
    {
        // The change is spliced in behind the preset's extends, so it overrides single keys of a
        // record that is otherwise whole. An unchanged record with a dumpling has no fault; each
        // other case breaks one thing: no dumpling, a key set to null (~), or a template of the
        // wrong kind, such as a lid in place of the progress bar.
        using var game = TestGame.WithFiles(("step.yaml", $"!SteamerData {{ extends: {Presets}#steamer{change} }}"));
        var data = game.App.Content.Load<SteamerData>("/step.yaml");
        var dumpling = game.App.Content.Load<IngredientData>($"{Presets}#dumpling");

        var faults = data.FindFaults(hasDumpling ? [new Ingredient(dumpling)] : []).ToList();

        StepFaults.AreAsExpected(faults, fault);
    }

    [Fact]
    public void Its_record_leaves_the_picture_out_unless_asked()
    {
        // A bare record asks for no picture and has no steamerMechanicData, which FindFaults would
        // name as a fault; a usable step must therefore set it, as the preset does.
        var record = new SteamerData();

        Assert.Equal(
            (MechanicType.Steamer, -1, false, null),
            (record.Type, record.Subtype, record.ResultAsTexture, record.SteamerMechanicData)
        );
    }

    /// <summary>
    /// Returns the current step once it is ready for the lid. The cast fails the test when another
    /// kind of step is current. While the state machine is still null the comparison is false and
    /// the wait goes on, so call this before reading the step's lid, button or dumplings.
    /// </summary>
    private static Steamer AwaitSteamer(TestGame game)
    {
        var step = (Steamer)game.Cook.Session.CurrentMechanic!;
        game.WaitUntil(() => step.StateMachine?.CurrentStage == SteamerStage.Stage1_LidPlacement);
        return step;
    }

    /// <summary>
    /// Plays the step to its end, from the lid's placement or with the lid already on. The stage
    /// must be awaited before the button is tapped, since a press that comes too early only lights
    /// it up. Twelve seconds leave room for the 5.5 s of the bar and the 2.8 s of the ending.
    /// </summary>
    private static void CookThrough(TestGame game, Steamer step)
    {
        if (!step.Lid!.IsLidPlaced)
            game.Finger.Tap(step.Lid.LidObject!);
        game.WaitUntil(() => step.StateMachine!.CurrentStage == SteamerStage.Stage2_Cooking, seconds: 1);
        game.Finger.Tap(step.PowerButton!.Node);
        game.WaitUntil(() => step.HasEnded, seconds: 12);
    }

    /// <summary>
    /// The positions are read from the concrete controller, hence the cast, and are local ones:
    /// compare them with the lid's LocalPosition, not with its place in the world.
    /// </summary>
    private static Vector3 Placed(Steamer step) => ((SteamerLidController)step.Lid!).PlacedPosition;

    private static Vector3 Resting(Steamer step) => ((SteamerLidController)step.Lid!).RestingPosition;

    /// <summary>
    /// Builds the name a mapped dumpling's sprite must have: "steamed" with the shape Purse and the
    /// colour Plain gives "steamed-purse-plain". It does not fit a dumpling without a mapping,
    /// whose picture comes from the template.
    /// </summary>
    private static string Picture(string file, DumplingInfo info) =>
        $"{file}-{info.ShapeId.ToLowerInvariant()}-{info.ColorTypeId.ToLowerInvariant()}";

    private static string? Sprite(SteamerIngredient dumpling) => dumpling.SpriteView!.Sprite?.Name;
}
