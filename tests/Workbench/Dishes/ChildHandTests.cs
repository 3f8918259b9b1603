/*
 * Records where a simulated child's hand passes while it is down, and measures the coverage of a
 * rub and the shape and pace of a circling. Each test gives its gesture to TrailOf, which plays it
 * in an empty game under a fixed seed.
 */
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Dishes;

public sealed class ChildHandTests
{
    private const float Sloppiness = 0.3f;

    [Fact]
    public void Rubbing_passes_near_all_of_an_area()
    {
        var area = Rect.Around(new(1, -1), new(4, 3));

        var trail = TrailOf(hand => hand.Rub(area));

        // Nine steps of an eighth run from 0 to 1, so the edges and corners are tried too.
        var spots =
            from x in Enumerable.Range(0, 9)
            from y in Enumerable.Range(0, 9)
            select area.At(new Vector2(x, y) / 8);
        Assert.All(spots, spot => Assert.Contains(trail, point => Vector2.Distance(point, spot) < 0.4f + Sloppiness));
        Assert.All(trail, point => Assert.True(area.Grown(Sloppiness).Contains(point)));
    }

    [Fact]
    public void Circling_makes_its_turns_off_the_mark_and_no_faster_than_a_child()
    {
        var trail = TrailOf(hand => hand.Circle(Vector2.Zero, radius: 2, turns: 2, speed: 1000));

        var strides = trail.Zip(trail.Skip(1)).ToList();
        // The remainder keeps each turn within half a circle, so passing from 180 to -180 degrees
        // does not count as a full turn back.
        var turned = strides.Sum(stride => MathF.IEEERemainder(stride.Second.Angle - stride.First.Angle, 360));
        Assert.Equal(-720, turned, tolerance: 5);
        // The lower bound rejects a perfect circle, the upper one a hand that strays too far.
        Assert.InRange(trail.Max(point => MathF.Abs(point.Length() - 2)), 0.01f, Sloppiness);
        Assert.True(
            strides.Max(stride => Vector2.Distance(stride.First, stride.Second)) < 1.5f * ChildHand.TopSpeed / 60
        );
    }

    private static List<Vector2> TrailOf(Action<ChildHand> gesture)
    {
        using var game = TestGame.WithNodes("");
        var hand = new ChildHand(game, seed: 0);
        List<Vector2> trail = [];
        // The gesture steps the game while it runs, so the listener must be in place first.
        game.Stepped += () =>
        {
            if (hand.IsDown)
                trail.Add(hand.Position);
        };
        gesture(hand);
        return trail;
    }
}
