namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>A step's numbers for its flight.</summary>
/// <param name="Seconds">Of the flight into the vessel.</param>
/// <param name="CarriedZ">The depth of a carried or flying item.</param>
/// <param name="ZStep">Each item that lands lies this much nearer than the one before.</param>
/// <param name="Lift">A flight ends this much nearer than the counter.</param>
public sealed record VesselFlightTuning(float Seconds, float CarriedZ, float ZStep, float Lift);

/// <summary>
/// Carries the items of a step that fills a vessel: one follows its finger, one released flies into the vessel, and
/// each that lands there lies a little nearer than the one before.
/// </summary>
public abstract class VesselFlight<TItem>(CarriedItemStates<TItem> stateManager, VesselFlightTuning tuning)
    where TItem : CarriedItem<TItem>
{
    private float _currentZDepth;

    protected CarriedItemStates<TItem> States { get; } = stateManager;
    protected VesselFlightTuning Tuning => tuning;

    /// <summary>When the item's action is over, it is no longer in flight, and then the step hears of it.</summary>
    public void SetupSlotCallbacks(TItem item, Action<TItem>? onComplete) =>
        CarriedItemFlight.WhenFinished(item, States, onComplete);

    /// <summary>Only its tween ends it.</summary>
    public async Task MoveItemAsync(TItem? item, Vector3 targetPosition, float duration, bool withJumpMove)
    {
        if (item is null)
        {
            VesselFillingLog.NullItemNotMoved();
            return;
        }

        try
        {
            await CarriedItemFlight.MoveAsync(item, targetPosition, duration, withJumpMove);
        }
        catch (Exception error)
        {
            VesselFillingLog.MoveFailed(error);
            throw;
        }
    }

    public void UpdateItemDragPosition(TItem? item, Vector2 worldPosition, Vector2 deltaPosition) =>
        CarriedItemFlight.FollowFinger(item?.Node, worldPosition, deltaPosition, tuning.CarriedZ);

    /// <summary>Lowers the depth for the next item to land, and lifts the flight above the counter.</summary>
    public Vector3 ChangeAnimationZPos(Vector3 position)
    {
        _currentZDepth -= tuning.ZStep;
        return position with { Z = position.Z - tuning.Lift };
    }

    public Vector3 ChangeFinalZPos(Vector3 position) => StaticTools.IncrementZPosition(position, _currentZDepth);

    public void ResetZDepth() => _currentZDepth = 0;
}
