/*
 * Checks that a vessel filled in one step is still shown during the next step and is passed on to
 * the step after it. Two kinds of middle step are tried between a fill step and a template step,
 * and one node is followed through them.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Template;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class CarriedVesselTests
{
    [Theory]
    [InlineData(
        "!ShapesDataPlus { extends: /mechanics/Shapes/_presets.yaml#on-top, pieces: { sprite: /ingredients/kiwi/kiwi-raw.svg, at: [[0, 1]] } }"
    )]
    [InlineData(
        "!GarnishData { extends: /mechanics/Garnish/_presets.yaml#cake, parentVesselToResultOnFinish: false, inputCanvas: /ingredients/dough/round-raw.svg, ingredients: /ingredients/kiwi/kiwi-whole.svg }"
    )]
    public void The_vessel_of_the_step_before_is_shown_all_through_and_handed_on(string step)
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: LovePotion
            mechanics:
              - !FillData { extends: /mechanics/Fill/_presets.yaml#love-potion }
              - {{step}}
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """
        );
        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        // The bowl is looked up only once the middle step is running, so finding it at all shows
        // that it outlived the fill step.
        var bowl = game.App.Scenes.Find<SkeletonFillVessel>()!.Node;
        game.Wait(1);
        Assert.True(bowl is { IsDestroyed: false, IsActiveInScene: true });

        game.Cook.PlayStep();

        game.WaitUntil(() => game.Cook.Session.CurrentMechanic is MechanicTemplate);
        var next = (MechanicTemplate)game.Cook.AwaitStep()!;
        // The very same node is wanted; a copy of the bowl would fail.
        Assert.Same(bowl, next.Input!.GetCurrentVessel());
        Assert.False(bowl.IsDestroyed);
    }
}
