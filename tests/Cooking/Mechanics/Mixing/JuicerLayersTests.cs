/*
 * Plays the juicer step in a simulated game and checks what a child would see and what the step
 * leaves for later steps. Most tests build a dish or open a ready-made one, wait for the step
 * through Ready or Begun, then drag fruits onto the machine's DropTarget and let game time pass
 * before asserting. Results are read from the step's State, the slots of the machine and glass
 * rigs, the log and the session's ColorOrder. Two tests skip the step altogether and check the
 * mould controller and the data's fault finder alone.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class JuicerLayersTests
{
    /// <summary>
    /// Content path of the presets; a suffix such as #juicer or #kiwi picks one entry of it.
    /// </summary>
    private const string Presets = "/mechanics/JuicerLayers/_presets.yaml";
    /// <summary>
    /// These colours are compared exactly with rig slots and with ColorOrder, so they must change
    /// together with the colours that the presets give the fruits.
    /// </summary>
    private static readonly Color Orange = Color.Parse("F79240");
    private static readonly Color Blueberry = Color.Parse("8A7BE0");
    private static readonly Color Kiwi = Color.Parse("8BD05A");

    /// <summary>
    /// Runs three steps in a row: the form is chosen, the fruits are juiced, the ice is opened. The
    /// dish lists orange, blueberry, kiwi but the fruits go in as kiwi, orange, blueberry, so a
    /// result that followed the list instead of the drops would fail.
    /// </summary>
    [Fact]
    public void Fruits_fill_the_mould_of_the_chosen_form_in_the_order_they_are_juiced_and_the_ice_wears_it()
    {
        // With a single $ a raw string cannot escape a brace, so the literal braces of the YAML
        // are written as {"{"} and {"}"}.
        using var game = TestGame.WithDish(
            $"""
            !DishData
            type: FruitIce
            mechanics:
              - !ChooseOnePanelData {"{"} extends: /mechanics/ChooseOnePanel/_presets.yaml#form {"}"}
              - !JuicerLayersData {"{"} extends: {Presets}#juicer, ingredients: {Fruits(
                "orange",
                "blueberry",
                "kiwi"
            )} {"}"}
              - !TapToOpenData {"{"} extends: /mechanics/TapToOpen/_presets.yaml#fruit-ice {"}"}
            """
        );
        var panel = (ChooseOnePanel)game.Cook.AwaitStep()!;
        game.WaitUntil(() => panel.IsReady);
        var star = game
            .App.Scenes.FindAll<ChooseOnePanelItem>()
            .Single(item => item.Ingredient.IceCreamForm == IceCreamForm.Star);
        // The star goes onto the silhouette first because the juicer reads the form chosen here
        // when it makes its mould.
        game.Finger.Drag(star.Node, to: panel.PanelView.Silhouette!.Node);
        var step = Ready(game);
        var view = step.JuicerView;
        var glass = view.GlassAnimation!;

        Assert.Equal("mould-star", step.Node.Find("Mould")!.Children.Single().Name);
        foreach (
            var (name, color, layer) in new[] { ("kiwi", Kiwi, 1), ("orange", Orange, 2), ("blueberry", Blueberry, 3) }
        )
        {
            // A drop leaves the step juicing, so the next fruit is dragged only once the step is
            // ready again.
            game.WaitUntil(() => step.IsReady);
            game.Finger.Drag(Fruit(step, name).Node, to: view.DropTarget!);
            Assert.True(step.State!.IsJuicing);
            Assert.Contains("splash", game.Heard);
            // The last fruit may end the step, so the end also stops this wait. The layer's colour
            // is read straight after, while the glass still stands.
            game.WaitUntil(() => step.State.ProcessedFruits == layer || step.HasEnded);
            Assert.Equal(color, glass.FindSlot($"juice-{layer}")!.Color);
        }
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        Assert.Equal([Kiwi, Orange, Blueberry], Choices(game).ColorOrder);
        Assert.All(
            new[] { Kiwi, Orange }.Index(),
            pair => Assert.Equal(pair.Item, glass.FindSlot($"juice-{pair.Index + 1}")!.Color)
        );
        var ice = (TapToOpen)game.Cook.AwaitStep()!;
        var rig = ice.FormView.SkeletonView!;
        Assert.Equal("star", rig.Skin);
        // The lowest ice layer wears the first juice and the third wears the last: ice-1 is kiwi
        // and ice-3 is blueberry, as in ColorOrder.
        Assert.Equal(Kiwi, rig.FindSlot("ice-1")!.Color);
        Assert.Equal(Blueberry, rig.FindSlot("ice-3")!.Color);
    }

    /// <summary>
    /// Follows one fruit through the machine: the drop hides the fruit's own node, the machine's
    /// "fruit" slot shows its sprite instead, the stream starts later than the first frame, and
    /// after the layer is counted both slots are empty again.
    /// </summary>
    [Fact]
    public void The_machine_sprays_the_juice_s_colour_and_the_stream_shows_it_a_moment_after_the_fruit_goes_in()
    {
        using var game = TestGame.AtStep("juicer-layers", MechanicType.JuicerLayers);
        var step = Ready(game);
        var (machine, glass) = (step.JuicerView.MachineAnimation!, step.JuicerView.GlassAnimation!);
        var kiwi = Fruit(step, "kiwi");

        game.Finger.Drag(kiwi.Node, to: step.JuicerView.DropTarget!);
        Assert.False(kiwi.Node.Active);
        game.Step();
        Assert.Null(glass.FindSlot("stream")!.Attachment);
        game.Wait(0.5f);
        // Setting A to 1 on the copy leaves the alpha out of the comparison, so only the hue has
        // to match, however faded the slot is at this moment.
        Assert.Equal(Kiwi, glass.FindSlot("stream")!.Color with { A = 1 });
        Assert.Equal(Kiwi, machine.FindSlot("juice-drop-18")!.Color with { A = 1 });
        Assert.Equal(kiwi.Node.Get<SpriteRenderer>()!.Sprite, machine.FindSlot("fruit")!.Attachment!.Sprite);

        game.WaitUntil(() => step.State!.ProcessedFruits == 1);
        game.Step();
        Assert.Null(glass.FindSlot("stream")!.Attachment);
        Assert.Null(machine.FindSlot("fruit")!.Attachment);
        // The drops go back to white after a fruit, so the next one does not start with the last
        // one's colour.
        Assert.Equal(Color.White, machine.FindSlot("juice-drop-1")!.Color with { A = 1 });
        Assert.Equal("full-1", glass.Current()!.Name);
        // One finished layer does not reach the session yet; the order is there once the step has
        // ended, as the first test shows.
        Assert.Empty(Choices(game).ColorOrder);
    }

    /// <summary>
    /// The two distances close in on the reach of the funnel: 1.45 is still inside and 1.56 is
    /// already outside. Changing the reach beyond that narrow gap breaks one of the cases.
    /// </summary>
    [Theory]
    [InlineData(1.45f, true)]
    [InlineData(1.56f, false)]
    public void A_fruit_let_go_within_the_funnel_s_reach_is_juiced_and_one_beyond_goes_back_to_the_panel(
        float distance,
        bool isJuiced
    )
    {
        using var game = TestGame.AtStep("juicer-layers", MechanicType.JuicerLayers);
        var step = Ready(game);
        var orange = Fruit(step, "orange");
        var funnel = step.JuicerView.DropTarget!.XY;

        game.Finger.Press(orange.Node);
        var grip = orange.Node.XY - game.App.Scenes.Find<Camera>()!.ScreenToWorld(game.Finger.Position).XY;
        game.Finger.MoveTo(game.OnScreen(funnel + new Vector2(0, -distance) + grip));
        // Measured before the finger lifts, since a refused fruit then travels back. The range
        // check below proves that the fruit itself, and not just the finger, stood at the distance
        // that the case names.
        var letGo = Vector2.Distance(orange.Node.XY, funnel);
        game.Finger.Lift();
        game.Wait(1);

        Assert.InRange(letGo, distance - 0.01f, distance + 0.01f);
        Assert.Equal(isJuiced, orange.IsProcessing);
        // The shelf starts with three fruits, so a juiced one leaves two, while a refused one is
        // counted again.
        Assert.Equal(isJuiced ? 2 : 3, step.JuicerView.Shelf!.ItemCount);
        Assert.Equal(isJuiced, !game.Heard.Contains("put-down"));
        if (!isJuiced)
            Assert.Equal(1, orange.Node.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// The finger moves only 8 pixels in a tenth of a second. That must count as a tap: no
    /// "pick-up" sound, no juicing, and the fruit exactly at its old place once the shake is over.
    /// </summary>
    [Fact]
    public void A_press_that_barely_moves_is_a_tap_that_only_shakes_the_fruit()
    {
        using var game = TestGame.AtStep("juicer-layers", MechanicType.JuicerLayers);
        var step = Ready(game);
        var blueberry = Fruit(step, "blueberry");
        var home = blueberry.Node.XY;

        game.Finger.Press(blueberry.Node);
        game.Finger.MoveTo(game.Finger.Position + new Vector2(8, 0), 0.1f);
        game.Finger.Lift();
        game.Wait(0.1f);
        // A tenth of a second after the tap the shake is still running, so the scale must be off 1
        // by more than 0.01; half a second later it must be back.
        Assert.NotEqual(1, blueberry.Node.LocalScale.X, 0.01f);
        game.Wait(0.5f);

        Assert.Equal(home, blueberry.Node.XY);
        Assert.Equal(1, blueberry.Node.LocalScale.X, 0.01f);
        Assert.DoesNotContain("pick-up", game.Heard);
        Assert.Contains(game.Logged, line => line.Message == "[JuicerLayers] Fruit tapped: " + blueberry.Node.Name);
        Assert.False(blueberry.IsProcessing);
    }

    // A skip pours the fruits still waiting, in the order of the list, up to three layers in all.
    [Theory]
    [InlineData("orange blueberry kiwi mango strawberry", "", "orange blueberry kiwi")]
    [InlineData("kiwi", "", "kiwi")]
    [InlineData("orange blueberry kiwi", "kiwi", "kiwi orange blueberry")]
    [InlineData("orange blueberry kiwi", "blueberry kiwi", "blueberry kiwi orange")]
    public void A_skip_adds_the_colours_of_the_fruits_not_juiced(string fruits, string juiced, string expected)
    {
        // The config is widened to five slots and animations because the fault check wants as many
        // entries as there are fruits, and the longest case has five. Only three layers are
        // expected all the same: with orange, blueberry, kiwi, mango and strawberry the last two
        // are left out.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: FruitIce
            mechanics:
              - !JuicerLayersData
                extends: {{Presets}}#juicer
                config: { extends: /mechanics/JuicerLayers/config.yaml, juiceSlotNames: [juice-1, juice-2, juice-3, a, b], glassActionAnimations: [pour-1, pour-2, pour-3, pour-3, pour-3], glassIdleAnimations: [full-1, full-2, full-3, full-3, full-3] }
                ingredients: {{Fruits(fruits.Split(' '))}}
              - !TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }
            """
        );
        var step = Ready(game);
        // Splitting a list without names still yields one blank entry, which Fruit would match
        // against all the fruits and so throw; RemoveEmptyEntries drops it. The loop does not wait
        // after its last drop, so the skip comes while that fruit is still being juiced, and it
        // must be counted once.
        foreach (var name in juiced.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            game.WaitUntil(() => step.IsReady);
            game.Finger.Drag(Fruit(step, name).Node, to: step.JuicerView.DropTarget!);
        }

        // The second call must change nothing: the log may hold one "Skipped" line only, and no
        // colour may be added twice.
        step.SkipMechanic();
        step.SkipMechanic();
        game.Wait(3);

        Assert.Equal(expected.Split(' ').Select(ColorOf), Choices(game).ColorOrder);
        Assert.Single(game.Logged, line => line.Message.StartsWith("[JuicerLayers] Skipped"));
    }

    [Fact]
    public void A_fruit_held_by_a_second_finger_goes_back_when_the_first_is_juiced()
    {
        using var game = TestGame.AtStep("juicer-layers", MechanicType.JuicerLayers);
        var step = Ready(game);
        var (orange, kiwi) = (Fruit(step, "orange"), Fruit(step, "kiwi"));

        game.Fingers[1].Press(kiwi.Node);
        game.Fingers[1].MoveTo(game.OnScreen(new Vector2(1, 3)));
        game.Finger.Drag(orange.Node, to: step.JuicerView.DropTarget!);
        game.Fingers[1].MoveTo(step.JuicerView.DropTarget!);
        game.Fingers[1].Lift();
        game.Wait(0.5f);

        Assert.True(orange.IsProcessing);
        Assert.False(kiwi.IsProcessing);
        Assert.Contains(kiwi.Node, step.JuicerView.Shelf!.Items);
        game.WaitUntil(() => step.IsReady);
        Assert.Equal(1, step.State!.ProcessedFruits);
    }

    /// <summary>
    /// The dish puts a strawberry step before the empty juicer. Its layers must come out of the
    /// juicer's Result, so that the next step has something to work on.
    /// </summary>
    [Fact]
    public void A_step_without_fruits_hands_on_what_it_was_given()
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: FruitIce
            mechanics:
              - !TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }
              - !JuicerLayersData { extends: {{Presets}}#juicer }
              - !TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }
            """
        );
        game.Cook.PlayStep();
        // Begun is used instead of Ready, because a step that ends at once need not ever report
        // that it is ready.
        var step = Begun(game);
        game.WaitUntil(() => step.HasEnded, seconds: 1);

        Assert.NotEmpty(step.Result.GetMonoLayers());
        Assert.Contains(game.Logged, line => line.Message.StartsWith("[JuicerLayers] There are no fruits to juice"));
    }

    /// <summary>
    /// The ~ is YAML's null and overrides the machine that the preset names. The view reports the
    /// missing prefab, the step then finds no funnel, and it must end within a second rather than
    /// wait for a drop that cannot happen.
    /// </summary>
    [Fact]
    public void A_machine_template_that_is_missing_is_named_and_the_step_ends()
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: FruitIce
            mechanics:
              - !JuicerLayersData { extends: {{Presets}}#juicer, juicerMachinePrefab: ~, ingredients: {{Fruits(
                "kiwi"
            )}} }
              - !TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }
            """
        );
        var step = Begun(game);
        game.WaitUntil(() => step.HasEnded, seconds: 1);

        game.ExpectError("[JuicerLayersView] JuicerMachinePrefab is null — cannot spawn machine.");
        Assert.Contains(game.Logged, line => line.Message.StartsWith("[JuicerLayers] The machine has no funnel"));
    }

    /// <summary>
    /// None still gets a mould, mould-pop, whereas Unicorn has none: the controller then keeps no
    /// instance and logs that nothing was made.
    /// </summary>
    [Theory]
    [InlineData(IceCreamForm.Heart, "mould-heart")]
    [InlineData(IceCreamForm.None, "mould-pop")]
    [InlineData(IceCreamForm.Unicorn, "")]
    public void The_mould_is_that_of_the_chosen_form_and_a_form_without_one_leaves_the_glass_bare(
        IceCreamForm form,
        string mould
    )
    {
        using var game = TestGame.WithFiles(
            ("masks.yaml", "!JuicerMaskSpritesData { extends: /mechanics/JuicerLayers/masks.yaml }"),
            ("mould.yaml", "JuicerSpriteMaskController: {}")
        );
        var masks = game.App.Content.Load<JuicerMaskSpritesData>("/masks.yaml");
        // The controller is loaded on its own node and given a hand-made session, so the form can
        // be set without playing the panel step.
        var controller = game.App.Content.Load<Node>("/mould.yaml").Instantiate().Require<JuicerSpriteMaskController>();
        var session = new MechanicSessionData();
        session.SetIceCreamForm(form);

        controller.Apply(session, masks);

        Assert.Equal(mould, controller.CurrentInstance?.Name ?? "");
        if (mould == "")
            Assert.Contains(game.Logged, line => line.Message.Contains("nothing was made"));
    }

    /// <summary>
    /// Each settings text is spliced into the preset after its extends and overrides one value. For
    /// example, a glassIdleAnimations list with one entry, checked against three fruits, must give
    /// a fault containing "for 1 fruits, not 3".
    /// </summary>
    [Theory]
    [InlineData("ingredients: []", "no fruits to juice")]
    [InlineData("config: ~", "needs a config")]
    [InlineData("juicerMachinePrefab: /bare.yaml", "needs a JuicerMachineRef")]
    [InlineData(
        "config: { extends: /mechanics/JuicerLayers/config.yaml, machineActionAnimation: squash }",
        "no animation 'squash'"
    )]
    [InlineData("config: { extends: /mechanics/JuicerLayers/config.yaml, itemSlotNames: [cup] }", "no slot 'cup'")]
    [InlineData(
        "config: { extends: /mechanics/JuicerLayers/config.yaml, glassIdleAnimations: [full-1] }",
        "for 1 fruits, not 3"
    )]
    public void Data_that_would_strand_a_child_is_named(string settings, string fault)
    {
        using var game = TestGame.WithFiles(
            ("step.yaml", $"!JuicerLayersData {{ extends: {Presets}#juicer, {settings} }}"),
            ("bare.yaml", "Rig: { data: /mechanics/JuicerLayers/machine.rig.yaml }"),
            ("fine.yaml", $"!JuicerLayersData {{ extends: {Presets}#juicer }}")
        );
        var step = game.App.Content.Load<JuicerLayersData>("/step.yaml");
        var fine = game.App.Content.Load<JuicerLayersData>("/fine.yaml");
        var fruits = new[] { "orange", "blueberry", "kiwi" }
            .Select(name => new Ingredient(game.App.Content.Load<IngredientData>($"{Presets}#{name}")))
            .ToList();

        // FindFaults judges the fruits it is handed, not those in the data, so the case without
        // ingredients has to pass an empty list itself.
        Assert.Contains(
            step.FindFaults(settings.StartsWith("ingredients") ? [] : fruits),
            found => found.Contains(fault)
        );
        // The untouched preset must pass with the same fruits, which shows that the fault comes
        // from the one overridden setting.
        Assert.Empty(fine.FindFaults(fruits));
    }

    /// <summary>
    /// Waits until some juicer step accepts fruits. The lambda stores what it finds, so the step
    /// returned is the very one that was seen ready.
    /// </summary>
    private static JuicerLayers Ready(TestGame game)
    {
        JuicerLayers? step = null;
        game.WaitUntil(() => (step = game.App.Scenes.FindAll<JuicerLayers>().Find(found => found.IsReady)) is not null);
        return step!;
    }

    /// <summary>
    /// Waits only until the step exists, active or not, for tests in which it may end without
    /// taking a fruit.
    /// </summary>
    private static JuicerLayers Begun(TestGame game)
    {
        game.WaitUntil(() => game.App.Scenes.Find<JuicerLayers>(includeInactive: true) is not null);
        return game.Find<JuicerLayers>();
    }

    /// <summary>
    /// Matches by the start of the node's name. Single throws when no fruit or more than one fits,
    /// so a dish may hold a kind only once here.
    /// </summary>
    private static JuicerLayerItem Fruit(JuicerLayers step, string name) =>
        step.Fruits.Single(fruit => fruit.Node.Name.StartsWith($"Fruit_{name}"));

    /// <summary>
    /// Writes a YAML flow list: "kiwi" becomes one entry in square brackets that extends the preset
    /// #kiwi.
    /// </summary>
    private static string Fruits(params string[] names) =>
        "[" + string.Join(", ", names.Select(name => $"{{ extends: {Presets}#{name} }}")) + "]";

    /// <summary>
    /// Names other than the first four fall to the last colour, which the skip test uses for
    /// strawberry; a new fruit needs its own line here.
    /// </summary>
    private static Color ColorOf(string fruit) =>
        fruit switch
        {
            "orange" => Orange,
            "blueberry" => Blueberry,
            "kiwi" => Kiwi,
            "mango" => Color.Parse("FFC93F"),
            _ => Color.Parse("FF6F8C"),
        };

    private static MechanicSessionData Choices(TestGame game) => game.Cook.Session.SessionData;
}
