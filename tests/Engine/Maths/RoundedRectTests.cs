namespace Tamsel.Tests.Engine.Maths;

public sealed class RoundedRectTests
{
    // Four by two, with corners rounded by one: its sides are straight only from -1 to 1 across.
    private static readonly RoundedRect Pill = new(new Rect(new(-2, -1), new(2, 1)), 1);

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)] // inside stays
    [InlineData(1.5f, 0.8f, 1.5f, 0.8f)] // in a corner's square, but within its circle
    [InlineData(0, 3, 0, 1)] // above a straight side: straight down onto it
    [InlineData(3, 0, 2, 0)] // beside the end, which is all a half circle here
    [InlineData(1.9f, 0.9f, 1.7071f, 0.7071f)] // over a corner: onto its curve, towards the corner's centre
    [InlineData(5, -5, 1.7071f, -0.7071f)] // far off a corner: to the nearest point of its curve
    public void A_point_is_brought_to_the_nearest_point_within(float x, float y, float toX, float toY)
    {
        var clamped = Pill.Clamp(new(x, y));

        Assert.Equal(toX, clamped.X, 3);
        Assert.Equal(toY, clamped.Y, 3);
        Assert.True(Pill.Contains(clamped));
        Assert.Equal(clamped == new Vector2(x, y), Pill.Contains(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)] // well inside: it stays
    [InlineData(9, 0, 1.47f, 0)] // off the end: back in, and then off the rounding at both of its corners
    [InlineData(-1.3f, 0.6f, -1.19f, 0.48f)] // partly over a corner: only off the rounding, nearly diagonally
    [InlineData(0, -9, 0, -0.75f)] // below the middle: straight up onto the straight side
    public void A_rectangle_moved_within_keeps_its_corners_off_the_rounding(float x, float y, float toX, float toY)
    {
        var rect = Rect.Around(new(x, y), new(1, 0.5f));

        var moved = rect.Center + Pill.MoveWithin(rect);

        Assert.True(Pill.Contains(Rect.Around(moved, rect.Size)), $"at {moved}");
        Assert.Equal(toX, moved.X, tolerance: 0.01f);
        Assert.Equal(toY, moved.Y, tolerance: 0.01f);
    }
}
