/*
 * Pins the limit for weak devices from both sides: a simulated device with 1499 megabytes is weak,
 * one with 1500 is not.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Services;

public class DeviceInfoTests
{
    [Theory]
    [InlineData(1499, true)]
    [InlineData(1500, false)]
    public void A_device_below_1500_megabytes_is_weak(int megabytes, bool isWeak)
    {
        using var game = new TestGame(new GameSetup { Device = new() { MemoryMegabytes = megabytes } });

        Assert.Equal(isWeak, DeviceInfoExtensions.IsWeakDevice());
    }
}
