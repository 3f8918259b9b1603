using Tamsel.Toolkit.Analytics;

namespace Tamsel.Toolkit.Attribution;

/// <summary>Owns the attribution service, and starts it where the store allows.</summary>
public sealed class MonoAttributionService : ComponentSingleton<MonoAttributionService>
{
    public AttributionService AttributionService => field ??= new();

    protected override void OnAwakened()
    {
        if (AnalyticsConstants.StoreAllowsReporting)
            AttributionService.Initialize();
    }
}
