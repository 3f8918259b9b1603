using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// What a touch on a bottle means: the bottle in hand follows its finger; let go after a drag onto the machine's slot,
/// or after a mere tap, it goes to the machine and pours; let go anywhere else, it hops home.
/// </summary>
public sealed class DoughRollingInteractionController
{
    private readonly IDoughRollingMachineStateMachine _stateMachine;
    private readonly DoughRollingAnimationController _animationController;
    private readonly DoughRollingStateManager _stateManager;
    private readonly HashSet<DoughRollingItem> _currentlyHeldItems = [];
    private DoughRollingSlotView? _dropSlot;

    public DoughRollingInteractionController(
        IDoughRollingMachineStateMachine stateMachine,
        DoughRollingAnimationController animationController,
        DoughRollingStateManager stateManager
    )
    {
        _stateMachine = stateMachine ?? throw new ArgumentNullException(nameof(stateMachine));
        _animationController = animationController ?? throw new ArgumentNullException(nameof(animationController));
        _stateManager = stateManager ?? throw new ArgumentNullException(nameof(stateManager));
        DoughRollingLog.InteractionControllerInitialized();
    }

    /// <summary>A bottle has been to the machine and is home again.</summary>
    public event Action<DoughRollingItem>? OnItemPlacedInTarget;

    public IReadOnlyCollection<DoughRollingItem> CurrentlyHeldItems => _currentlyHeldItems;

    public void SetDropSlot(DoughRollingSlotView? slot)
    {
        _dropSlot = slot;
        DoughRollingLog.DropSlotSet(slot is not null);
    }

    public void HandleInteractionStarted(PointerEventArgs<DoughRollingItem> e)
    {
        if (!_stateMachine.CanDrag)
        {
            DoughRollingLog.InteractionBlocked();
            return;
        }
        if (e.State is not { IsValid: true, Item: { IsProcessed: false } item })
            return;

        _currentlyHeldItems.Add(item);
        item.PlayTapSound();
        item.OnInteractionStarted();
        DoughRollingLog.HeldItemStarted(item.Node.Name);
    }

    /// <summary>The bottle follows from the first move on; only the release tells a drag from a tap.</summary>
    public void HandleDragUpdate(PointerEventArgs<DoughRollingItem> e)
    {
        if (!_stateMachine.CanDrag || e.State is not { IsValid: true, Item: { IsProcessed: false } item })
            return;

        DoughRollingAnimationController.UpdateItemDragPosition(item, e.WorldPosition, e.State.DeltaPosition);
        item.OnDragUpdated();
        _dropSlot?.SetHighlight(DoughRollingAnimationController.IsItemOverSlot(item, _dropSlot));
    }

    public void HandleInteractionEnded(PointerEventArgs<DoughRollingItem> e)
    {
        if (e.State is not { IsValid: true, Item: var item })
            return;

        _currentlyHeldItems.Remove(item);
        if (!_stateMachine.CanDrag || _stateManager.HasAnimatingItems || item.IsProcessed)
            ReturnItemToOrigin(item);
        else if (e.State.IsDragging)
            ReleaseDragged(item);
        else
            ReleaseTapped(item);

        item.OnInteractionEnded();
        _dropSlot?.SetHighlight(false);
    }

    /// <summary>Every bottle still in a hand hops home at once; those on their trip go on.</summary>
    public void ForceReturnAllHeldItems()
    {
        foreach (var item in _currentlyHeldItems.Where(item => item.IsAlive()))
        {
            item.ForceMoveBack(null);
            item.OnInteractionEnded();
        }
        _currentlyHeldItems.Clear();
        DoughRollingLog.AllHeldForceReturned();
    }

    public void Cleanup()
    {
        ForceReturnAllHeldItems();
        OnItemPlacedInTarget = null;
        _dropSlot = null;
        DoughRollingLog.InteractionControllerCleanedUp();
    }

    private static void ReturnItemToOrigin(DoughRollingItem? item)
    {
        if (item.IfAlive() is { IsAnimating: false, IsMoving: false } resting)
            DoughRollingAnimationController.ReturnItemToOrigin(resting, null);
    }

    private void ReleaseDragged(DoughRollingItem item)
    {
        if (item.IsMoving || item.IsAnimating)
            return;

        if (_dropSlot is not { } slot || !DoughRollingAnimationController.IsItemOverSlot(item, slot))
        {
            ReturnItemToOrigin(item);
            return;
        }

        DoughRollingLog.DroppedOnSlot(item.Node.Name);
        slot.ShowPlacementEffect();
        AnimateItemToTargetAsync(item, isDrag: true).Forget();
    }

    /// <summary>Where the finger lifts does not matter for a tap.</summary>
    private void ReleaseTapped(DoughRollingItem? item)
    {
        if (item is null || item.IsMoving || item.IsAnimating)
            return;

        DoughRollingLog.Tapped(item.Node.Name);
        AnimateItemToTargetAsync(item, isDrag: false).Forget();
    }

    private async Task AnimateItemToTargetAsync(DoughRollingItem item, bool isDrag)
    {
        try
        {
            await _animationController.AnimateItemToTargetAsync(item, isDrag, HandleItemPlacedInTarget);
        }
        catch (Exception error)
        {
            DoughRollingLog.InteractionAnimationFailed(error);
        }
    }

    private void HandleItemPlacedInTarget(DoughRollingItem item)
    {
        OnItemPlacedInTarget?.Invoke(item);
        DoughRollingLog.PlacedInTarget(item.Node.Name);
    }
}
