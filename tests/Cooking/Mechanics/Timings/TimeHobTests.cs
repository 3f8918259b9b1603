using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Workbench;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class TimeHobTests
{
    // The rolled sheet goes onto a dry griddle: the griddle's cells, whose outline the rolling showed, go as it comes
    // in, and no oil is laid under the bread. Made all the same, they lay in memory, never drawn, some 3 MB at full HD.
    [Fact]
    public void In_a_window_a_dry_griddle_makes_neither_the_cells_outline_nor_the_oil()
    {
        const string Outline = "mechanics/Shared/spreading/area-round.svg";
        const string Oil = "mechanics/TimeHob/art/oil.svg";
        const string Griddle = "mechanics/Shared/vessels/griddle.svg";
        using var game = TestGame.AtDish("Doner", new GameSetup { Content = Repository.NewContent() });
        using var window = new CachedWindow(game);
        game.Cook.CookUpTo(data => data is TimeHobData);
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        window.DrawAndAwait();

        Assert.True(window.Holds(Griddle));
        Assert.False(window.Holds(Outline));
        Assert.False(window.Holds(Oil));
    }
}
