using Tamsel.Cooking.Mechanics.Shared;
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
    private readonly CarriedItemHands<DoughRollingItem> _currentlyHeldItems = new();
    private DoughRollingSlotView? _dropSlot;

    /// <exception cref="ArgumentNullException">A missing state machine, animation controller or state manager.</exception>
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

    public IReadOnlyCollection<DoughRollingItem> CurrentlyHeldItems => _currentlyHeldItems.Held;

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
        if (_currentlyHeldItems.Take(e, inHand: item => item.PlayTapSound()) is { } item)
            DoughRollingLog.HeldItemStarted(item.Node.Name);
    }

    /// <summary>The bottle follows from the first move on; only the release tells a drag from a tap.</summary>
    public void HandleDragUpdate(PointerEventArgs<DoughRollingItem> e)
    {
        if (!_stateMachine.CanDrag)
            return;

        if (_currentlyHeldItems.Follow(e, _animationController.UpdateItemDragPosition) is { } item)
            _dropSlot?.SetHighlight(_animationController.IsItemOverSlot(item, _dropSlot));
    }

    public void HandleInteractionEnded(PointerEventArgs<DoughRollingItem> e)
    {
        if (_currentlyHeldItems.LetGo(e) is not { } item)
            return;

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
        _currentlyHeldItems.SendAllHome(item => item.ForceMoveBack(null));
        DoughRollingLog.AllHeldForceReturned();
    }

    public void Cleanup()
    {
        ForceReturnAllHeldItems();
        OnItemPlacedInTarget = null;
        _dropSlot = null;
        DoughRollingLog.InteractionControllerCleanedUp();
    }

    private void ReturnItemToOrigin(DoughRollingItem? item)
    {
        if (CarriedItemHands<DoughRollingItem>.IsAtRest(item))
            _animationController.ReturnItemToOrigin(item, null);
    }

    private void ReleaseDragged(DoughRollingItem item)
    {
        if (item.IsMoving || item.IsAnimating)
            return;

        if (_dropSlot is not { } slot || !_animationController.IsItemOverSlot(item, slot))
        {
            ReturnItemToOrigin(item);
            return;
        }

        DoughRollingLog.DroppedOnSlot(item.Node.Name);
        slot.ShowPlacementEffect();
        _animationController.AnimateItemToTargetAsync(item, isDrag: true, HandleItemPlacedInTarget).Forget();
    }

    /// <summary>Where the finger lifts does not matter for a tap.</summary>
    private void ReleaseTapped(DoughRollingItem? item)
    {
        if (item is null || item.IsMoving || item.IsAnimating)
            return;

        DoughRollingLog.Tapped(item.Node.Name);
        _animationController.AnimateItemToTargetAsync(item, isDrag: false, HandleItemPlacedInTarget).Forget();
    }

    private void HandleItemPlacedInTarget(DoughRollingItem item)
    {
        OnItemPlacedInTarget?.Invoke(item);
        DoughRollingLog.PlacedInTarget(item.Node.Name);
    }
}
