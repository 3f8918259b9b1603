using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Which phase the machine is in. Any change is allowed, and each is written to the log.</summary>
public sealed class FryPopcornStateManager : PhaseHolder<FryPopcornState>
{
    protected override void LogTransition(FryPopcornState from, FryPopcornState to) =>
        FryPopcornLog.Transition(from, to);
}
