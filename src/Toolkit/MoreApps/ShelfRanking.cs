using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>
/// Orders the apps that could be installed. It begins with the server's order; an app that has had its turn sinks by
/// as much as the others rise together. The scores are kept in the preferences.
/// </summary>
/// <param name="apps">Every app of the content, in the server's order.</param>
/// <param name="notInstalledApps">Refilled by each ranking.</param>
internal sealed class ShelfRanking(List<ShelfItemInfo> apps, List<ShelfItemInfo> notInstalledApps)
{
    private const int FirstScoreGap = 5;
    private const string StoreCountry = "us";

    /// <summary>Not installed, not this app, and meant for our store's country.</summary>
    private List<ShelfItemInfo> ActiveApps => FilterAppsByStoreLocale(apps.FindAll(app => !IsInstalled(app)));

    public bool HasAllScores => apps.TrueForAll(app => Prefs.Has(app.ScoreKey));

    /// <summary>True for this app too.</summary>
    public static bool IsInstalled(ShelfItemInfo app) => MyNativeBindings.CanOpenApplication(app.BundleId);

    /// <summary>Installing or removing any of the apps begins the rotation anew.</summary>
    public List<ShelfItemInfo> Rank()
    {
        var ranked = GetTopNotInstalledApps();
        if (apps.Count(NoteInstallation) > 0)
        {
            ResetScores();
            ranked = GetTopNotInstalledApps();
        }
        ShelfLog.Priorities(ranked);
        return ranked;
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
            Prefs.SetInt(app.ScoreKey, app.Score + (app.BundleId == targetBundleId ? step * (1 - active.Count) : step));
    }

    private List<ShelfItemInfo> GetTopNotInstalledApps()
    {
        notInstalledApps.Clear();
        notInstalledApps.AddRange(apps.Where(app => !IsInstalled(app)));
        var config = ShelfConfig.Current;
        var limit = config.EnableAppsLimit ? config.MaxAppsCount : int.MaxValue;
        return [.. SortAppsByScore(FilterAppsByStoreLocale(notInstalledApps)).Take(limit)];
    }

    /// <summary>Keeps those meant for every country, and those meant for our store's.</summary>
    private static List<ShelfItemInfo> FilterAppsByStoreLocale(List<ShelfItemInfo> candidates) =>
        candidates.FindAll(app =>
            app.Countries is null or []
            || app.Countries.Any(country => StoreCountry.Equals(country?.Trim(), StringComparison.OrdinalIgnoreCase))
        );

    /// <summary>Stable: apps that tie on both scores keep the server's order.</summary>
    private static IEnumerable<ShelfItemInfo> SortAppsByScore(IEnumerable<ShelfItemInfo> candidates) =>
        candidates.OrderByDescending(app => app.Score).ThenByDescending(app => app.ServerDefinedScore);

    /// <summary>Stores whether the app is among those to offer, and tells whether that is news.</summary>
    private bool NoteInstallation(ShelfItemInfo app)
    {
        var (key, isInstalled) = ($"app_{app.BundleId}", !notInstalledApps.Contains(app));
        var isNews = !Prefs.Has(key) || Prefs.GetBool(key) != isInstalled;
        Prefs.SetBool(key, isInstalled);
        return isNews;
    }
}
