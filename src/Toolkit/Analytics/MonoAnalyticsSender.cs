/*
 * The pipeline is built at the first need, be it the component waking or a read of
 * AnalyticsSender, then reused, and disposed of with the component.
 */
namespace Tamsel.Toolkit.Analytics;

/// <summary>Builds the app's event pipeline once, and owns it.</summary>
public sealed class MonoAnalyticsSender : ComponentSingleton<MonoAnalyticsSender>
{
    private AnalyticsSender? _analyticsSender;

    public AnalyticsSender AnalyticsSender => GetOrCreateInstance();

    protected override void OnAwakened() => GetOrCreateInstance();

    protected override void OnDestroyed() => _analyticsSender?.Dispose();

    private AnalyticsSender GetOrCreateInstance()
    {
        if (_analyticsSender is not null)
            return _analyticsSender;

        // Built from the inside out: the enricher and the sender share one device info, the
        // processor and the sender one storage.
        DeviceInfoProvider deviceInfo = new();
        EventEnricher enricher = new(deviceInfo);
        AnalyticsStorage storage = new(enricher);
        AnalyticsHttpClient httpClient = new();
        EventProcessor processor = new(httpClient, storage);
        return _analyticsSender = new AnalyticsSender(deviceInfo, processor, storage);
    }
}
