using Tamsel.Toolkit;
using Tamsel.Toolkit.Analytics;

namespace Tamsel.Cooking.Reporting;

/// <summary>Owns the observer of the parents' page, from its waking to its end.</summary>
public sealed class MonoForParentsObserver : ComponentSingleton<MonoForParentsObserver>
{
    [Authored]
    private MonoAnalyticsSender _analyticsSender = null!;

    private ForParentsObserver? _forParentsObserver;

    /// <summary>Null until the component has woken.</summary>
    public ForParentsObserver? ForParentsObserver => _forParentsObserver;

    protected override void OnAwakened() => _forParentsObserver = new(_analyticsSender.AnalyticsSender);

    protected override void OnDestroyed() => _forParentsObserver?.Dispose();
}
