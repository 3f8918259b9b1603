namespace Tamsel.Toolkit.Storage;

/// <summary>The names are stored, in keys and as folders.</summary>
public enum AppSection
{
    Core = 0,
    Gameplay = 1,
    Parental = 2,
    ABTest = 4,
    Onboarding = 5,
}
