using Tamsel.Cooking.Data;

namespace Tamsel.Tests.Cooking.Data;

public sealed class DishDataTests
{
    private const string Dish = """
        !DishData
        type: Soup
        mechanics:
          - !PlainFill { ingredients: /ingredients/tomato/tomato-whole.svg }
          - !PlainMixer {}
          - !PlainFill {}
        ingredients:
          - { name: star, form: Star, mechanics: [Fill, Mixer] }
          - { name: circle, form: Circle, mechanics: Fill }
          - { name: late, form: Circle, mechanics: Fill, order: 1 }
        """;

    [Theory]
    [InlineData(0, ShapeType.None, "tomato star circle")]
    [InlineData(1, ShapeType.None, "star")]
    [InlineData(2, ShapeType.None, "late")]
    [InlineData(0, ShapeType.Star, "tomato star")]
    [InlineData(2, ShapeType.Star, "late")]
    public void A_step_gets_its_ingredients_and_a_chosen_form_never_takes_them_all(
        int step,
        ShapeType form,
        string names
    )
    {
        using var game = TestGame.WithFiles(("dish.yaml", Dish));
        var dish = game.App.Content.Load<DishData>("dish.yaml");
        var record = dish.GetMechanicData(step);

        Assert.Equal(
            names,
            string.Join(' ', form == ShapeType.None ? dish.GetList(record) : dish.GetList(record, form))
        );
    }

    private sealed class PlainFill() : MechanicData(MechanicType.Fill);

    private sealed class PlainMixer() : MechanicData(MechanicType.Mixer);
}
