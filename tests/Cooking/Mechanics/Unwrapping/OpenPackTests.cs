/*
 * Plays pack-opening steps from start to result: the pack appears, waits for a stroke along its
 * cut line, is cut, pours its contents and ends. The tests watch the step's State in that order
 * and check the view's slots, the sounds, the log and the Result passed to the next step. Some
 * dishes are loaded by name and others written inline, to control what came before the pack.
 * Choices that dress the decoration live in the session data, so they must be in place before the
 * pack step is created.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Rigs;

namespace Tamsel.Tests.Cooking.Mechanics.Unwrapping;

public sealed class OpenPackTests
{
    /// <summary>
    /// Used by AtStep alone; tests that need an earlier step or a decoration name or write their
    /// own dish.
    /// </summary>
    private const string Dish = "open-pack";

    [Fact]
    public void A_finger_along_the_cut_line_opens_the_pack_and_pours_it_onto_the_cup()
    {
        using var game = AtStep(out var step);
        var view = step.PackView;
        game.WaitUntil(() => step.State == OpenPackState.WaitingForSwipe);
        // The room behind the pack is softened at the strength that the pack steps' config gives.
        Assert.Equal(0.6f, view.FadeOverlay!.Alpha, 3);
        Assert.Equal(1, view.SkeletalAnimation!.FindSlot("cut-line")!.Alpha);

        // Less than half of the line is enough: a stroke from its start to 45% of its length must
        // already begin the cut.
        Swipe(game, view, from: 0, to: 0.45f);
        Assert.Equal(OpenPackState.Cutting, step.State);
        game.WaitUntil(() => step.State == OpenPackState.Pouring);
        var pouring = game.App.Clock.Now;
        game.WaitUntil(() => game.Heard.Contains("sprinkle-pour"));
        // The last argument is a number of decimals, not a tolerance in seconds: both values are
        // rounded to one decimal and then compared.
        Assert.Equal(0.85, game.App.Clock.Now - pouring, 1);
        game.WaitUntil(() => step.HasEnded);

        var contents = view.IngredientSprite!;
        Assert.True(contents.Node.Active);
        Assert.Equal("sprinkles-raw", contents.Sprite!.Name);
        Assert.Equal(1, contents.Alpha, 3);
        Assert.Equal(0, view.FadeOverlay.Alpha, 3);
        // Other sounds may be heard too, so the list is filtered first; what is left must be these
        // three, once each and in this order.
        Assert.Equal(["pack-appear", "pack-snip", "sprinkle-pour"], game.Heard.Where(IsPackSound));
    }

    // The hand shows the stroke while the child waits; a stroke that sets off along the line sends it away for good.
    [Fact]
    public void Sloppy_strokes_do_nothing_the_hand_shows_the_way_and_a_rough_one_near_the_line_still_cuts()
    {
        using var game = AtStep(out var step);
        var view = step.PackView;
        game.WaitUntil(() => step.State == OpenPackState.WaitingForSwipe);

        // This stroke runs the full length but 3 units above the line, and the next one lies on
        // the line but begins halfway along. Neither may leave WaitingForSwipe.
        game.Finger.Drag(
            game.OnScreen(view.LineStartPosition + new Vector2(0, 3)),
            game.OnScreen(view.LineEndPosition + new Vector2(0, 3))
        );
        Swipe(game, view, from: 0.5f, to: 1);
        Assert.Equal(OpenPackState.WaitingForSwipe, step.State);

        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 10);
        // The finger starts 0.9 below the line, crosses to 0.9 above it at 20% and is back below
        // at 40%, so it strays on both sides yet still moves forward.
        var wobble = new Vector2(0, 0.9f);
        game.Finger.Press(game.OnScreen(view.LineStartPosition - wobble));
        game.Finger.MoveTo(game.OnScreen(Vector2.Lerp(view.LineStartPosition, view.LineEndPosition, 0.2f) + wobble));
        // Checked in the middle of the stroke, with the finger still down: setting off is enough
        // to hide the hand, before the lift.
        Assert.False(HintsService.Instance!.IsShowing);
        game.Finger.MoveTo(game.OnScreen(Vector2.Lerp(view.LineStartPosition, view.LineEndPosition, 0.4f) - wobble));
        game.Finger.Lift();

        Assert.NotEqual(OpenPackState.WaitingForSwipe, step.State);
        game.Wait(9);
        Assert.False(HintsService.Instance.IsShowing);
    }

    [Fact]
    public void The_tool_slots_stay_hidden_under_any_animation_until_they_fade_in()
    {
        using var game = AtStep(out var step);
        var rig = step.PackView.SkeletalAnimation!;
        // The order matters below: tools[0] is the cut line, and tools[1..] are the two scissors
        // halves.
        RigSlot[] tools = [rig.FindSlot("cut-line")!, rig.FindSlot("scissors-front")!, rig.FindSlot("scissors-back")!];

        // The cut keys the scissors fully shown; the view still hides them while the line fades in.
        rig.Play("cut");
        // Stopping while the line is half faded in catches the moment when the scissors must still
        // be at 0 although the playing animation shows them.
        game.WaitUntil(() => tools[0].Alpha is > 0.2f and < 0.8f);
        Assert.Equal(OpenPackState.Appearing, step.State);
        Assert.All(tools[1..], slot => Assert.Equal(0, slot.Alpha));

        game.WaitUntil(() => step.State == OpenPackState.WaitingForSwipe);
        Assert.All(tools, slot => Assert.Equal(1, slot.Alpha));
    }

    // The unicorn's horn and eyes are chosen first; the pack's decoration wears them, takes the sprinkles and goes on.
    [Fact]
    public void The_decoration_wears_the_chosen_horn_and_eyes_and_goes_on_as_the_vessel_with_the_sprinkles()
    {
        using var game = TestGame.AtStep("open-pack-unicorn", MechanicType.OpenPack);
        var session = game.Cook.Session.SessionData;
        var step = (OpenPack)game.Cook.AwaitStep()!;
        var decoration = step.BackgroundNoise!;

        Assert.False(step.PackView.BackgroundNoise!.Active);
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains("MechanicSessionData is not assigned"));
        // Checked before PlayStep, because the decoration must wear the choices as soon as the
        // step is there, not only after the pour.
        AssertOnlyShown(decoration, "Horn", session.SelectedIceCreamForm);
        AssertOnlyShown(decoration, "Eyes", session.SelectedIceCreamSubForm);
        game.Cook.PlayStep();
        game.WaitUntil(() => step.HasEnded);

        Assert.Equal(decoration, step.Result.GetCurrentVessel());
        // With no parent, the decoration no longer hangs below the step, and the sprinkles, now
        // its child, travel with it.
        Assert.Null(decoration.Parent);
        Assert.Equal(decoration, step.PackView.IngredientSprite!.Node.Parent);
        Assert.Contains(game.Logged, line => line.Message.Contains("passed as CurrentVessel"));
    }

    // A buffet step chose green before; the pack's own decoration is the green one, and the dish made so far goes on.
    [Fact]
    public void What_came_before_passes_through_and_the_decoration_takes_the_buffet_s_colour()
    {
        using var game = TestGame.WithDish(
            "!DishData { type: RolledIceCream, mechanics: [!TemplateData { ingredients: "
                + "/ingredients/strawberry/strawberry-raw.svg }, !OpenPackData { extends: "
                + "/mechanics/OpenPack/_presets.yaml#sprinkles, backgroundNoise: /noise.yaml }] }",
            (
                "noise.yaml",
                "OpenPackBuffetColorSpawner: { colorPrefabs: [{ color: Pink, prefab: /pink.yaml }, { color: Green, prefab: /green.yaml }] }"
            ),
            ("pink.yaml", "name: pink"),
            ("green.yaml", "name: green")
        );
        game.Cook.AwaitStep();
        // The colour is set while the template step is still current, since the pack step reads it
        // when it spawns its decoration. Green is the second entry, so falling back on the first
        // would give pink and fail.
        game.Cook.Session.SessionData.SetSelectedBuffetColor(BuffetResultColor.Green);
        var template = game.Find<MechanicTemplate>();
        game.Cook.PlayStep();
        // The names are taken before the pack step runs and kept in a list, to be compared with
        // what that step hands on.
        var given = template.Result.GetMonoLayers().Select(layer => layer.Sprite?.Name).ToList();
        var step = (OpenPack)game.Cook.AwaitStep()!;

        Assert.Equal("green", step.BackgroundNoise!.Require<OpenPackBuffetColorSpawner>().SpawnedInstance!.Name);
        game.Cook.PlayStep();
        game.WaitUntil(() => step.HasEnded);
        // Two empty lists would also be equal, so this makes sure that there was something to pass
        // through.
        Assert.NotEmpty(given);
        Assert.Equal(given, step.Result.GetMonoLayers().Select(layer => layer.Sprite?.Name));
        Assert.Null(step.Result.GetCurrentVessel());
    }

    [Fact]
    public void A_skip_while_the_pack_comes_up_ends_at_once_and_still_hands_the_decoration_on()
    {
        using var game = TestGame.AtStep("open-pack-unicorn", MechanicType.OpenPack);
        var step = (OpenPack)game.Cook.AwaitStep()!;
        var decoration = step.BackgroundNoise!;
        Assert.Equal(OpenPackState.Appearing, step.State);

        step.SkipMechanic();

        // No wait follows the skip, so the end, the Done state and the vessel must all be set by
        // the time SkipMechanic returns.
        Assert.True(step.HasEnded);
        Assert.Equal(OpenPackState.Done, step.State);
        Assert.Equal(decoration, step.Result.GetCurrentVessel());
        game.Cook.Finish();
    }

    [Fact]
    public void A_cut_line_of_no_length_ends_the_step_with_what_it_was_given()
    {
        using var game = AtStep(out var step);
        // The ends are put together while the pack is still appearing, before a swipe is awaited.
        // No stroke can complete such a line, so the step has to end by itself, and no finger is
        // used here.
        step.PackView.LineEnd!.LocalPosition = step.PackView.LineStart!.LocalPosition;

        game.WaitUntil(() => step.HasEnded, seconds: 5);

        Assert.Contains(game.Logged, line => line.Message.Contains("has no length"));
        game.Cook.Finish();
    }

    [Fact]
    public void A_step_with_nothing_to_pour_ends_on_the_next_frame()
    {
        // Empty data means no ingredient and no earlier step, so the step must end unaided and
        // leave the whole dish finished.
        using var game = TestGame.WithDish("!DishData { type: UnicornIceCream, mechanics: [!OpenPackData {}] }");
        game.WaitUntil(() => game.App.Scenes.Find<OpenPack>() is not null);
        var step = game.Find<OpenPack>();

        game.WaitUntil(() => step.HasEnded, seconds: 3);
        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        Assert.Contains(game.Logged, line => line.Message.Contains("no ingredient to pour"));
    }

    private static TestGame AtStep(out OpenPack step)
    {
        var game = TestGame.AtDish(Dish);
        step = (OpenPack)game.Cook.AwaitStep()!;
        return game;
    }

    /// <summary>
    /// The from and to values are fractions of the cut line, 0 at its start and 1 at its end,
    /// turned into world points and then screen points.
    /// </summary>
    private static void Swipe(TestGame game, OpenPackView view, float from, float to)
    {
        var (start, end) = (view.LineStartPosition, view.LineEndPosition);
        game.Finger.Drag(game.OnScreen(Vector2.Lerp(start, end, from)), game.OnScreen(Vector2.Lerp(start, end, to)));
    }

    private static bool IsPackSound(string name) => name is "pack-appear" or "pack-snip" or "sprinkle-pour";

    /// <summary>
    /// Expects three children whose names start with the group, and matches the last character of
    /// the chosen form's name to theirs: a form ending in 2 means that Horn2 is active and the
    /// other two horns are not. Renaming the forms or the nodes breaks this link.
    /// </summary>
    private static void AssertOnlyShown(Node decoration, string group, IceCreamForm chosen)
    {
        var variants = decoration.Children.Where(child => child.Name.StartsWith(group)).ToList();
        Assert.Equal(3, variants.Count);
        Assert.All(
            variants,
            variant => Assert.Equal(variant.Name == $"{group}{chosen.ToString()[^1]}", variant.Active)
        );
    }
}
