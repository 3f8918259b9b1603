using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Carries one released item into the vessel, and stacks what lands there, each nearer than the one before.</summary>
public sealed class FillAnimationManager(FillStateManager stateManager)
    : VesselFlight<FillItem>(stateManager, FlightTuning)
{
    private static readonly VesselFlightTuning FlightTuning = new(Seconds: 0.3f, CarriedZ: -9, ZStep: 0.01f, Lift: 3);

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
            States.SetItemAnimating(item, true);
            item.Node.Position = item.Node.Position with { Z = Tuning.CarriedZ };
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
            States.SetItemAnimating(item, false);
        }

        // An ingredient may keep a depth of its own, yet the counter goes on for those after it.
        Vector3 Stacked(Vector3 position) =>
            item.Ingredient.FillIngredientSortVisualOrder
                ? StaticTools.IncrementZPosition(position, item.Ingredient.FillIngredientZOverride)
                : ChangeFinalZPos(position);
    }

    public Slot CreateSlotPlaceholder(Node template, FillVessel fillVessel, Vector3 position, float rotation) =>
        CarriedItemFlight.CreatePlaceholder(template, fillVessel.Container, fillVessel.Slots, position, rotation);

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
            await MoveItemAsync(item, animationPosition, Tuning.Seconds, withJumpMove: false);
            item.Node.LocalPosition = finalItemPosition;
            SetupSlotCallbacks(item, onComplete);
            item.SetToSlot(slotPlaceholder);
        }
        catch (Exception error)
        {
            FillLog.SlotAnimationFailed(error);
            States.SetItemAnimating(item, false);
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
            await MoveItemAsync(item, animationPosition, Tuning.Seconds, withJumpMove: !isDrag);
            SetupSlotCallbacks(item, onComplete);
            item.SetToSlot(slotPlaceholder);
        }
        catch (Exception error)
        {
            FillLog.SlotAnimationFailed(error);
            States.SetItemAnimating(item, false);
        }
    }
}
