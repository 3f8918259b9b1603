namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>A bottle's moves: after the finger, home again, and its whole trip to the machine, which blocks the others.</summary>
/// <exception cref="ArgumentNullException">No state manager to mark the trips in.</exception>
public sealed class DoughRollingAnimationController(DoughRollingStateManager stateManager)
{
    private readonly DoughRollingStateManager _stateManager =
        stateManager ?? throw new ArgumentNullException(nameof(stateManager));

    public void UpdateItemDragPosition(DoughRollingItem? item, Vector2 worldPosition, Vector2 deltaPosition) =>
        item?.UpdateDragPosition(worldPosition, deltaPosition);

    /// <summary>The bottle's centre, not its outline, lies in the slot.</summary>
    public bool IsItemOverSlot(DoughRollingItem? item, DoughRollingSlotView? slot) =>
        item is not null && slot is not null && slot.IsItemCenterOverSlot(item);

    public void ReturnItemToOrigin(DoughRollingItem? item, Action? onComplete)
    {
        if (item is null || item.IsMoving)
            return;

        item.MoveBack(onComplete);
        DoughRollingLog.ReturningToOrigin(item.Node.Name);
    }

    /// <summary>
    /// To the machine, the pour, and home; no bottle can be taken meanwhile. Ends when it is home, and frees the bottle
    /// even when the trip, or what its end sets off, fails.
    /// </summary>
    public async Task AnimateItemToTargetAsync(
        DoughRollingItem? item,
        bool isDrag,
        Action<DoughRollingItem>? onComplete
    )
    {
        if (item is null)
        {
            DoughRollingLog.CannotAnimateNull();
            return;
        }

        var home = new TaskCompletionSource();
        try
        {
            _stateManager.SetItemAnimating(item, true);
            if (!StartTrip(item, isDrag, home.SetResult))
                return;

            await home.Task;
            onComplete?.Invoke(item);
            DoughRollingLog.AnimatedAndReturned(item.Node.Name);
        }
        catch (Exception error)
        {
            DoughRollingLog.AnimationControllerFailed(error);
        }
        finally
        {
            _stateManager.SetItemAnimating(item, false);
            home.TrySetResult();
        }
    }

    // A bottle that refuses the trip would never come home, and keep every bottle blocked: the trip ends at once.
    private static bool StartTrip(DoughRollingItem item, bool isDrag, Action onHome) =>
        isDrag ? item.MoveToTarget(onHome) : item.JumpToTarget(onHome);
}
