namespace Tamsel.Toolkit.Analytics;

/// <summary>Builds the app's event pipeline and owns it.</summary>
public sealed class MonoAnalyticsSender : ComponentSingleton<MonoAnalyticsSender>
{
    private AnalyticsSender? _sender;

    public AnalyticsSender AnalyticsSender => GetOrCreateInstance();

    protected override void OnAwakened() => GetOrCreateInstance();

    protected override void OnDestroyed() => _sender?.Dispose();

    private AnalyticsSender GetOrCreateInstance()
    {
        if (_sender is null)
        {
            AnalyticsStorage storage = new();
            _sender = new AnalyticsSender(new EventProcessor(storage), storage);
        }
        return _sender;
    }
}
