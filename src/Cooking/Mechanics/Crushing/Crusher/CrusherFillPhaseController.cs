/*
 * Builds the draggable ingredients, decides where each release sends one, and reports when the
 * blender is full. Setup makes the items, plain or extended, and hooks up the input; the base
 * class then grabs and moves them, and HandlePointerUp picks between Drop and a flight home. An
 * item's index in the list is also the index of its slot mapping, so the list must keep its order.
 * The animating flag bars new presses during a flight, so items land one at a time. The last
 * landing and Skip both end in Complete.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The first phase: the ingredients stand beside the blender and the child drags each into the jug. Item i always lands
/// on the place of slot mapping i, whichever goes first; one let go beside the jug flies home.
/// </summary>
public sealed class CrusherFillPhaseController : CrusherDragPhase
{
    private const int ExtendedSpriteItemOrder = 5;
    private const int PlacedSpriteDefaultOrder = 10;
    private const float BowlFlightSeconds = 0.5f;

    private readonly CrusherFillContext _context;

    private List<Ingredient> _ingredients = [];
    private IReadOnlyList<CrusherSlotMapping> _slotMappings = [];
    private readonly List<SpriteRenderer> _placedSprites = [];
    private bool _isItemAnimating;

    public CrusherFillPhaseController(CrusherFillContext context)
        : base(context.Parts) => _context = context;

    /// <summary>Raised once, when every item is in the blender or the phase was skipped.</summary>
    public event Action OnAllItemsPlaced = delegate { };

    public bool IsComplete { get; private set; }

    public bool IsAnimating => _isItemAnimating;
    public IReadOnlyList<SpriteRenderer> PlacedSprites => _placedSprites;

    /// <summary>
    /// Items are appended to the list, so a second Setup needs a Dispose before it.
    /// </summary>
    public void Setup(List<Ingredient> ingredients, IReadOnlyList<CrusherSlotMapping> slotMappings)
    {
        (_ingredients, _slotMappings, IsComplete) = (ingredients, slotMappings, false);
        if (Parts.IsExtended)
            CreateExtendedItems();
        else
            CreateItems();
        SubscribeInput();
        // With nothing to drag, no landing would end the phase, so it completes inside this call;
        // a listener to OnAllItemsPlaced must have subscribed before Setup.
        if (ItemList.Count == 0)
        {
            CrusherLog.NoFillItems();
            Complete();
        }
    }

    public void Skip()
    {
        _isItemAnimating = false;
        if (IsComplete)
            return;

        foreach (var item in ItemList.Where(item => item.IsAlive() && !item.IsPlaced))
            item.Node.Active = false;
        Complete();
    }

    /// <summary>
    /// Destroys the items but leaves the pictures in PlacedSprites, which hang under the skeleton's
    /// node.
    /// </summary>
    public void Dispose()
    {
        _isItemAnimating = false;
        UnsubscribeInput();
        foreach (var item in ItemList.Where(item => item.IsAlive()))
            item.Node.Destroy();
        ItemList.Clear();
        (HeldItem, _slotMappings) = (null, []);
    }

    private void CreateItems()
    {
        // An item needs an ingredient, a start point and a mapping, so the shortest list decides:
        // 4 ingredients, 3 points and 5 mappings give 3 items, and 1 is logged as missing.
        var count = Math.Min(_ingredients.Count, Math.Min(_context.ItemSpawnPoints.Count, _slotMappings.Count));
        if (count < _ingredients.Count)
            CrusherLog.MissingItems(_ingredients.Count - count);
        for (var i = 0; i < count; i++)
        {
            var (ingredient, spawn) = (_ingredients[i], _context.ItemSpawnPoints[i]);
            var position = spawn.Point?.Position ?? Parts.Parent.Position;
            var item = CreateSpriteItem(ingredient, position, spawn.SortingLayerId, spawn.SortingOrder);
            item.SetGrabScale(_context.GrabScale);
            ItemList.Add(item);
        }
    }

    /// <summary>
    /// With a buffet choice, the ingredients keep their own order, not the order chosen, and one
    /// without a buffet type is left out. A null or empty choice falls back to those not marked as
    /// skeleton draggables.
    /// </summary>
    private void CreateExtendedItems()
    {
        var filtered = _context.SelectedIngredients is not { Count: > 0 } chosen
            ? CreateNonBuffetDraggableItems()
            : _ingredients
                .Where(item =>
                    item.BuffetIngredientType is not BuffetIngredientType.None
                    && chosen.Contains(item.BuffetIngredientType)
                )
                .ToList();
        InstantiateExtendedItems(filtered);
    }

    private List<Ingredient> CreateNonBuffetDraggableItems() =>
        [.. _ingredients.Where(item => !item.CrusherSkeletonDraggable)];

    private void InstantiateExtendedItems(List<Ingredient> filtered)
    {
        IReadOnlyList<Vector3> positions = _context.ExtendedSpawnPositions is { Count: > 0 } extended
            ? extended
            : [.. _context.ItemSpawnPoints.Select(spawn => spawn.Point?.Position ?? Parts.Parent.Position)];
        var count = Math.Min(filtered.Count, Math.Min(positions.Count, _slotMappings.Count));
        for (var i = 0; i < count; i++)
        {
            var ingredient = filtered[i];
            // Only the first prefab serves as the template. An ingredient without one still gets
            // an item, as a plain sprite, so index i keeps pointing at mapping i.
            if (ingredient.Prefabs is [var template, ..])
                ItemList.Add(InstantiateTemplateItem(ingredient, template, positions[i]));
            else
            {
                CrusherLog.NoTemplateForItem(ingredient);
                ItemList.Add(CreateSpriteItem(ingredient, positions[i], 0, ExtendedSpriteItemOrder));
            }
        }
        _ingredients = filtered;
    }

    private CrusherItem InstantiateTemplateItem(Ingredient ingredient, Node template, Vector3 position)
    {
        var node = template.Instantiate(Parts.Parent);
        node.Name = "Item_" + ingredient.Name;
        node.Position = position;
        if (node.Get<Collider>() is null)
            node.Add(new CircleCollider { Radius = Parts.Tuning.ItemColliderRadius, IsTrigger = true });
        if (
            ingredient is { FillIngredientIsUseSkinName: true, FillIngredientSkinName: not "" }
            && node.GetInChildren<Engine.Rigs.Rig>() is { } rig
        )
        {
            rig.Skin = ingredient.FillIngredientSkinName;
            rig.ResetSlots();
        }
        var item = node.Get<CrusherItem>() ?? node.Add(new CrusherItem());
        item.SetupFromPrefab(ingredient, Parts.MechanicSounds, Parts.Tuning);
        item.SetGrabScale(_context.GrabScale);
        // The capture on creation runs once and can precede the move to the start position, so
        // home is taken again here.
        item.CaptureInitialPosition();
        return item;
    }

    private CrusherItem CreateSpriteItem(Ingredient ingredient, Vector3 position, int layer, int order)
    {
        // Position, picture and collider are in place before the CrusherItem is added, because it
        // captures them once.
        var node = new Node("Item_" + ingredient.Name, Parts.Parent) { Position = position };
        node.Add(
            new SpriteRenderer
            {
                Sprite = ingredient.View,
                SortingLayer = layer,
                Order = order,
            }
        );
        node.Add(new CircleCollider { Radius = Parts.Tuning.ItemColliderRadius, IsTrigger = true });
        var item = node.Add(new CrusherItem());
        item.Setup(ingredient.View, Parts.MechanicSounds, Parts.Tuning);
        return item;
    }

    protected override bool IsBusy => _isItemAnimating;

    protected override Node MovedPart(CrusherItem item) => item.DragTransform;

    protected override void HandlePointerUp(Vector2 screenPos)
    {
        if (HeldItem is not { IsDragging: true } item)
            return;

        // The item's own position decides, not the finger's: held by its edge, it can be over the
        // jug while the finger is outside.
        var index = ItemList.IndexOf(item);
        var dropPoint = item.DragTransform.XY;
        HeldItem = null;
        if (index >= 0 && _context.BowlArea.ContainsPoint(dropPoint) && index < _slotMappings.Count)
            Drop(item, index, screenPos);
        else
        {
            CrusherLog.Returned(item);
            _isItemAnimating = true;
            item.ReturnToOrigin(() => _isItemAnimating = false);
        }
    }

    private void Drop(CrusherItem item, int index, Vector2 screenPos)
    {
        HintsService.Existing?.HandleUserActivity(screenPos);
        var mapping = _slotMappings[index];
        // The bone is read at release, so the target does not follow the rig during the flight.
        // The offset shifts it in the plane only.
        var bone = Parts.SkeletonView.GetBoneWorldPosition(mapping.BoneName);
        var target = bone + mapping.PositionOffset.WithZ(0);
        item.Node.Get<HintableItem>()?.SetEligibility(false);
        _isItemAnimating = true;
        CrusherLog.Dropped(item, index);
        // Only a template item in the extended form pours on landing; any other stays visible in
        // the jug. Both paths must clear the animating flag, or no further item could be picked
        // up.
        Action onLanded =
            Parts.IsExtended && item.IsPrefabBased
                ? () => PlaceTemplateItem(item, target, mapping)
                : () =>
                {
                    _isItemAnimating = false;
                    CheckIfAllPlaced();
                };
        item.DropToTarget(target, _context.BowlArea.HoverPosition, onLanded);
    }

    /// <summary>A template item pours: its small bowl flies off and a flat picture of it stays in the jug.</summary>
    private void PlaceTemplateItem(CrusherItem item, Vector3 target, CrusherSlotMapping mapping)
    {
        // Cleared before the bowl has flown off, so the next item can be taken meanwhile.
        _isItemAnimating = false;
        if (item.HasBowlParts)
        {
            var view = Parts.MainCamera.View;
            // A quarter of the view's width past its right edge: a view from -8 to 8 is 16 wide,
            // which gives 8 + 4 = 12.
            var offscreenX = view.Max.X + view.Size.X / 4;
            item.FlyBowlOffscreen(item.Node.Position with { X = offscreenX }, BowlFlightSeconds);
        }
        else
            item.Node.Active = false;

        if (item.SourceIngredient is { } ingredient)
        {
            var placed = new Node("PlacedSprite_" + ingredient.Name);
            placed.SetParent(Parts.SkeletonView.Node, keepWorld: true);
            placed.Position = target;
            if (ingredient.HasRotation)
                placed.Rotation = ingredient.ShapesItemRotation;
            var order = mapping.UseCustomSortingOrder ? mapping.SortingOrder : PlacedSpriteDefaultOrder;
            _placedSprites.Add(placed.Add(new SpriteRenderer { Sprite = ingredient.View, Order = order }));
        }
        CheckIfAllPlaced();
    }

    /// <summary>
    /// Items count as placed from the start of their flight, but the busy flag keeps a second one
    /// from flying, so none is still in the air here.
    /// </summary>
    private void CheckIfAllPlaced()
    {
        if (ItemList.All(item => item.IsPlaced))
            Complete();
    }

    /// <summary>
    /// The state is settled before the event, so a listener finds IsComplete true and the input
    /// unhooked.
    /// </summary>
    private void Complete()
    {
        IsComplete = true;
        UnsubscribeInput();
        CrusherLog.FillComplete(ItemList.Count);
        OnAllItemsPlaced();
    }
}
