/*
 * Builds the scene side of the panel and takes it down again. Setup applies the record to the
 * outline, backdrop and sliding panel, then makes one item per ingredient and hands them to the
 * shelf. StoreHomePositions belongs after that, once the items stand where they should return to.
 * The list of created items decides what Cleanup destroys, so an item taken out by RemoveItem is
 * no longer this view's to clear away.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The panel with its shelf of items, the outline they are chosen onto, and what stands behind it.</summary>
public sealed class ChooseOnePanelView : Component
{
    [Authored]
    private SilhouetteFeedback _silhouetteFeedback = null!;

    [Authored]
    private ItemShelf _itemShelf = null!;

    [Authored]
    private SlidingPanel? _slidingPanel;

    [Authored]
    private ChooseOnePanelItem _itemPrefab = null!;

    [Authored]
    private SpriteRenderer? _mechanicsBackground;

    private readonly List<ChooseOnePanelItem> _createdItems = [];
    private Node? _spawnedBackdrop;
    private ChooseOnePanelConfig _config = new();

    public SilhouetteFeedback? Silhouette => _silhouetteFeedback.IfAlive();
    public ItemShelf Shelf => _itemShelf;
    public SlidingPanel? Panel => _slidingPanel.IfAlive();
    /// <summary>
    /// A fresh array each time, so one handed out earlier does not change when an item is removed.
    /// </summary>
    public ChooseOnePanelItem[] CreatedItems => [.. _createdItems];

    /// <summary>Made behind the outline by the record, if it asks for one.</summary>
    public Node? Backdrop => _spawnedBackdrop.IfAlive();

    public void Setup(ChooseOnePanelData? data, List<Ingredient> ingredients, ChooseOnePanelConfig config)
    {
        // Stored first, because CreateItems passes it to each item and the fade reads its
        // duration.
        _config = config;
        // Without a record the outline, backdrop and slide time stay as authored.
        if (data is not null)
        {
            SetSlotPosition(data.SlotPosition);
            if (data.SlotSprite is { } sprite)
                SetSlotSprite(sprite);
            if (data.BackgroundPrefab is { } backdrop)
                SpawnBackdrop(backdrop, data.BackdropPosition);
            Panel?.SetDuration(data.PanelSlideDuration);
        }
        CreateItems(ingredients);
        Silhouette?.FadeIn(_config.SilhouetteFadeInDuration);
        // Comes last, after the slide duration is set and the shelf is filled.
        Panel?.Initialize();
    }

    public void CreateItems(List<Ingredient> ingredients)
    {
        _createdItems.Clear();
        var batch = new List<Node>();
        foreach (var ingredient in ingredients)
        {
            var node = _itemPrefab.Node.Instantiate();
            // A template without the item component yields nothing usable: the copy is destroyed
            // and the ingredient skipped, so there can be fewer items than ingredients.
            if (node.Get<ChooseOnePanelItem>() is not { } item)
            {
                ChooseOnePanelLog.ItemTemplateWithoutItem();
                node.Destroy();
                continue;
            }

            item.Init(ingredient, _config);
            _createdItems.Add(item);
            batch.Add(node);
        }
        // Handed over in one batch, in the order of the ingredients.
        _itemShelf.AddItems(batch);
    }

    public void StoreHomePositions()
    {
        // The shelf stores its own positions first, then each item records where it stands;
        // AnimateToHome flies to that place.
        _itemShelf.StoreHomePositions();
        foreach (var item in _createdItems)
            item.SetHomePosition();
    }

    public void RemoveItem(ChooseOnePanelItem item)
    {
        _itemShelf.RemoveItem(item.Node);
        _createdItems.Remove(item);
    }

    public void OverrideMechanicsBackground(Sprite? sprite)
    {
        // A null sprite keeps the authored background.
        if (sprite is not null && _mechanicsBackground is not null)
            _mechanicsBackground.Sprite = sprite;
    }

    public void Cleanup()
    {
        foreach (var item in _createdItems.Where(item => item.IsAlive()))
        {
            // Stops the item's tweens before its node goes.
            item.Cleanup();
            item.Node.Destroy();
        }
        _createdItems.Clear();
        // The shelf, outline and panel may already be gone when the scene closes, hence the checks
        // for life.
        _itemShelf.IfAlive()?.Clear();
        _spawnedBackdrop.IfAlive()?.Destroy();
        _spawnedBackdrop = null;
        Silhouette?.Cleanup();
        Panel?.Cleanup();
    }

    private void SetSlotPosition(Vector3 position) => Silhouette?.Node.LocalPosition = position;

    private void SetSlotSprite(Sprite sprite) => Silhouette?.SetSprite(sprite);

    private void SpawnBackdrop(Node template, Vector3 position)
    {
        _spawnedBackdrop = template.Instantiate(Node);
        // Relative to this view's node, the parent of the copy.
        _spawnedBackdrop.LocalPosition = position;
    }
}
