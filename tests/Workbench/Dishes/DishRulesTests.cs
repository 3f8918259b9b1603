/*
 * Lays small made-up dishes and restaurants into the game's content and checks which faults the
 * content rules tell, on which file and how often. DishRules.Check goes through the whole library,
 * so its tests pick out their own faults by file or message, whereas CheckYaml is given one file.
 * The last test plays a dish instead and expects the cook to give up on it.
 */
using Tamsel.Workbench;
using Tamsel.Workbench.Checks;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Dishes;

public sealed class DishRulesTests
{
    private const string Dish = """
        !DishData
        type: Pancakes
        mechanics: [!TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }]
        """;

    [Fact]
    public void A_dish_in_the_wrong_restaurant_is_told_all_that_it_lacks()
    {
        const string File = "restaurants/Sushi/dishes/Pancakes/dish.yaml";
        using var game = TestGame.WithFiles(
            (File, Dish),
            ("restaurants/Sushi/pack.yaml", "!PackData { type: Sushi, packReference: {} }")
        );
        var check = new ContentCheck();

        DishRules.Check(check, game.App.Content.Library);

        // Exactly four faults in this order: a new rule that this dish breaks, or a change in the
        // order of the rules, needs a change here.
        Assert.Collection(
            check.Faults.Where(fault => fault.Place.File == File).Select(fault => fault.Message),
            fault => Assert.Contains("dishRefs", fault),
            fault => Assert.Contains("previews", fault),
            fault => Assert.Contains("DishManifest", fault),
            fault => Assert.Contains("Step 0, MechanicTemplate: Sushi has no background", fault)
        );
    }

    [Fact]
    public void A_dish_icon_copied_from_another_dish_is_told_and_only_the_copy()
    {
        // Two real dishes, in the order of DishFile.All: the first keeps its icon, and the second
        // has its own replaced by the first one's picture.
        var (drawn, copy) = DishFile.All.Where(recipe => !recipe.IsFixture).Select(IconOf).Take(2).ToArray() switch
        {
            [var first, var second] => (first, second),
            _ => throw new InvalidOperationException("The game has fewer than two dishes."),
        };
        var picture = File.ReadAllText(Path.Combine(Repository.ContentFolder, drawn));
        using var game = TestGame.WithFiles((copy, picture));
        var check = new ContentCheck();

        DishRules.Check(check, game.App.Content.Library);

        // The filter leaves other faults aside, but a fault on both dishes of the pair would make
        // two and fail.
        var fault = Assert.Single(check.Faults, fault => fault.Message.Contains("icon of its own"));
        Assert.Equal(copy, fault.Place.File);
        Assert.Contains(drawn, fault.Message);
    }

    // The dish is checked as a file of its own, or first loaded by the rules of a restaurant that lists it.
    [Theory]
    [InlineData("dishes/lost.yaml")]
    [InlineData("restaurants/Sushi/pack.yaml")]
    public void A_missing_picture_is_told_once_by_its_own_name_and_not_by_what_follows_from_it(string checkedFile)
    {
        const string Lost =
            "!DishData { type: Pancakes, mechanics: [!SliceData { ingredients: "
            + "{ extends: /mechanics/Slice/_presets.yaml#five, sprites: /ingredients/lost/lost-big.svg } }] }";
        const string Pack =
            "!PackData { type: Sushi, packReference: { dishRefs: "
            + "[{ dishType: Pancakes, assetReference: /dishes/lost.yaml }] } }";
        using var game = TestGame.WithFiles(("dishes/lost.yaml", Lost), ("restaurants/Sushi/pack.yaml", Pack));
        var check = new ContentCheck();

        check.CheckYaml(checkedFile);

        // The missing picture reaches the game's log rather than the check's faults, so any fault
        // here would be a mere consequence of it.
        Assert.Empty(check.Faults);
        // Single also fails when the picture is told twice, as when the dish is loaded once for
        // the restaurant and again for itself.
        Assert.Single(game.Logged, line => line.Message.Contains("lost-big.svg"));
        game.ExpectError("There is no file 'ingredients/lost/lost-big.svg'. What needs it is left out.");
    }

    // The sheet goes on to a cutter, or under the pieces laid on it; a tray of pieces of their own drops it.
    [Theory]
    [InlineData("extends: /mechanics/Shapes/_presets.yaml#fresh", true)]
    [InlineData("extends: /mechanics/Shapes/_presets.yaml#on-top", false)]
    public void Dough_rolled_for_a_step_that_lays_its_pieces_fresh_is_told(string shapes, bool isDropped)
    {
        const string File = "dishes/rolled.yaml";
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // YAML stay as they are.
        var dish = $$"""
            !DishData
            type: Cookie
            mechanics:
              - !LayerDoughData { extends: /mechanics/LayerDough/_presets.yaml#cookie }
              - !ShapesDataPlus
                {{shapes}}
                pieces: [{ sprite: /ingredients/tomato/tomato-raw.svg, at: [[-1, 0], [0, 1], [1, 0], [0, -1]] }]
            """;
        using var game = TestGame.WithFiles((File, dish));
        var check = new ContentCheck();

        DishRules.Check(check, game.App.Content.Library);

        var dropped = check.Faults.Where(fault => fault.Place.File == File && fault.Message.Contains("never seen"));
        // The fresh preset drops the rolled sheet and gives one fault; the on-top preset keeps it
        // under the pieces and gives none.
        Assert.Equal(isDropped ? 1 : 0, dropped.Count());
    }

    [Fact]
    public void A_step_that_no_finger_can_end_is_reported_as_stuck()
    {
        using var game = TestGame.WithDish(Dish);
        game.Cook.AwaitStep();
        // Moved only once the step has begun, so that the item is there to be found; at X 30 the
        // cook cannot finish with it.
        game.Find("Item").XY = new(30, 0);

        var stuck = Assert.Throws<StuckException>(game.Cook.Finish);

        Assert.Equal("step 0, MechanicTemplate, does not end", stuck.Message);
    }

    /// <summary>
    /// On Windows GetDirectoryName returns backslashes, while the test compares this path with a
    /// fault's file, which is written with slashes.
    /// </summary>
    private static string IconOf(DishFile recipe) =>
        Path.GetDirectoryName(recipe.File)!.Replace('\\', '/') + "/icon.svg";
}
