using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>Shows off an update's new dishes, once for each version. To a new player nothing is new.</summary>
public sealed class NewContentController : Component
{
    public const string ShownKey = "new_content_shown";

    [Authored]
    private UINewContent _uiNewContent = null!;

    [Authored]
    private MainSceneView _mainSceneView = null!;

    /// <summary>Its child "item" is what moves, and that one's child "icon" shows the dish.</summary>
    [Authored]
    private Node _dishItemPrefab = null!;

    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private float _itemSpacing = 400;

    private bool IsShowDue =>
        _mainSceneView.DishManifest.GetTotalNewDishCount() > 0
        && Prefs.GetString(ShownKey) != ThisDevice.Identity.Version;

    public void Initialize(CameraScroller scroller)
    {
        if (IsShowDue)
            ShowNewContentAsync(scroller).Forget();
    }

    protected override void OnWake()
    {
        if (!NewDishVersionService.IsExistingUser())
            MarkShown();
    }

    private static void MarkShown() => Prefs.SetString(ShownKey, ThisDevice.Identity.Version);

    private async Task ShowNewContentAsync(CameraScroller scroller)
    {
        List<NewContentItem> items = [.. _mainSceneView.PackItems.Select(CreateItem).OfType<NewContentItem>()];
        LayOut();
        await _uiNewContent.ShowAsync(items, scroller, DestroyToken);
        MarkShown();
    }

    private NewContentItem? CreateItem(PackItemView view)
    {
        if (
            _mainSceneView.FindUntriedDish(view) is not { } dish
            || _mainSceneView.NewDishIconData.GetNewDishSprite(dish) is not { } sprite
        )
            return null;

        var root = _dishItemPrefab.Instantiate(_itemsContainer);
        var item = root.Child("item") ?? root;
        (item.Child("icon") ?? item).Get<Image>()?.Sprite = sprite;
        return new NewContentItem(item, view.Node);
    }

    /// <summary>A centred row, shrunk as a whole if the screen is too narrow for it.</summary>
    private void LayOut()
    {
        var row = _itemsContainer.Children;
        foreach (var (index, root) in row.Index())
            root.LocalXY = new Vector2(_itemSpacing * (index - (row.Count - 1) / 2f), 0);
        _itemsContainer.LocalScale = new Vector2(Screen.Width / MathF.Max(Screen.Width, _itemSpacing * row.Count));
    }
}
