using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Where the step is. Any change is allowed, and each is written to the log.</summary>
public sealed class KestrowStateManager : PhaseHolder<KestrowState>
{
    protected override void LogTransition(KestrowState from, KestrowState to) => KestrowLog.Transition(from, to);
}
