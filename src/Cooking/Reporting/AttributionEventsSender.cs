using Tamsel.Toolkit;
using Tamsel.Toolkit.Attribution;

namespace Tamsel.Cooking.Reporting;

/// <summary>Tells the attribution service of the game's two milestones. It is silent unless a scene switches it on.</summary>
public sealed class AttributionEventsSender : ComponentSingleton<AttributionEventsSender>
{
    [Authored]
    private bool _isAndroidEnabled;

    public void SendOnboardingCompletedEvent() => Send(AttributionEventId.OnboardingCompleted);

    public void SendGameCompletedEvent() => Send(AttributionEventId.GameCompleted);

    private void Send(string name)
    {
        if (_isAndroidEnabled)
            MonoAttributionService.Instance?.AttributionService.SendEvent(name);
    }
}
