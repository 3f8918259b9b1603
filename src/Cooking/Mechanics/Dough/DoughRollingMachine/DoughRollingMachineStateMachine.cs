/*
 * Holds the machine's current state and lets it change in two ways: TransitionTo checks the move
 * against a table, while Reset skips that check. Both store the new state before raising
 * OnStateChanged, so a handler that reads CanDrag or CanPressButton during the event gets the
 * answer for the new state. These flags are worked out from the state at each read and need no
 * upkeep of their own. A refused move returns false, changes nothing and raises no event.
 */
namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The machine's place in its round, moved only along a fixed table: each round goes from the falling dough to input,
/// to batter, to the rollout and on to the next fall; any state but the last may end the step.
/// </summary>
public sealed class DoughRollingMachineStateMachine : IDoughRollingMachineStateMachine
{
    /// <summary>
    /// Keys are the state being left, values the states that may follow it. ReadyForInput does not
    /// lead to ProcessingRollout, so a rollout has to pass through ItemAnimated first.
    /// </summary>
    private readonly Dictionary<DoughRollingMachineState, HashSet<DoughRollingMachineState>> _validTransitions = new()
    {
        [DoughRollingMachineState.Idle] =
        [
            DoughRollingMachineState.WaitingForFallAnimation,
            DoughRollingMachineState.Completed,
        ],
        [DoughRollingMachineState.WaitingForFallAnimation] =
        [
            DoughRollingMachineState.ReadyForInput,
            DoughRollingMachineState.Completed,
        ],
        [DoughRollingMachineState.ReadyForInput] =
        [
            DoughRollingMachineState.ItemAnimated,
            DoughRollingMachineState.Completed,
        ],
        [DoughRollingMachineState.ItemAnimated] =
        [
            DoughRollingMachineState.ProcessingRollout,
            DoughRollingMachineState.Completed,
        ],
        [DoughRollingMachineState.ProcessingRollout] =
        [
            DoughRollingMachineState.WaitingForFallAnimation,
            DoughRollingMachineState.Completed,
        ],
        [DoughRollingMachineState.Completed] = [DoughRollingMachineState.Idle],
    };

    private DoughRollingMachineState _currentState = DoughRollingMachineState.Idle;

    public event Action<DoughRollingMachineState, DoughRollingMachineState>? OnStateChanged;

    public DoughRollingMachineState CurrentState => _currentState;

    public bool CanDrag =>
        _currentState is DoughRollingMachineState.ReadyForInput or DoughRollingMachineState.ItemAnimated;

    public bool CanPressButton => _currentState == DoughRollingMachineState.ItemAnimated;

    public bool HasItemAnimated => _currentState == DoughRollingMachineState.ItemAnimated;

    public bool IsCompleted => _currentState == DoughRollingMachineState.Completed;

    public bool TransitionTo(DoughRollingMachineState newState)
    {
        // Tested ahead of the table so that a repeat is logged as one: a second move to
        // ItemAnimated within a round returns false, and the handlers do not run again.
        if (newState == _currentState)
        {
            DoughRollingLog.AlreadyInState(newState);
            return false;
        }
        if (!_validTransitions.TryGetValue(_currentState, out var allowed) || !allowed.Contains(newState))
        {
            DoughRollingLog.InvalidTransition(_currentState, newState);
            return false;
        }

        MoveTo(newState);
        return true;
    }

    /// <summary>Back to the start, whatever the table says.</summary>
    public void Reset()
    {
        var previous = _currentState;
        _currentState = DoughRollingMachineState.Idle;
        DoughRollingLog.StateReset(previous);
        // From Idle nothing has changed, so handlers are not called.
        if (previous != DoughRollingMachineState.Idle)
            OnStateChanged?.Invoke(previous, DoughRollingMachineState.Idle);
    }

    public override string ToString() =>
        $"[StateMachine] State: {_currentState}, CanDrag: {CanDrag}, CanPressButton: {CanPressButton}, HasItemAnimated: {HasItemAnimated}";

    private void MoveTo(DoughRollingMachineState next)
    {
        var previous = _currentState;
        _currentState = next;
        DoughRollingLog.StateTransition(previous, next);
        // Handlers run inside this call. If one of them moves the state again, the handlers after
        // it hear of that newer move first, and this one reaches them when CurrentState is already
        // past it.
        OnStateChanged?.Invoke(previous, next);
    }
}
