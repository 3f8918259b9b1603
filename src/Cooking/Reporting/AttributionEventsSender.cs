using Tamsel.Toolkit;
using Tamsel.Toolkit.Attribution;

namespace Tamsel.Cooking.Reporting;

/// <summary>Tells the attribution service of the game's two milestones. It is silent unless a scene switches it on.</summary>
public sealed class AttributionEventsSender : ComponentSingleton<AttributionEventsSender>
{
    [Authored]
    private bool _isAndroidEnabled;

    public void SendOnboardingCompletedEvent() => SendEventWithLog(AttributionEventId.ONBOARDING_COMPLETED, null);

    public void SendGameCompletedEvent() => SendEventWithLog(AttributionEventId.GAME_COMPLETED, null);

    public void SendEventWithLog(string name, Dictionary<string, string>? parameters)
    {
        if (_isAndroidEnabled)
            MonoAttributionService.Instance?.AttributionService.SendEvent(name, parameters);
    }
}
