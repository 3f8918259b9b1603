using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Engine.Slicing;

namespace Tamsel.Tests.Cooking.Mechanics;

public sealed class SliceTests
{
    private const string Tomato = "sprites: /ingredients/tomato/tomato-big.svg";

    [Theory]
    [InlineData(0, 2, -2)] // through two corners
    [InlineData(2, 2, -2)] // across the notch, four times
    [InlineData(-1, 1, -1)]
    public void A_line_runs_from_the_highest_crossing_to_the_lowest(float x, float top, float bottom)
    {
        Vector2[] fish = [new(1, 0), new(3, 2), new(0, 2), new(-2, 0), new(0, -2), new(3, -2)];

        Assert.Equal(new SlicePair(new(x, top), new(x, bottom)), SlicePair.Across([fish], x));
        Assert.Null(SlicePair.Across([fish], 4));
    }

    [Fact]
    public void A_short_stroke_slides_back_and_a_long_crooked_one_splits_the_picture()
    {
        using var game = Slicing(Tomato);
        var (slice, indicator) = (game.Find<Slice>(), game.Find<SliceIndicator>());
        game.WaitUntil(() => slice.Line is not null);
        var line = slice.Line!.Value;

        game.Finger.Drag(game.OnScreen(line.A), game.OnScreen(Vector2.Lerp(line.A, line.B, 0.75f)));
        game.Wait(0.5f);
        Assert.True(Vector2.Distance(line.A, indicator.Position) < 0.01f);
        Assert.DoesNotContain("chop", game.Heard);

        game.Finger.Press(game.OnScreen(line.A + Vector2.One));
        game.Fingers[1].Tap(game.OnScreen(line.A));
        game.Finger.MoveTo(game.OnScreen(line.B - Vector2.UnitX * 4));
        game.Wait(1);

        var pieces = slice.Node.GetAllInChildren<PieceRenderer>().Where(piece => piece.Node.Name == "Food").ToList();
        Assert.Equal(2, pieces.Count);
        Assert.InRange(pieces.Min(piece => piece.Bounds.Max.X), line.A.X - 0.1f, line.A.X);
        Assert.InRange(pieces.Max(piece => piece.Bounds.Min.X), line.A.X + 0.3f, line.A.X + 0.6f);
        Assert.Single(game.Heard, "chop");
        Assert.Equal(line.A.X - 1.5f, slice.Line!.Value.A.X, 0.01f);
    }

    [Fact]
    public void Swipes_before_there_is_a_line_do_no_harm_and_the_input_passes_through()
    {
        using var game = TestGame.AtStep("slice", MechanicType.Slice);
        var slice = game.Find<Slice>();
        var input = slice.Input;
        var tomato = game.Find<SliceItem>();
        Assert.Null(slice.Line);
        game.Finger.Drag(game.OnScreen(new Vector2(1, 2)), game.OnScreen(new Vector2(1, -2)));
        for (var cut = 0; cut < 4; cut++)
        {
            game.WaitUntil(() => slice.Line is not null);
            game.Cook.Hand.Drag(slice.Line!.Value.A, slice.Line!.Value.B);
        }

        game.WaitUntil(() => tomato.IsDestroyed);
        game.Finger.Drag(game.OnScreen(new Vector2(1, 2)), game.OnScreen(new Vector2(1, -2)));
        game.Cook.PlayStep();

        Assert.Equal(4 + 5, game.Heard.Count(sound => sound == "chop"));
        Assert.NotNull(input);
        Assert.Same(input, slice.Result);
    }

    [Fact]
    public void An_ingredient_that_no_line_crosses_ends_the_step()
    {
        using var game = TestGame.WithDish(Dish($"{Tomato}, startOffset: 9"));

        game.Cook.Finish();

        game.ExpectError("No cut line crosses");
    }

    private static string Dish(string ingredient) =>
        $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - !SliceData { ingredients: [{ {{ingredient}} }] }
              - !MechanicTemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """;

    private static TestGame Slicing(string ingredient)
    {
        var game = TestGame.WithDish(Dish(ingredient));
        game.Cook.AwaitStep();
        return game;
    }
}
