/*
 * Checks what the attribution service sends and whom it tells. Tests start a service inside a
 * TestGame, then read the lines the local attribution writes to its file, or replace the SDK with
 * TellingSdk, which hands made-up conversion data to the listener that it was started with.
 */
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
        // Clears the mark so that the install counts as fresh, whatever starting the game has
        // done.
        Prefs.Delete(FirstLaunchKey);
        if (hasShelfHash)
            Prefs.SetString("shelf-hash", "x");

        // Two services in turn stand for two runs. On a fresh install the first sends the event
        // and sets the key, so the second stays quiet. With a shelf hash neither sends, and the
        // key is not set.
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
        // StartSdk has not been called, so the event is dropped and not held for later.
        service.SendEvent(AttributionEventId.GAME_COMPLETED);

        Assert.False(service.IsInitialized);
        Assert.DoesNotContain(
            LinesOf(LocalAttribution.FileName),
            line => (string?)line["event"] == AttributionEventId.GAME_COMPLETED
        );
    }

    /// <summary>
    /// Without a request for the data nobody is told. If it is requested but no listener is named,
    /// the data goes to the SDK's log; a named listener receives it itself.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "[OnConversionDataReceived] campaign")]
    [InlineData(true, true, "heard campaign")]
    public void What_the_service_learns_reaches_whoever_the_app_named(bool isAsked, bool isNamed, string heard)
    {
        using TestGame game = new(Setup);
        TellingSdk sdk = new();
        // Has to come before StartSdk, which passes the listener to the SDK provided here.
        game.App.Provide<IAttributionSdk>(sdk);
        Hearer hearer = new();
        AttributionService service = new(new("key", "app", isAsked, isNamed ? hearer : null));
        service.StartSdk();
        sdk.Tell("campaign");

        Assert.Equal(heard, isNamed ? hearer.Heard : sdk.Logged);
    }

    // Tells whoever it was started with what it learns of the install.
    private sealed class TellingSdk : IAttributionSdk
    {
        private IConversionDataListener? _listener;

        public string Logged { get; private set; } = "";
        public string DeviceId => "device";

        public void Start(string devKey, string appId, IConversionDataListener? conversionData) =>
            _listener = conversionData;

        /// <summary>
        /// The listener is null when the data was not asked for, and then nothing is heard.
        /// </summary>
        public void Tell(string data) => _listener?.OnConversionDataReceived(data);

        public void Log(string tag, string text) => Logged = $"[{tag}] {text}";

        public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) { }
    }

    private sealed class Hearer : IConversionDataListener
    {
        public string Heard { get; private set; } = "";

        public void OnConversionDataReceived(string conversionData) => Heard = $"heard {conversionData}";

        public void OnConversionDataFailed(string error) { }

        public void OnAppOpenAttribution(string attributionData) { }

        public void OnAppOpenAttributionFailed(string error) { }
    }
}
