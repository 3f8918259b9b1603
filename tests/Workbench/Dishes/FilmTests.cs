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

    /// <summary>
    /// The film lets a step wait for its hint before the child plays it, but times only the play: each step takes as
    /// long as when the child plays it at once, the peeled potato's cuts too, which were uncovered as the film waited.
    /// </summary>
    [Fact]
    public void A_filmed_step_takes_as_long_as_one_played_at_once()
    {
        const string Dish = """
            !DishData
            type: Fries
            mechanics:
              - !CleanData
                extends: /mechanics/Clean/_presets.yaml#before-slice
                ingredients: [{ sprites: [/ingredients/potato/potato-long-skin.svg, /ingredients/potato/potato-long.svg] }]
              - !SliceData
                extends: /mechanics/Slice/_presets.yaml#after-clean
                ingredients: [{ slicesCount: 3, startOffset: 0.95, slicesOffset: 0.95, sprites: /ingredients/potato/potato-long.svg, positionAtBoard: 0 }]
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """;

        var (filmed, played) = (Seconds(Dish, isFilmed: true), Seconds(Dish, isFilmed: false));

        Assert.Equal(played.Count, filmed.Count);
        Assert.All(played.Zip(filmed), pair => Assert.InRange(pair.Second, pair.First - 0.2f, pair.First + 0.2f));
    }

    private static List<float> Seconds(string dish, bool isFilmed)
    {
        using var game = TestGame.WithDish(dish);
        if (isFilmed)
            new Film(game, game.Recipe!).Shoot(game.Cook);
        else
            game.Cook.Finish();
        return [.. game.Cook.Played.Select(step => step.Seconds)];
    }
}
