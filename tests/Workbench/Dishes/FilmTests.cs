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

    /// <summary>
    /// The brush step slides everything off before it ends, so its end is a bare counter: the film shows too what the
    /// child painted, as the step holds it revealed.
    /// </summary>
    [Fact]
    public void A_film_shows_the_painting_of_a_brush_step_before_it_slides_off()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: Eskimo
            mechanics:
              - !FastBrushData
                extends: /mechanics/FastBrush/_presets.yaml#chocolate-bar
                ingredients: [{ extends: /mechanics/FastBrush/_presets.yaml#chocolate-coat }]
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """
        );
        var film = new Film(game, game.Recipe!);

        film.Shoot(game.Cook);

        var labels = film.Labels.ToList();
        var painted = labels.IndexOf("painted");
        Assert.True(
            painted > 0 && labels[painted + 1].StartsWith("end", StringComparison.Ordinal),
            string.Join(", ", labels)
        );
    }
}
