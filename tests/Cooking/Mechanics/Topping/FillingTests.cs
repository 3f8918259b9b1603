/*
 * Plays the filling step, in which a spoon is dragged from a meat pile to rounds of dough, and
 * checks the filling, the spoon's way home, the bowl's exit, the colours handed on and the hint.
 * Start builds a dish of two steps, puts colours on the first step's result and plays it, so that
 * each test begins with the filling step up. Tests then move a simulated finger, always offset by
 * Grip from where the spoon's head should be, and wait on the step's state. The last ones check
 * the step's data, its state manager and its helpers directly.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Mechanics.Topping;

public sealed class FillingTests
{
    /// <summary>
    /// The presets are extended by the YAML of these tests, so each test writes only the settings
    /// it changes.
    /// </summary>
    private const string Presets = "/mechanics/Filling/_presets.yaml";
    private const string Rounds = "/restaurants/Sushi/dishes/Dumplings/rounds.svg";
    private const string Shrimp = "/ingredients/shrimp/shrimp-raw.svg";

    /// <summary>From the spoon's head to the middle of its handle, where a child takes it.</summary>
    private static readonly Vector2 Grip = new(1.6f, 1.5f);

    // The colours come from the step before, or else from the settings; an empty order counts as none.
    [Theory]
    [InlineData("Pink Green", "", 3, "pink green plain", "Pink Green")]
    [InlineData("", "Yellow Pink Green", 2, "yellow pink", "Yellow Pink Green")]
    [InlineData("Blue Pink", "", 2, "plain pink", "Blue Pink")]
    [InlineData("", "", 2, "plain plain", "")]
    public void Each_round_takes_the_dough_of_its_colour_and_the_colours_go_on(
        string received,
        string fallback,
        int rounds,
        string expectedDough,
        string passedOn
    )
    {
        // An empty fallback is written as an empty list, which replaces the preset's own colours
        // instead of leaving them in force.
        using var game = Start(rounds, $"fallbackColors: [{string.Join(", ", Ids(fallback))}]", received);
        var step = game.Find<Filling>();

        // A round past the end of the order is plain, as the third one is for "Pink Green". So is
        // one whose colour has no dough picture, as Blue.
        Assert.Equal(
            Ids(expectedDough).Select(colour => $"rounds-{colour}"),
            step.Targets.Select(round => round.DoughView!.Sprite!.Name)
        );
        Assert.Equal(Ids(passedOn), step.Result.OutputColorTypeOrder);
        // A warning is due for a colour without a picture or for no colours at all. Simply having
        // more rounds than colours gives none.
        Assert.Equal(
            received.Contains("Blue") || passedOn.Length == 0,
            game.Logged.Any(line => line.Level == LogLevel.Warning && line.Message.StartsWith("[Filling] No"))
        );
    }

    [Fact]
    public void The_spoon_fills_a_round_as_soon_as_its_head_is_over_it_and_the_finger_is_then_free()
    {
        using var game = Start(2, "", "", secondFilling: Shrimp);
        var step = game.Find<Filling>();
        var spoon = step.Spoon!;
        var (rest, round) = (spoon.Node.XY, step.Targets[1]);

        // Pressing at rest + Grip takes the handle; moving to round + Grip then brings the head
        // exactly over the round.
        game.Finger.Press(game.OnScreen(rest + Grip));
        game.Finger.MoveTo(game.OnScreen(round.Node.XY + Grip));
        // Checked before the finger lifts, because reaching the round is enough to start the
        // filling.
        Assert.True(step.State!.IsSpoonAnimating);
        Assert.Contains("pick-up", game.Heard);
        Assert.True(step.MeatPile!.CurrentAmount < 1);
        // The finger wanders off while still pressed, and the spoon must finish its filling
        // without following it.
        game.Finger.MoveTo(game.OnScreen(new Vector2(6, -4)));
        game.Finger.Lift();
        game.WaitUntil(() => !step.State.IsSpoonAnimating, seconds: 3);

        Assert.True(round.HasFilling);
        Assert.False(step.Targets[0].HasFilling);
        // This round's ingredient was given the raw shrimp picture, yet what lies on the dough is
        // the sprite named filling.
        Assert.Equal("filling", round.FillingView!.Sprite!.Name);
        Assert.Equal((rest, false), (spoon.Node.XY, spoon.HasMeat));
        // One scoop takes a fifth of the pile: 1 - 0.2 = 0.8.
        Assert.Equal(0.8f, step.MeatPile.CurrentAmount, 3);
        Assert.Contains("scoop", game.Heard);
        Assert.Contains("plop-soft", game.Heard);
    }

    // A tap on the spoon is nothing; a spoon let go away from the rounds goes home and its scoop back on the pile.
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(2.5f, true)]
    public void A_spoon_that_fills_nothing_goes_home_and_the_pile_is_as_it_was(float moved, bool isDrag)
    {
        using var game = Start(2, "", "");
        var step = game.Find<Filling>();
        var spoon = step.Spoon!;
        var rest = spoon.Node.XY;

        game.Finger.Press(game.OnScreen(rest + Grip));
        // A move of 0.05 each way stays a tap, while 2.5 counts as a drag and loads the spoon. The
        // direction, right and down, leads away from the rounds.
        game.Finger.MoveTo(game.OnScreen(rest + Grip + new Vector2(moved, -moved)));
        Assert.Equal(isDrag, spoon.HasMeat);
        game.Finger.Lift();
        game.Wait(1);

        // The amount is back at exactly 1, so a scoop that filled nothing costs no meat.
        Assert.Equal((rest, 1f), (spoon.Node.XY, step.MeatPile!.CurrentAmount));
        Assert.Equal(isDrag, game.Heard.Contains("swish"));
        Assert.Equal(isDrag, game.Heard.Contains("pick-up"));
        Assert.All(step.Targets, round => Assert.False(round.HasFilling));
    }

    // The finger lifts over an empty round, but the spoon's head, which decides, is over none: the spoon goes home and
    // its scoop back on the pile, with the sound of a spoon let go.
    [Fact]
    public void A_spoon_let_go_with_only_the_finger_over_a_round_goes_home()
    {
        using var game = Start(2, "", "");
        var step = game.Find<Filling>();
        var spoon = step.Spoon!;
        var (rest, round) = (spoon.Node.XY, step.Targets[1].Node.XY);

        game.Finger.Press(game.OnScreen(rest + Grip));
        // Low under the rounds first, so that the head passes over none on its way.
        game.Finger.MoveTo(game.OnScreen(new Vector2(round.X, -4.5f)));
        // With the finger on the round's middle, the head is 1.6 to the left of it and 1.5 below.
        game.Finger.MoveTo(game.OnScreen(round));
        Assert.False(step.State!.IsSpoonAnimating);
        game.Finger.Lift();
        game.Wait(1);

        Assert.Contains(game.Logged, line => line.Message == "[Filling] Invalid target - returning spoon");
        Assert.Equal((rest, 1f), (spoon.Node.XY, step.MeatPile!.CurrentAmount));
        Assert.Contains("swish", game.Heard);
        Assert.All(step.Targets, target => Assert.False(target.HasFilling));
    }

    // A spoon without its action animation still fills: a quarter of a second after it arrives, and it leaves half a
    // second after arriving.
    [Fact]
    public void Without_its_action_the_spoon_fills_on_a_clock()
    {
        // The tilde is YAML's null and removes the animation that the preset brings.
        using var game = Start(1, "spoonActionAnimation: ~", "");
        var step = game.Find<Filling>();
        var (spoon, round) = (step.Spoon!, step.Targets[0]);
        var rest = spoon.Node.XY;

        game.Finger.Press(game.OnScreen(rest + Grip));
        game.Finger.MoveTo(game.OnScreen(round.Node.XY + Grip));
        game.Finger.Lift();
        // Arrival shows as a spoon that no longer moves while its animation still counts as
        // running. Both times below are measured from here.
        game.WaitUntil(() => spoon is { IsMoving: false, IsAnimating: true }, seconds: 1);
        var arrived = game.App.Clock.Now;
        var there = spoon.Node.LocalPosition;
        game.WaitUntil(() => round.HasFilling, seconds: 1);
        Assert.InRange(game.App.Clock.Now - arrived, 0.22f, 0.28f);
        // Leaving is noticed as the first change from the position held on arrival.
        game.WaitUntil(() => spoon.Node.LocalPosition != there, seconds: 1);
        Assert.InRange(game.App.Clock.Now - arrived, 0.47f, 0.53f);
        game.WaitUntil(() => !step.State!.IsSpoonAnimating, seconds: 2);
        Assert.Equal((rest, false), (spoon.Node.XY, spoon.HasMeat));
    }

    [Fact]
    public void When_every_round_is_filled_the_bowl_flies_out_and_the_step_ends()
    {
        using var game = Start(3, "", "");
        var step = game.Find<Filling>();
        var bowl = step.Node.Find("Bowl")!;

        game.Cook.PlayStep();

        Assert.True(step.HasEnded);
        Assert.All(step.Targets, round => Assert.True(round.HasFilling));
        // The bowl has gone up 10 units from its local zero, where the skip test finds it still.
        Assert.Equal(new Vector2(0, 10), bowl.LocalXY);
        // No colours were received and none set by the test, so these are the fallback colours of
        // the preset.
        Assert.Equal(["Yellow", "Pink", "Green"], step.Result.OutputColorTypeOrder);
        Assert.Empty(step.Result.GetMonoLayers());
    }

    // The bowl leaves only once the spoon is home from the last round; the end follows its exit by 0.1 s and the delay.
    [Fact]
    public void The_bowl_leaves_after_the_spoon_is_home_and_the_step_ends_a_little_after()
    {
        using var game = Start(1, "", "");
        var step = game.Find<Filling>();
        var bowl = step.Node.Find("Bowl")!;
        var round = step.Targets[0];

        game.Finger.Press(game.OnScreen(step.Spoon!.Node.XY + Grip));
        game.Finger.MoveTo(game.OnScreen(round.Node.XY + Grip));
        game.Finger.Lift();
        game.WaitUntil(() => round.HasFilling, seconds: 3);
        // The round is already filled here but the spoon is still on its way, and the bowl must
        // not have moved.
        Assert.Equal(Vector2.Zero, bowl.LocalXY);
        game.WaitUntil(() => !step.State!.IsSpoonAnimating, seconds: 3);
        var home = game.App.Clock.Now;
        Assert.Equal(Vector2.Zero, bowl.LocalXY);

        game.WaitUntil(() => bowl.LocalXY == new Vector2(0, 10), seconds: 1);
        // The bowl needs about half a second to be fully out, counted from the spoon's return.
        Assert.InRange(game.App.Clock.Now - home, 0.46f, 0.54f);
        game.WaitUntil(() => step.HasEnded, seconds: 3);
        // About 1.62 s in all: 0.5 for the exit and 0.1 after it leave roughly 1 s for the delay.
        Assert.InRange(game.App.Clock.Now - home, 1.58f, 1.66f);
    }

    [Fact]
    public void A_skip_ends_at_once_with_the_colours_and_the_bowl_where_it_was()
    {
        using var game = Start(3, "", "");
        var step = game.Find<Filling>();
        game.Finger.Press(game.OnScreen(step.Spoon!.Node.XY + Grip));
        // The finger is never lifted, so the skip comes in the middle of a drag.
        game.Finger.MoveTo(game.OnScreen(new Vector2(0, 3)));

        game.Cook.Session.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Equal(Vector2.Zero, step.Node.Find("Bowl")!.LocalXY);
        Assert.Equal(["Yellow", "Pink", "Green"], step.Result.OutputColorTypeOrder);
    }

    [Fact]
    public void The_hand_always_shows_the_first_round_still_empty()
    {
        using var game = Start(3, "", "");
        var step = game.Find<Filling>();
        var spoon = step.Spoon!;
        // Two of the three rounds are filled, the second before the first, which leaves only the
        // last one for the hand to show.
        foreach (var round in new[] { step.Targets[1], step.Targets[0] })
        {
            // The spoon has to be back from the previous round before it can be taken again.
            game.WaitUntil(() => step.IsReady);
            game.Finger.Press(game.OnScreen(spoon.Node.XY + Grip));
            game.Finger.MoveTo(game.OnScreen(round.Node.XY + Grip), seconds: 0.6f);
            game.Finger.Lift();
        }
        game.WaitUntil(() => step.IsReady);

        var hand = game.Find<HintCursorView>().Node;
        game.WaitUntil(() => hand.Active, seconds: 8);
        // The hand starts at the spoon and only later reaches the round, so the two places are
        // waited for in this order.
        Assert.InRange(Vector2.Distance(hand.XY, spoon.Node.XY), 0, 0.05f);
        Assert.Equal("idle-empty", game.Find("GhostItem").Require<Rig>().Current()!.Name);
        game.WaitUntil(() => Vector2.Distance(hand.XY, step.Targets[2].Node.XY) < 0.05f, seconds: 5);
        Assert.False(step.Targets[2].HasFilling);
    }

    // The machine that rolled the dough cleans up once more as it goes, after this step has begun: that must not take
    // this step's hand away.
    [Fact]
    public void After_the_dough_machine_a_child_who_waits_is_shown_the_spoon()
    {
        using var game = TestGame.AtStep(DishType.Dumplings, MechanicType.Filling);
        var step = game.Find<Filling>();
        game.WaitUntil(() => step.IsReady);

        var hand = game.Find<HintCursorView>().Node;
        game.WaitUntil(() => hand.Active, seconds: 10);
        Assert.InRange(Vector2.Distance(hand.XY, step.Spoon!.Node.XY), 0, 0.05f);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(", flattenedDoughPrefab: ~", "flattenedDoughPrefab")]
    [InlineData(", flattenedDoughPrefab: /mechanics/TapConversion/puff.yaml", "collider")]
    [InlineData(", fillingMechanicData: ~", "fillingMechanicData")]
    public void A_step_that_would_strand_a_child_is_named(string change, string? fault)
    {
        // The change is text added behind the preset inside the same braces, which is why each one
        // starts with a comma. An empty change keeps the preset as it is, and null then means that
        // no fault is expected.
        using var game = TestGame.WithFiles(("step.yaml", $"!FillingData {{ extends: {Presets}#filling{change} }}"));
        var data = game.App.Content.Load<FillingData>("/step.yaml");
        var meat = game.App.Content.Load<IngredientData>($"{Presets}#meat");

        var faults = data.FindFaults([new Ingredient(meat)]).ToList();

        StepFaults.AreAsExpected(faults, fault);
    }

    // A round listed twice, or told twice that it is filled, still counts once: the step neither waits for a round
    // that is not there nor ends while one is empty.
    [Fact]
    public void A_round_counts_once_however_often_it_is_listed_or_filled()
    {
        using var game = Start(2, "", "");
        var step = game.Find<Filling>();
        var (first, second) = (step.Targets[0], step.Targets[1]);
        var state = new FillingStateManager();
        // Three entries but two different rounds, so TotalTargets must be 2.
        state.Initialize(step.Spoon, step.MeatPile, [first, first, second], FillingConstants.DefaultDragThreshold);

        state.MarkTargetFilled(first);
        state.MarkTargetFilled(first);
        // Marking the first round twice leaves the count at 1 of 2. Counted twice, the step would
        // end with the second round empty.
        Assert.Equal((2, 1, false), (state.TotalTargets, state.FilledTargets, state.IsComplete));
        state.MarkTargetFilled(second);
        Assert.True(state.IsComplete);
    }

    [Fact]
    public void Its_helpers_name_what_they_are_built_without()
    {
        using var game = Start(1, "", "");
        var input = game.Find<Filling>().Node.Require<InputController>();
        var (state, data) = (new FillingStateManager(), new FillingMechanicData());

        // Each call leaves out one argument and passes a valid other one, so the parameter named
        // can only be the missing one.
        Assert.Equal(
            ["stateManager", "inputController", "stateManager", "data"],
            new Action[]
            {
                () => _ = new FillingInputHandler(null!, input),
                () => _ = new FillingInputHandler(state, null!),
                () => _ = new FillingAnimationController(null!, data),
                () => _ = new FillingAnimationController(state, null!),
            }.Select(build => Assert.Throws<ArgumentNullException>(build).ParamName)
        );
    }

    /// <summary>
    /// Dropping empty entries turns an empty string into no colours instead of one colour without a
    /// name.
    /// </summary>
    private static IEnumerable<string> Ids(string ids) => ids.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A dish of a step that hands on those colours, then the filling step with so many rounds.</summary>
    private static TestGame Start(int rounds, string settings, string received, string? secondFilling = null)
    {
        // There are places for three rounds; Take gives no more than that, whatever number is
        // asked for.
        var places = new[] { "[-5, -2, 0]", "[-1.6, -2, 0]", "[-3.3, 1.5, 0]" };
        var ingredients = places
            .Take(rounds)
            .Select(
                (place, index) =>
                    index == 1 && secondFilling is not null
                        ? $"{{ initialPosition: {place}, sprites: {secondFilling} }}"
                        : $"{{ extends: {Presets}#meat, initialPosition: {place} }}"
            );
        // Settings follow an extends entry inside braces, so they need a comma in front, and
        // nothing at all may be added when there are none.
        var tuning = settings.Length == 0 ? "" : $", {settings}";
        var filling =
            $"!FillingData {{ extends: {Presets}#filling, ingredients: [{string.Join(", ", ingredients)}], "
            + $"fillingMechanicData: {{ extends: {Presets}#settings{tuning} }} }}";
        var template = $"!TemplateData {{ ingredients: {Rounds}#plain }}";
        var game = TestGame.WithDish($"!DishData {{ type: Dumplings, mechanics: [{template}, {filling}] }}");
        game.Cook.AwaitStep();
        // The colours must be set after the first step is up, or there is no result to set them
        // on, and before it is played, which hands them to the filling step.
        game.Find<MechanicTemplate>().Result.SetOutputColorTypes(Ids(received));
        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        // The caller owns the game and disposes of it, as the tests do with using.
        return game;
    }
}
