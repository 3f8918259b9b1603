using Tamsel.Cooking.Data;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Session;

public sealed class StepPicturesTests
{
    private const string Written = "dishes/written-in-a-test.yaml";
    private const string Tomato = "ingredients/tomato/tomato-whole.svg";
    private const string Apple = "ingredients/apple/apple-whole.svg";

    [Fact]
    public void A_later_step_s_pictures_get_their_pixels_only_as_that_step_comes_in()
    {
        using var game = TestGame.WithFiles(
            (
                Written,
                "!DishData\ntype: VeggiePizza\n"
                    + $"mechanics: [!TemplateData {{ ingredients: /{Tomato} }}, !TemplateData {{ ingredients: /{Apple} }}]"
            )
        );
        var cache = RasterCache.Of(game.App.Content.Library);
        cache.WindowDensity = 1;
        bool IsMade(string picture)
        {
            game.WaitUntil(() => !cache.IsBusy);
            return cache.Held(int.MaxValue).Largest.Exists(held => held.Path == picture);
        }

        game.Begin(DishFile.AllIn(game.App.Content.Library).Single(recipe => recipe.File == Written));
        game.Cook.CookUpTo(step => step.Subtype == 0);
        Assert.Equal([true, false], new[] { Tomato, Apple }.Select(IsMade));

        game.Cook.CookUpTo(step => step.Subtype == 1);
        Assert.True(IsMade(Apple));
    }
}
