using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.MoreApps;

public sealed partial class ShelfData
{
    // As large as the shelf's button shows the badge, and then some.
    private static readonly Vector2 BadgeShown = new(256);

    private Routine? _load;
    private PixelTexture? _badgeTexture;

    /// <summary>The language for which the shelf was last asked.</summary>
    public string ShelfLanguageCode { get; private set; } = "";

    /// <summary>Loads the shelf for the current language. It is not ready until that is done.</summary>
    public void LocalizeMoreApps()
    {
        ShelfLanguageCode = LocalizationManager.CurrentLanguageCode;
        (State.Badge, State.HasAllIcons, State.IsBadgeSettled) = (null, false, false);
        Reload();
    }

    /// <summary>Asks the server again, in the place of any load that is under way.</summary>
    public void Reload()
    {
        _load?.Stop();
        if (ShelfConfig.ShelfURL.Length > 0)
            _load = Routine.Start(LoadAsync, DestroyToken);
    }

    protected override void OnStarted() => LocalizeMoreApps();

    protected override void OnDestroyed() => ShelfPictures.Current.Release(_badgeTexture);

    private static bool CanBeListed(ShelfItemInfo app)
    {
        if (ShelfExtensions.IsPackageId(app.BundleId))
            return ShelfCache.Admits(app.Icon);
        Log.Warning($"[ShelfData] '{LogText.Outside(app.BundleId)}' is not a package id, and is left out.");
        return false;
    }

    private async Task LoadAsync(CancellationToken token)
    {
        if (await ShelfDownloads.DownloadMetaJson(GetShelfUrl(), token) is not { } meta)
            return;

        var isHashKnown = Prefs.GetString(HashKey) == meta.Md5;
        var content = await ShelfDownloads.ValidateShelfMetadata(meta, isHashKnown, token);
        await DownloadAppContents(meta, content, isHashKnown, token);
    }

    /// <summary>Takes the content's apps in the server's order, and then the pictures that the cache lacks.</summary>
    private async Task DownloadAppContents(
        MetaJson meta,
        ContentJson? content,
        bool isHashKnown,
        CancellationToken token
    )
    {
        var apps = content?.Apps?.OfType<ShelfItemInfo>().Where(CanBeListed).DistinctBy(app => app.BundleId);
        State.Apps = State.CloneApps = [.. apps ?? []];
        State.ShelfItemDictionary = State.CloneApps.ToDictionary(app => app.BundleId);
        State.BadgeName = content?.Badge;
        if (content is null)
            return;

        if (!isHashKnown || !State.Ranking.HasAllScores)
            State.Ranking.ResetScores();
        Prefs.SetString(HashKey, meta.Md5);

        var unloaded = State.Apps.FindAll(app => !ShelfCache.Has(app.Icon) || !ShelfCache.Has(app.Banner));
        ShelfLog.PicturesMissing(unloaded.Count);

        // The badge may have words on it, and keeps its name from language to language.
        if (!ShelfCache.Has(State.BadgeName) || State.Badge is null)
            await DownloadImageAndSave(meta, State.BadgeName, isBadge: true, token);
        State.IsBadgeSettled = true;
        foreach (var app in unloaded)
        {
            await DownloadImageAndSave(meta, app.Banner, isBadge: false, token);
            await DownloadImageAndSave(meta, app.Icon, isBadge: false, token);
        }
        CheckAppIconsExist();
        CheckAppsCanBeOpened();
    }

    /// <summary>A badge is read back from the cache, as large as the shelf's button shows it.</summary>
    private async Task DownloadImageAndSave(MetaJson meta, string? name, bool isBadge, CancellationToken token)
    {
        await ShelfDownloads.DownloadImage(meta, name, token);
        if (!isBadge)
            return;

        ShelfPictures.Current.Release(_badgeTexture);
        _badgeTexture = ShelfPictures.Current.Read(name, BadgeShown);
        State.Badge = _badgeTexture is null ? null : new Sprite(_badgeTexture);
    }
}
