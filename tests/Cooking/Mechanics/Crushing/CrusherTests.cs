/*
 * Plays the blender step through real dishes: fruit is dragged into the jug, some dishes add milk,
 * a button press starts the blend and the step ends. The playing tests wait for the step, empty it
 * with DropAll and then wait for the timing phase to want its press, because the button waits only
 * once everything is in. Other tests swap in dish or scene files to check refusals and ignored
 * settings, or look for faults in data without playing it.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Crushing;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

public sealed class CrusherTests
{
    private const string Shake = "crusher";
    /// <summary>
    /// Unlike the shake, this dish is used for its milk, which sits in PostFillPhase, and for its
    /// bowls, whose pieces are dragged through DragTransform.
    /// </summary>
    private const string Buffet = "crusher-buffet";

    /// <summary>
    /// The slack of 0.02 units absorbs rounding and the tail of a movement; the message carries
    /// both points, which a bare Assert.True would not show.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// The three channel differences share one allowance: 0.01, 0.01 and 0.005 pass with 0.025 in
    /// all, while 0.02 in two channels fails with 0.04. Alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(
            MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B)
                < 0.03f,
            $"Expected {expected}, found {actual}."
        );

    /// <summary>
    /// Needs both conditions: idle alone could hold before an item is on offer, and an item on
    /// offer could still be moving into place.
    /// </summary>
    private static Crusher AwaitBlender(TestGame game)
    {
        var step = (Crusher)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsIdle && step.ItemsToDrop.Any());
        return step;
    }

    /// <summary>
    /// Works from a copy taken at the start, so items offered later, such as the milk that follows
    /// chosen bowls, need a drag of their own. On return the last item has landed, but the next
    /// phase may not have opened yet, so callers wait for it themselves.
    /// </summary>
    private static void DropAll(TestGame game, Crusher step, IEnumerable<CrusherItem>? items = null)
    {
        foreach (var item in (items ?? step.ItemsToDrop).ToList())
        {
            // Idle is awaited on both sides of the drag: before it, so that no earlier movement is
            // running when the finger goes down, and after it, so that the item has landed before
            // the next one starts.
            game.WaitUntil(() => step.IsIdle);
            game.Finger.Drag(item.DragTransform, step.BowlArea.Node);
            game.WaitUntil(() => step.IsIdle);
        }
    }

    [Fact]
    public void Each_fruit_lands_on_its_own_place_whichever_goes_first_and_one_let_go_beside_the_jug_flies_home()
    {
        using var game = TestGame.AtStep(Shake, MechanicType.Crusher);
        var step = AwaitBlender(game);
        var fill = step.FillPhase!;
        var (strawberry, banana) = (fill.Items[0], fill.Items[1]);
        var home = banana.Node.XY;

        game.Finger.Drag(game.OnScreen(banana.Node), game.OnScreen(new Vector2(-1, 3.5f)));
        // The finger goes down on the strawberry straight after the banana is let go beside the
        // jug, and rests there until the step is idle.
        game.Finger.Press(strawberry.Node);
        game.WaitUntil(() => step.IsIdle);
        game.Finger.Lift();
        AssertNear(home, banana.Node.XY);
        Assert.False(strawberry.IsDragging);

        game.Finger.Drag(banana.Node, step.BowlArea.Node);
        game.WaitUntil(() => step.IsIdle);
        // The banana goes in first yet belongs to place-2: the place follows its index 1 in the
        // list, not the order of arrival.
        var place = step.SkeletonView.GetBoneWorldPosition("place-2").XY;
        Assert.True(banana.IsPlaced);
        AssertNear(place, banana.Node.XY);
        Assert.False(fill.IsComplete);
    }

    [Fact]
    public void With_all_in_the_lid_drops_and_a_press_blends_for_as_long_as_the_action_and_hands_on_nothing()
    {
        using var game = TestGame.AtStep(Shake, MechanicType.Crusher);
        var step = AwaitBlender(game);
        // Measured from the blender before anything is dropped. Comparing offsets instead of
        // positions keeps the later check true even if the whole blender moves.
        var lidOffset = step.Lid!.Position - step.SkeletonView.Node.Position;

        DropAll(game, step);
        game.WaitUntil(() => step.TimingPhase!.IsWaitingForPress);

        AssertNear(lidOffset.XY, (step.Lid.Position - step.SkeletonView.Node.Position).XY);
        var rig = step.SkeletonView.Skeleton!;
        Assert.Equal("idle-start", rig.Current()!.Name);
        // The dropped fruit now shows as attachments of the rig, first fruit in chunk-1 and third
        // in chunk-3, while the rig still idles until the press.
        Assert.Equal("strawberry", rig.FindSlot("chunk-1")!.Attachment?.Name);
        Assert.Equal("kiwi", rig.FindSlot("chunk-3")!.Attachment?.Name);

        game.Finger.Tap(step.StartButton!.Node);
        Assert.True(step.TimingPhase!.IsCrushing);
        var frames = 0;
        // Counts the blend in frames, with a cap of 600, or ten seconds at 60 frames a second, so
        // that a step that does not end cannot hang the run.
        for (; !step.HasEnded && frames < 60 * 10; frames++)
            game.Step();

        // The action animation sets the length: if it lasted 3 seconds, anything from 174 to 192
        // frames (2.9 to 3.2 seconds) would pass.
        Assert.InRange(frames / 60f, rig.DurationOf("action") - 0.1f, rig.DurationOf("action") + 0.2f);
        AssertNear(Color.Parse("F9B8C6"), rig.FindSlot("liquid")!.Color);
        Assert.Empty(step.Result.GetMonoLayers());
        Assert.Contains("ding", game.Heard);
    }

    [Fact]
    public void A_skip_while_the_button_waits_hides_it_and_the_bar_and_ends_the_last_step_once()
    {
        using var game = TestGame.AtStep(Shake, MechanicType.Crusher);
        var step = AwaitBlender(game);
        var endings = 0;
        step.OnEndCooking += _ => endings++;
        DropAll(game, step);
        game.WaitUntil(() => step.TimingPhase!.IsWaitingForPress);

        // Marks where the list of sounds stands, so that the ding looked for below has to come
        // after the skip.
        var heard = game.Heard.Count;
        step.SkipMechanic();
        // Gives a belated second ending time to arrive; endings are counted, not flagged, so that
        // it would show as 2.
        game.Wait(1);

        Assert.Equal(1, endings);
        // This line belongs to the timing phase's ordinary finish, so its absence shows that the
        // skip took another way out.
        Assert.DoesNotContain(game.Logged, line => line.Message == "[Crusher] Timing phase complete - ending mechanic");
        Assert.False(step.StartButton!.Node.Active);
        Assert.Contains("ding", game.Heard.Skip(heard));
        Assert.DoesNotContain("blender-loop", game.Playing);
    }

    [Fact]
    public void A_skip_while_filling_hides_what_is_left_and_ends_at_once()
    {
        using var game = TestGame.AtStep(Shake, MechanicType.Crusher);
        var step = AwaitBlender(game);
        // Copied before the skip, so the same items can be checked whatever happens to the phase's
        // own list.
        var items = step.FillPhase!.Items.ToList();

        // No frame is stepped between the skip and the checks, so ending and hiding must both
        // happen inside this call.
        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.All(items, item => Assert.False(item.Node.Active));
    }

    [Theory]
    [InlineData("crusherMechanicData: ~", "[Crusher] CrusherMechanicData not assigned in CrusherData!")]
    [InlineData("crusherMechanicData: { slotMappings: [] }", "[Crusher] CrusherMechanicData.SlotMappings is empty!")]
    public void A_blender_that_cannot_begin_says_why_and_ends_once_the_session_listens(string settings, string error)
    {
        // The broken blender is followed by a template step, which gives the session somewhere to
        // go. With two dollar signs only the doubled braces are filled in, and single ones stay
        // plain YAML.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: MilkShake
            mechanics:
              - !CrusherData
                {{settings}}
                ingredients: [/ingredients/strawberry/strawberry-whole.svg]
              - !TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }
            """
        );
        // Receiving the template step shows that the blender ended by itself and did not hold up
        // the dish.
        Assert.Equal(MechanicType.MechanicTemplate, game.Cook.AwaitStep()!.Type);
        game.ExpectError(error);
    }

    [Fact]
    public void A_blender_without_a_bowl_to_drop_into_says_so_and_ends()
    {
        // The dish data comes from a preset, so the refusal stems from the scene: the replacement
        // Crusher.yaml names a skeletonView but no bowl area.
        using var game = TestGame.WithDish(
            """
            !DishData
            type: MilkShake
            mechanics:
              - !CrusherData
                extends: /mechanics/Crusher/_presets.yaml#shake
                ingredients: [/ingredients/strawberry/strawberry-whole.svg]
              - !TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }
            """,
            (
                "mechanics/Crusher/Crusher.yaml",
                """
                extends: ../_mechanic.yaml
                Crusher: { type: Crusher, viewType: Front, skeletonView: Blender }
                children:
                  Blender: { Rig: { data: /mechanics/Crusher/blender.rig.yaml }, CrusherSkeletonView: {} }
                """
            )
        );

        Assert.Equal(MechanicType.MechanicTemplate, game.Cook.AwaitStep()!.Type);
        game.ExpectError("[Crusher] BowlArea not assigned!");
    }

    [Fact]
    public void After_the_buffet_only_the_chosen_bowls_come_then_the_milk_and_the_pieces_sink_as_it_turns_the_buffets_colour()
    {
        using var game = TestGame.AtDish(Buffet);
        game.Cook.AwaitStep();
        var session = game.Cook.Session.SessionData;
        // The tray held kiwi, strawberry and kiwi again: the blender lines up one bowl of each kind, in the dish's order.
        session.SetSelectedIngredients([
            BuffetIngredientType.Kiwi,
            BuffetIngredientType.Strawberry,
            BuffetIngredientType.Kiwi,
        ]);
        // Both choices have to be in the session before PlayStep leaves the buffet, since the
        // blender that follows takes its bowls and its final colour from them.
        session.SetSelectedBuffetColor(BuffetResultColor.Green);
        game.Cook.PlayStep();
        var step = AwaitBlender(game);

        Assert.Equal(
            [BuffetIngredientType.Strawberry, BuffetIngredientType.Kiwi],
            step.ItemsToDrop.Select(item => item.SourceIngredient!.BuffetIngredientType)
        );
        // The milk is held back until the chosen bowls are in; without buffet choices it is on
        // offer from the start.
        Assert.Empty(step.PostFillPhase!.Items);
        DropAll(game, step);
        game.WaitUntil(() => step.PostFillPhase.IsTakingTouches && step.IsIdle);
        Assert.Equal("PlacedSprite_strawberry", step.FillPhase!.PlacedSprites[0].Node.Name);

        var milk = step.ItemsToDrop.Single();
        game.Finger.Drag(milk.Node, step.BowlArea.Node);
        game.WaitUntil(() => step.TimingPhase!.IsWaitingForPress);
        // The search includes inactive nodes, so a Result left switched off fails on Active and
        // not on a null.
        Assert.True(step.Node.Find("Result", includeInactive: true)!.Active);
        var rig = step.SkeletonView.Skeleton!;
        // The pieces have sunk into the milk: the extended jug keeps none of its places filled.
        Assert.All(new[] { "chunk-1", "chunk-2", "chunk-3" }, slot => Assert.Null(rig.FindSlot(slot)!.Attachment));

        game.Finger.Tap(step.StartButton!.Node);
        game.WaitUntil(() => step.HasEnded);
        var liquid = step.SkeletonView.Skeleton!.FindSlot("liquid")!;
        // The colour the blend reaches for the green set in the session, whatever the fruit.
        AssertNear(Color.Parse("B5E08A"), liquid.Color);
    }

    [Fact]
    public void Without_buffet_choices_the_bowls_and_the_milk_wait_together_and_one_finger_holds_one_at_a_time()
    {
        using var game = TestGame.AtStep(Buffet, MechanicType.Crusher);
        var step = (Crusher)game.Cook.AwaitStep()!;
        // Nothing has been dropped yet: without choices the second phase opens alongside the
        // first, so it can be awaited right away.
        game.WaitUntil(() => step.PostFillPhase!.IsTakingTouches && step.IsIdle);
        var milk = step.PostFillPhase!.Items[0];
        var bowl = step.FillPhase!.Items[0];

        game.Finger.Press(bowl.DragTransform);
        game.Finger.MoveTo(game.OnScreen(bowl.DragTransform.XY + new Vector2(0, 1)));
        game.Finger.Lift();
        // No wait separates the lift from this press, so the milk is touched before the bowl's
        // pieces have settled back, and it must not start a drag.
        game.Finger.Press(milk.Node);
        Assert.False(milk.IsDragging);
        game.Finger.Lift();

        // Bowls and milk are both among ItemsToDrop here, so one call fills the jug completely.
        DropAll(game, step);
        game.WaitUntil(() => step.TimingPhase!.IsWaitingForPress);
        // With no colour chosen the lookup runs for None; the miss is logged and the step still
        // gets as far as the button.
        Assert.Contains(
            game.Logged,
            line => line.Message.StartsWith("[CrusherMechanicData] No color combination found for None.")
        );
    }

    [Fact]
    public void The_extended_blender_wears_its_frozen_build_where_the_dish_puts_it_and_blends_its_pieces_and_the_milkshake_its_skin()
    {
        // The block closes the first game before the second one opens, so the two never run side
        // by side.
        using (var frozen = TestGame.AtStep("crusher-frozen", MechanicType.Crusher))
        {
            var step = (Crusher)frozen.Cook.AwaitStep()!;
            Assert.Equal("frozen", step.SkeletonView.Skeleton!.Data!.AssetName);
            // The dish moves the blender here; the shake preset leaves it at 3.6 across, as the
            // next test shows.
            AssertNear(new Vector2(4.2f, -0.8f), step.SkeletonView.Node.XY);
            Assert.False(step.Node.Find("Plate", includeInactive: true)!.Active);

            frozen.WaitUntil(() => step.PostFillPhase!.IsTakingTouches && step.IsIdle);
            DropAll(frozen, step);
            frozen.WaitUntil(() => step.TimingPhase!.IsWaitingForPress);
            var rig = step.SkeletonView.Skeleton!;
            Assert.All(new[] { "chunk-1", "chunk-2" }, slot => Assert.Null(rig.FindSlot(slot)!.Attachment));
        }

        using var shake = TestGame.AtStep(Shake, MechanicType.Crusher);
        var blender = ((Crusher)shake.Cook.AwaitStep()!).SkeletonView.Skeleton!;
        Assert.Equal("mint", blender.Skin);
    }

    [Fact]
    public void Outside_the_extended_form_another_build_a_new_place_and_no_plate_change_nothing()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: MilkShake
            mechanics:
              - !CrusherData
                extends: /mechanics/Crusher/_presets.yaml#shake
                replacementSkeletonData: /mechanics/Crusher/frozen.rig.yaml
                changeCrusherPosition: true
                skeletonViewPosition: [0, 0, 0]
                disablePlate: true
                ingredients: [/ingredients/strawberry/strawberry-whole.svg]
            """
        );
        var step = (Crusher)game.Cook.AwaitStep()!;

        Assert.Equal("blender", step.SkeletonView.Skeleton!.Data!.AssetName);
        // The dish asks for the origin, far enough from this usual place that obeying it could not
        // pass unnoticed.
        AssertNear(new Vector2(3.6f, -0.8f), step.SkeletonView.Node.XY);
        Assert.True(step.Node.Find("Plate")!.Active);
    }

    [Fact]
    public void The_hand_shows_what_is_left_to_drop_then_the_button_and_a_press_puts_it_away()
    {
        using var game = TestGame.AtStep(Shake, MechanicType.Crusher);
        var step = AwaitBlender(game);
        var hints = HintsService.Instance!;
        // The hand need not come at once, so the wait is given ten seconds of its own.
        game.WaitUntil(() => hints.IsShowing, seconds: 10);

        var first = step.FillPhase!.Items[0];
        // Only one fruit goes in, to show that a placed item loses its claim to a hint while
        // others are still left.
        DropAll(game, step, [first]);
        Assert.False(first.Node.Require<HintableItem>().IsEligible);
        // With no list given, this takes just the fruit that remains.
        DropAll(game, step);
        game.WaitUntil(() => step.TimingPhase!.IsWaitingForPress);
        game.WaitUntil(() => hints.IsShowing, seconds: 10);

        game.Finger.Tap(step.StartButton!.Node);
        Assert.False(hints.IsShowing);
    }

    [Fact]
    public void A_finger_takes_the_pieces_out_of_their_bowl_which_flies_off_once_they_are_in_the_jug()
    {
        using var game = TestGame.AtStep(Buffet, MechanicType.Crusher);
        var step = (Crusher)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.PostFillPhase!.IsTakingTouches && step.IsIdle);
        var bowl = step.FillPhase!.Items[0];
        // Home is kept in local coordinates, relative to the pieces' parent, so the check does not
        // depend on where the bowl stands.
        var (pieces, home) = (bowl.DragTransform, bowl.DragTransform.LocalPosition);

        game.Finger.Drag(game.OnScreen(pieces), game.OnScreen(new Vector2(-1, 3)));
        game.WaitUntil(() => step.IsIdle);
        Assert.True(Vector3.Distance(home, pieces.LocalPosition) < 0.01f);

        game.Finger.Drag(pieces, step.BowlArea.Node);
        // The bowl leaves after its pieces have landed, so its going inactive marks the end of the
        // whole sequence.
        game.WaitUntil(() => !bowl.Node.Active, seconds: 3);
        var placed = step.FillPhase.PlacedSprites.Single();
        // As a child of the blender, the placed sprite moves along with it.
        Assert.Equal(step.SkeletonView.Node, placed.Node.Parent);
        AssertNear(step.SkeletonView.GetBoneWorldPosition("place-1").XY, placed.Node.XY);
    }

    /// <summary>
    /// Each row holds the settings, the number of fruits and a fragment of the expected fault. The
    /// shake preset is tried with 0 and 4 fruits, just outside its range of 1 to 3; the other rows
    /// use one fruit, so that the setting is what is wrong.
    /// </summary>
    [Theory]
    [InlineData("crusherMechanicData: ~", 1, "needs its CrusherMechanicData")]
    [InlineData("crusherMechanicData: { slotMappings: [] }", 1, "no slot mappings")]
    [InlineData("extends: /mechanics/Crusher/_presets.yaml#shake", 0, "needs something to blend")]
    [InlineData("extends: /mechanics/Crusher/_presets.yaml#shake", 4, "only 3 places")]
    [InlineData("extends: /mechanics/Crusher/_presets.yaml#shake, hasSkin: true", 1, "names none")]
    [InlineData("extends: /mechanics/Crusher/_presets.yaml#shake, actionAnimationName: ''", 1, "action animation")]
    public void Data_that_would_strand_a_child_is_named(string settings, int fruits, string fault)
    {
        // No dish is opened: FindFaults judges the loaded data and the ingredient list by
        // themselves.
        using var game = TestGame.WithFiles(("step.yaml", $"!CrusherData {{ {settings} }}"));
        var fruit = game.App.Content.Load<Ingredient>("/ingredients/strawberry/strawberry-whole.svg");
        CrusherData Load(string path) => game.App.Content.Load<CrusherData>(path);

        // The same fruit is repeated, since the count is what matters here; with 0 the list is
        // empty.
        Assert.Contains(
            Load("/step.yaml").FindFaults([.. Enumerable.Repeat(fruit, fruits)]),
            found => found.Contains(fault)
        );
        // The counter-check: both presets must give no fault with one fruit, or a fragment above
        // might match a complaint made about sound data too.
        foreach (var preset in new[] { "shake", "extended" })
            Assert.Empty(Load($"/mechanics/Crusher/_presets.yaml#{preset}").FindFaults([fruit]));
    }
}
