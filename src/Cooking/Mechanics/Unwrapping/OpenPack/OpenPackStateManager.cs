namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>Which phase the pack is in. It refuses no change: the step calls them in their order.</summary>
public sealed class OpenPackStateManager
{
    public OpenPackState Current { get; set; } = OpenPackState.Idle;

    public bool Is(OpenPackState state) => Current == state;

    public bool IsAny(OpenPackState a, OpenPackState b) => Current == a || Current == b;

    public bool IsAny(OpenPackState a, OpenPackState b, OpenPackState c) => IsAny(a, b) || Current == c;

    public void Transition(OpenPackState newState)
    {
        OpenPackLog.Transition(Current, newState);
        Current = newState;
    }
}
