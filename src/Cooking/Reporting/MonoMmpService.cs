using Tamsel.Toolkit;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Attribution;

namespace Tamsel.Cooking.Reporting;

/// <summary>Owns the service that reports the app's sessions, and makes it as it starts.</summary>
public sealed class MonoMmpService : ComponentSingleton<MonoMmpService>
{
    [Authored]
    private ApplicationPauseCompositor? _pauseCompositor;

    private IAnalyticService? _analyticService;

    /// <summary>Null in an Amazon build, which reports nothing.</summary>
    public IAnalyticService? AnalyticService => GetOrCreateInstance();

    protected override void OnStarted() => GetOrCreateInstance();

    protected override void OnDestroyed() => _analyticService?.Dispose();

    private IAnalyticService? GetOrCreateInstance()
    {
        if (!MmpAnalyticsEventSender.IsAnalyticsEnabled)
            return null;

        if (
            _analyticService is null
            && MonoAnalyticsSender.Instance?.AnalyticsSender is { } sender
            && MonoAttributionService.Instance?.AttributionService is { } attribution
        )
            _analyticService = new AnalyticService(sender, attribution, _pauseCompositor);
        return _analyticService;
    }
}
