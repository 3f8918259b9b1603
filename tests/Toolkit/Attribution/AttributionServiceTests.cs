using Tamsel.Toolkit.Attribution;

namespace Tamsel.Tests.Toolkit.Attribution;

public sealed class AttributionServiceTests : ServedTests
{
    private const string FirstLaunchKey = "AttributionFirstLaunchCompleted";

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Only_the_first_run_of_a_fresh_install_is_its_first_launch(bool hasShelfHash, int firstLaunches)
    {
        using TestGame game = new(Setup);
        Prefs.Delete(FirstLaunchKey);
        if (hasShelfHash)
            Prefs.SetString("shelf-hash", "x");

        for (var run = 0; run < 2; run++)
        {
            AttributionService service = new(new("key", "app", IsGetConversionData: false));
            service.StartSdk();
            service.TrackAttributionFirstLaunch();
        }

        var sent = LinesOf(LocalAttribution.FileName).Count(line => (string?)line["event"] == "first_launch");
        Assert.Equal((firstLaunches, !hasShelfHash), (sent, Prefs.Has(FirstLaunchKey)));
        Assert.Equal(
            "[PackageVersionProvider] packages_version_info.txt not found",
            PackageVersionProvider.PackageVersions
        );
    }

    [Fact]
    public void An_event_before_the_service_has_started_reaches_nothing()
    {
        using TestGame game = new(Setup);
        AttributionService service = new(new("key", "app", IsGetConversionData: false));
        service.SendEvent(AttributionEventId.GAME_COMPLETED);

        Assert.False(service.IsInitialized);
        Assert.DoesNotContain(
            LinesOf(LocalAttribution.FileName),
            line => (string?)line["event"] == AttributionEventId.GAME_COMPLETED
        );
    }
}
