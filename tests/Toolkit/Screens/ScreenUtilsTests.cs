using Tamsel.Toolkit.Screens;

namespace Tamsel.Tests.Toolkit.Screens;

public sealed class ScreenUtilsTests
{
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
}
