using Tamsel.Cooking.Mechanics.Shared;
using static Tamsel.Cooking.Mechanics.Timings.TimeWaffleConstants;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Carries one bowl of batter to the iron and pours it, each placed one lying nearer than the one before.</summary>
public sealed class TimeWaffleAnimationManager(TimeWaffleStateManager stateManager)
    : VesselFlight<TimeWaffleItem>(stateManager, FlightTuning)
{
    private static readonly VesselFlightTuning FlightTuning = new(
        s_defaultAnimationDuration,
        s_dragZPosition,
        s_animationZIncrement,
        Lift: -s_customAnimationZOverride
    );

    /// <summary>Ends when the item has reached the iron and begun to pour; <paramref name="onComplete"/> runs when the pour is over.</summary>
    public Task AnimateItemToSlot(
        TimeWaffleItem? item,
        Node vesselItemTemplate,
        TimeWaffleVessel timeWaffleVessel,
        bool isDrag,
        Action<TimeWaffleItem>? onComplete
    ) =>
        FlyAsync(
            item,
            flying =>
            {
                var ingredient = flying.Ingredient;
                var pourPosition = ChangeAnimationZPos(ingredient.AnimationPosition);
                var finalItemPosition = ChangeFinalZPos(ingredient.AnimationPosition);
                var placeholderPosition = ChangeFinalZPos(ingredient.FinalSpritePosition);
                var placeholder = CreateSlotPlaceholder(
                    vesselItemTemplate,
                    timeWaffleVessel,
                    placeholderPosition,
                    ingredient.FinalSpriteRotation
                );

                // Without a rig nothing would ever end the pour; the item stays where it is, free again.
                if (flying.Node.Get<SkeletonTimeWaffleItemView>() is null)
                    return null;

                flying.SetVessel(timeWaffleVessel);
                return new(
                    pourPosition,
                    WithJump: false,
                    () => PerformSlotSkeletonAnimation(flying, finalItemPosition, placeholder, onComplete)
                );
            }
        );

    public Slot CreateSlotPlaceholder(Node template, TimeWaffleVessel vessel, Vector3 position, float rotation)
    {
        var parent =
            vessel.Container?.Node
            ?? throw new InvalidOperationException($"{vessel.Node.Name} has no container to pour into.");
        return CarriedItemFlight.CreatePlaceholder(template, parent, vessel.Slots, position, rotation);
    }

    /// <summary>The bowl that has reached its pour position goes down to the depth at which it lies, and pours.</summary>
    public void PerformSlotSkeletonAnimation(
        TimeWaffleItem item,
        Vector3 finalItemPosition,
        Slot placeholder,
        Action<TimeWaffleItem>? onComplete
    )
    {
        item.Node.LocalPosition = finalItemPosition;
        SetupSlotCallbacks(item, onComplete);
        item.SetToSlot(placeholder);
    }
}
