using Tamsel.Cooking.Mechanics.Shared;
using static Tamsel.Cooking.Mechanics.Timings.TimeWaffleConstants;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Carries one bowl of batter to the iron and pours it, each placed one lying nearer than the one before.</summary>
public sealed class TimeWaffleAnimationManager(TimeWaffleStateManager stateManager)
{
    private readonly TimeWaffleStateManager _stateManager =
        stateManager ?? throw new ArgumentNullException(nameof(stateManager));

    private float _currentZDepth;

    /// <summary>Ends when the item has reached the iron and begun to pour; <paramref name="onComplete"/> runs when the pour is over.</summary>
    public async Task AnimateItemToSlot(
        TimeWaffleItem? item,
        Node vesselItemTemplate,
        TimeWaffleVessel timeWaffleVessel,
        bool isDrag,
        Action<TimeWaffleItem>? onComplete
    )
    {
        if (item is null)
        {
            TimeWaffleLog.NullItemNotAnimated();
            return;
        }

        try
        {
            _stateManager.SetItemAnimating(item, true);
            _currentZDepth -= s_animationZIncrement;
            var ingredient = item.Ingredient;
            var pourPosition = ingredient.AnimationPosition with
            {
                Z = ingredient.AnimationPosition.Z + s_customAnimationZOverride,
            };
            var finalItemPosition = StaticTools.IncrementZPosition(ingredient.AnimationPosition, _currentZDepth);
            var placeholderPosition = StaticTools.IncrementZPosition(ingredient.FinalSpritePosition, _currentZDepth);
            var placeholder = CreateSlotPlaceholder(
                vesselItemTemplate,
                timeWaffleVessel,
                placeholderPosition,
                ingredient.FinalSpriteRotation
            );
            if (item.Node.Get<SkeletonTimeWaffleItemView>() is not null)
                await PerformSlotSkeletonAnimation(
                    item,
                    pourPosition,
                    finalItemPosition,
                    placeholder,
                    timeWaffleVessel,
                    false,
                    onComplete
                );
            else
                // Without a rig nothing would ever end the pour; the item stays where it is, free again.
                _stateManager.SetItemAnimating(item, false);
        }
        catch (Exception error)
        {
            TimeWaffleLog.FlightFailed(error);
            _stateManager.SetItemAnimating(item, false);
        }
    }

    public Slot CreateSlotPlaceholder(Node template, TimeWaffleVessel vessel, Vector3 position, float rotation)
    {
        var parent =
            vessel.Container?.Node
            ?? throw new InvalidOperationException($"{vessel.Node.Name} has no container to pour into.");
        return CarriedItemFlight.CreatePlaceholder(template, parent, vessel.Slots, position, rotation);
    }

    /// <summary>The bowl goes to its pour position, then down to the depth at which it lies, and pours.</summary>
    public async Task PerformSlotSkeletonAnimation(
        TimeWaffleItem item,
        Vector3 pourPosition,
        Vector3 finalItemPosition,
        Slot placeholder,
        TimeWaffleVessel vessel,
        bool isDrag,
        Action<TimeWaffleItem>? onComplete
    )
    {
        try
        {
            item.SetVessel(vessel);
            await MoveItemAsync(item, pourPosition, s_defaultAnimationDuration, withJumpMove: false);
            item.Node.LocalPosition = finalItemPosition;
            SetupSlotCallbacks(item, onComplete);
            item.SetToSlot(placeholder);
        }
        catch (Exception error)
        {
            TimeWaffleLog.SlotAnimationFailed(error);
            _stateManager.SetItemAnimating(item, false);
        }
    }

    /// <summary>When the pour is over, the item is no longer animating, and then the step hears of it.</summary>
    public void SetupSlotCallbacks(TimeWaffleItem item, Action<TimeWaffleItem>? onComplete) =>
        CarriedItemFlight.WhenFinished(item, _stateManager, onComplete);

    /// <summary>Only its tween ends it.</summary>
    public async Task MoveItemAsync(TimeWaffleItem? item, Vector3 targetPosition, float duration, bool withJumpMove)
    {
        if (item is null)
        {
            TimeWaffleLog.NullItemNotMoved();
            return;
        }

        try
        {
            await CarriedItemFlight.MoveAsync(item, targetPosition, duration, withJumpMove);
        }
        catch (Exception error)
        {
            TimeWaffleLog.MoveFailed(error);
            throw;
        }
    }

    public void UpdateItemDragPosition(TimeWaffleItem? item, Vector2 worldPosition, Vector2 deltaPosition) =>
        CarriedItemFlight.FollowFinger(item?.Node, worldPosition, deltaPosition, s_dragZPosition);

    /// <summary>Lowers the depth for the next item, and lifts the pour above the counter.</summary>
    public Vector3 ChangeAnimationZPos(Vector3 basePosition)
    {
        _currentZDepth -= s_animationZIncrement;
        return basePosition with { Z = basePosition.Z + s_customAnimationZOverride };
    }

    public Vector3 ChangeFinalZPos(Vector3 basePosition) =>
        StaticTools.IncrementZPosition(basePosition, _currentZDepth);

    public void ResetZDepth() => _currentZDepth = 0;
}
