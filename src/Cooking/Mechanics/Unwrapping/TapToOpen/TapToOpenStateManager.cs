namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>How many taps the wrapper has had, and what the step is doing; no nodes, no clock.</summary>
public sealed class TapToOpenStateManager(int totalSteps)
{
    private readonly int _totalSteps = totalSteps;

    /// <summary>With the state before and the state now, also when they are the same.</summary>
    public event Action<TapToOpenState, TapToOpenState>? OnStateChanged;

    public TapToOpenState CurrentState { get; private set; } = TapToOpenState.Idle;

    /// <summary>The taps that have been played out.</summary>
    public int CurrentStep { get; private set; }

    public bool IsComplete => CurrentStep >= _totalSteps;

    public bool IsAnimating => CurrentState is TapToOpenState.PlayingAction or TapToOpenState.FinalUnveil;

    public bool Is(TapToOpenState state) => CurrentState == state;

    public void Transition(TapToOpenState newState)
    {
        var previous = CurrentState;
        CurrentState = newState;
        OnStateChanged?.Invoke(previous, newState);
    }

    public void AdvanceStep() => CurrentStep++;

    public void Reset()
    {
        var previous = CurrentState;
        (CurrentState, CurrentStep) = (TapToOpenState.Idle, 0);
        OnStateChanged?.Invoke(previous, TapToOpenState.Idle);
    }
}
