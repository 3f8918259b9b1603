using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>Which phase the pack is in. Any change is allowed, and each is written to the log.</summary>
public sealed class OpenPackStateManager : PhaseHolder<OpenPackState>
{
    protected override void LogTransition(OpenPackState from, OpenPackState to) => OpenPackLog.Transition(from, to);
}
