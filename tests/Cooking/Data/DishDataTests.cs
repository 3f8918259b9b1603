/*
 * Loads small dishes written in YAML and checks which ingredients a step is given, first by shape
 * and then by ice cream form. In both, a filter drops what was made for another form, unless that
 * would leave the step with nothing. The ingredients are compared as joined text, so the expected
 * strings rely on an ingredient printing as its name.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Tests.Cooking.Data;

public sealed class DishDataTests
{
    /// <summary>
    /// The order counts among steps of one mechanic, from 0: "late" has order 1 and so belongs to
    /// the second Fill, which is step 2, and not to the Mixer at step 1.
    /// </summary>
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

    /// <summary>
    /// With Star chosen, step 0 loses the circle but keeps the tomato, which has no form. Step 2
    /// has just a Circle, so it keeps it.
    /// </summary>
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

    /// <summary>
    /// Star matches neither heart nor paw. Step 0 still has "plain" to show, but step 1 would be
    /// empty and so keeps both.
    /// </summary>
    [Theory]
    [InlineData(0, IceCreamForm.None, "plain heart paw")]
    [InlineData(0, IceCreamForm.Heart, "plain heart")]
    [InlineData(0, IceCreamForm.Star, "plain")]
    [InlineData(1, IceCreamForm.Star, "heart paw")]
    public void Pictures_drawn_for_another_ice_cream_form_are_left_out_but_a_step_never_loses_them_all(
        int step,
        IceCreamForm chosen,
        string names
    )
    {
        using var game = TestGame.WithFiles(
            (
                "dish.yaml",
                """
                !DishData
                type: Eskimo
                mechanics:
                  - !PlainFill
                    ingredients:
                      - { name: plain }
                      - { name: heart, iceCreamForm: Heart }
                      - { name: paw, iceCreamForm: Paw }
                  - !PlainFill { ingredients: [{ name: heart, iceCreamForm: Heart }, { name: paw, iceCreamForm: Paw }] }
                """
            )
        );
        var dish = game.App.Content.Load<DishData>("dish.yaml");

        Assert.Equal(
            names,
            string.Join(' ', DishData.ForIceCreamForm(dish.GetList(dish.GetMechanicData(step)), chosen))
        );
    }

    /// <summary>
    /// The tag !PlainFill in the texts above stands for this class, so the two names must change
    /// together.
    /// </summary>
    private sealed class PlainFill() : MechanicData(MechanicType.Fill);

    private sealed class PlainMixer() : MechanicData(MechanicType.Mixer);
}
