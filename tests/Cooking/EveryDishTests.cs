/*
 * Cooks every dish in `DishFile.All` to its end, on a tablet and on a phone, and fails with the
 * text of the cooking report when a dish does not succeed. The names are split into two halves,
 * and each nested class feeds one half to `CookToTheEnd` with its screen and a fixed seed. A dish
 * added to the list is picked up without a change here.
 */
using Tamsel.Cooking.Data;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking;

// A class for each screen and half of the dishes, since the cases of one class do not run side by side.
public static class EveryDishTests
{
    public static TheoryData<string> FirstHalf => Half(0);
    public static TheoryData<string> SecondHalf => Half(1);

    /// <summary>
    /// Even positions go to half 0 and odd ones to half 1, so no dish is missed or cooked twice: of
    /// five, one half takes 0, 2, 4 and the other 1, 3.
    /// </summary>
    private static TheoryData<string> Half(int half) =>
        [.. DishFile.All.Where((_, index) => index % 2 == half).Select(recipe => recipe.Name)];

    private static void CookToTheEnd(string dish, ScreenShape screen, int seed)
    {
        var report = CookReport.Of(DishFile.Find(dish)!, new GameSetup { Screen = screen, Seed = seed });

        Assert.True(report.IsSuccess, report.ToString());
        // Steps off pace fail only a Pizzeria dish that is no fixture; another dish may have them
        // and still pass.
        if (DishFile.Find(dish) is { IsFixture: false, Pack: PackType.Pizzeria })
            Assert.Empty(report.StepsOffPace);
    }

    [SideBySide(3)]
    public sealed class OnATablet
    {
        [Theory]
        [MemberData(nameof(FirstHalf), MemberType = typeof(EveryDishTests))]
        public void A_child_can_cook_it_to_the_end(string dish) => CookToTheEnd(dish, ScreenShape.Tablet, seed: 0);
    }

    [SideBySide(3)]
    public sealed class OnATabletToo
    {
        [Theory]
        [MemberData(nameof(SecondHalf), MemberType = typeof(EveryDishTests))]
        public void A_child_can_cook_it_to_the_end(string dish) => CookToTheEnd(dish, ScreenShape.Tablet, seed: 0);
    }

    [SideBySide(3)]
    public sealed class OnAPhone
    {
        [Theory]
        [MemberData(nameof(FirstHalf), MemberType = typeof(EveryDishTests))]
        public void A_child_can_cook_it_to_the_end(string dish) => CookToTheEnd(dish, ScreenShape.Phone, seed: 1);
    }

    [SideBySide(3)]
    public sealed class OnAPhoneToo
    {
        [Theory]
        [MemberData(nameof(SecondHalf), MemberType = typeof(EveryDishTests))]
        public void A_child_can_cook_it_to_the_end(string dish) => CookToTheEnd(dish, ScreenShape.Phone, seed: 1);
    }
}
