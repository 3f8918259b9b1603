using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Mischief;

namespace Tamsel.Tests.Mischief;

/// <summary>Some twelve minutes of a toddler's play: from two first launches, and inside three dishes.</summary>
public sealed class RompTests
{
    [Theory]
    [InlineData(null, 7)]
    // Leaves a dish while its first step is being played, and waits out the curtain.
    [InlineData(null, 1200005)]
    [InlineData("Sushi", 1)]
    [InlineData("Pancakes", 8)]
    [InlineData("Croisant", 1)]
    public void A_toddler_neither_breaks_the_game_nor_leaves_a_child_stuck(string? dish, int seed)
    {
        var report = Romp.Run(seed, dish is null ? null : DishFile.Find(dish)!);

        Assert.True(report.Faults.Count == 0, report.ToString());
    }
}
