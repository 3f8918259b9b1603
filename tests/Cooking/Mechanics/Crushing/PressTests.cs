using Tamsel.Cooking.Mechanics.Crushing;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

public sealed class PressTests
{
    [Fact]
    public void Each_fruit_counts_once_however_often_it_is_tapped()
    {
        using var game = TwoMangoes(out var step, out var fruit);

        game.Cook.Hand.Tap(fruit[0]);
        game.Cook.Hand.Tap(fruit[0]);
        game.Wait(2);
        Assert.Equal(["mango-pressed", "mango-whole"], fruit.Select(item => item.SpriteView!.Sprite!.Name));
        Assert.False(step.HasEnded);

        game.Cook.Hand.Tap(fruit[1]);
        game.WaitUntil(() => step.HasEnded, seconds: 1.5f);
    }

    [Fact]
    public void Two_fingers_squash_two_fruits_at_once()
    {
        using var game = TwoMangoes(out var step, out var fruit);

        game.Fingers[0].Press(fruit[0].Node);
        game.Fingers[1].Press(fruit[1].Node);
        game.Fingers[0].Lift();
        game.Fingers[1].Lift();

        game.WaitUntil(() => step.HasEnded, seconds: 1.5f);
        Assert.All(fruit, item => Assert.Equal("mango-pressed", item.SpriteView!.Sprite!.Name));
    }

    [Fact]
    public void With_nothing_to_squash_the_step_says_so_and_ends()
    {
        using var game = WithMangoes(0);

        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        game.ExpectError("nothing to squash");
    }

    private static TestGame TwoMangoes(out Press step, out List<PressItem> fruit)
    {
        var game = WithMangoes(2);
        game.Cook.AwaitStep();
        game.Wait(1);
        (step, fruit) = (game.Find<Press>(), game.App.Scenes.FindAll<PressItem>());
        return game;
    }

    private static TestGame WithMangoes(int quantity) =>
        TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - { extends: /mechanics/Press/_presets.yaml#mangoes, ingredients: { quantity: {{quantity}} } }
            """
        );
}
