/*
 * Waits without touching the table to see which hint appears: with nothing cooked, the hand that
 * taps a dish to cook; with a cooked dish unserved, only the hint for serving.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Restaurant;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class RestaurantHintTests
{
    private const float IdleSeconds = 5;

    [Fact]
    public void A_child_who_waits_sees_the_hand_tap_a_dish_to_cook_in_the_middle_of_the_screen_again_and_again()
    {
        using var game = new TestGame().Enter(PackType.Pizzeria);
        var hand = game.Find<HintCursorViewBase>().Node;

        // IdleSeconds is the longest wait allowed for the hand to appear the first time.
        game.WaitUntil(() => hand.IsActiveInScene, IdleSeconds);

        var dish = game
            .Table.Plates.Select(plate => plate.Dish)
            .MinBy(dish => Vector2.Distance(dish.Node.XY, hand.XY))!;
        Assert.Equal(dish.Node.XY, hand.XY);
        Assert.False(dish.IsCooked);
        Assert.InRange(MathF.Abs(dish.Node.XY.X), 0, TableDish.Side / 100f);

        // A wave runs through the table, and the hand comes back.
        game.WaitUntil(() => !hand.IsActiveInScene);
        // A dish above its resting size is the sign of the wave.
        game.WaitUntil(() => game.Table.Plates.Any(plate => plate.Dish.Node.LocalScale.X > plate.Dish.RestScale));
        game.WaitUntil(() => hand.IsActiveInScene, IdleSeconds * 2);
        game.Finger.Tap(dish.Node);
        Assert.Equal(dish.Type, Dining.Progress.CurrentDishType);
    }

    [Fact]
    public void While_a_first_cooked_dish_waits_to_be_served_only_the_serving_hand_shows()
    {
        using var game = new TestGame().Enter(PackType.Pizzeria, DishType.VeggiePizza);
        var hand = game.Find<HintCursorViewBase>().Node;

        // Ten seconds is twice the time within which the tapping hand must appear when nothing is
        // cooked.
        Assert.False(game.TryWaitUntil(() => hand.IsActiveInScene, IdleSeconds * 2));
        Assert.True(HintsService.Existing is { IsShowing: true });
    }
}
