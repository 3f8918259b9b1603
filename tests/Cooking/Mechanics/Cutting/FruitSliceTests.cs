/*
 * Plays the fruit slicing scene with a simulated finger and checks the cut and the trail that the
 * finger draws. The first two tests load the scene afresh and alternate finger moves with game
 * time, because halves and trail go on changing as frames pass. The last needs no game: it calls
 * the trail's static smoothing on made-up points.
 */
using Tamsel.Cooking.Mechanics.Cutting;

namespace Tamsel.Tests.Cooking.Mechanics.Cutting;

public sealed class FruitSliceTests
{
    [Fact]
    public void A_swipe_across_a_thrown_piece_splits_it_into_halves_that_fall_on_as_bodies()
    {
        using var game = TestGame.InScene("FruitSlice");
        var bench = game.Find<FruitSliceBench>();
        SliceableItem? piece = null;
        game.WaitUntil(() => (piece = bench.Flying.FirstOrDefault(item => item.Node.XY.Y > -2)) is not null);
        var at = piece!.Node.XY;

        game.Finger.Press(game.OnScreen(at - new Vector2(2, 0)));
        game.Finger.MoveTo(game.OnScreen(at + new Vector2(2, 0)), 0.1f);
        game.Finger.Lift();
        var halves = game.App.Scenes.FindAll<SliceHalf>();

        Assert.True(piece.IsSliced);
        Assert.Equal(2, halves.Count);
        Assert.All(halves, half => Assert.False(half.IsPhysicsEnabled));
        game.Wait(0.3f);
        Assert.All(halves, half => Assert.True(half.IsPhysicsEnabled));
        // ToList takes the heights now; a lazy Select would read them again after the wait and
        // compare them with themselves.
        var fall = halves.Select(half => half.Node.XY.Y).ToList();
        game.Wait(0.3f);
        Assert.All(halves.Zip(fall), pair => Assert.True(pair.First.Node.XY.Y < pair.Second));
        Assert.Contains(
            game.Logged,
            line => line.Message.StartsWith("[SliceableItem] ✂️ Sliced!", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_trail_follows_the_finger_in_strokes_no_shorter_than_its_least_and_shrinks_from_its_tail_once_lifted()
    {
        using var game = TestGame.InScene("FruitSlice");
        var trail = game.Find<SliceTrail>();
        var start = new Vector2(-6, 3);

        game.Finger.Press(game.OnScreen(start));
        game.Finger.MoveTo(game.OnScreen(start + new Vector2(0.01f, 0)), 0.05f);
        Assert.Single(trail.Points);
        game.Finger.MoveTo(game.OnScreen(start + new Vector2(12, 0)), 1.5f);
        Assert.Equal(50, trail.Points.Count);
        Assert.Equal(start.X + 12, trail.Points[^1].X, 0.05f);
        Assert.All(trail.Points, point => Assert.Equal(SliceTrail.Depth, point.Z));

        game.Finger.Lift();
        Assert.False(trail.IsActive);
        var left = trail.Points.Count;
        game.Step();
        // One step drops one point, so 50 points need 50 steps, and the wait below must span them.
        Assert.Equal(left - 1, trail.Points.Count);
        game.Wait(1);
        Assert.Empty(trail.Points);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 11)]
    [InlineData(4, 16)]
    public void The_curve_has_as_many_points_as_its_strokes_ask(int recorded, int drawn)
    {
        // A stroke is cut into five parts, and the starting point comes on top: 3 points have 2
        // strokes and give 2 * 5 + 1 = 11, while a single point has none and gives 1.
        var points = Enumerable.Range(0, recorded).Select(i => new Vector3(i, i % 2, 0)).ToList();

        var smooth = SliceTrail.Smooth(points, 5);

        Assert.Equal(drawn, smooth.Count);
        Assert.Equal(points[^1].XY, smooth[^1].XY);
        Assert.Equal(points[0], smooth[0]);
    }
}
