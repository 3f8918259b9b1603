using Tamsel.Cooking.Mechanics.Shared;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Carries one released item into the vessel, and stacks what lands there, each nearer than the one before.</summary>
public sealed class FillAnimationManager(FillStateManager stateManager)
{
    public const float FlightSeconds = 0.3f;

    /// <summary>The depth of a carried or flying item.</summary>
    public const float CarriedZ = -9;

    private const float ZStep = 0.01f;
    private const float FlightLift = 3;

    private readonly FillStateManager _stateManager =
        stateManager ?? throw new ArgumentNullException(nameof(stateManager));

    private float _currentZDepth;

    /// <summary>Ends when the item is set into its slot; <paramref name="onComplete"/> runs when its action is over.</summary>
    public async Task AnimateItemToSlot(
        FillItem? item,
        Node vesselItemPrefab,
        FillVessel fillVessel,
        bool isDrag,
        Action<FillItem>? onComplete
    )
    {
        if (item is null)
        {
            FillLog.NullItemNotAnimated();
            return;
        }

        try
        {
            _stateManager.SetItemAnimating(item, true);
            item.Node.Position = item.Node.Position with { Z = CarriedZ };
            var ingredient = item.Ingredient;
            var animationPosition = ChangeAnimationZPos(ingredient.AnimationPosition);
            var finalItemPosition = Stacked(ingredient.AnimationPosition);
            var slotPosition = Stacked(ingredient.FinalSpritePosition);
            var template = ingredient.Prefabs is [{ } own, ..] ? own : vesselItemPrefab;
            var slot = CreateSlotPlaceholder(template, fillVessel, slotPosition, ingredient.FinalSpriteRotation);
            if (item.Node.Get<SkeletonFillItemView>() is not null)
                await PerformSlotSkeletonAnimation(
                    item,
                    animationPosition,
                    finalItemPosition,
                    slot,
                    isDrag,
                    onComplete
                );
            else
                await PerformSlotSpriteAnimation(item, animationPosition, slot, isDrag, onComplete);
        }
        catch (Exception error)
        {
            FillLog.FlightFailed(error);
            _stateManager.SetItemAnimating(item, false);
        }

        // An ingredient may keep a depth of its own, yet the counter goes on for those after it.
        Vector3 Stacked(Vector3 position) =>
            item.Ingredient.FillIngredientSortVisualOrder
                ? StaticTools.IncrementZPosition(position, item.Ingredient.FillIngredientZOverride)
                : ChangeFinalZPos(position);
    }

    public Slot CreateSlotPlaceholder(Node template, FillVessel fillVessel, Vector3 position, float rotation)
    {
        return CarriedItemFlight.CreatePlaceholder(
            template,
            fillVessel.Container,
            fillVessel.Slots,
            position,
            rotation
        );
    }

    /// <summary>A rig flies straight, then drops to the depth at which it stacks, and acts there.</summary>
    public async Task PerformSlotSkeletonAnimation(
        FillItem item,
        Vector3 animationPosition,
        Vector3 finalItemPosition,
        Slot slotPlaceholder,
        bool isDrag,
        Action<FillItem>? onComplete
    )
    {
        try
        {
            await MoveItemAsync(item, animationPosition, FlightSeconds, withJumpMove: false);
            item.Node.LocalPosition = finalItemPosition;
            SetupSlotCallbacks(item, onComplete);
            item.SetToSlot(slotPlaceholder);
        }
        catch (Exception error)
        {
            FillLog.SlotAnimationFailed(error);
            _stateManager.SetItemAnimating(item, false);
        }
    }

    /// <summary>A tapped picture jumps, a dragged one flies straight; it fades where it arrives.</summary>
    public async Task PerformSlotSpriteAnimation(
        FillItem item,
        Vector3 animationPosition,
        Slot slotPlaceholder,
        bool isDrag,
        Action<FillItem>? onComplete
    )
    {
        try
        {
            await MoveItemAsync(item, animationPosition, FlightSeconds, withJumpMove: !isDrag);
            SetupSlotCallbacks(item, onComplete);
            item.SetToSlot(slotPlaceholder);
        }
        catch (Exception error)
        {
            FillLog.SlotAnimationFailed(error);
            _stateManager.SetItemAnimating(item, false);
        }
    }

    /// <summary>When the item's action is over, it is no longer in flight, and then the step hears of it.</summary>
    public void SetupSlotCallbacks(FillItem item, Action<FillItem>? onComplete) =>
        CarriedItemFlight.WhenFinished(item, _stateManager, onComplete);

    /// <summary>Only its tween ends it.</summary>
    public async Task MoveItemAsync(FillItem? item, Vector3 targetPosition, float duration, bool withJumpMove)
    {
        if (item is null)
        {
            FillLog.NullItemNotMoved();
            return;
        }

        try
        {
            await CarriedItemFlight.MoveAsync(item, targetPosition, duration, withJumpMove);
        }
        catch (Exception error)
        {
            FillLog.MoveFailed(error);
            throw;
        }
    }

    public void UpdateItemDragPosition(Node? item, Vector2 worldPosition, Vector2 deltaPosition) =>
        CarriedItemFlight.FollowFinger(item, worldPosition, deltaPosition, CarriedZ);

    /// <summary>Lowers the depth for the next item to land, and lifts the flight above the counter.</summary>
    public Vector3 ChangeAnimationZPos(Vector3 position)
    {
        _currentZDepth -= ZStep;
        return position with { Z = position.Z - FlightLift };
    }

    public Vector3 ChangeFinalZPos(Vector3 position) => StaticTools.IncrementZPosition(position, _currentZDepth);

    public void ResetZDepth() => _currentZDepth = 0;
}
