namespace Tamsel.Toolkit.Screens;

/// <summary>The tests of the screen's shape by which the cooking scene and the shelf choose their layouts.</summary>
public static class DeviceInfo
{
    private const float GreatestTabletAspect = 1.61f;

    public static bool IsIpad() => ScreenUtils.GetAspectRatio() <= GreatestTabletAspect;

    public static bool IsDeviceRatioBiggerThan2() => ScreenUtils.GetAspectRatio() > 2;

    public static bool IsDeviceLandscape() => Screen.Width > Screen.Height;
}
