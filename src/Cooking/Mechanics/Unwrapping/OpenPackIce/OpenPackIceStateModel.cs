namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>Which phase the pack of ice is in. It refuses no change: the step calls them in their order.</summary>
public sealed class OpenPackIceStateModel
{
    public OpenPackIceState Current { get; set; } = OpenPackIceState.Idle;

    public bool Is(OpenPackIceState state) => Current == state;

    public bool IsAny(OpenPackIceState a, OpenPackIceState b) => Current == a || Current == b;

    public void Transition(OpenPackIceState newState)
    {
        OpenPackIceLog.Transition(Current, newState);
        Current = newState;
    }
}
