/*
 * Checks what is shown between the steps of a dish and at its end: the flood, freeze and popcorn
 * overlays, the curtain that stands in for them, and the final effect with its stars. Some tests
 * cook a one-step dish to reach the ending, others build the ending alone and start it directly.
 * Progress is read from the sounds heard, which serve both as cues to wait for and as proof of the
 * order. OnEffectComplete is counted to show that an ending reports itself once, or not at all
 * after a reset.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Tests.Cooking.Session;

public sealed class EffectTests
{
    /// <summary>
    /// A dish with a single step, so the one tap in FinishCooking is enough to bring on the ending.
    /// </summary>
    private const string OneStep =
        "!DishData\ntype: VeggiePizza\nmechanics: !TemplateData { ingredients: /ingredients/dough/round-cooked.svg }";

    [Theory]
    [InlineData("flood", false)]
    [InlineData("flood", true)]
    [InlineData("freeze", false)]
    [InlineData("freeze", true)]
    [InlineData("popcorn", false)]
    [InlineData("popcorn", true)]
    public void An_overlay_covers_the_widest_screen_and_leaves_nothing_behind(string name, bool isSkipping)
    {
        using var game = TestGame.WithNodes("Kitchen: {}");
        var kitchen = game.Find("Kitchen");
        var transition = game.Await(Addresses.LoadAsync<MechanicTransition>($"transitions/{name}.yaml").Until(default));

        var showing = transition.ExecuteShowAsync(kitchen, isSkipping);
        // When skipping, the task is already complete on return; otherwise the overlay is still on
        // its way.
        Assert.Equal(isSkipping, showing.IsCompleted);
        game.Await(showing);
        // Captures 21.6 by 10.8 units, twice as wide as high, in 108 by 54 pixels, or 5 pixels to
        // a unit. The lowest alpha must be above 250 of 255, so a single gap at an edge fails the
        // test.
        var screen = game
            .App.Get<Stage>()
            .Capture(name, Rect.Around(Vector2.Zero, new(21.6f, 10.8f)), 108, 54, LayerMask.All);
        Assert.True(screen.ReadAlpha().Min() > 250, "The kitchen shows through.");
        game.Await(transition.ExecuteHideAsync(kitchen, isSkipping));
        game.Step();

        Assert.Empty(kitchen.Children);
        // Skipping must be silent, and the full transition must be heard.
        Assert.Equal(isSkipping, game.Heard.Count == 0);
    }

    [Theory]
    [InlineData("flood", "[FloodFillTransition] Prefab is missing FloodFillTransitionEffect component!")]
    [InlineData("freeze", "[FreezeTransition] Prefab is missing FreezeTransitionEffect component!")]
    public void A_template_without_its_effect_is_taken_away_again_and_the_curtain_covers(string name, string error)
    {
        using var game = TestGame.WithNodes("Kitchen: {}\nPlain: { SpriteRenderer: {} }");
        var (kitchen, plain) = (game.Find("Kitchen"), game.Find("Plain"));
        // Plain has a renderer but no effect component, so the transition can create its template
        // but not run it. It must then remove the copy, log the error and cover the kitchen with
        // the shared curtain.
        MechanicTransition transition =
            name == "flood"
                ? new FloodFillTransition { TransitionPrefab = plain }
                : new FreezeTransition { TransitionPrefab = plain };

        game.Await(transition.ExecuteShowAsync(kitchen, isSkipping: false));
        game.ExpectError(error);
        Assert.True(ScreenTransition.Instance.ImageForTransition.Alpha > 0.9f, "The curtain does not cover.");
        game.Step();

        Assert.Empty(kitchen.Children);
        // Hiding has to open that curtain again, or the screen would stay covered after the failed
        // effect.
        game.Await(transition.ExecuteHideAsync(kitchen, isSkipping: false));
        Assert.Equal(0, ScreenTransition.Instance.ImageForTransition.Alpha);
    }

    [Theory]
    [InlineData(false, "backdrop")]
    [InlineData(true, "backdrop-winter")]
    public void A_finished_dish_is_served_large_and_then_praised(bool isWinter, string backdrop)
    {
        using var game = TestGame.WithDish(OneStep);
        // Saved with the dish already open, so the backdrop has to follow the setting as it stands
        // when the ending comes.
        ThematicMode.SaveChoice(isWinter);
        FinishCooking(game);

        game.WaitUntil(() => game.Heard.Contains("fanfare"));

        var effect = game.Find<FinalEffectController>().Node;
        Assert.Equal(backdrop, effect.Find("Backdrop")!.Require<SpriteRenderer>().Sprite!.Name);
        Assert.True(effect.Find("Dish")!.Require<SpriteRenderer>().Bounds.Size.Y > 10);
        string[] cues = ["magic", "wow", "first-star", "second-star", "third-star", "fanfare"];
        // Other sounds are filtered out, but order and repeats are kept, so each cue must be heard
        // exactly once and in this order.
        Assert.Equal(cues, game.Heard.Where(cues.Contains));
        game.WaitUntil(() => game.Cook.IsFinished);
    }

    [Fact]
    public void The_back_key_cuts_the_ending_short_and_the_dish_still_counts()
    {
        using var game = TestGame.WithDish(OneStep);
        FinishCooking(game);
        // Waits for the ending to be under way but before the first star. The five seconds after
        // the back key give a star sound time to show up if the ending were still running.
        game.WaitUntil(() => game.Heard.Contains("magic"));

        game.PressBack();
        game.Wait(5);

        Assert.DoesNotContain("first-star", game.Heard);
        Assert.True(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
    }

    [Fact]
    public void The_simplified_ending_has_the_host_and_the_stars_but_no_dish()
    {
        using var game = TestGame.WithNodes("Ending: { extends: /scenes/game/finale/plain.yaml }");
        var (effect, completions) = (game.Find<FinalEffectController>(), 0);
        effect.OnEffectComplete += () => completions++;
        game.Await(effect.LoadHostAsync(PackType.Magic, default));

        effect.PlaySimplified(null);
        game.Wait(8);

        Assert.Equal(1, completions);
        Assert.Contains("third-star", game.Heard);
        // The plate is still at scale zero after the whole ending, so the dish never appeared.
        Assert.Equal(Vector2.Zero, game.Find("Plate").LocalScale);
        Assert.Null(effect.Node.Find("Backdrop"));
    }

    [Theory]
    [InlineData("Sequential", 2)]
    [InlineData("Overlap", 3)]
    public void Stars_pop_one_after_another_or_overlapping(string mode, int heardSoon)
    {
        using var game = TestGame.WithNodes(
            $$"""
            Ending:
              extends: /scenes/game/finale/plain.yaml
              FinalEffectController:
                settings:
                  starAnimationMode: {{mode}}
                  starAppearSounds: [/scenes/game/finale/first-star.ogg, /scenes/game/finale/second-star.ogg, /scenes/game/finale/third-star.ogg]
            """
        );
        var (effect, completions) = (game.Find<FinalEffectController>(), 0);
        effect.OnEffectComplete += () => completions++;

        effect.PlaySimplified(null);
        game.WaitUntil(() => game.Heard.Contains("first-star"));
        // The modes can be told apart only for a short while: 0.45 seconds after the first star,
        // overlapping stars have all sounded, but sequential ones have reached only the second.
        // Two seconds later both modes have ended alike.
        game.Wait(0.45f);

        Assert.Equal(heardSoon, game.Heard.Count(cue => cue.EndsWith("-star")));
        game.Wait(2);
        Assert.Equal(["first-star", "second-star", "third-star"], game.Heard.Where(cue => cue.EndsWith("-star")));
        Assert.Equal(1, completions);
        Assert.All(game.Find("Stars").Children, star => Assert.Equal(Vector2.One, star.Find("Star")!.LocalScale));
    }

    [Fact]
    public void A_reset_during_the_dish_s_pop_stops_it_where_it_is_and_reports_nothing()
    {
        using var game = TestGame.WithNodes("Ending: { extends: /scenes/game/finale/plain.yaml }");
        var (effect, completions) = (game.Find<FinalEffectController>(), 0);
        effect.OnEffectComplete += () => completions++;
        var dish = game.Find("Dish");

        effect.Play(null);
        game.WaitUntil(() => game.Heard.Contains("magic"));
        // A moment after the cue the dish is still growing, which the range of 0.01 to 0.5 below
        // confirms.
        game.Wait(0.1f);
        effect.Reset();
        var stopped = dish.LocalScale;
        game.Wait(6);

        Assert.InRange(stopped.X, 0.01f, 0.5f);
        // The scale stays where Reset caught it: the growth is neither finished nor taken back,
        // and no completion is reported.
        Assert.Equal(stopped, dish.LocalScale);
        Assert.Equal(0, completions);
        Assert.DoesNotContain(game.Heard, cue => cue.EndsWith("-star"));
    }

    [Fact]
    public void A_translated_voice_is_used_once_it_is_loaded()
    {
        using var game = new TestGame();
        var settings = game.Await(
            Addresses.LoadAsync<FinalEffectSettings>("scenes/game/finale/settings.yaml").Until(default)
        );
        var bravo = settings.ActionAnimations[^1];
        // Before the French voice is loaded, the very same default sound object is returned, so
        // there is always something to play.
        Assert.Same(bravo.Sound, CharacterEffectHandler.ResolveBestSound(bravo, "fr"));

        // Only starts the load, hence the wait. The code is given in capitals here and in small
        // letters below, and both mean the same language.
        bravo.TryPreloadLanguage("FR", default);
        game.Wait(1);
        CharacterEffectHandler.ResolveBestSound(bravo, "fr").Play();
        // Japanese was never loaded and still gets the default voice.
        CharacterEffectHandler.ResolveBestSound(bravo, "ja").Play();

        Assert.Equal(["bravo-fr", "bravo"], game.Heard);
    }

    /// <summary>
    /// Waits for the step first, since the template that is tapped must be in the scene. With a
    /// dish of one step, the tap completes the cooking.
    /// </summary>
    private static void FinishCooking(TestGame game)
    {
        game.Cook.AwaitStep();
        game.Cook.Hand.Tap(game.Find<Tamsel.Cooking.Mechanics.Template.MechanicTemplate>().Item);
    }
}
