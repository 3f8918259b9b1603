namespace Tamsel.Toolkit.Analytics;

public static class AnalyticsConstants
{
    public const string EventsPath = "/apps/stat/events";
    public const float SendIntervalSeconds = 30;
    public const float RetryIntervalSeconds = 10;

    /// <summary>Empty if no statistics server is set.</summary>
    public static string EndpointUrl => Urls.Join(HostSettings.Current.StatisticsServer, EventsPath);

    /// <summary>A build for the Amazon store reports nothing, to anyone.</summary>
    public static bool StoreAllowsReporting => HostSettings.Current.Store != AppStore.Amazon;
}
