using Tamsel.Toolkit;
using Tamsel.Toolkit.Attribution;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Cooking.Reporting;

/// <summary>Reports a session's start: a second after the app has started, and from then on at every return to it.</summary>
public sealed class MonoMmpService : ComponentSingleton<MonoMmpService>
{
    private const float SessionBeginDelay = 1;

    private bool _hasBegun;

    protected override void OnStarted() => DelayedSendSessionBeginAsync().Forget();

    protected override void OnPauseChanged(bool isPaused)
    {
        if (_hasBegun && !isPaused)
            TrackSessionBegin();
    }

    private static void TrackSessionBegin() =>
        MmpAnalyticsEventSender.AnalyticsSenderInstance?.TrackSessionStart(
            new()
            {
                ["attribution_id"] = Context.IsIOS ? MonoAttributionService.Instance?.AttributionService.Id : "",
                ["os_version"] = ThisDevice.Facts.SystemVersion,
                ["device_model"] = ThisDevice.Facts.Model,
                ["app_version"] = ThisDevice.Identity.Version,
                ["locale"] = LocalizationManager.CurrentLanguage,
            }
        );

    private async Task DelayedSendSessionBeginAsync()
    {
        await Wait.Seconds(SessionBeginDelay, DestroyToken);
        TrackSessionBegin();
        _hasBegun = true;
    }
}
