using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Unwrapping;

namespace Tamsel.Tests.Cooking.Mechanics;

/// <summary>An ice pop seen from the front stands on the truck's ice plate in each step that shows it upright.</summary>
public sealed class StandingFoodTests
{
    /// <summary>How far in front of and behind its foot the plate must reach: the pop stands well on it.</summary>
    private const float Footing = 0.4f;

    /// <summary>How finely the pop's middle is searched for its foot, in units of the world.</summary>
    private const float Search = 0.02f;

    [Fact]
    public void The_pop_being_dipped_stands_on_the_ice_plate()
    {
        using var game = TestGame.AtStep(DishType.Eskimo, MechanicType.FastBrush);
        var step = game.Find<FastBrush>();
        game.WaitUntil(() => step.IsReady);
        var pop = step.BaseInstance!;

        AssertStandsOn(pop.Find("Pop")!.Require<SpriteRenderer>(), pop.Find("Stand")!.Require<SpriteRenderer>());
    }

    [Fact]
    public void The_dipped_pop_stands_on_the_ice_plate_while_it_is_sprinkled()
    {
        using var game = TestGame.AtStep(DishType.Eskimo, MechanicType.Garnish);
        var step = game.Find<Garnish>();
        game.WaitUntil(() => step.IsReady);

        AssertStandsOn(
            step.Result.GetTopLayerObject()!.Require<SpriteRenderer>(),
            step.Node.Find("Board")!.Require<SpriteRenderer>()
        );
    }

    [Fact]
    public void The_fruit_ice_stands_on_the_ice_plate_by_its_holder_while_it_is_unwrapped()
    {
        using var game = TestGame.AtStep(DishType.FruitIce, MechanicType.TapToOpen);
        var step = game.Find<TapToOpen>();
        game.WaitUntil(() => step.State == TapToOpenState.WaitingForTap);

        AssertStandsOn(
            step.FormView.HolderInstance!.Require<SpriteRenderer>(),
            step.Node.Find("Stand")!.Require<SpriteRenderer>()
        );
    }

    private static void AssertStandsOn(SpriteRenderer food, SpriteRenderer stand)
    {
        var foot = FootOf(food);
        Assert.True(stand.AlphaAt(foot) > 0.5f, $"the {food.Sprite!.Name} stands at {foot}, off its plate");
        Assert.True(
            stand.AlphaAt(foot + new Vector2(0, Footing)) > 0.5f
                && stand.AlphaAt(foot - new Vector2(0, Footing)) > 0.5f,
            $"the {food.Sprite.Name} stands at {foot}, on the edge of its plate"
        );
    }

    /// <summary>The lowest point of the picture's middle that it covers.</summary>
    private static Vector2 FootOf(SpriteRenderer food)
    {
        var bounds = food.Bounds;
        for (var y = bounds.Min.Y; y < bounds.Max.Y; y += Search)
        {
            var point = new Vector2(bounds.Center.X, y);
            if (food.AlphaAt(point) > 0.5f)
                return point;
        }
        throw new InvalidOperationException($"The {food.Sprite!.Name} shows nothing down its middle.");
    }
}
