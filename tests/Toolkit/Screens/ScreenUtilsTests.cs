/*
 * Checks how ScreenUtils sorts screens and converts between canvas and world units, and how often
 * DimensionsChangeChecker reports a new size. The first needs numbers alone; the other two need a
 * running game. In the last, the checker's event makes Page say a word, and the test counts the
 * lines that this leaves in Probe.Diary.
 */
using Tamsel.Tests.Engine;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Tests.Toolkit.Screens;

public sealed class ScreenUtilsTests
{
    /// <summary>
    /// The diagonal in inches is the pixel diagonal over the dpi. 2048 by 1536 has 2560 pixels: 9.7
    /// inches at 264 dpi, a tablet, but 5.1 at 500, a phone. Without a dpi the result is that of
    /// the shape. Size does not decide alone: 1920 by 1080 at 100 dpi is 22 inches across and still
    /// a phone.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 264, ScreenType.Tablet, ScreenType.Tablet)]
    [InlineData(2048, 1536, 500, ScreenType.Tablet, ScreenType.Phone)]
    [InlineData(1550, 1000, 0, ScreenType.Tablet, ScreenType.Tablet)]
    [InlineData(1728, 1080, 160, ScreenType.Phone, ScreenType.Tablet)]
    [InlineData(1920, 1080, 100, ScreenType.Phone, ScreenType.Phone)]
    [InlineData(1900, 1000, 400, ScreenType.Phone, ScreenType.Phone)]
    [InlineData(1080, 2400, 400, ScreenType.LongPhone, ScreenType.Phone)]
    public void Screens_are_told_apart_by_shape_and_by_size(
        int width,
        int height,
        int dpi,
        ScreenType shape,
        ScreenType device
    )
    {
        var pixels = new Vector2(width, height);

        Assert.Equal((shape, device), (ScreenUtils.ScreenTypeOf(pixels), ScreenUtils.DeviceTypeOf(pixels, dpi)));
    }

    [Fact]
    public void Canvas_units_and_world_units_convert_both_ways_at_a_height_of_1080()
    {
        using var game = TestGame.WithNodes("Nothing: {}");

        // The camera sees 10.8 units up the screen: a unit is 100 canvas units.
        Assert.Equal(new Vector2(150, -50), ScreenUtils.PointsToPixels(new Vector2(1.5f, -0.5f)));
        Assert.Equal(new Vector3(1.5f, -0.5f, 2), ScreenUtils.PixelsToPoint(new Vector3(150, -50, 200)));
        Assert.Equal(new Vector3(Screen.Width / 4, Screen.Height / 2, 0), ScreenUtils.GetUIScreenPosition(0.25f, 0.5f));
        Assert.Equal((0.5f, 1.4f), (ScreenUtils.GetDistanceToPutOnMove(), ScreenUtils.GetDistanceToPutOnRelease()));
    }

    [Fact]
    public void A_window_that_keeps_changing_size_is_told_of_at_most_twice_a_second()
    {
        using var game = TestGame.WithNodes(
            """
            Page:
              Canvas: {}
              Probe: {}
              children:
                Frame: { UiRect: { size: [800, 600] }, DimensionsChangeChecker: { onDimensionsChange: Page.Say(resized) } }
            """
        );
        var frame = game.Find("Frame").UiRect;

        foreach (var width in new[] { 810, 820, 830, 840 })
        {
            game.Wait(0.3f);
            frame.Width = width;
        }
        // The last width is set after the final wait, so the checker needs these frames to notice
        // it.
        game.Step(2);

        // At 0.3 s too soon; at 0.6 s told; at 0.9 s too soon; at 1.2 s told.
        Assert.Equal(2, Probe.Diary.Count(line => line == "Page resized"));
    }
}
