/*
 * Carries a released item into the vessel: PlaceAsync locks the input, flies the item there, lets
 * it act, records it in _placed and unlocks, then clears the plate and finishes once every item is
 * in. The landing sound and the slot's picture come from Land, which the view's done event runs.
 * PlaceAllAtOnce records the items without flight or action. Both ways share _placed and _slotOf,
 * so an item gets one slot and one reaction.
 */
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Mixing;

// One ingredient's way from the finger into the vessel.
public sealed partial class Fill
{
    private const float SlotDepth = 0.01f;
    private const float SlotGrowSeconds = 0.35f;
    private const float LargestPlainPiece = 1.4f;
    private const float DoughDelay = 1;
    private const float DoughFadeSeconds = 0.2f;
    private const float PlatePause = 0.6f;

    private readonly Dictionary<FillItem, Slot> _slotOf = [];
    private readonly HashSet<FillItem> _placed = [];

    /// <summary>A slot in the vessel, for an ingredient that names no template of its own.</summary>
    [Authored]
    private Node _vesselItemPrefab = null!;

    private void Release(FillItem item, bool isDrag)
    {
        // A tap places the item wherever it is; a drag has to end on the vessel.
        if (!isDrag || IsItemInVessel(item))
            PlaceAsync(item, isDrag).Forget();
        else
            item.MoveBack();
    }

    private bool IsItemInVessel(FillItem item) =>
        Colliders
            .AllInCircle(item.Position, item.Radius)
            .Exists(hit =>
                Data.IsDetectViaCollider ? hit.Node.GetInParents<Slot>() is not null : hit.Node == Vessel.Node
            );

    private async Task PlaceAsync(FillItem item, bool isDrag)
    {
        _inputHandler!.IsLocked = true;
        item.SetProcessed();
        await item.FlyAsync(withJump: !isDrag && !item.IsRigged, Token);
        if (HasEnded)
            return;

        ReportCorrect();
        await ActAsync(item);
        Place(item);
        // Input opens before the plate's pause, so the next item can be released while this call
        // still waits.
        _inputHandler.IsLocked = false;

        if (_plate is not null)
            await ClearPlateAsync();
        if (_placed.Count == _items.Count)
            await FinishAsync();
    }

    private async Task ActAsync(FillItem item)
    {
        item.Ingredient.Sound.Play(item);
        Vessel.AnimateDoughOnIngredientPlaced(DoughFadeSeconds, Data.DoughAnimationDuration, DoughDelay);
        if (item.IsRigged && Data.IsUseCustomComboDelay)
            InitDelay(Data.CustomComboDelay, () => _combo.Add(item.Ingredient.Name)).Forget();
        // Subscribed before the action starts, so that an event raised while it plays is not
        // missed.
        item.View.OnDoneEvent += () => Land(item);
        await item.View.PlayActionAsync(Data.ActionAnimationSpeed, Token);
        if (item.IsRigged)
            item.Ingredient.Sound.Stop(item);
    }

    private void Land(FillItem item)
    {
        if (HasEnded)
            return;

        Sounds.IngredientLandSound.Play(this);
        if (item.Ingredient.ViewCount > 0)
            SlotOf(item).OccupySlot(item.Ingredient.View);
        // With the custom delay on, the timer in ActAsync adds a rigged item's name instead, at
        // its own moment.
        if (!Data.IsUseCustomComboDelay)
            _combo.Add(item.Ingredient.Name);
    }

    private void Place(FillItem item)
    {
        // The set refuses an item it already holds, so the vessel reacts once to each. SlotOf
        // makes the slot here if Land has not, as for an ingredient without views.
        if (_placed.Add(item))
            Vessel.ReactToIngredient(item.Ingredient, SlotOf(item));
    }

    private void PlaceAllAtOnce()
    {
        Vessel.AnimateDoughOnIngredientPlaced(0, 0, 0);
        foreach (var item in _items)
        {
            Place(item);
            if (item.IsRigged)
                _combo.Add(item.Ingredient.Name);
            item.Node.Active = false;
        }
    }

    private async Task ClearPlateAsync()
    {
        await Wait.Seconds(PlatePause, Token);
        if (_plate is not { IsEmpty: true } plate)
            return;

        // Cleared before the hide is awaited, so that a placement ending meanwhile finds no plate
        // to hide again.
        _plate = null;
        Sounds.SmallDishDisappearSound.Play(this);
        await plate.HideAsync(Token);
    }

    /// <summary>Made when it is first needed, in front of those before it, and then springs up.</summary>
    private Slot SlotOf(FillItem item)
    {
        if (_slotOf.TryGetValue(item, out var slot))
            return slot;

        var ingredient = item.Ingredient;
        // Without the sort flag, depth follows the slots already there: with two, the third lies
        // at -0.01 * 3 = -0.03.
        var depth = ingredient.FillIngredientSortVisualOrder
            ? ingredient.FillIngredientZOverride
            : -SlotDepth * (Vessel.Slots.Count + 1);
        var node = (ingredient.Prefabs.FirstOrDefault() ?? _vesselItemPrefab).Instantiate(Vessel.Container);
        node.LocalPosition = ingredient.FinalSpritePosition + Vector3.UnitZ * depth;
        node.LocalRotation += ingredient.FinalSpriteRotation;
        // FitOf only shrinks: a plain picture 2.8 wide gets 1.4 / 2.8 = 0.5, while one 1 wide
        // keeps 1.
        node.Scale(node.LocalScale * FitOf(item), SlotGrowSeconds).From(Vector2.Zero).Eased(Ease.OutBack);
        Vessel.Slots.Add(_slotOf[item] = node.Add(new Slot()));
        return _slotOf[item];
    }

    /// <summary>A plain ingredient may bring only its large picture, which would fill the vessel.</summary>
    private static float FitOf(FillItem item) =>
        item is { IsRigged: false, Ingredient.ViewCount: > 0 }
            ? MathF.Min(1, LargestPlainPiece / item.Ingredient.View.Bounds.Width)
            : 1;
}
