/*
 * Plays the step in which ingredients are tapped or dragged into a vessel, from the first touch to
 * the handing on of the result. Many tests start with Ready, which runs a two-step dish from a
 * preset until its first step takes input, and then use PutIn to tap an ingredient and wait until
 * it is in. Others build bare nodes to try an item view or the pointer bookkeeping alone, or write
 * out their own dish to follow a result into the next step.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class FillTests
{
    private const string Presets = "/mechanics/Fill/_presets.yaml";

    /// <summary>Two combos of one ingredient each, which are both complete once both are in.</summary>
    private const string EvenCombos =
        "comboData: !FillComboData { combos: ["
        + "{ ingredients: [{ name: flour }], sprite: /mechanics/Fill/art/combo-flour.svg }, "
        + "{ ingredients: [{ name: milk }], sprite: /mechanics/Fill/art/combo-milk.svg }] }";

    [Fact]
    public void A_missed_drop_goes_home_and_nothing_is_picked_up_during_a_pour()
    {
        using var game = Ready("cake");
        var (flour, egg) = (Item(game, "flour"), Item(game, "egg"));
        var home = flour.Position;

        game.Finger.Press(flour.Node);
        // This point lies away from the vessel, so the lift must send the flour back to where it
        // lay, still unused.
        game.Finger.MoveTo(new Vector2(5, 500));
        game.Finger.Lift();
        game.Wait(1);
        Assert.True(Vector2.Distance(home, flour.Position) < 0.01f && !flour.IsProcessed);

        game.Finger.Drag(flour.Node, to: game.Find<Fill>().Vessel!.Node);
        // The tap comes straight after the drop, while the flour is being poured. It is dropped,
        // not kept for later: three seconds on, the egg is still out.
        game.Finger.Tap(egg.Node);
        game.Wait(3);
        Assert.True(flour.IsProcessed && !egg.IsProcessed);
        Assert.DoesNotContain("pour-grains-loop", game.Playing);
    }

    /// <summary>
    /// Egg alone completes no combo, milk completes its own, and flour decides the last picture.
    /// With the preset's combos that is the batter. In EvenCombos milk and flour then tie at one
    /// ingredient each and flour's picture shows; it is listed first but also went in last, so this
    /// case does not tell those two reasons apart.
    /// </summary>
    [Theory]
    [InlineData("", "combo-batter")]
    [InlineData("isUseCustomComboDelay: true, customComboDelay: 0.2", "combo-batter")]
    [InlineData(EvenCombos, "combo-flour")]
    public void The_bowl_shows_the_largest_complete_combo_over_the_risen_dough(string settings, string last)
    {
        using var game = Ready("cake", settings);
        var bowl = game.Find<Fill>().Vessel!;
        Assert.Equal(0, bowl.Dough!.Alpha);

        foreach (var (name, picture) in new[] { ("egg", null), ("milk", "combo-milk"), ("flour", last) })
        {
            PutIn(game, name);
            Assert.Equal(picture, bowl.ComboSpriteRenderer!.Sprite?.Name);
        }
        // The dough starts invisible and has to end fully opaque at height 0 of its parent, which
        // is its risen place.
        Assert.Equal((1, 0), (bowl.Dough.Alpha, bowl.Dough.Node.LocalXY.Y));
        Assert.Equal("egg-in", bowl.Slots[0].Node.Require<SpriteRenderer>().Sprite?.Name);
    }

    /// <summary>
    /// The same rosehip is tried tapped and dragged, so only the gesture differs between the first
    /// two cases; the flask shows that a tap alone is not enough for a jump.
    /// </summary>
    [Theory]
    [InlineData("rosehip", false, true)]
    [InlineData("rosehip", true, false)]
    [InlineData("flask", false, false)]
    public void A_tapped_picture_jumps_in_and_all_else_flies_straight(string name, bool isDrag, bool jumps)
    {
        using var game = Ready("love-potion");
        var item = Item(game, name);
        var start = item.Position.Y;
        if (isDrag)
            game.Finger.Drag(item.Node, to: game.Find<Fill>().Vessel!.Node);
        else
            game.Finger.Tap(item.Node);

        var heights = new List<float>();
        // Records the height on each frame for 0.4 seconds, by which time the item must have
        // arrived and been processed.
        for (var frame = 0; frame < 0.4f * Clock.FramesPerSecond; frame++)
        {
            game.Step();
            heights.Add(item.Position.Y);
        }
        Assert.True(item.IsProcessed);
        // A straight flight never rises above the higher of its two ends. From 0 to 1, a peak of
        // 1.2 therefore counts as a jump, while 1.05 stays within the margin of 0.1.
        Assert.Equal(jumps, heights.Max() > MathF.Max(start, heights[^1]) + 0.1f);
    }

    /// <summary>
    /// The rig file signals done twice per action. The event and the callback are counted apart,
    /// and both must stand at 1 after the first action and at 2 after the second; a guard that was
    /// not reset between actions would leave them at 1.
    /// </summary>
    [Fact]
    public void A_rig_that_says_done_twice_in_one_action_is_heard_once_and_again_in_the_next_at_its_own_speed()
    {
        using var game = TestGame.WithNodes(
            "Item: { Rig: { data: /fill/twice-done.rig.yaml }, SkeletonFillItemView: {} }"
        );
        var view = game.Find("Item").Require<SkeletonFillItemView>();
        view.Init(new Ingredient(new IngredientData()), 1);
        view.SetActionAnimationSpeed(2);
        var (heard, ended) = (0, 0);
        view.OnDoneEvent += () => heard++;

        foreach (var round in new[] { 1, 2 })
        {
            view.PlayAction(() => ended++);
            game.Wait(0.6f);
            Assert.Equal((round, round), (heard, ended));
        }
        Assert.Equal(2, game.Logged.Count(line => line.Message == "SkeletonFillItemView: Done event received."));
    }

    /// <summary>
    /// Done is reported within the PlayAction call itself, before any frame passes, while the
    /// picture is still active. The fade comes after it: at speed 1 it outlasts 0.15 seconds, at
    /// speed 2 it is over by then and the node is off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_picture_is_done_before_it_fades_and_fades_faster_at_a_faster_action_speed(float speed, bool isLeft)
    {
        using var game = TestGame.WithNodes("Item: { SpriteRenderer: {}, SpriteFillItemView: {} }");
        var view = game.Find("Item").Require<SpriteFillItemView>();
        view.Init(new Ingredient(new IngredientData()), 1);
        view.SetActionAnimationSpeed(speed);
        var isDone = false;

        view.PlayAction(() => isDone = true);

        Assert.True(isDone && view.Node.Active);
        game.Wait(0.15f);
        Assert.Equal(isLeft, view.Node.Active);
    }

    [Fact]
    public void The_cauldron_takes_the_colour_of_an_ingredient_and_its_one_extra_picture()
    {
        using var game = Ready("love-potion");
        var cauldron = game.Find<SkeletonFillVessel>();

        PutIn(game, "heart");

        var liquid = cauldron.Skeleton.Node.Require<Rig>().FindSlot("liquid-1")!;
        // Only the green channel is compared, 0x4F or about 0.31, with a hundredth of tolerance.
        Assert.Equal(Color.Parse("F74F92").G, liquid.Color.G, 0.01f);
        Assert.Equal("mote-heart", Assert.Single(cauldron.BubblesParticles.Sprites).Name);
        Assert.False(cauldron.BlastSkeleton.Node.Active);
    }

    /// <summary>
    /// The swirl's alpha stays at 0 for the first two ingredients although the mixing animation is
    /// played after each one, and turns to 1 with the third.
    /// </summary>
    [Fact]
    public void The_cauldron_whirls_from_its_third_ingredient_on_and_grinds_one_in_three()
    {
        using var game = Ready("love-potion");
        var cauldron = game.Find<SkeletonFillVessel>();
        var swirl = cauldron.Skeleton.Node.Require<Rig>().FindSlot("swirl-1")!;
        // Both pictures are fetched before their items go into the cauldron, to build a made-up
        // ingredient from them further down.
        var (whole, bit) = (Item(game, "rosehip").Ingredient.View, Item(game, "heart").Ingredient.GetViewAt(1));
        foreach (var (name, alpha) in new[] { ("rosehip", 0), ("heart", 0), ("flask", 1) })
        {
            PutIn(game, name);
            cauldron.PlayActionMixingAnimation();
            game.Wait(0.5f);
            Assert.Equal(alpha, swirl.Alpha);
        }
        Assert.Equal(cauldron.Colors[0].WithAlpha(1), swirl.Color.WithAlpha(1));
        var (rig, first) = (cauldron.Skeleton.Node.Require<Rig>(), cauldron.Skeleton.Node.Children[0]);
        // The first floating piece has to sit exactly on its bone, so a renamed bone or an extra
        // child placed before it breaks this check.
        Assert.Equal(rig.FindBone("piece-1a")!.RigPosition, first.LocalXY);

        cauldron.GrindIngredient([new Ingredient(new IngredientData { Icon = whole, Sprites = [bit] })]);

        var afloat = cauldron.Skeleton.Node.GetAllInChildren<SpriteRenderer>().Select(piece => piece.Sprite?.Name);
        // The pictures are compared in the order of the node tree, so the place of the odd one
        // among the four counts as well as its name.
        Assert.Equal(["mote-heart", "mote-heart", "mote-heart", "heart-gem"], afloat);
    }

    /// <summary>
    /// After three of the four ingredients the plate is still opaque and the step still runs. The
    /// rosehip is the last one: its going starts the fade, and the plate must be fully transparent
    /// by the time the step reports its end.
    /// </summary>
    [Fact]
    public void The_plate_fades_when_its_last_picture_has_gone_and_only_then_the_step_finishes()
    {
        using var game = Ready("love-potion");
        var (step, plate) = (game.Find<Fill>(), game.Find<FillPlate>().Node.Require<SpriteRenderer>());
        foreach (var name in new[] { "heart", "flask", "jar" })
            PutIn(game, name);
        Assert.Equal((1, false), (plate.Alpha, step.HasEnded));

        game.Finger.Tap(Item(game, "rosehip").Node);
        game.WaitUntil(() => plate.Alpha < 1, seconds: 2);

        Assert.Contains(game.Logged, line => line.Message == "[Fill] Hiding plate: 0");
        game.WaitUntil(() => step.HasEnded, seconds: 5);
        Assert.Equal(0, plate.Alpha);
    }

    [Fact]
    public void A_skip_in_mid_pour_hands_on_the_cauldron_as_it_is_and_its_picture_at_once()
    {
        using var game = Ready("love-potion");
        var step = game.Find<Fill>();
        PutIn(game, "heart");
        game.Finger.Tap(Item(game, "flask").Node);
        // Stops 0.6 seconds after the tap, with the flask's action begun but not finished.
        game.Wait(0.6f);

        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Single(step.Result.GetMonoLayers());
        // The skipped step may still be in the scene, so the search also has to rule it out by
        // reference.
        game.WaitUntil(() => game.App.Scenes.Find<Fill>() is { IsReady: true } next && next != step, seconds: 10);
        // The next step has no vessel of its own and goes on with this one. Two colours, for the
        // heart and the flask, show that the interrupted pour still counted.
        Assert.Equal(2, Assert.IsType<SkeletonFillVessel>(game.Find<Fill>().Vessel!).Colors.Count);
    }

    [Fact]
    public void An_ingredient_may_bring_its_own_depth_and_angle_and_the_step_its_own_vessel_place()
    {
        // Each entry extends two presets, one for the ingredient and one for its place on the
        // counter, and the egg then sets its own depth and angle on top. The flour sets neither
        // and so shows the defaults.
        const string Egg =
            $"{{ extends: [{Presets}#egg, {Presets}#counter-4], sortVisualOrder: true, customZOverride: -0.5, finalSpriteRotation: 30 }}";
        const string Flour = $"{{ extends: [{Presets}#flour, {Presets}#counter-1] }}";
        using var game = Ready(
            "cake",
            $"isUseCustomPosition: true, customVesselPosition: [1, -1.5], ingredients: [{Egg}, {Flour}]"
        );
        var bowl = game.Find<Fill>().Vessel!;
        Assert.Equal(new Vector2(1, -1.5f), bowl.Node.LocalXY);

        PutIn(game, "egg");
        PutIn(game, "flour");

        var (egg, flour) = (bowl.Slots[0].Node, bowl.Slots[1].Node);
        Assert.Equal((-0.5f, 30f), (egg.LocalPosition.Z, egg.LocalRotation));
        // Without an override the flour keeps the small depth that the bowl gives it, and no
        // rotation.
        Assert.Equal(-0.02f, flour.LocalPosition.Z, 0.001f);
        Assert.Equal(0, flour.LocalRotation);
    }

    [Fact]
    public void What_the_step_before_left_comes_in_with_the_new_bowl_and_lies_under_the_picture_that_this_step_leaves()
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: BirthdayCake
            mechanics:
              - !FillData { extends: {{Presets}}#cake }
              - !FillData
                extends: {{Presets}}#bowl
                hasInput: true
                isVesselShowAnimated: true
                ingredients: [{ extends: [{{Presets}}#sugar, {{Presets}}#counter-2] }]
            """
        );
        game.Cook.AwaitStep();
        var first = game.Find<Fill>();
        game.WaitUntil(() => first.IsReady, seconds: 5);
        first.SkipMechanic();
        // Waits only until the new vessel exists, not until the step is ready, because the check
        // that follows needs the bowl on its way in.
        game.WaitUntil(() => game.App.Scenes.Find<Fill>() is { Vessel: not null } next && next != first, seconds: 10);

        var step = game.Find<Fill>();
        var (result, bowl) = (step.Result, step.Vessel!);
        // During the entrance the old result hangs under the bowl's node and so travels with it.
        // Once the step is ready it is a sibling of the bowl again.
        Assert.Equal((bowl.Node, true), (result.Node.Parent, result.Node.IsActiveInScene));
        game.WaitUntil(() => step.IsReady, seconds: 5);
        Assert.Equal(bowl.Node.Parent, result.Node.Parent);

        PutIn(game, "sugar");
        game.WaitUntil(() => step.HasEnded, seconds: 5);
        var (input, picture) = (result.GetMonoLayers()[0], result.GetMonoLayers()[^1]);
        // With equal sorting orders depth alone decides which layer is in front, and the smaller Z
        // is nearer to the viewer. If the orders differed, the comparison of Z would prove
        // nothing.
        Assert.Equal(input.Order, picture.Order);
        Assert.True(picture.Node.Position.Z < input.Node.Position.Z);
    }

    [Theory]
    [InlineData(true, "red, gold")]
    [InlineData(false, "")]
    public void The_colour_order_of_the_step_before_goes_on_only_when_the_step_keeps_it(bool preserve, string kept)
    {
        // The flag is written out in lower case by hand, since a C# bool would be formatted as
        // True or False.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: LovePotion
            mechanics:
              - !FillData { extends: {{Presets}}#love-potion }
              - !FillData { extends: {{Presets}}#ice-cream, preserveInputColorOrders: {{(
                preserve ? "true" : "false"
            )}} }
            """
        );
        game.Cook.AwaitStep();
        var first = game.Find<Fill>();
        game.WaitUntil(() => first.IsReady, seconds: 5);
        // The colour types are added by hand before the skip, because the skip passes this result
        // on to the next step.
        first.Result.AddOutputColorType("red");
        first.Result.AddOutputColorType("gold");
        first.SkipMechanic();

        game.WaitUntil(() => game.App.Scenes.Find<Fill>() is { IsReady: true } next && next != first, seconds: 10);

        Assert.Equal(kept, string.Join(", ", game.Find<Fill>().Result.OutputColorTypeOrder));
    }

    /// <summary>
    /// The null vessel overrides the preset's, and as this is the first step there is none to take
    /// over either. The step has to report that and end, or the dish would hang. No finger touches
    /// anything here.
    /// </summary>
    [Fact]
    public void A_step_without_any_vessel_ends_instead_of_waiting()
    {
        using var game = Begin("cake", "vessel: ~");
        game.WaitUntil(() => game.App.Scenes.Find<Fill>() is { HasEnded: true }, seconds: 10);
        game.ExpectError("no vessel");
    }

    /// <summary>
    /// The limit itself still counts as a tap: 0.1 does not drag, 0.11 does.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.11f, true)]
    public void A_finger_that_strays_past_a_tenth_drags_and_an_item_is_held_by_one_finger_while_none_flies(
        float stray,
        bool isDrag
    )
    {
        using var game = TestGame.WithNodes(
            "Egg: { position: [-0.5, 0], FillItem: {} }\nFlour: { position: [3, 0], FillItem: {} }"
        );
        var (egg, flour) = (game.Find("Egg").Require<FillItem>(), game.Find("Flour").Require<FillItem>());
        var fingers = new FillStateManager();

        Assert.True(fingers.TryRegisterPointerInteraction(1, Vector2.Zero, egg));
        // A held item refuses a second finger, and a finger that holds an item cannot take another
        // one.
        Assert.False(fingers.TryRegisterPointerInteraction(2, Vector2.Zero, egg));
        Assert.False(fingers.TryRegisterPointerInteraction(1, new Vector2(3, 0), flour));
        fingers.TryUpdatePointerPosition(1, new Vector2(stray, 0));
        // The finger returns to its start before the check, so a drag, once begun, must stay a
        // drag.
        fingers.TryUpdatePointerPosition(1, Vector2.Zero);
        // The offset is the finger's place minus the item's: 0 - (-0.5) = 0.5.
        Assert.Equal(
            (isDrag, new Vector2(0.5f, 0)),
            (fingers.GetPointerState(1)!.IsDragging, fingers.GetPointerState(1)!.DeltaPosition)
        );

        // One animating item blocks new holds on the others too: finger 2 and the flour are both
        // free, yet refused until the egg's flag is cleared.
        fingers.SetItemAnimating(egg, true);
        Assert.False(fingers.TryRegisterPointerInteraction(2, new Vector2(3, 0), flour));
        fingers.SetItemAnimating(egg, false);
        Assert.True(fingers.TryRegisterPointerInteraction(2, new Vector2(3, 0), flour));
    }

    /// <summary>
    /// Builds a dish of two fill steps, the given one and one without a vessel, which depends on
    /// what the first hands on. The settings come after the preset in the same mapping and so
    /// override its values; they must be valid inside a YAML flow mapping.
    /// </summary>
    private static TestGame Begin(string preset, string settings) =>
        TestGame.WithDish(
            $$"""
            !DishData
            type: LovePotion
            mechanics:
              - !FillData { extends: {{Presets}}#{{preset}}, {{settings}} }
              - !FillData { extends: {{Presets}}#ice-cream, vessel: ~ }
            """
        );

    /// <summary>
    /// Returns once the first step takes input; a step that is not ready within five seconds fails
    /// the test here. The caller disposes the game.
    /// </summary>
    private static TestGame Ready(string preset, string settings = "")
    {
        var game = Begin(preset, settings);
        game.Cook.AwaitStep();
        game.WaitUntil(() => game.Find<Fill>().IsReady, seconds: 5);
        return game;
    }

    /// <summary>
    /// Throws when no item bears the name, so a misspelt ingredient fails at once.
    /// </summary>
    private static FillItem Item(TestGame game, string name) =>
        game.App.Scenes.FindAll<FillItem>().First(item => item.Ingredient.Name == name);

    /// <summary>
    /// The wait is a fixed 2.5 seconds and has to outlast flight and action together, since a tap
    /// made during a pour is ignored.
    /// </summary>
    private static void PutIn(TestGame game, string name)
    {
        game.Finger.Tap(Item(game, name).Node);
        game.Wait(2.5f);
    }
}
