namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>A step's numbers for its flight.</summary>
/// <param name="Seconds">Of the flight into the vessel.</param>
/// <param name="CarriedZ">The depth of a carried or flying item.</param>
/// <param name="ZStep">Each item that lands lies this much nearer than the one before.</param>
/// <param name="Lift">A flight ends this much nearer than the counter.</param>
public sealed record VesselFlightTuning(float Seconds, float CarriedZ, float ZStep, float Lift);

/// <summary>Where a flight goes, how, and what its landing does, as a step plans it for one item.</summary>
/// <param name="Target">Where the item flies.</param>
/// <param name="WithJump">It jumps there rather than flies straight.</param>
/// <param name="Land">Sets the item into its place and begins its action.</param>
public sealed record VesselFlightPlan(Vector3 Target, bool WithJump, Action Land);

/// <summary>How far a flight came: a failure says which of them it was in.</summary>
public enum VesselFlightStage
{
    /// <summary>The item is marked and its place in the vessel made.</summary>
    Placing,

    /// <summary>The item flies to the vessel.</summary>
    Moving,

    /// <summary>The item is set into its place and begins its action.</summary>
    Slotting,
}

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

    /// <summary>Only its tween ends it; a failure is the flight's to tell.</summary>
    public Task MoveItemAsync(TItem? item, Vector3 targetPosition, float duration, bool withJumpMove)
    {
        if (item is not null)
            return CarriedItemFlight.MoveAsync(item, targetPosition, duration, withJumpMove);

        VesselFillingLog.NullItemNotMoved();
        return Task.CompletedTask;
    }

    /// <summary>
    /// One item's whole flight: it is marked as flying, its step plans the flight (none leaves it where it is, free
    /// again), it flies and it lands. It always comes to an end: a failure at any stage is told here, naming the stage,
    /// and leaves the item free again.
    /// </summary>
    protected async Task FlyAsync(TItem? item, Func<TItem, VesselFlightPlan?> plan)
    {
        if (item is null)
        {
            VesselFillingLog.NullItemNotAnimated();
            return;
        }

        var stage = VesselFlightStage.Placing;
        try
        {
            States.SetItemAnimating(item, true);
            if (plan(item) is not { } flight)
            {
                States.SetItemAnimating(item, false);
                return;
            }

            stage = VesselFlightStage.Moving;
            await MoveItemAsync(item, flight.Target, tuning.Seconds, flight.WithJump);
            stage = VesselFlightStage.Slotting;
            flight.Land();
        }
        catch (Exception error)
        {
            VesselFillingLog.FlightFailed(stage, error);
            States.SetItemAnimating(item, false);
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
