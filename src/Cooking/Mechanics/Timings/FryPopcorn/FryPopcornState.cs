namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The popcorn machine's phases, in their order.</summary>
public enum FryPopcornState
{
    Idle = 0,
    Cooking = 1,
    Completing = 2,
    Done = 3,
}
