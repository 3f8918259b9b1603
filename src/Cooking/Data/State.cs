/*
 * Names the scenes that ControllerProgressData keeps as current and previous, and times by the
 * current one.
 */
namespace Tamsel.Cooking.Data;

/// <summary>The scenes, each under its own name.</summary>
public enum State
{
    /// <summary>
    /// As the zero value, it is what PrevState holds once the constructor has set Launch.
    /// </summary>
    GameScene = 0,
    CharacterScene = 1,
    MainScene = 2,
    Intro = 3,
    ForParents = 4,
    MoreApps = 5,
    Launch = 6,
    TransitionScene = 7,
    Onboarding = 8,
    OnboardingWelcome = 9,
    OnboardingAge = 10,
    OnboardingTopics = 11,
    OnboardingNotifications = 12,
    OnboardingValue = 14,
    OnboardingParentsTrust = 15,
    OnboardingRating = 16,
    OnboardingAllSet = 17,
}
