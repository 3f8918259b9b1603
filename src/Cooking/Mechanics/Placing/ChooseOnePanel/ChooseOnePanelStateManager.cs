/*
 * Guards the order of the panel's stages with a table of allowed steps. TryTransitionTo looks the
 * step up, and either logs a refusal and returns false, or changes the state, logs it and tells
 * the listeners. Callers should act on the returned value, since a refused step throws nothing.
 */
namespace Tamsel.Cooking.Mechanics.Placing;

public enum ChooseOnePanelState
{
    Idle = 0,
    PanelAppearing = 1,
    WaitingForInput = 2,
    Dragging = 3,
    Snapping = 4,
    Finishing = 5,
    Completed = 6,
}

/// <summary>Where the panel's story is, and which way it may go on. A skip may end it from anywhere.</summary>
public sealed class ChooseOnePanelStateManager
{
    /// <summary>
    /// Only Dragging can go back, to WaitingForInput when an item was not placed; from Snapping the
    /// way leads only forward. Completed may follow itself, so ending twice is accepted and raises
    /// the event again.
    /// </summary>
    private static readonly Dictionary<ChooseOnePanelState, ChooseOnePanelState[]> s_allowed = new()
    {
        [ChooseOnePanelState.Idle] = [ChooseOnePanelState.PanelAppearing, ChooseOnePanelState.Completed],
        [ChooseOnePanelState.PanelAppearing] = [ChooseOnePanelState.WaitingForInput, ChooseOnePanelState.Completed],
        [ChooseOnePanelState.WaitingForInput] = [ChooseOnePanelState.Dragging, ChooseOnePanelState.Completed],
        [ChooseOnePanelState.Dragging] =
        [
            ChooseOnePanelState.WaitingForInput,
            ChooseOnePanelState.Snapping,
            ChooseOnePanelState.Completed,
        ],
        [ChooseOnePanelState.Snapping] = [ChooseOnePanelState.Finishing, ChooseOnePanelState.Completed],
        [ChooseOnePanelState.Finishing] = [ChooseOnePanelState.Completed],
        [ChooseOnePanelState.Completed] = [ChooseOnePanelState.Completed],
    };

    public event Action<ChooseOnePanelState, ChooseOnePanelState> OnStateChanged = delegate { };

    public ChooseOnePanelState CurrentState { get; private set; } = ChooseOnePanelState.Idle;
    public bool CanAcceptInput => CurrentState == ChooseOnePanelState.WaitingForInput;
    public bool IsDragging => CurrentState == ChooseOnePanelState.Dragging;
    public bool IsCompleted => CurrentState == ChooseOnePanelState.Completed;

    /// <summary>
    /// A state without an entry in the table allows nothing.
    /// </summary>
    public static bool IsValidTransition(ChooseOnePanelState from, ChooseOnePanelState to) =>
        s_allowed.TryGetValue(from, out var targets) && targets.Contains(to);

    public bool TryTransitionTo(ChooseOnePanelState newState)
    {
        var old = CurrentState;
        if (!IsValidTransition(old, newState))
        {
            ChooseOnePanelLog.TransitionRefused(old, newState);
            return false;
        }

        // Set before the event, so listeners that read CurrentState or the flags already see the
        // new state.
        CurrentState = newState;
        ChooseOnePanelLog.Transition(old, newState);
        OnStateChanged(old, newState);
        return true;
    }

    /// <summary>
    /// Goes around the table and raises no event, so listeners do not hear of it.
    /// </summary>
    public void Reset() => CurrentState = ChooseOnePanelState.Idle;
}
