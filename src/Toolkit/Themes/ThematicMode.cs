using Tamsel.Toolkit.Storage;

namespace Tamsel.Toolkit.Themes;

/// <summary>The saved answer to whether the seasonal theme should be on, read once and then kept.</summary>
public static class ThematicMode
{
    private const int s_noChoiceSelected = -1;
    private const int s_themeDeclined = 0;
    private const int s_themeEnabled = 1;
    private const int NotLoaded = int.MaxValue;

    private static Cache Cached => App.Current.Get<Cache>();

    /// <summary>Any value but the three counts as a choice with the theme off.</summary>
    public static int GetCachedChoice()
    {
        if (Cached.s_cachedChoice == NotLoaded)
            Cached.s_cachedChoice = AppPrefs.GetInt(AppSection.Core, AppStorageKey.ThematicMode, s_noChoiceSelected);
        return Cached.s_cachedChoice;
    }

    public static bool IsThematicModeEnabled() => GetCachedChoice() == s_themeEnabled;

    public static bool HasChoice() => GetCachedChoice() != s_noChoiceSelected;

    /// <summary>Stores only what differs from the answer kept.</summary>
    public static void SaveChoice(bool enabled) => Store(enabled ? s_themeEnabled : s_themeDeclined);

    public static void EnableThematicMode() => SaveChoice(true);

    public static void DisableThematicMode() => SaveChoice(false);

    /// <summary>Has the theme offered again.</summary>
    public static void DeleteChoice()
    {
        Log.Debug("ThemeChecker: delete choise");
        if (Store(s_noChoiceSelected))
            Log.Debug($"ThemeChecker: s_cachedChoice = {s_noChoiceSelected}");
    }

    private static bool Store(int choice)
    {
        if (Cached.s_cachedChoice == choice)
            return false;

        AppPrefs.SetInt(AppSection.Core, AppStorageKey.ThematicMode, choice);
        Cached.s_cachedChoice = choice;
        return true;
    }

    private sealed class Cache
    {
        public int s_cachedChoice = NotLoaded;
    }
}
