using Tamsel.Toolkit.Paths;

namespace Tamsel.Tests.Toolkit.Paths;

public sealed class PathTests
{
    [Fact]
    public void A_path_runs_from_its_start_through_its_handles_pull_to_its_end()
    {
        using var game = TestGame.InScene("Toolkit");
        var path = game.Find("Out").Require<BezierPath>();

        Assert.Equal(new Vector2(-3.5f, 2.8f), path.PointAt(0));
        Assert.Equal(new Vector2(3.5f, 3f), path.PointAt(1));
        // (P0 + 3 P1 + 3 P2 + P3) / 8
        Assert.True(Vector2.Distance(new Vector2(-0.1875f, 3.05f), path.PointAt(0.5f)) < 1e-5f);
    }

    [Fact]
    public void The_bee_flies_out_rests_and_comes_home_again()
    {
        using var game = TestGame.InScene("Toolkit");
        var bee = game.Find("Bee");

        // At 0.6 of a path a second, it takes 1.7 s a path and rests 0.6 s after each.
        game.Wait(1.9f);
        var rested = bee.LocalXY;
        game.Wait(0.3f);
        Assert.Equal(rested, bee.LocalXY);
        // The last step of a path may carry it up to one step, a hundredth of the path, past its end.
        Assert.InRange(rested.X, 3.5f, 3.6f);

        game.Wait(2.2f);
        Assert.InRange(bee.LocalXY.X, -3.6f, -3.5f);
    }

    [Fact]
    public void The_bee_turns_its_up_to_where_it_flies_and_then_its_own_turn()
    {
        using var game = TestGame.InScene("Toolkit");
        var bee = game.Find("Bee");

        game.Wait(0.5f);
        var from = bee.LocalXY;
        game.Step();
        var way = bee.LocalXY - from;
        // The bee is drawn facing right, so its template turns it a quarter back from facing up.
        var heading = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;
        Assert.Equal(heading, bee.Rotation, 1f);
    }
}
