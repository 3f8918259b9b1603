using Tamsel.Cooking.Data;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Session;

public sealed class StepPicturesTests
{
    private const string Written = "dishes/written-in-a-test.yaml";
    private const string Tomato = "ingredients/tomato/tomato-whole.svg";
    private const string Apple = "ingredients/apple/apple-whole.svg";
    private const string Banana = "ingredients/banana/banana-whole.svg";
    private static readonly string[] Shapes =
    [
        "ingredients/dough/round-raw.svg",
        "ingredients/dough/heart-raw.svg",
        "ingredients/dough/star-raw.svg",
    ];

    [Fact]
    public void A_later_step_s_pictures_get_their_pixels_only_as_that_step_comes_in()
    {
        using var game = Dish(
            $"[!TemplateData {{ ingredients: /{Tomato} }}, !TemplateData {{ ingredients: /{Apple} }}]"
        );

        game.CookTo(0);
        Assert.Equal([true, false], new[] { Tomato, Apple }.Select(game.IsMade));

        game.CookTo(1);
        Assert.True(game.IsMade(Apple));
    }

    // The template shows only its first ingredient: the second is named and made for the step, and never drawn.
    [Theory]
    [InlineData("", false)]
    [InlineData($", !TemplateData {{ ingredients: /{Apple} }}", true)]
    public void What_a_step_made_and_never_drew_goes_as_the_next_comes_in_unless_a_later_one_names_it(
        string later,
        bool isKept
    )
    {
        using var game = Dish(
            $"[!TemplateData {{ ingredients: [/{Tomato}, /{Apple}] }}, !TemplateData {{ ingredients: /{Banana} }}{later}]"
        );

        game.CookTo(0);
        Assert.True(game.IsMade(Apple));

        game.CookTo(1);
        Assert.Equal([isKept, true], new[] { Apple, Banana }.Select(game.IsMade));
    }

    [Fact]
    public void Once_a_shape_is_cut_the_steps_after_make_only_that_shape_s_pictures()
    {
        using var game = Dish(
            "[{ extends: /mechanics/MAS/_presets.yaml#pizza, inputCanvas: /ingredients/dough/dough-sheet.svg }, "
                + $"!TemplateData {{ ingredients: [{{ sprites: /{Tomato}, form: Circle }}, "
                + $"{{ sprites: /{Apple}, form: Ellipse }}, {{ sprites: /{Banana}, form: Star }}] }}]"
        );

        game.CookTo(0);
        Assert.All(Shapes, shape => Assert.True(game.IsMade(shape)));

        // The cut shape is the template's input; the two left on the shelf, and two of the three fruits, are not made.
        game.CookTo(1);
        Assert.Single(new[] { Tomato, Apple, Banana }, game.IsMade);
        Assert.Single(Shapes, game.IsMade);
    }

    private static DishGame Dish(string steps)
    {
        var game = TestGame.WithFiles((Written, $"!DishData\ntype: VeggiePizza\nmechanics: {steps}"));
        var dish = new DishGame(game);
        game.Begin(DishFile.AllIn(game.App.Content.Library).Single(recipe => recipe.File == Written));
        return dish;
    }

    /// <summary>A dish cooked in a window's cache, which tells what pictures it holds pixels of.</summary>
    private sealed class DishGame(TestGame game) : IDisposable
    {
        private readonly CachedWindow _window = new(game);

        public void CookTo(int step) => game.Cook.CookUpTo(_ => game.Cook.Session.StepIndex >= step);

        /// <summary>Whether the cache holds pixels of the picture once a frame is drawn and the workers are done.</summary>
        public bool IsMade(string picture)
        {
            _window.DrawAndAwait();
            return _window.Cache.Held(int.MaxValue).Largest.Exists(held => held.Path == picture);
        }

        public void Dispose()
        {
            _window.Dispose();
            game.Dispose();
        }
    }
}
