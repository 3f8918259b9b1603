namespace Tamsel.Toolkit.Attribution;

public static class AttributionEventId
{
    public const string FirstLaunch = "first_launch";
    public const string OnboardingCompleted = "onboarding_completed";
    public const string GameCompleted = "game_completed";
}
