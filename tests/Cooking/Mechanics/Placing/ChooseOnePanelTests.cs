/*
 * Drives the panel on which one item is dragged onto a silhouette, and follows the choice through
 * the session data into later steps. Ready plays up to the panel and waits until it takes input;
 * Item and Silhouette then give the two ends of the drag, and Choices reads what was saved. Other
 * tests work directly on the interaction controller, the state manager or the component that shows
 * the chosen form. A dish can hold two panels in a row, so the helpers look for the one in play.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class ChooseOnePanelTests
{
    private const string Presets = "/mechanics/ChooseOnePanel/_presets.yaml";

    [Fact]
    public void The_chosen_form_and_holder_carry_into_the_steps_after()
    {
        using var game = Ready("choose-ice-pop");
        var (star, silhouette) = (Item(game, IceCreamForm.Star), Silhouette(game));

        game.Finger.Drag(star.Node, to: silhouette.Node);
        game.WaitUntil(() => game.Find<ChooseOnePanel>().HasEnded, seconds: 3);

        Assert.Equal(IceCreamForm.Star, Choices(game).SelectedIceCreamForm);
        // The item must come to rest on the silhouette itself, not just where the finger let it
        // go.
        Assert.True(Vector2.Distance(star.Node.XY, silhouette.Node.XY) < 0.01f);
        Assert.Contains("snap", game.Heard);

        game.Cook.AwaitStep();
        var holders = NextReady(game);
        // The next step is a second panel, whose backdrop is built from the form saved by the
        // first one.
        var pop = holders.PanelView.Backdrop!.Require<IceCreamFormColorController>().CurrentInstance!;
        Assert.Equal("layers-star-bot", pop.Find("Bot")!.Require<SpriteRenderer>().Sprite!.Name);

        // In this panel the holder tells the items apart, so Item, which matches on the form, is
        // of no use here.
        var heart = game
            .App.Scenes.FindAll<ChooseOnePanelItem>()
            .Single(item => item.Ingredient.IceCreamHolder == IceCreamHolder.Heart);
        game.Finger.Drag(heart.Node, to: holders.PanelView.Silhouette!.Node);
        game.WaitUntil(() => holders.HasEnded, seconds: 3);
        // The holder is saved beside the form, so the star from the first panel must still be
        // there.
        Assert.Equal(
            (IceCreamForm.Star, IceCreamHolder.Heart),
            (Choices(game).SelectedIceCreamForm, Choices(game).SelectedIceCreamHolder)
        );
    }

    [Fact]
    public void The_eyes_are_chosen_on_the_scoop_that_wears_the_chosen_horn()
    {
        using var game = Ready("choose-unicorn");
        game.Finger.Drag(Item(game, IceCreamForm.Horn2).Node, to: Silhouette(game).Node);
        game.WaitUntil(() => game.Find<ChooseOnePanel>().HasEnded, seconds: 3);
        game.Cook.AwaitStep();
        var eyes = NextReady(game);

        Assert.Equal("unicorn-head-horn2", eyes.PanelView.Backdrop!.Require<SpriteRenderer>().Sprite!.Name);
        game.Finger.Drag(Item(game, IceCreamForm.Eyes3).Node, to: eyes.PanelView.Silhouette!.Node);
        game.WaitUntil(() => eyes.HasEnded, seconds: 3);
        // The second choice goes into the sub-form. Had it been saved as the form, the horn would
        // be lost.
        Assert.Equal(
            (IceCreamForm.Horn2, IceCreamForm.Eyes3),
            (Choices(game).SelectedIceCreamForm, Choices(game).SelectedIceCreamSubForm)
        );
    }

    [Fact]
    public void The_mould_chosen_for_an_eskimo_is_the_pop_that_freezes_and_the_coat_that_is_brushed_over_it()
    {
        using var game = Ready("Eskimo");
        game.Finger.Drag(Item(game, IceCreamForm.Paw).Node, to: Silhouette(game).Node);
        game.WaitUntil(() => game.Find<ChooseOnePanel>().HasEnded, seconds: 3);

        game.Cook.CookUpTo(step => step.Type == MechanicType.TimingBubble);
        // The Paw form is drawn with the pop-bar sprites: as the filled pop here, then as the coat
        // and the pop beneath it in the brushing step.
        Assert.Equal("pop-bar-filled", Picture(game.Find<TimingBubble>().Result.Node, "Filled"));
        var brush = (FastBrush)game.Cook.CookUpTo(step => step.Type == MechanicType.FastBrush);
        game.WaitUntil(() => brush.IsReady, seconds: 3);

        Assert.Equal("pop-bar-coat", brush.BrushView!.PaintableShape.Sprite!.Name);
        Assert.Equal("pop-bar-pop", Picture(brush.BaseInstance!, "Pop"));
    }

    [Fact]
    public void A_missed_drop_flies_home_and_another_item_can_be_taken_during_its_flight()
    {
        using var game = Ready("choose-ice-pop");
        var step = game.Find<ChooseOnePanel>();
        var (heart, paw) = (Item(game, IceCreamForm.Heart), Item(game, IceCreamForm.Paw));
        var home = heart.Node.XY;

        game.Finger.Drag(game.OnScreen(heart.Node), game.OnScreen(new Vector2(-6, -4)));
        // The step waits for input again as soon as the finger lifts, while the heart is still
        // more than 1 unit from home. This is what lets the paw be taken during the flight.
        Assert.Equal(ChooseOnePanelState.WaitingForInput, step.State);
        Assert.True(Vector2.Distance(home, heart.Node.XY) > 1);
        game.Fingers[1].Press(paw.Node);
        Assert.Equal(ChooseOnePanelState.Dragging, step.State);
        game.Fingers[1].Lift();

        game.Wait(1);
        Assert.True(Vector2.Distance(home, heart.Node.XY) < 0.01f);
        Assert.Contains("plop", game.Heard);
        Assert.Equal(IceCreamForm.None, Choices(game).SelectedIceCreamForm);
    }

    [Fact]
    public void An_item_taken_beside_another_goes_home_when_it_is_let_go_after_the_first_came_back()
    {
        using var game = Ready("choose-ice-pop");
        var (heart, star) = (Item(game, IceCreamForm.Heart), Item(game, IceCreamForm.Star));
        var home = star.Node.XY;

        // Both items are held at once. The heart is let go away from the silhouette and has half a
        // second to fly back before the star is released. The star must still go home, although
        // the first drag has long been dealt with.
        game.Finger.Press(heart.Node);
        game.Fingers[1].Press(star.Node);
        game.Fingers[1].MoveTo(game.OnScreen(new Vector2(-6, -4)));
        game.Finger.MoveTo(game.OnScreen(new Vector2(-6, 4)));
        game.Finger.Lift();
        game.Wait(0.5f);
        game.Fingers[1].Lift();

        game.Wait(1);
        Assert.True(Vector2.Distance(home, star.Node.XY) < 0.01f, $"The star was left at {star.Node.XY}.");
        Assert.False(star.IsDragging);
    }

    /// <summary>
    /// The radius is 2 and belongs to the snapping side: a drop at exactly 2 snaps, one at 2.001
    /// goes back.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(2.001f, false)]
    public void A_drop_snaps_up_to_the_magnet_radius_measured_from_the_finger(float distance, bool snaps)
    {
        using var game = Ready("choose-ice-pop");
        var silhouette = Silhouette(game);
        // A separate controller with default settings is used, so the counters see this one drop
        // and nothing from the panel's own controller.
        var controller = new ChooseOnePanelInteractionController(silhouette, new ChooseOnePanelConfig());
        var (snapped, returned) = (0, 0);
        controller.OnItemSnapped += _ => snapped++;
        controller.OnItemReturned += _ => returned++;

        // The distance is measured from the point passed in. The item itself was never dragged, so
        // measuring from its node would give the same result in both cases.
        controller.HandleDragReleased(
            Item(game, IceCreamForm.Paw),
            silhouette.CenterPosition + new Vector3(0, distance, 0)
        );
        game.Wait(0.5f);

        Assert.Equal(snaps ? (1, 0) : (0, 1), (snapped, returned));
    }

    /// <summary>
    /// The flags decide which values of the first item are saved, though it has both Heart and Paw
    /// in each case. With both form flags Heart goes into the form and the sub-form, with the
    /// holder flag only Paw is saved, and with no flag nothing is.
    /// </summary>
    [Theory]
    [InlineData("saveIceCreamForm: true", IceCreamForm.Heart, IceCreamHolder.None, IceCreamForm.None)]
    [InlineData(
        "saveIceCreamSubForm: true, saveIceCreamForm: true",
        IceCreamForm.Heart,
        IceCreamHolder.None,
        IceCreamForm.Heart
    )]
    [InlineData("saveIceCreamHolder: true", IceCreamForm.None, IceCreamHolder.Paw, IceCreamForm.None)]
    [InlineData("", IceCreamForm.None, IceCreamHolder.None, IceCreamForm.None)]
    public void A_skip_before_a_choice_stands_the_first_item_in_for_it_as_the_record_says(
        string flags,
        IceCreamForm form,
        IceCreamHolder holder,
        IceCreamForm subForm
    )
    {
        // The comma is written only when there are flags, because the ingredients follow in the
        // same braces and an empty flag text would leave a stray comma in front of them.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: FruitIce
            mechanics:
              - !ChooseOnePanelData
                { {{flags}}{{(flags == "" ? "" : ", ")}}ingredients: [
                  { sprites: {{Presets.Replace(
                "_presets.yaml",
                "art/form-heart.svg"
            )}}, iceCreamForm: Heart, iceCreamHolder: Paw },
                  { sprites: {{Presets.Replace(
                "_presets.yaml",
                "art/form-star.svg"
            )}}, iceCreamForm: Star, iceCreamHolder: Star }] }
              - !TemplateData { ingredients: /restaurants/Icecream/dishes/MermaidIceCream/icon.svg }
            """
        );
        var step = (ChooseOnePanel)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        step.SkipMechanic();
        // The second skip must not choose again: the log is expected to hold a single line that
        // starts with Chosen.
        step.SkipMechanic();
        Assert.Equal(ChooseOnePanelState.Completed, step.State);
        game.Wait(1);

        Assert.Equal(
            (form, holder, subForm),
            (
                Choices(game).SelectedIceCreamForm,
                Choices(game).SelectedIceCreamHolder,
                Choices(game).SelectedIceCreamSubForm
            )
        );
        Assert.Equal(1, game.Logged.Count(line => line.Message.StartsWith("[ChooseOnePanel] Chosen")));
        Assert.Empty(game.App.Scenes.FindAll<ChooseOnePanelItem>().FindAll(item => item.IsDragging));
    }

    [Fact]
    public void An_item_with_a_template_shows_it_while_held_and_after_the_snap_but_not_back_home()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: FruitIce
            mechanics:
              - !ChooseOnePanelData
                saveIceCreamForm: true
                ingredients:
                  - { sprites: /mechanics/ChooseOnePanel/art/form-heart.svg, iceCreamForm: Heart, prefabs: [/mechanics/ChooseOnePanel/unicorn-bare.yaml] }
                  - { sprites: /mechanics/ChooseOnePanel/art/form-star.svg, iceCreamForm: Star }
              - !TemplateData { ingredients: /restaurants/Icecream/dishes/MermaidIceCream/icon.svg }
            """
        );
        game.WaitUntil(() => game.App.Scenes.FindAll<ChooseOnePanel>().Any(step => step.IsReady));
        var heart = Item(game, IceCreamForm.Heart);
        // The template from the prefabs list is the only child of the item. The copy and the
        // item's own picture take turns, so each check below wants one on and the other off.
        var (picture, copy) = (heart.Node.Require<SpriteRenderer>(), heart.Node.Children.Single());

        game.Finger.Press(heart.Node);
        Assert.True(copy.Active && !picture.Enabled);
        // The held copy is drawn at order 100, to lie above the rest, and has to be back at 0 once
        // it has snapped.
        Assert.Equal(100, copy.Require<SpriteRenderer>().Order);
        game.Finger.MoveTo(game.OnScreen(new Vector2(-6, -4)));
        game.Finger.Lift();
        game.Wait(1);
        Assert.True(!copy.Active && picture.Enabled);

        game.Finger.Drag(heart.Node, to: Silhouette(game).Node);
        game.Wait(0.5f);
        Assert.True(copy.Active && !picture.Enabled);
        Assert.Equal(0, copy.Require<SpriteRenderer>().Order);
    }

    [Fact]
    public void A_skip_during_the_slide_in_ends_the_step_once_and_takes_no_touch_after()
    {
        // A slide of 5 seconds leaves the panel still appearing after the half second waited
        // below, so the skip falls inside it.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: FruitIce
            mechanics:
              - !ChooseOnePanelData { extends: {{Presets}}#form, panelSlideDuration: 5 }
              - !TemplateData { ingredients: /restaurants/Icecream/dishes/MermaidIceCream/icon.svg }
            """
        );
        var step = (ChooseOnePanel)game.Cook.AwaitStep()!;
        game.Wait(0.5f);
        Assert.Equal(ChooseOnePanelState.PanelAppearing, step.State);
        var ended = 0;
        // Counts the end events from here on. A slide that carried on after the skip and ended the
        // step again would bring this above 1.
        step.OnEndCooking += _ => ended++;

        var star = Item(game, IceCreamForm.Star);
        step.SkipMechanic();
        Assert.Equal(ChooseOnePanelState.Completed, step.State);
        game.Finger.Press(star.Node);
        game.Wait(0.5f);

        Assert.Equal((1, false), (ended, step.IsReady));
        Assert.False(star.IsDragging);
        // Nothing had been taken before the skip, so the first item stands in. The press on the
        // star came too late to count.
        Assert.Equal(IceCreamForm.Heart, Choices(game).SelectedIceCreamForm);
    }

    [Fact]
    public void A_skip_after_the_snap_keeps_the_childs_choice()
    {
        using var game = Ready("choose-ice-pop");
        var step = game.Find<ChooseOnePanel>();

        game.Finger.Drag(Item(game, IceCreamForm.Paw).Node, to: Silhouette(game).Node);
        // Finishing lies between the snap and the end of the step. A skip in this gap must keep
        // Paw and not put the first item in its place.
        game.WaitUntil(() => step.State == ChooseOnePanelState.Finishing, seconds: 1);
        step.SkipMechanic();

        Assert.Equal(IceCreamForm.Paw, Choices(game).SelectedIceCreamForm);
    }

    [Fact]
    public void A_step_with_nothing_to_choose_from_hands_its_input_on_once_the_session_listens()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: FruitIce
            mechanics:
              - !TemplateData { ingredients: /restaurants/Icecream/dishes/MermaidIceCream/icon.svg }
              - !ChooseOnePanelData { }
            """
        );
        // Finish has to get through the panel at the end of the dish, which it could not do if the
        // empty panel waited for a choice.
        game.Cook.Finish();
        Assert.Contains(game.Logged, line => line.Message == "[ChooseOnePanel] There is nothing to choose from.");
    }

    /// <summary>
    /// Completed may be entered again from itself but not left for Idle, and Snapping cannot fall
    /// back to WaitingForInput: once an item snaps, the choice stands.
    /// </summary>
    [Theory]
    [InlineData(ChooseOnePanelState.Idle, ChooseOnePanelState.Dragging, false)]
    [InlineData(ChooseOnePanelState.PanelAppearing, ChooseOnePanelState.WaitingForInput, true)]
    [InlineData(ChooseOnePanelState.Dragging, ChooseOnePanelState.Snapping, true)]
    [InlineData(ChooseOnePanelState.Snapping, ChooseOnePanelState.WaitingForInput, false)]
    [InlineData(ChooseOnePanelState.Finishing, ChooseOnePanelState.Completed, true)]
    [InlineData(ChooseOnePanelState.Completed, ChooseOnePanelState.Completed, true)]
    [InlineData(ChooseOnePanelState.Completed, ChooseOnePanelState.Idle, false)]
    public void Only_the_transitions_of_the_table_are_allowed(
        ChooseOnePanelState from,
        ChooseOnePanelState to,
        bool isAllowed
    )
    {
        Assert.Equal(isAllowed, ChooseOnePanelStateManager.IsValidTransition(from, to));
    }

    [Fact]
    public void A_refused_transition_warns_and_changes_nothing()
    {
        // The state manager needs no nodes; the game is here for its log, which is read at the
        // end.
        using var game = TestGame.WithNodes("Empty: {}");
        var states = new ChooseOnePanelStateManager();
        var changes = 0;
        states.OnStateChanged += (_, _) => changes++;

        Assert.False(states.TryTransitionTo(ChooseOnePanelState.Snapping));
        Assert.True(states.TryTransitionTo(ChooseOnePanelState.Completed));

        // The count is 1 and not 2, since a refused transition must not raise the event. Going
        // from Idle straight to Completed is allowed.
        Assert.Equal((ChooseOnePanelState.Completed, 1), (states.CurrentState, changes));
        Assert.Contains(
            game.Logged,
            line =>
                line
                    is {
                        Level: LogLevel.Warning,
                        Message: "[ChooseOnePanelStateManager] Invalid transition: Idle → Snapping"
                    }
        );
    }

    /// <summary>
    /// One colour tints only the bottom layer. Of five colours the first three are used and the
    /// other two are left out.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    public void The_form_takes_the_first_three_colours_from_the_bottom_up(int colours, int tinted)
    {
        using var game = TestGame.WithNodes(
            "Pop: { IceCreamFormColorController: { formColorData: /mechanics/ChooseOnePanel/forms/table.yaml } }"
        );
        var choices = new MechanicSessionData();
        choices.SetIceCreamForm(IceCreamForm.Paw);
        Color[] palette = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0), new(0, 1, 1)];
        foreach (var colour in palette.Take(colours))
            choices.AddColor(colour);
        var controller = game.Find("Pop").Require<IceCreamFormColorController>();

        // The form and the colours must be in the session data before this call, because it builds
        // the layers and tints them from what it finds there.
        controller.InjectSessionData(choices);

        var layers = controller.CurrentInstance!.Require<IceCreamFormRef>();
        Color[] shown = [layers.BotRenderer!.Color, layers.MidRenderer!.Color, layers.TopRenderer!.Color];
        // With one colour this expects red, white, white from the bottom up; with five it expects
        // red, green, blue.
        Assert.Equal([.. palette.Take(tinted), .. Enumerable.Repeat(Color.White, 3 - tinted)], shown);
        Assert.Contains(
            game.Logged,
            line => line.Message == $"[IceCreamFormColorController] Applied {tinted} colors to form layers."
        );
    }

    [Fact]
    public void A_form_without_a_template_keeps_the_form_shown_before_and_another_form_replaces_it()
    {
        using var game = TestGame.WithNodes(
            "Pop: { IceCreamFormColorController: { formColorData: /mechanics/ChooseOnePanel/forms/table.yaml } }"
        );
        var controller = game.Find("Pop").Require<IceCreamFormColorController>();
        var choices = new MechanicSessionData();
        choices.SetIceCreamForm(IceCreamForm.Heart);
        controller.InjectSessionData(choices);
        var heart = controller.CurrentInstance!;

        // The table has no template for None. The controller reports this in the log and leaves
        // the heart standing, so the pop does not vanish.
        choices.SetIceCreamForm(IceCreamForm.None);
        controller.InjectSessionData(choices);
        Assert.Same(heart, controller.CurrentInstance);
        Assert.Contains(
            game.Logged,
            line => line.Message == "[IceCreamFormColorData] No form prefab found for IceCreamForm: None"
        );
        Assert.Contains(
            game.Logged,
            line =>
                line.Message == "[IceCreamFormColorController] No prefab for IceCreamForm: None. Nothing instantiated."
        );

        choices.SetIceCreamForm(IceCreamForm.Star);
        // The data is not injected again here. Switching the node off and on makes the controller
        // read the form anew from the session data it already holds.
        controller.Node.Active = false;
        controller.Node.Active = true;
        game.Step();
        Assert.True(heart.IsDestroyed);
        // The sprite's name can carry a part after a hash sign, so only the piece before it is
        // compared.
        Assert.Equal(
            "layers-star-top",
            controller.CurrentInstance!.Find("Top")!.Require<SpriteRenderer>().Sprite!.Name.Split('#')[0]
        );
    }

    private static TestGame Ready(string dish)
    {
        var game = TestGame.AtStep(dish, MechanicType.ChooseOnePanel);
        game.WaitUntil(() => game.Find<ChooseOnePanel>().IsReady);
        return game;
    }

    /// <summary>
    /// Looks through the panels anew on each check, so one created during the wait is found too.
    /// The result is not null because WaitUntil is relied on to return only once the condition has
    /// held.
    /// </summary>
    private static ChooseOnePanel NextReady(TestGame game)
    {
        ChooseOnePanel? ready = null;
        game.WaitUntil(() =>
            (ready = game.App.Scenes.FindAll<ChooseOnePanel>().Find(step => step.IsReady)) is not null
        );
        return ready!;
    }

    /// <summary>
    /// Destroyed items are left out, so that the items of a panel already taken down cannot make
    /// Single find two of one form.
    /// </summary>
    private static ChooseOnePanelItem Item(TestGame game, IceCreamForm form) =>
        game
            .App.Scenes.FindAll<ChooseOnePanelItem>()
            .Single(item => item.Ingredient.IceCreamForm == form && item.IsAlive());

    /// <summary>
    /// Takes the last panel that has not ended, so a finished panel earlier in the dish is passed
    /// over.
    /// </summary>
    private static SilhouetteFeedback Silhouette(TestGame game) =>
        game.App.Scenes.FindAll<ChooseOnePanel>().Last(step => !step.HasEnded).PanelView.Silhouette!;

    /// <summary>
    /// Gives null when the renderer has no sprite, but throws when there is no renderer of that
    /// name, since First needs a match.
    /// </summary>
    private static string? Picture(Node under, string name) =>
        under.GetAllInChildren<SpriteRenderer>().First(renderer => renderer.Node.Name == name).Sprite?.Name;

    private static MechanicSessionData Choices(TestGame game) => game.Cook.Session.SessionData;
}
