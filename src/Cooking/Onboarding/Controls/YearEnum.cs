namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>A child's age; the numbers are years.</summary>
public enum YearEnum
{
    None = 0,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
}
