using Tamsel.Toolkit;
using Tamsel.Toolkit.Analytics;

namespace Tamsel.Cooking.Reporting;

/// <summary>Starts the outside analytics service once a run, and then lets the held events go.</summary>
public sealed class CloudAnalyticsSetup : ComponentSingleton<CloudAnalyticsSetup>
{
    protected override void OnStarted()
    {
        if (AnalyticsConstants.StoreAllowsReporting)
            StartCloudAsync().Forget();
    }

    private static async Task StartCloudAsync()
    {
        await ICloudAnalytics.Current.CheckAndFixDependenciesAsync();
        ICloudAnalytics.Current.SetCollectionEnabled(true);
        CloudEventSender.SetInitializeStatusCloud();
    }
}
