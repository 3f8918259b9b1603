/*
 * Checks how a hint outline is prepared for drawing, in the order Densified, Thinned, Curve.
 * Densified adds middles between corners, Thinned drops crowded or unusable points and closes the
 * path, and Curve smooths the result within a cap on its points.
 */
using Tamsel.Cooking.Mechanics.Painting;

namespace Tamsel.Tests.Cooking.Mechanics.Painting;

public sealed class DrawAreaHintTests
{
    [Fact]
    public void A_path_that_crowds_its_first_point_keeps_only_that_one()
    {
        using var game = new TestGame();
        var hint = new DrawAreaHint();
        var path = hint.Thinned(DrawAreaHint.Densified([new(1, 1), new(1.1f, 1), new(1, 1.1f)]), Matrix3x2.Identity);

        var curve = hint.Curve(path);

        Assert.Equal([new Vector3(1, 1, 0)], path);
        // A lone point still gives a full stretch of curve: eleven equal points, not an empty
        // line.
        Assert.Equal(Enumerable.Repeat(new Vector3(1, 1, 0), 11), curve);
    }

    /// <summary>
    /// Four corners and their four middles make eight points. Nine kept means all of them plus the
    /// first point repeated at the end to close the path.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 8)]
    [InlineData(0.16f, 9)]
    public void A_path_is_closed_only_when_its_ends_lie_apart(float gap, int kept)
    {
        // Densified, the last point is the middle back to the first, which lies gap from it.
        var corners = new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 2 * gap) };

        using var game = new TestGame();
        var path = new DrawAreaHint().Thinned(DrawAreaHint.Densified(corners), Matrix3x2.Identity);

        Assert.Equal(kept, path.Count);
    }

    [Theory]
    [InlineData(1599, 10, false)]
    [InlineData(1600, 9, true)]
    [InlineData(9000, 2, true)]
    public void A_long_outline_is_smoothed_less_and_never_passes_the_cap(int kept, int smoothness, bool warned)
    {
        using var game = new TestGame();
        // Points one unit apart make the smoothness readable: the curve reaches (1, 0, 0) at the
        // index equal to its steps per segment, so at index 9 when smoothness is 9.
        var path = Enumerable.Range(0, kept).Select(i => new Vector3(i, 0, 0)).ToList();

        var curve = new DrawAreaHint().Curve(path);

        Assert.InRange(curve.Count, 0, DrawAreaHint.MAX_LINE_RENDERER_POINTS);
        Assert.Equal(new Vector3(1, 0, 0), curve[smoothness]);
        Assert.Equal(warned, game.Logged.Any(line => line.Message.Contains("Reducing smoothness from 10 to")));
    }

    [Fact]
    public void A_point_that_is_not_finite_never_reaches_a_line()
    {
        using var game = new TestGame();
        var hint = new DrawAreaHint();

        var path = hint.Thinned([new(0, 0), new(float.NaN, 1), new(1, 0)], Matrix3x2.Identity);

        // The NaN point is dropped and the other two survive. The last zero is the first point
        // again, closing the path.
        Assert.Equal([Vector3.Zero, new Vector3(1, 0, 0), Vector3.Zero], path);
        game.ExpectError("CreateLine: Invalid world point");
    }
}
