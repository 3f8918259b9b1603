using Tamsel.Toolkit.Storage;

namespace Tamsel.Toolkit.Themes;

/// <summary>The saved answer to whether the seasonal theme should be on.</summary>
public static class ThematicMode
{
    private const int NoChoice = -1;
    private const int Declined = 0;
    private const int Enabled = 1;

    private static int Choice
    {
        get => AppPrefs.GetInt(AppSection.Core, AppStorageKey.ThematicMode, NoChoice);
        set => AppPrefs.SetInt(AppSection.Core, AppStorageKey.ThematicMode, value);
    }

    public static bool IsThematicModeEnabled() => Choice == Enabled;

    public static bool HasChoice() => Choice != NoChoice;

    public static void SaveChoice(bool enabled) => Choice = enabled ? Enabled : Declined;

    public static void EnableThematicMode() => SaveChoice(true);

    public static void DisableThematicMode() => SaveChoice(false);

    /// <summary>Has the theme offered again.</summary>
    public static void DeleteChoice()
    {
        Log.Info("ThemeChecker: delete choise");
        Choice = NoChoice;
    }
}
