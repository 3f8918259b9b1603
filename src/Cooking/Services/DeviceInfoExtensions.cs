/*
 * Judges a device by memory alone: 1499 megabytes is weak, 1500 is not.
 */
namespace Tamsel.Cooking.Services;

public static class DeviceInfoExtensions
{
    private const int LeastStrongMegabytes = 1500;

    public static bool IsWeakDevice() => ThisDevice.Facts.MemoryMegabytes < LeastStrongMegabytes;
}
