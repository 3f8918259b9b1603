using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Timings;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class TimeSpinTests
{
    [Fact]
    public void Stirring_either_way_fills_the_bar_and_the_step_waits_for_the_spoon()
    {
        using var game = Lit("autoCompleteTime: 0, totalSpins: 4");
        var (step, hand) = (game.Find<TimeSpin>(), game.Cook.Hand);
        game.Wait(3);
        Assert.Equal(0, step.Progress);

        hand.Press(game.Find<Whisk>());
        hand.Circle(Vector2.Zero, radius: 3, turns: 2);
        hand.Circle(Vector2.Zero, radius: 3, turns: -1);
        Assert.InRange(step.Progress, 0.68f, 0.82f);
        game.Wait(0.2f);
        Assert.InRange(game.Find("Fill").Require<SpriteRenderer>().Size!.Value.X, 0.1f, float.MaxValue);
        var alphas = Enumerable.Range(0, 3).Select(i => game.Find($"SpinState_{i}").Require<SpriteRenderer>().Alpha);
        Assert.Equal([false, true, true], alphas.Select(alpha => alpha > 0));

        hand.Circle(Vector2.Zero, radius: 3, turns: 2);
        game.Wait(3);
        Assert.True(step is { IsDone: true, HasEnded: false });
        hand.Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 2);
        Assert.Equal("jampot-cooked", step.Result.GetTopLayer()?.Name);
    }

    [Fact]
    public void A_pot_that_nobody_stirs_cooks_by_itself()
    {
        using var game = Lit("autoCompleteTime: 4");
        var step = game.Find<TimeSpin>();

        game.Wait(3);
        Assert.False(step.IsDone);
        game.WaitUntil(() => step.HasEnded, seconds: 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_skip_hands_on_the_cooked_picture_or_the_kept_input(int nth)
    {
        using var game = TestGame.AtStep("time-spin", MechanicType.TimeSpin, nth);
        var step = game.Find<TimeSpin>();

        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Equal("Tex-porridge-cooked", Assert.Single(step.Result.GetMonoLayers()).Sprite?.Name);
    }

    private static TestGame Lit(string settings)
    {
        var game = TestGame.WithDish(
            $$"""
            !DishData
            type: Jelly
            mechanics:
              - !TimeSpinData { extends: /mechanics/TimeSpin/_presets.yaml#jam, {{settings}} }
              - !PourData { extends: /mechanics/Pour/_presets.yaml#jelly }
            """
        );
        game.Cook.AwaitStep();
        game.Wait(1.5f);
        game.Cook.Hand.Tap(game.Find<TimeSpin>().PowerButton);
        return game;
    }
}
