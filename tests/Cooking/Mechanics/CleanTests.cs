/*
 * Plays the peeling step in a whole TestGame and checks it from the outside, through the finger,
 * the sounds and the state of Clean. A test opens a game at the step, waits until Clean has a
 * Surface, then either rubs by hand or leaves the step to play. The surface is there only while an
 * ingredient is being worked on, so it doubles as the sign that one is ready or done. The last
 * test builds its own dish to reach steps with no work in them.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Cleaning;

namespace Tamsel.Tests.Cooking.Mechanics;

public sealed class CleanTests
{
    [Fact]
    public void Skin_comes_off_under_the_finger_and_a_lift_ends_each_of_two_like_ingredients_once_enough_is_gone()
    {
        using var game = TestGame.AtStep("clean", MechanicType.Clean);
        var (clean, hand) = (game.Find<Clean>(), game.Cook.Hand);

        for (var i = 0; i < 2; i++)
        {
            game.WaitUntil(() => clean.Surface is not null);
            var peel = clean.Surface!;
            Assert.Equal(0, peel.Painted);

            // The stroke stops at x 0.5, so the origin lies under it while x 2 is 1.5 beyond its
            // end and must stay unpeeled.
            hand.Trace([new(-6, 0), new(0.5f, 0)]);
            Assert.Contains("peel-loop", game.Playing);
            hand.Lift();
            game.Wait(0.5f);
            Assert.True(peel.IsPaintedAt(Vector2.Zero));
            Assert.False(peel.IsPaintedAt(new(2, 0)));
            Assert.DoesNotContain("peel-loop", game.Playing);

            hand.Rub(peel.Bounds, speed: 20);
            // Rubbing the whole of the bounds is not enough by itself: the surface goes only after
            // the finger is lifted.
            Assert.NotNull(clean.Surface);
            hand.Lift();
            game.Step(2);
            Assert.Null(clean.Surface);
        }

        game.WaitUntil(() => clean.HasEnded);
    }

    [Fact]
    public void Left_alone_the_hand_rubs_along_the_path_that_the_shared_hint_settings_give_the_step()
    {
        using var game = TestGame.AtStep("clean", MechanicType.Clean);
        var clean = game.Find<Clean>();
        var path = game.App.Content.Load<HintSettings>("/hints/settings.yaml").GetHintPath(MechanicType.Clean);
        Assert.NotNull(path);
        game.WaitUntil(() => clean.Surface is not null);
        var hand = game.Find<HintCursorView>().Node;

        // Each wait begins where the last one ended, so the points must be reached in the order of
        // the path.
        foreach (var point in path)
            Assert.True(
                game.TryWaitUntil(() => hand.Active && Vector2.Distance(hand.XY, point) < 0.2f, 12),
                $"{point}"
            );
    }

    /// <summary>Steps that hand on to anything but cutting; the ones before a cut keep theirs for it.</summary>
    [Theory]
    [InlineData(DishType.OrangeGlagedCarrots)]
    [InlineData(DishType.CornPizza)]
    [InlineData(DishType.TomYam)]
    [InlineData(DishType.FishDonut)]
    [InlineData(DishType.PotatoNoodles)]
    public void The_last_ingredient_peeled_stays_on_the_board_until_the_step_is_covered(DishType dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Clean);
        var clean = game.Find<Clean>();
        var peeled = game.Find("Template").Require<SpriteRenderer>();

        game.Cook.PlayStep();

        Assert.True(clean.HasEnded);
        // In view and at full scale: the ingredient has neither slid off nor shrunk away.
        Assert.True(Camera.Main.View.Contains(peeled.Bounds.Center));
        Assert.Equal(Vector2.One, peeled.Node.LocalScale);
    }

    [Theory]
    [InlineData("!CleanData { ingredients: /ingredients/potato/potato-skin.svg }", "[Clean]")]
    [InlineData("!WashData { ingredients: [{ sprites: /ingredients/kiwi/kiwi-whole.svg, quantity: 0 }] }", "[Wash]")]
    public void A_step_with_nothing_to_work_on_ends_by_itself(string step, string complaint)
    {
        // The doubled dollar makes {{step}} the hole, so the single braces of the YAML stand as
        // they are. A second step follows, which Finish must also get through.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - {{step}}
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """
        );

        game.Cook.Finish();

        game.ExpectError(complaint);
    }
}
