namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What the machine's round allows now, and how it moves on.</summary>
public interface IDoughRollingMachineStateMachine
{
    DoughRollingMachineState CurrentState { get; }

    /// <summary>Raised with the state before and the state now, once the state has changed.</summary>
    event Action<DoughRollingMachineState, DoughRollingMachineState>? OnStateChanged;

    /// <summary>A bottle may be taken.</summary>
    bool CanDrag { get; }

    bool CanPressButton { get; }

    /// <summary>Batter has landed in this round.</summary>
    bool HasItemAnimated { get; }

    bool IsCompleted { get; }

    /// <summary>Whether the state changed: the table refuses some moves, and a move to the same state.</summary>
    bool TransitionTo(DoughRollingMachineState newState);

    void Reset();
}
