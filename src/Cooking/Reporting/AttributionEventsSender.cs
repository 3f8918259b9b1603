using Tamsel.Toolkit.Attribution;

namespace Tamsel.Cooking.Reporting;

/// <summary>
/// Tells the attribution service of the game's two milestones. The first one that wakes is the app's, and stays
/// across scenes; a later one takes its object away with it. It is silent unless a scene switches it on.
/// </summary>
public sealed class AttributionEventsSender : Component
{
    [Authored]
    private bool _isAndroidEnabled;

    /// <summary>Null where no scene has brought one; it is never made by asking.</summary>
    public static AttributionEventsSender? Instance => Shared.Instance.IfAlive();

    private static Registration Shared => App.Current.Get<Registration>();

    public void SendOnboardingCompletedEvent() => SendEventWithLog(AttributionEventId.ONBOARDING_COMPLETED, null);

    public void SendGameCompletedEvent() => SendEventWithLog(AttributionEventId.GAME_COMPLETED, null);

    public void SendEventWithLog(string name, Dictionary<string, string>? parameters)
    {
        if (_isAndroidEnabled)
            MonoAttributionService.Instance?.AttributionService.SendEvent(name, parameters);
    }

    protected override void OnWake()
    {
        if (Instance is not null)
        {
            Node.DestroyNow();
            return;
        }

        Shared.Instance = this;
        Node.KeepAcrossScenes();
    }

    private sealed class Registration
    {
        public AttributionEventsSender? Instance { get; set; }
    }
}
