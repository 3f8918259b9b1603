using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>
/// Orders the apps that could be installed. It begins with the server's order; an app that has had its turn sinks by
/// as much as the others rise together. The scores are kept in the preferences.
/// </summary>
internal sealed class ShelfRanking(List<ShelfItemInfo> apps)
{
    private const int FirstScoreGap = 5;
    private const string StoreCountry = "us";

    private List<ShelfItemInfo> ActiveApps => apps.FindAll(app => !IsInstalled(app) && IsForOurStore(app));

    public bool HasAllScores => apps.TrueForAll(app => Prefs.Has(app.ScoreKey));

    /// <summary>True for this app too.</summary>
    public static bool IsInstalled(ShelfItemInfo app) => MyNativeBindings.CanOpenApplication(app.BundleId);

    /// <summary>Installing or removing any of the apps begins the rotation anew.</summary>
    public List<ShelfItemInfo> Rank()
    {
        if (apps.Count(NoteInstallation) > 0)
            ResetScores();

        var config = ShelfConfig.Current;
        return
        [
            .. ActiveApps
                .OrderByDescending(app => app.LocalScore)
                .ThenByDescending(app => app.ServerDefinedScore)
                .Take(config.EnableAppsLimit ? config.MaxAppsCount : int.MaxValue),
        ];
    }

    public void ResetScores()
    {
        foreach (var app in apps)
            Prefs.SetInt(app.ScoreKey, 0);
        foreach (var (index, app) in ActiveApps.OrderBy(app => app.ServerDefinedScore).Index())
            Prefs.SetInt(app.ScoreKey, (index + 1) * FirstScoreGap);
    }

    public void UpdateAppScores(string targetBundleId, int step)
    {
        var active = ActiveApps;
        foreach (var app in active)
            Prefs.SetInt(
                app.ScoreKey,
                app.LocalScore + (app.BundleId == targetBundleId ? step * (1 - active.Count) : step)
            );
    }

    private static bool IsForOurStore(ShelfItemInfo app) =>
        app.Countries is null or []
        || app.Countries.Any(country => StoreCountry.Equals(country?.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Stores whether the app is installed, and tells whether that is news.</summary>
    private static bool NoteInstallation(ShelfItemInfo app)
    {
        var (key, isInstalled) = ($"app_{app.BundleId}", IsInstalled(app));
        var isNews = !Prefs.Has(key) || Prefs.GetBool(key) != isInstalled;
        Prefs.SetBool(key, isInstalled);
        return isNews;
    }
}
