/*
 * Checks that the system level is read once and then kept, with 25 still counting as old.
 */
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Web;

namespace Tamsel.Tests.Toolkit.Web;

public sealed class WebRequestExtensionsTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(25, true)]
    [InlineData(26, false)]
    public void The_system_is_asked_its_version_once_a_run(int? systemLevel, bool isOld)
    {
        using TestGame game = new(new GameSetup { Device = new() { Install = { SdkLevel = systemLevel } } });

        Assert.Equal(isOld, WebRequestExtensions.IsAndroidOldVersion());
        // For 26 this gives 4, which would be old, so an answer that stays false comes from the
        // first reading.
        game.Device.Install.SdkLevel = 30 - systemLevel;
        Assert.Equal(isOld, AnalyticsExtensions.IsAndroidOldVersion());
        Assert.Equal(isOld ? 1 : 0, game.Logged.Count(line => line.Message == "Android < 8.0 detected"));
    }
}
