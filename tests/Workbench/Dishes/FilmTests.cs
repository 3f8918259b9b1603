using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Dishes;

public sealed class FilmTests
{
    /// <summary>
    /// Each ingredient of a slicing step is filmed as it lies cut, in as many pieces as its own cuts make, before they
    /// fly off; the step's middle and end show no more than one of them, half cut, and an empty board.
    /// </summary>
    [Fact]
    public void A_film_shows_every_ingredient_of_a_slicing_step_in_all_its_pieces()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: VeggiePizza
            mechanics:
              - !SliceData
                ingredients:
                  - { extends: /mechanics/Slice/_presets.yaml#two, sprites: /ingredients/tomato/tomato-big.svg }
                  - { extends: /mechanics/Slice/_presets.yaml#four, sprites: /ingredients/tomato/tomato-big.svg }
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """
        );
        var film = new Film(game, game.Recipe!);

        film.Shoot(game.Cook);

        Assert.Equal(["cut in 3", "cut in 5"], film.Labels.Where(label => label.StartsWith("cut")));
    }
}
