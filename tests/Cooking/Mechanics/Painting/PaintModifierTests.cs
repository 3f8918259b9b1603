/*
 * Checks two stroke modifiers by feeding them one fixed dab, then drags a finger across the
 * drawing step of two dishes. The rainbow keeps its place in the gradient between calls, so the
 * number of Modify calls so far decides the colour. The scatter is judged by how far it moves the
 * dab from where it was.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Engine.Painting;

namespace Tamsel.Tests.Cooking.Mechanics.Painting;

public sealed class PaintModifierTests
{
    private static readonly Stroke Dab = new(new Vector2(1, 2), new Vector2(1, 2), 0.5f) { Color = Color.Black };

    [Fact]
    public void The_rainbow_steps_round_its_gradient_and_starts_again()
    {
        // Each dab moves 0.007 along the gradient: the 100th reads 100 × 0.007 = 0.7, and the
        // 150th reaches 1.05, which wraps round to 0.05.
        var rainbow = new PaintModifyColorRainbow();
        rainbow.SetGradient(new Gradient { Colors = [Color.Black, Color.White] });

        var shades = Enumerable.Range(0, 150).Select(_ => rainbow.Modify(Dab).Color.R).ToList();

        Assert.Equal(0.007f, shades[0], 0.01f);
        Assert.Equal(0.7f, shades[99], 0.01f);
        Assert.Equal(0.05f, shades[149], 0.01f);
    }

    [Fact]
    public void Without_a_gradient_the_rainbow_leaves_the_colour()
    {
        Assert.Equal(Color.Black, new PaintModifyColorRainbow().Modify(Dab).Color);
    }

    [Theory]
    [InlineData(new[] { 20 }, 0.02f)]
    [InlineData(new[] { 20, 3 }, 0.003f)]
    [InlineData(new[] { 20, -1 }, 0.007f)]
    public void A_changed_pace_can_be_put_back_to_the_brushs_own(int[] paces, float step)
    {
        var rainbow = new PaintModifyColorRainbow();
        rainbow.SetGradient(new Gradient { Colors = [Color.Black, Color.White] });
        foreach (var pace in paces)
        {
            // A negative pace stands for a reset. The step is a thousandth of the pace, so 20
            // gives 0.02, and a reset returns to 0.007.
            if (pace < 0)
                rainbow.ResetMultiplier();
            else
                rainbow.SetMultiplier(pace);
        }

        Assert.Equal(step, rainbow.Modify(Dab).Color.R, 0.005f);
    }

    [Fact]
    public void The_scatter_moves_each_dab_within_its_radius()
    {
        using var game = new TestGame();
        var scatter = new PaintModify2DPositionRandom { Radius = 0.6f };

        var dabs = Enumerable.Range(0, 200).Select(_ => scatter.Modify(Dab)).ToList();

        Assert.All(dabs, dab => Assert.InRange(Vector2.Distance(dab.From, Dab.From), 0, 0.6f));
        Assert.All(dabs, dab => Assert.Equal(dab.From, dab.To));
        // Rules out a scatter that passes the range check by hardly moving: at least one dab in
        // 200 must land beyond half the radius.
        Assert.Contains(dabs, dab => Vector2.Distance(dab.From, Dab.From) > 0.3f);
    }

    [Theory]
    [InlineData("draw-rainbow")]
    [InlineData("draw-scatter")]
    public void A_dish_painted_with_a_tools_own_brush_is_cooked(string dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Draw);
        var step = game.Find<Drawing>();
        game.WaitUntil(() => step.IsPainting);

        game.Finger.Drag(game.OnScreen(new Vector2(-1, 0)), game.OnScreen(new Vector2(1, 0)));

        Assert.InRange(step.PaintableShape.Painted, 1, int.MaxValue);
        game.Cook.Finish();
    }
}
