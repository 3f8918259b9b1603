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
        (State.HasAllIcons, State.IsBadgeSettled) = (false, false);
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

    private static void Apply(ContentJson? content)
    {
        var apps = content?.Apps?.OfType<ShelfItemInfo>().Where(CanBeListed).DistinctBy(app => app.BundleId);
        State.Apps = State.AllApps = [.. apps ?? []];
    }

    private async Task LoadAsync(CancellationToken token)
    {
        if (await ShelfDownloads.DownloadMetaJson(GetShelfUrl(), token) is not { } meta)
            return;

        var isKnown = Prefs.GetString(HashKey) == meta.Md5;
        var content = await ShelfDownloads.DownloadContentJson(meta, isKnown, token);
        Apply(content);
        if (content is null)
            return;

        if (!isKnown || !State.Ranking.HasAllScores)
            State.Ranking.ResetScores();
        Prefs.SetString(HashKey, meta.Md5);
        await LoadPicturesAsync(meta, content.Badge, token);
        CheckToShowShelf();
    }

    private async Task LoadPicturesAsync(MetaJson meta, string? badge, CancellationToken token)
    {
        // The badge may have words on it, and keeps its name from language to language.
        await ShelfDownloads.DownloadImageAndSave(meta, badge, token);
        ShelfPictures.Current.Release(_badgeTexture);
        _badgeTexture = ShelfPictures.Current.Read(badge, BadgeShown);
        (State.Badge, State.IsBadgeSettled) = (_badgeTexture is null ? null : new Sprite(_badgeTexture), true);

        foreach (var name in State.AllApps.SelectMany(app => new[] { app.Banner, app.Icon }))
        {
            if (!ShelfCache.Has(name))
                await ShelfDownloads.DownloadImageAndSave(meta, name, token);
        }
    }
}
