/*
 * Turns templates and ingredients into the bottles and the drop slot that stand in the scene.
 * CreateItemsFromIngredients runs through the list and leaves each bottle to CreateItem, which
 * instantiates the template, sets it up from the ingredient and the machine's tuning, and names
 * its node. CreateDropSlot works apart from them, in its own container. Missing templates are
 * logged and answered with null or an empty list, while missing containers or tuning throw in the
 * constructor. Listeners must join OnItemCreated before the bottles are made, since it is not
 * raised again for earlier ones.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>Makes the step's bottles, one for each ingredient whatever its quantity, and the machine's drop slot.</summary>
public sealed class DoughRollingItemFactory
{
    private readonly Node _itemsContainer;
    private readonly Node _slotContainer;
    private readonly Node? _draggableItemPrefab;
    private readonly Node? _slotPrefab;
    private readonly DoughRollingMachineData _machineData;

    /// <exception cref="ArgumentNullException">A missing container for the bottles or the slot, or no tuning.</exception>
    public DoughRollingItemFactory(
        Node itemsContainer,
        Node slotContainer,
        Node? draggableItemPrefab,
        Node? slotPrefab,
        DoughRollingMachineData machineData
    )
    {
        _itemsContainer = itemsContainer ?? throw new ArgumentNullException(nameof(itemsContainer));
        _slotContainer = slotContainer ?? throw new ArgumentNullException(nameof(slotContainer));
        _machineData = machineData ?? throw new ArgumentNullException(nameof(machineData));
        (_draggableItemPrefab, _slotPrefab) = (draggableItemPrefab, slotPrefab);
        DoughRollingBottlesLog.FactoryInitialized();
    }

    /// <summary>
    /// Raised by CreateItemsFromIngredients for each bottle, already set up and in the list; a
    /// direct call to CreateItem does not raise it.
    /// </summary>
    public event Action<DoughRollingItem>? OnItemCreated;

    /// <summary>None, with a warning, without a template; where it stands is the template's business.</summary>
    public DoughRollingSlotView? CreateDropSlot()
    {
        if (_slotPrefab is null)
        {
            DoughRollingBottlesLog.SlotPrefabMissing();
            return null;
        }

        var node = _slotPrefab.Instantiate(_slotContainer);
        // A view already on the template is used with its settings, and a plain one is added only
        // where there is none.
        var slot = node.Get<DoughRollingSlotView>() ?? node.Add(new DoughRollingSlotView());
        DoughRollingBottlesLog.DropSlotCreated();
        return slot;
    }

    public List<DoughRollingItem> CreateItemsFromIngredients(List<Ingredient>? ingredients)
    {
        // Checked before the loop so that a missing template is logged once, not once for each
        // ingredient.
        if (_draggableItemPrefab is null)
        {
            DoughRollingBottlesLog.ItemPrefabMissing();
            return [];
        }
        if (ingredients is null or [])
        {
            DoughRollingBottlesLog.NoIngredients();
            return [];
        }

        var items = new List<DoughRollingItem>();
        foreach (var ingredient in ingredients)
        {
            // A null ingredient is skipped and the rest go on: three entries with one null among
            // them give two bottles, in the list's order.
            if (CreateItem(ingredient) is not { } item)
                continue;

            items.Add(item);
            OnItemCreated?.Invoke(item);
        }
        DoughRollingBottlesLog.ItemsCreated(items.Count);
        return items;
    }

    public DoughRollingItem? CreateItem(Ingredient? ingredient)
    {
        if (ingredient is null)
        {
            DoughRollingBottlesLog.IngredientNull();
            return null;
        }

        // Asked again here because this method can be called on its own, without the list.
        if (_draggableItemPrefab is null)
        {
            DoughRollingBottlesLog.ItemPrefabMissing();
            return null;
        }

        var node = _draggableItemPrefab.Instantiate(_itemsContainer);
        var item = node.Get<DoughRollingItem>() ?? node.Add(new DoughRollingItem());
        // Set up before it is returned, so no caller or listener meets a bottle without its
        // ingredient and target.
        item.Init(
            ingredient,
            _machineData.TargetPosition,
            _machineData.DropSlotName,
            _machineData.GetBottleSlotNames(),
            _machineData.DraggableActionAnimation,
            _machineData.DraggableIdleAnimation,
            _machineData
        );
        node.Name = "DoughRollingItem_" + ingredient.Name;
        DoughRollingBottlesLog.ItemCreated(node.Name);
        return item;
    }

    /// <summary>
    /// Only the listeners are let go; bottles and slot already made stay where they are.
    /// </summary>
    public void Cleanup()
    {
        OnItemCreated = null;
        DoughRollingBottlesLog.FactoryCleanedUp();
    }
}
