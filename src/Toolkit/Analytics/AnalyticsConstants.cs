namespace Tamsel.Toolkit.Analytics;

public static class AnalyticsConstants
{
    public const string EventsPath = "/apps/stat/events";

    /// <summary>The wait after each pass made online.</summary>
    public const int s_InternetCheckIntervalMS = 30000;

    /// <summary>The wait while offline, and after a pass that failed unforeseen.</summary>
    public const int s_NoInternetRetryIntervalMS = 10000;

    /// <summary>Empty if no statistics server is set.</summary>
    public static string s_EndpointURLProd => Urls.Join(HostSettings.Current.StatisticsServer, EventsPath);

    public static string EndpointUrl => s_EndpointURLProd;

    /// <summary>A build for the Amazon store reports nothing, to anyone.</summary>
    public static bool StoreAllowsReporting => HostSettings.Current.Store != AppStore.Amazon;

    /// <summary>Events are taken in only where they can go somewhere.</summary>
    public static bool IsReportingOn => StoreAllowsReporting && EndpointUrl.Length > 0;
}
