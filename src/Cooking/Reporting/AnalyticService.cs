/*
 * Sends session starts and the first start to the analytics sender. The constructor keeps its
 * arguments only where reporting is enabled, then starts a delayed task that sends the first
 * session start and afterwards subscribes to the pause compositor, whose return signals send the
 * later ones. Where reporting is off the fields stay null, and the methods return on that. Dispose
 * ends the waits and the subscription.
 */
using Tamsel.Toolkit;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Attribution;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Cooking.Reporting;

/// <summary>
/// Reports a session's start a second after it is made, and again at every return from the background. An Amazon build
/// makes one that does nothing.
/// </summary>
public sealed class AnalyticService : IAnalyticService
{
    private const float s_sessionBeginDelay = 1.0f;
    private const float AttributionPatience = 5.0f;

    private readonly AnalyticsSender? _analyticsSender;
    private readonly IAttributionService? _attribution;
    private readonly ApplicationPauseCompositor? _pauseCompositor;
    private readonly CancellationTokenSource? _cts;

    public AnalyticService(
        AnalyticsSender analyticsSender,
        IAttributionService attribution,
        ApplicationPauseCompositor? pauseCompositor
    )
    {
        // Returning here leaves all four fields null, which is the state the null checks in the
        // other methods look for.
        if (!MmpAnalyticsEventSender.IsAnalyticsEnabled)
            return;

        _cts = new CancellationTokenSource();
        (_analyticsSender, _attribution, _pauseCompositor) = (analyticsSender, attribution, pauseCompositor);
        DelayedSendSessionBegin(_cts.Token).Forget();
    }

    public void TrackSessionBegin()
    {
        if (_analyticsSender is null || _attribution is null)
            return;

        Log.Debug("[MMP] Track session begin");
        _analyticsSender.TrackSessionStart(
            new()
            {
                ["attribution_id"] = Context.IsIOS ? _attribution.Id : "",
                ["os_version"] = ThisDevice.Facts.SystemVersion,
                ["device_model"] = ThisDevice.Facts.Model,
                ["app_version"] = ThisDevice.Identity.Version,
                ["locale"] = LocalizationManager.CurrentLanguage,
            }
        );
    }

    public void OnApplicationPause(bool paused)
    {
        if (!paused)
            TrackSessionBegin();
    }

    public async Task TrackFirstStartAsync()
    {
        if (_analyticsSender is null || _attribution is null || _cts is null)
            return;

        if (!_attribution.IsInitialized)
        {
            Log.Debug("[MMPService] [MMP] waiting for the attribution service to start");
            // Adds up frame times, so at 0.02 seconds a frame it gives up after about 250 frames.
            // The event then goes out with whatever id the service has.
            for (var elapsed = 0f; !_attribution.IsInitialized && elapsed < AttributionPatience; elapsed += Time.Delta)
                await Wait.Frame(_cts.Token);
        }

        Log.Debug("[MMPService] [MMP] send TrackFirstStart event");
        _analyticsSender.TrackFirstStart(null, _attribution.Id);
    }

    public void Dispose()
    {
        if (_cts is null)
            return;

        // Cancelling comes first, so that a start still waiting out its second cannot subscribe
        // after the handler is removed. Removing a handler that was never added does nothing.
        _cts.Cancel();
        _cts.Dispose();
        if (_pauseCompositor.IsAlive())
            _pauseCompositor.OnApplicationPaused -= OnApplicationPause;
    }

    // Cancelled with the service, quietly.
    private async Task DelayedSendSessionBegin(CancellationToken token)
    {
        // Subscribing only after the first report keeps a return from the background within this
        // second from adding another session start.
        await Wait.Seconds(s_sessionBeginDelay, token);
        TrackSessionBegin();
        if (_pauseCompositor is not null)
            _pauseCompositor.OnApplicationPaused += OnApplicationPause;
    }
}
