namespace Tamsel.Cooking.Onboarding.Pages;

/// <summary>Asks for a recommendation. The link to the store is its template's business.</summary>
public sealed class OnboardingRatingPage : OnboardingPage;
