namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Where the soup step stands. Touches count only while it waits for them.</summary>
public sealed class SoupGameState : Component
{
    public enum State
    {
        Initializing = 0,
        ShowingEnvironment = 1,
        WaitingForInput = 2,
        Mixing = 3,
        Finished = 4,
    }

    private State _currentState = State.Initializing;

    /// <summary>The state before and the state now.</summary>
    public event Action<State, State>? OnStateChanged;

    public State CurrentState => _currentState;

    public bool CanAcceptInput => _currentState == State.WaitingForInput;

    public bool IsInState(State state) => _currentState == state;

    public void SetState(State newState)
    {
        if (newState == _currentState)
            return;

        var previous = _currentState;
        _currentState = newState;
        OnStateChanged?.Invoke(previous, newState);
        SoupLog.StateSet(previous, newState);
    }
}
