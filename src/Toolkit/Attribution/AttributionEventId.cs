namespace Tamsel.Toolkit.Attribution;

/// <summary>The milestones that the attribution service hears of, named as it knows them.</summary>
public static class AttributionEventId
{
    public const string FIRST_LAUNCH = "first_launch";
    public const string FIRST_OPEN = "first_open";
    public const string ONBOARDING_COMPLETED = "onboarding_completed";
    public const string GAME_COMPLETED = "game_completed";
}
