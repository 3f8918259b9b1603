using Tamsel.Cooking.Data;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking;

// A class for each screen, since the cases of one class do not run side by side.
public abstract class EveryDishTests(ScreenShape screen, int seed)
{
    public static TheoryData<string> Dishes => [.. DishFile.All.Select(recipe => recipe.Name)];

    [Theory]
    [MemberData(nameof(Dishes))]
    public void A_child_can_cook_it_to_the_end(string dish)
    {
        var report = CookReport.Of(DishFile.Find(dish)!, new GameSetup { Screen = screen, Seed = seed });

        Assert.True(report.IsSuccess, report.ToString());
        if (DishFile.Find(dish) is { IsFixture: false, Pack: PackType.Pizzeria })
            Assert.Empty(report.StepsOffPace);
    }

    public sealed class OnATablet() : EveryDishTests(ScreenShape.Tablet, seed: 0);

    public sealed class OnAPhone() : EveryDishTests(ScreenShape.Phone, seed: 1);
}
