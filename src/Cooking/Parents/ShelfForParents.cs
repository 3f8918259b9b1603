using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Cooking.Parents;

/// <summary>
/// The shelf as a block of the parents' page, which lies behind the adult check already: the first app on the big
/// banner, the others below it. A press on an entry is reported and opens nothing by itself.
/// </summary>
public sealed class ShelfForParents : Component
{
    [Authored]
    private ShelfItem _smallBannerPrefab = null!;

    [Authored]
    private ShelfItem _bigBannerPrefab = null!;

    [Authored]
    private Node _allGames = null!;

    [Authored]
    private Node? _loadingLayer;

    private List<ShelfItemInfo> _shelfItems = [];

    /// <summary>The entries tried so far; an entry that comes a frame later takes its place among them by it.</summary>
    private int _counter;

    /// <summary>For a page that has a close button of its own: ends the visit and goes to the hub.</summary>
    public void OnCloseButtonPresses()
    {
        if (_shelfItems is [var first, ..])
            ShelfData.OnCloseForParents(first.BundleId);
        App.Scenes.Load(SceneTracker.Hub);
    }

    protected override void OnStart()
    {
        _loadingLayer?.Active = false;
        _bigBannerPrefab.Node.Active = false;
        _shelfItems = [.. ShelfData.ShelfRotationLogic()];
        if (_shelfItems.Count > 0)
            LoadAllShelfItems();
        else
            ShelfData.Existing?.Reload();
    }

    private void LoadAllShelfItems()
    {
        foreach (var (place, item) in _shelfItems.Index())
        {
            var app = ShelfData.Apps.FirstOrDefault(known => known.BundleId == item.BundleId) ?? item;
            if (place == 0)
                StartRoutine(token => LoadImageAndSetup(app, ItemType.BigBanner, token));
            else
                LoadImageAndSetupWithTexture(app, ItemType.SmallBanner);
        }
    }

    private void LoadImageAndSetupWithTexture(ShelfItemInfo app, ItemType itemType)
    {
        _counter++;
        var entry = EntryFor(itemType);
        if (entry.SetItemInfo(PictureFor(app, itemType), app))
        {
            ShelfForParentsLog.TextureLoaded();
            return;
        }

        ShelfForParentsLog.TextureNotFound();
        Drop(entry, itemType);
    }

    /// <summary>A frame later, as a picture read on its own way.</summary>
    private async Task LoadImageAndSetup(ShelfItemInfo app, ItemType itemType, CancellationToken token)
    {
        var siblingIndex = _counter++;
        await Wait.Frame(token);
        var entry = EntryFor(itemType);
        if (itemType == ItemType.SmallBanner)
            entry.Node.SiblingIndex = siblingIndex;
        if (!entry.SetItemInfo(PictureFor(app, itemType), app))
        {
            ShelfForParentsLog.PictureUnread(app.BundleId);
            Drop(entry, itemType);
        }
    }

    private static string? PictureFor(ShelfItemInfo app, ItemType itemType) =>
        itemType == ItemType.BigBanner ? app.Banner : app.Icon;

    private ShelfItem EntryFor(ItemType itemType)
    {
        var entry = itemType == ItemType.SmallBanner ? _smallBannerPrefab.Instantiate(_allGames) : _bigBannerPrefab;
        entry.Node.Active = true;
        entry.SetItemType(itemType);
        return entry;
    }

    private static void Drop(ShelfItem entry, ItemType itemType)
    {
        if (itemType == ItemType.SmallBanner)
            entry.Node.DestroyNow();
        else
            entry.Node.Active = false;
    }
}
