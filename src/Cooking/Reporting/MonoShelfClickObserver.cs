using Tamsel.Toolkit;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Attribution;

namespace Tamsel.Cooking.Reporting;

/// <summary>Owns the observer of the shelf, from its waking to its end.</summary>
public sealed class MonoShelfClickObserver : ComponentSingleton<MonoShelfClickObserver>
{
    [Authored]
    private MonoAnalyticsSender _analyticsSender = null!;

    [Authored]
    private MonoAttributionService _attributionService = null!;

    private ShelfClickObserver? _shelfClickObserver;

    /// <summary>Null until the component has woken.</summary>
    public ShelfClickObserver? ClickObserver => _shelfClickObserver;

    protected override void OnAwakened() =>
        _shelfClickObserver = new(_attributionService.AttributionService, _analyticsSender.AnalyticsSender);

    protected override void OnDestroyed() => _shelfClickObserver?.Dispose();
}
