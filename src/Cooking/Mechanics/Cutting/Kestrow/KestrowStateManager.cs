namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Where the step is. Any change is allowed, and each is written to the log.</summary>
public sealed class KestrowStateManager
{
    public KestrowState Current { get; private set; } = KestrowState.Idle;

    public bool Is(KestrowState state) => Current == state;

    public bool IsAny(KestrowState a, KestrowState b) => Current == a || Current == b;

    public void Transition(KestrowState newState)
    {
        KestrowLog.Transition(Current, newState);
        Current = newState;
    }
}
