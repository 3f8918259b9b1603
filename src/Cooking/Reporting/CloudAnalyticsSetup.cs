using Tamsel.Toolkit;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Startup;

namespace Tamsel.Cooking.Reporting;

/// <summary>Starts the outside analytics service once a run, and then lets the held events go.</summary>
public sealed class CloudAnalyticsSetup : ComponentSingleton<CloudAnalyticsSetup>
{
    protected override void OnStarted()
    {
        if (AnalyticsConstants.StoreAllowsReporting)
            StartCloudAsync(DestroyToken).Forget();
    }

    private async Task StartCloudAsync(CancellationToken token)
    {
        // In a window the service starts in a frame of its own, and not in the first scene's first shown frame.
        await Wait.FramesInWindow(StartFrames.BeforeReporting, token);
        await ICloudAnalytics.Current.CheckAndFixDependenciesAsync();
        ICloudAnalytics.Current.SetCollectionEnabled(true);
        CloudEventSender.SetInitializeStatusCloud();
    }
}
