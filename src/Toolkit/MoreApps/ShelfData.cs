using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>
/// The app's list of our other apps, ranked. The component downloads it and its pictures, for as long as that takes;
/// until then, and always without a shelf server, the list is empty.
/// </summary>
public sealed partial class ShelfData : ComponentSingleton<ShelfData>
{
    private const string HashKey = "shelf-hash";
    private const int OpenedStep = 3;
    private const int PassedOverStep = 1;

    public static event Action? OnShelfClosed
    {
        add => State.Closed += value;
        remove => State.Closed -= value;
    }

    /// <summary>The last ranking; before that, all apps in the server's order.</summary>
    public static IReadOnlyList<ShelfItemInfo> Apps => State.Apps;

    /// <summary>Every app of the last content, in the server's order: what each ranking begins from.</summary>
    public static IReadOnlyList<ShelfItemInfo> CloneApps => State.CloneApps;

    /// <summary>Those of <see cref="CloneApps"/> that the last ranking found not installed, this app aside.</summary>
    public static IReadOnlyList<ShelfItemInfo> NotInstalledApps => State.NotInstalledApps;

    public static IReadOnlyDictionary<string, ShelfItemInfo> ShelfItemDictionary => State.ShelfItemDictionary;

    /// <summary>The picture of the badge that the last content names.</summary>
    public static string? BadgeName => State.BadgeName;

    /// <summary>Null until it is loaded, and if the server names none that can be used.</summary>
    public static Sprite? BadgeSprite => State.Badge;

    public static bool IsAllShelfItemsDownloaded => State.HasAllIcons;

    /// <summary>The last load has its badge, or knows that the server names none it can show.</summary>
    public static bool IsBadgeSettled => State.IsBadgeSettled;
    public static bool CanShowShelf => State.HasAppToOffer;

    /// <summary>There is an app to offer, and the pictures have come.</summary>
    public static bool IsReady => CanShowShelf && IsAllShelfItemsDownloaded && IsBadgeSettled;

    private static Shelf State => App.Current.Get<Shelf>();

    /// <summary>Whether this install has ever had the shelf's content, which marks one that has run before.</summary>
    public static bool HasShelfHash() => Prefs.Has(HashKey);

    /// <summary>The metadata's address for a language, by default the current one. Empty without a shelf server.</summary>
    public static string GetShelfUrl(string languageShortCode = "")
    {
        var code = languageShortCode;
        if (code.Length == 0)
        {
            code = LocalizationManager.CurrentLanguageCode;
            ShelfLog.Language(code);
        }
        var file = $"{ShelfExtensions.GetMetadataName()}.{ShelfExtensions.GetLanguage(code)}.json";
        return Urls.Join(ShelfConfig.ShelfURL, $"{Context.StoreString}/{file}");
    }

    public static ShelfItemInfo? GetBundleIdInfo(string bundleId) =>
        State.ShelfItemDictionary.GetValueOrDefault(bundleId);

    /// <summary>This app's own page in the store, if the server has listed it; else empty.</summary>
    public static string GetCurrentAppStoreUrl() =>
        State.CloneApps.Find(app => app.BundleId == ThisDevice.Identity.Id)?.Url ?? "";

    /// <summary>Ranks the apps that are not installed, which become <see cref="Apps"/>.</summary>
    public static IReadOnlyList<ShelfItemInfo> ShelfRotationLogic() => State.Apps = State.Ranking.Rank();

    public static void CheckToShowShelf()
    {
        CheckAppIconsExist();
        CheckAppsCanBeOpened();
    }

    public static void CheckAppIconsExist() =>
        State.HasAllIcons = Apps.Count > 0 && Apps.All(app => ShelfCache.Has(app.Icon));

    public static void CheckAppsCanBeOpened() => State.HasAppToOffer = !Apps.All(ShelfRanking.IsInstalled);

    public static void OnNotInstalledAppHasOpened(string bundleId)
    {
        State.HasOpenedTheMarket = true;
        State.Ranking.UpdateAppScores(bundleId, OpenedStep);
    }

    /// <summary>Ends a visit to the shelf. If nothing was opened, the app that was on top sinks a little.</summary>
    public static void OnCloseForParents(string bundleId)
    {
        Guard.Raise(State.Closed);
        if (!State.HasOpenedTheMarket)
            State.Ranking.UpdateAppScores(bundleId, PassedOverStep);
        State.HasOpenedTheMarket = false;
    }

    private sealed class Shelf
    {
        public Action? Closed { get; set; }
        public List<ShelfItemInfo> CloneApps { get; set; } = [];
        public List<ShelfItemInfo> Apps { get; set; } = [];
        public List<ShelfItemInfo> NotInstalledApps { get; } = [];
        public Dictionary<string, ShelfItemInfo> ShelfItemDictionary { get; set; } = [];
        public string? BadgeName { get; set; }
        public ShelfRanking Ranking => new(CloneApps, NotInstalledApps);
        public Sprite? Badge { get; set; }
        public bool IsBadgeSettled { get; set; }
        public bool HasAllIcons { get; set; }
        public bool HasAppToOffer { get; set; }
        public bool HasOpenedTheMarket { get; set; }
    }
}
