using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>Which phase the pack of ice is in. Any change is allowed, and each is written to the log.</summary>
public sealed class OpenPackIceStateModel : PhaseHolder<OpenPackIceState>
{
    protected override void LogTransition(OpenPackIceState from, OpenPackIceState to) =>
        OpenPackIceLog.Transition(from, to);
}
