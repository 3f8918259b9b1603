using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Timings;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

[SideBySide(2)]
public sealed class TimeSpinTests
{
    /// <summary>Where the spoon's handle goes round, so that its bowl stirs near the pot's middle.</summary>
    private const float HandleRadius = 4.5f;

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

    /// <summary>
    /// The pot opens on the oats just poured into it (or on the step's own picture of them, with what was cut into
    /// them), and stirred by the child they cook into its porridge.
    /// </summary>
    [Theory]
    [InlineData(DishType.Porridge, "Tex-porridge-cooked", null)]
    // The five slabs of cheese cut before the pour lie on the oats from the first stir.
    [InlineData(DishType.CheesePorridge, "Tex-cheese-porridge-cooked", "porridge-raw")]
    public void Oats_poured_into_the_pot_are_what_the_child_stirs_into_porridge(
        DishType dish,
        string porridge,
        string? ownRaw
    )
    {
        using var game = TestGame.AtStep(dish, MechanicType.TimeSpin);
        var (step, hand) = (game.Find<TimeSpin>(), game.Cook.Hand);
        var (raw, cooked) = (Layer(step, "Top"), Layer(step, "Bottom"));
        var poured = step.Input!.GetTopLayer();

        if (ownRaw is null)
        {
            Assert.Equal("Tex-PourResult", poured?.Name);
            Assert.Same(poured, raw.Sprite);
        }
        else
            Assert.Equal(ownRaw, raw.Sprite?.Name);
        Assert.Equal((1f, 0f), (raw.Alpha, cooked.Alpha));
        game.Wait(1.5f);
        hand.Tap(step.PowerButton);
        hand.Press(game.Find<Whisk>());
        hand.Circle(game.Find("Vessel"), radius: HandleRadius, turns: 2);
        Assert.InRange(cooked.Alpha, 0.2f, 0.8f);
        Assert.Equal(1, raw.Alpha + cooked.Alpha, 0.01f);

        for (var turn = 0; turn < 6 && !step.IsDone; turn++)
            hand.Circle(game.Find("Vessel"), radius: HandleRadius);
        Assert.True(step.IsDone);
        hand.Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 3);
        Assert.Equal(porridge, Assert.Single(step.Result.GetMonoLayers()).Sprite?.Name);
    }

    /// <summary>
    /// The soup comes from the pot turned as the stirring left it, and it is blended smooth there: the purée lies over
    /// it in its own shape, and no other picture of the soup, upright or of another size, shows through at its edge.
    /// </summary>
    [Fact]
    public void A_soup_stirred_smooth_turns_to_puree_in_the_shape_that_it_came_in()
    {
        using var game = TestGame.AtStep(DishType.CreamSoup, MechanicType.TimeSpin);
        var (step, hand) = (game.Find<TimeSpin>(), game.Cook.Hand);
        var (raw, cooked) = (Layer(step, "Top"), Layer(step, "Bottom"));
        game.Wait(1.5f);
        hand.Tap(step.PowerButton);
        hand.Press(game.Find<Whisk>());
        for (var turn = 0; turn < 8 && !step.IsDone; turn++)
            hand.Circle(game.Find("Vessel"), radius: HandleRadius);
        Assert.True(step.IsDone);
        hand.Lift();

        var area = raw.Bounds.Including(cooked.Bounds);
        var (soup, puree) = (Shown(raw, area), Shown(cooked, area));
        var apart = soup.Zip(puree).Count(pair => pair.First != pair.Second);
        Assert.True(apart <= soup.Count(shown => shown) / 50, $"{apart} of {soup.Count(shown => shown)} spots apart");
        Assert.Equal(1, cooked.Alpha, 0.01f);
    }

    /// <summary>Where a picture shows, on a fine grid over an area.</summary>
    private static List<bool> Shown(SpriteRenderer picture, Rect area)
    {
        const int Across = 80;
        return
        [
            .. from index in Enumerable.Range(0, Across * Across)
            let spot = area.At(new Vector2(index % Across + 0.5f, index / Across + 0.5f) / Across)
            select picture.AlphaAt(spot) > 0.5f,
        ];
    }

    private static SpriteRenderer Layer(TimeSpin step, string name) =>
        step.Node.Child($"Content/{name}")!.Require<SpriteRenderer>();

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
