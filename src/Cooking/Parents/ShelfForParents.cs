using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Cooking.Parents;

/// <summary>The shelf as a block of the parents' page, which lies behind the adult check already.</summary>
public sealed class ShelfForParents : Component
{
    [Authored]
    private ShelfItem _smallBannerPrefab = null!;

    [Authored]
    private ShelfItem _bigBanner = null!;

    [Authored]
    private Node _allGames = null!;

    /// <summary>Whether a press leads to the app or its store page. It is reported either way.</summary>
    [Authored]
    private bool _opensApps;

    private IReadOnlyList<ShelfItemInfo> _shelfItems = [];

    /// <summary>For a page that has a close button of its own: ends the visit and goes to the hub.</summary>
    public void OnCloseButtonPresses()
    {
        if (_shelfItems is [var first, ..])
            ShelfData.OnCloseForParents(first.BundleId);
        App.Scenes.Load(SceneTracker.Hub);
    }

    protected override void OnStart()
    {
        _shelfItems = ShelfData.ShelfRotationLogic();
        if (_shelfItems.Count == 0)
            ShelfData.Existing?.Reload();

        foreach (var entry in ShelfEntries.Fill(_shelfItems, _bigBanner, _smallBannerPrefab, _allGames))
        {
            if (_opensApps)
                entry.OnItemClick += click => ShelfData.OpenApp(click.App, click.CanOpenApp);
        }
    }
}
