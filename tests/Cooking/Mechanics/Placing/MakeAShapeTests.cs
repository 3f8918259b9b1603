using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class MakeAShapeTests
{
    [Fact]
    public void Sliding_off_the_shelf_picks_nothing_and_the_shape_that_is_picked_is_the_one_cut_out()
    {
        using var game = TestGame.AtStep("grab-and-shape", MechanicType.MAS);
        var step = game.Find<MakeAShape>();
        game.Wait(2.5f);

        game.Finger.Drag(game.Find("round"), to: game.Find("Board"));
        Assert.Null(step.Path);

        game.Finger.Drag(game.Find("round"), to: game.Find("heart"));
        game.Cook.Hand.Trace([step.Path!.Position, .. step.Path.Remaining], speed: 5);
        game.Cook.Hand.Lift();
        game.WaitUntil(() => step.Result.GetTopLayer() is not null, seconds: 1);
        Assert.Equal("heart-raw", step.Result.GetTopLayer()!.Name);
    }

    [Theory]
    [InlineData(300, 1, 0.5f, false)]
    [InlineData(300, 1, 0.97f, true)]
    [InlineData(300, 1, 1, true)]
    [InlineData(300, -1, 0.7f, false)]
    [InlineData(8, 1, 1, true)]
    public void The_dot_ends_the_path_only_after_going_nearly_all_round_forwards(
        int count,
        int way,
        float share,
        bool isComplete
    )
    {
        Vector2 At(float turns) => Vector2.FromAngle(turns * 360) * 3;
        var path = new TracedPath(
            [.. Enumerable.Range(0, count + 1).Select(i => At((float)i / count))],
            reach: 1.3f,
            leash: 1.5f
        );

        for (var turns = 0f; turns <= share; turns += 0.002f)
        {
            path.Follow(At(way * turns));
            path.TryAdvance();
        }
        path.LetGo();
        while (path.TryAdvance()) { }

        Assert.Equal(isComplete, path.IsComplete);
        Assert.NotEmpty(path.GetHintPoints());
    }

    [Fact]
    public void A_shape_without_an_outline_to_trace_ends_the_step()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: VeggiePizza
            mechanics:
              - !MASData { ingredients: { sprites: /ingredients/dough/round-raw.svg, form: Crown } }
              - !MechanicTemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """
        );

        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        game.ExpectError("no shape to cut");
    }
}
