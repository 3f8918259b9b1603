/*
 * When the component wakes, it decides whether the update's dishes are still to be shown on this
 * device. If they are, it waits until Initialize has handed the scroller to the overlay, builds a
 * row of pictures from the map's restaurants, gives them to the animation and opens the overlay.
 * The overlay's node turning inactive is the sign that the show is over. Only then is the version
 * written to the prefs, so a show cut short by leaving the map is due again.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>Shows off an update's new dishes, once for each version. To a new player nothing is new.</summary>
public sealed class NewContentController : Component
{
    public const string ShownKey = "new_content_shown";

    [Authored]
    private UINewContent? _uiNewContent;

    [Authored]
    private NewContentAnimation _newContentAnimation = null!;

    [Authored]
    private MainSceneView _mainSceneView = null!;

    /// <summary>Its child "item" is what moves, and that one's child "icon" shows the dish.</summary>
    [Authored]
    private Node _dishItemPrefab = null!;

    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private float _itemSpacing = 400;

    private bool _isInitialized;

    private DishManifest DishManifest => _mainSceneView.DishManifest;

    private bool IsShowDue =>
        DishManifest.GetTotalNewDishCount() > 0 && Prefs.GetString(ShownKey) != ThisDevice.Identity.Version;

    public void Initialize(CameraScroller scroller)
    {
        // Without an overlay the flag stays false, so a show that is due waits until this
        // component is destroyed.
        if (_uiNewContent is null)
            return;

        _uiNewContent.Initialize(scroller);
        _isInitialized = true;
    }

    protected override void OnWake()
    {
        // Must come before IsShowDue is read: storing the current version here is what makes it
        // false for a new player.
        if (!NewDishVersionService.IsExistingUser())
            MarkShown();
        if (IsShowDue)
            ShowNewContentAsync().Forget();
        else
            App.Find<Stage>()?.SetAside(_dishItemPrefab);
    }

    private static void MarkShown() => Prefs.SetString(ShownKey, ThisDevice.Identity.Version);

    private async Task ShowNewContentAsync()
    {
        await Wait.Until(() => _isInitialized, DestroyToken);
        var items = BuildItems();
        _newContentAnimation.SetItems([.. items.Select(item => new NewContentItem(item.ItemTransform, item.Target))]);
        _uiNewContent!.Show();
        await Wait.Until(() => !_uiNewContent.Node.Active, DestroyToken);
        MarkShown();
    }

    private List<SpawnedItem> BuildItems()
    {
        foreach (var old in _itemsContainer.Children.Reverse())
            old.Destroy();
        // CreateItem gives null for a restaurant with no untried dish or no sprite for it. OfType
        // drops those, so the row has no gaps.
        List<SpawnedItem> items = [.. _mainSceneView.PackItems.Select(CreateItem).OfType<SpawnedItem>()];
        LayOut(items);
        return items;
    }

    private SpawnedItem? CreateItem(PackItemView view)
    {
        if (
            _mainSceneView.FindUntriedDish(view) is not { } dish
            || _mainSceneView.NewDishIconData.GetNewDishSprite(dish) is not { } sprite
        )
            return null;

        var root = _dishItemPrefab.Instantiate(_itemsContainer);
        var item = root.Child("item") ?? root;
        (item.Child("icon") ?? item).Get<Image>()?.Sprite = sprite;
        return new SpawnedItem(root, item, view.Node);
    }

    /// <summary>A centred row. Shrunk as a whole if the screen is too narrow for it, so that every dish is seen.</summary>
    private void LayOut(List<SpawnedItem> items)
    {
        // With three dishes and a spacing of 400, the roots stand at -400, 0 and 400.
        foreach (var (index, item) in items.Index())
            item.Root.LocalXY = new Vector2(_itemSpacing * index - _itemSpacing * (items.Count - 1) * 0.5f, 0);
        // Three dishes need 1200: a screen 1000 wide gives a scale of 0.83, while one 1600 wide
        // gives 1, as the row is never enlarged.
        _itemsContainer.LocalScale = new Vector2(Screen.Width / MathF.Max(Screen.Width, _itemSpacing * items.Count));
    }

    private readonly record struct SpawnedItem(Node Root, Node ItemTransform, Node Target);
}
