/*
 * Puts a game at one step of a dish, in real time, and checks whether the outlines of that step's
 * ingredient pictures are already traced although no touch has been sent.
 */
using Tamsel.Cooking.Data;
using Tamsel.Engine.Physics;

namespace Tamsel.Tests.Cooking.Session;

public sealed class TracingAheadTests
{
    [Theory]
    [InlineData("grab-and-shape", MechanicType.Grab, true)]
    [InlineData("slice", MechanicType.Slice, true)]
    [InlineData("garnish", MechanicType.Garnish, true)]
    [InlineData("draw", MechanicType.Draw, true)]
    [InlineData("wash", MechanicType.Wash, true)]
    [InlineData("soup-pot", MechanicType.Soup, false)]
    public void In_a_window_only_a_step_that_fits_outlines_has_its_ingredients_traced_before_the_first_touch(
        string dish,
        MechanicType mechanic,
        bool fitsOutlines
    )
    {
        using var game = TestGame.AtStep(dish, mechanic, setup: new GameSetup { IsRealTime = true });
        var step = game.Cook.Session.CurrentMechanicData!;
        // GetList gives the ingredients that the dish holds for this step; only sprites backed by
        // an SVG are kept.
        var pictures = game
            .App.Content.Load<DishData>($"dishes/{dish}.yaml")
            .GetList(step)
            .SelectMany(ingredient => ingredient.Data.Sprites)
            .Select(sprite => sprite.Texture)
            .OfType<SvgTexture>()
            .ToList();

        // Assert.All passes on an empty list, so a step without SVG ingredients would otherwise
        // prove nothing.
        Assert.NotEmpty(pictures);
        var outlines = game.App.Get<Outlines>();
        Assert.All(pictures, picture => Assert.Equal(fitsOutlines, outlines.IsTraced(picture)));
    }
}
