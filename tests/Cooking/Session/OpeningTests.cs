using Tamsel.Cooking.Data;

namespace Tamsel.Tests.Cooking.Session;

// A step is swapped in under the cover of the change, and what it opens with waits until the cover has lifted: the
// part that comes in stands still, out of its place, while covered, and starts on its way as the child sees the step.
public sealed class OpeningTests
{
    private const int FramesToSetOff = 3;

    [Theory]
    [InlineData("Khachapuri", MechanicType.None, "GraterBody")]
    [InlineData("Khachapuri", MechanicType.MAS, "Shelf")]
    [InlineData("Doner", MechanicType.Slice, "Shelf")]
    [InlineData("Doner", MechanicType.Wrap, "Shelf")]
    [InlineData("fill", MechanicType.None, "bowl")]
    [InlineData("time-waffle-variants", MechanicType.None, "iron")]
    [InlineData("DogWaffle", MechanicType.None, "Left")]
    [InlineData("DogWaffle", MechanicType.FrontMixer, "Counter")]
    [InlineData("UnicornIceCream", MechanicType.ChooseOnePanel, "Unicorn", 1)]
    public void An_opening_plays_once_the_step_is_uncovered(
        string dish,
        MechanicType before,
        string part,
        int nthBefore = 0
    )
    {
        using var game = before == MechanicType.None ? TestGame.AtDish(dish) : TestGame.AtStep(dish, before, nthBefore);
        var seen = new List<(bool Uncovered, Vector2 Where)>();
        var first = before == MechanicType.None ? 0 : game.Cook.Session.StepIndex + 1;
        game.Stepped += () =>
        {
            if (game.Cook.Session.StepIndex == first && game.App.Scenes.Find(part) is { } node)
                seen.Add((game.Cook.Session.IsUncovered, node.XY));
        };
        if (before != MechanicType.None)
            game.Cook.PlayStep();
        game.Cook.AwaitStep();
        game.Wait(1);

        var uncovered = seen.FindIndex(frame => frame.Uncovered);
        Assert.InRange(uncovered, 1, seen.Count - FramesToSetOff);
        Assert.All(seen[..uncovered], frame => Assert.Equal(seen[0].Where, frame.Where));
        Assert.NotEqual(seen[0].Where, seen[uncovered + FramesToSetOff].Where);
    }

    // What a step shows only once it begins, as the guides of a cream stroke, is not there at all while it is covered.
    [Theory]
    [InlineData("Cone", MechanicType.RollIceBall, "Pointer")]
    public void A_guide_appears_once_the_step_is_uncovered(string dish, MechanicType before, string part)
    {
        using var game = TestGame.AtStep(dish, before);
        var seen = new List<(bool Uncovered, bool Shown)>();
        var first = game.Cook.Session.StepIndex + 1;
        game.Stepped += () =>
        {
            if (game.Cook.Session.StepIndex == first)
                seen.Add((game.Cook.Session.IsUncovered, game.App.Scenes.Find(part) is not null));
        };
        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        game.Wait(1);

        var uncovered = seen.FindIndex(frame => frame.Uncovered);
        Assert.InRange(uncovered, 1, seen.Count - FramesToSetOff);
        Assert.All(seen[..uncovered], frame => Assert.False(frame.Shown));
        Assert.True(seen[uncovered + FramesToSetOff].Shown);
    }
}
