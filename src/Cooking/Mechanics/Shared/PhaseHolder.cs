namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// Which phase a step is in, from the phase numbered 0. It refuses no change, also to the phase it is in, and the
/// step's own line writes each before it is made: the step calls them in their order.
/// </summary>
public abstract class PhaseHolder<TPhase>
    where TPhase : struct, Enum
{
    public TPhase Current { get; set; }

    public bool Is(TPhase phase) => EqualityComparer<TPhase>.Default.Equals(Current, phase);

    public bool IsAny(TPhase a, TPhase b) => Is(a) || Is(b);

    public bool IsAny(TPhase a, TPhase b, TPhase c) => IsAny(a, b) || Is(c);

    public void Transition(TPhase newState)
    {
        LogTransition(Current, newState);
        Current = newState;
    }

    protected abstract void LogTransition(TPhase from, TPhase to);
}
