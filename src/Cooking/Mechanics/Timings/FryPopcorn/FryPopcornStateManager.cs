namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Which phase the machine is in. It refuses no change: the step calls them in their order.</summary>
public sealed class FryPopcornStateManager
{
    public FryPopcornState Current { get; private set; } = FryPopcornState.Idle;

    public bool Is(FryPopcornState state) => Current == state;

    public bool IsAny(FryPopcornState a, FryPopcornState b) => Current == a || Current == b;

    public bool IsAny(FryPopcornState a, FryPopcornState b, FryPopcornState c) => IsAny(a, b) || Current == c;

    public void Transition(FryPopcornState newState)
    {
        FryPopcornLog.Transition(Current, newState);
        Current = newState;
    }
}
