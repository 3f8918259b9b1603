using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Cleaning;

namespace Tamsel.Tests.Cooking.Mechanics;

public sealed class WashTests
{
    [Fact]
    public void Mud_goes_only_under_running_water_until_half_is_gone_and_then_by_itself()
    {
        using var game = AtSink(nth: 0);
        var (item, sprayer) = (game.Find<WashItem>(), game.Find<SinkSprayer>());
        var home = sprayer.Position;

        Spray(seconds: 0.5f);
        var dirt = item.Dirt;
        game.Wait(1.5f);
        Assert.InRange(dirt, 0.6f, 0.85f);
        Assert.Equal(dirt, item.Dirt);
        Assert.Equal(home, sprayer.Position);
        Assert.DoesNotContain("water-loop", game.Playing);

        Spray(seconds: 0.8f);
        Assert.True(item is { IsWashed: true, IsEligible: false, Dirt: > 0 });
        game.Wait(1.5f);
        Assert.Equal(0, item.Dirt);
        Assert.False(game.Find<Wash>().HasEnded);

        void Spray(float seconds)
        {
            game.Finger.Press(sprayer.Node);
            game.Finger.MoveTo(game.OnScreen(item.Position + Vector2.UnitY * 2), seconds: 0.05f);
            game.Fingers[1].Tap(sprayer.Node);
            game.Wait(seconds);
            Assert.Contains("water-loop", game.Playing);
            game.Finger.Lift();
            game.Step(2);
        }
    }

    [Fact]
    public void A_heap_drifts_apart_within_the_basin_and_the_input_passes_through()
    {
        using var game = AtSink(nth: 1);
        var wash = game.Find<Wash>();
        var spots = wash.Node.GetAllInChildren<WashItem>().Select(item => item.Position).ToList();
        var input = wash.Input;

        Assert.Equal(8, spots.Count);
        Assert.All(spots, spot => Assert.True(new Rect(new(-5, -3.5f), new(5, 1.7f)).Contains(spot)));
        Assert.All(spots, spot => Assert.Single(spots, other => Vector2.Distance(spot, other) < 1.5f));

        game.Cook.PlayStep();
        Assert.NotNull(input);
        Assert.Same(input, wash.Result);
    }

    private static TestGame AtSink(int nth)
    {
        var game = TestGame.AtStep("wash", MechanicType.Wash, nth);
        game.WaitUntil(() => game.Find<Wash>().IsReady);
        game.Wait(2);
        return game;
    }
}
