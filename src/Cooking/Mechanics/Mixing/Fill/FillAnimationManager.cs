using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Carries one released item into the vessel, and stacks what lands there, each nearer than the one before.</summary>
public sealed class FillAnimationManager(FillStateManager stateManager)
    : VesselFlight<FillItem>(stateManager, FlightTuning)
{
    private static readonly VesselFlightTuning FlightTuning = new(Seconds: 0.3f, CarriedZ: -9, ZStep: 0.01f, Lift: 3);

    /// <summary>Ends when the item is set into its slot; <paramref name="onComplete"/> runs when its action is over.</summary>
    public Task AnimateItemToSlot(
        FillItem? item,
        Node vesselItemPrefab,
        FillVessel fillVessel,
        bool isDrag,
        Action<FillItem>? onComplete
    ) =>
        FlyAsync(
            item,
            flying =>
            {
                flying.Node.Position = flying.Node.Position with { Z = Tuning.CarriedZ };
                var ingredient = flying.Ingredient;
                var animationPosition = ChangeAnimationZPos(ingredient.AnimationPosition);
                var finalItemPosition = Stacked(ingredient, ingredient.AnimationPosition);
                var slotPosition = Stacked(ingredient, ingredient.FinalSpritePosition);
                var template = ingredient.Prefabs is [{ } own, ..] ? own : vesselItemPrefab;
                var slot = CreateSlotPlaceholder(template, fillVessel, slotPosition, ingredient.FinalSpriteRotation);

                // A rig flies straight; a tapped picture jumps, a dragged one flies straight.
                return flying.Node.Get<SkeletonFillItemView>() is not null
                    ? new(
                        animationPosition,
                        WithJump: false,
                        () => PerformSlotSkeletonAnimation(flying, finalItemPosition, slot, onComplete)
                    )
                    : new(
                        animationPosition,
                        WithJump: !isDrag,
                        () => PerformSlotSpriteAnimation(flying, slot, onComplete)
                    );
            }
        );

    public Slot CreateSlotPlaceholder(Node template, FillVessel fillVessel, Vector3 position, float rotation) =>
        CarriedItemFlight.CreatePlaceholder(template, fillVessel.Container, fillVessel.Slots, position, rotation);

    /// <summary>A rig that has flown drops to the depth at which it stacks, and acts there.</summary>
    public void PerformSlotSkeletonAnimation(
        FillItem item,
        Vector3 finalItemPosition,
        Slot slotPlaceholder,
        Action<FillItem>? onComplete
    )
    {
        item.Node.LocalPosition = finalItemPosition;
        PerformSlotSpriteAnimation(item, slotPlaceholder, onComplete);
    }

    /// <summary>A picture that has flown is set into its slot, where it fades.</summary>
    public void PerformSlotSpriteAnimation(FillItem item, Slot slotPlaceholder, Action<FillItem>? onComplete)
    {
        SetupSlotCallbacks(item, onComplete);
        item.SetToSlot(slotPlaceholder);
    }

    // An ingredient may keep a depth of its own, yet the counter goes on for those after it.
    private Vector3 Stacked(Ingredient ingredient, Vector3 position) =>
        ingredient.FillIngredientSortVisualOrder
            ? StaticTools.IncrementZPosition(position, ingredient.FillIngredientZOverride)
            : ChangeFinalZPos(position);
}
