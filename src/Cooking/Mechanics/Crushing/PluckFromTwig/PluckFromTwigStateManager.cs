/*
 * Counts torn leaves against a total given at the start, and turns complete when the count reaches
 * it. Flights are counted apart, so the step can be complete while leaves are still in the air;
 * IsFullyFinished waits for both. Callers must pair each IncrementFlying with a DecrementFlying.
 */
namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>How many leaves are plucked and how many are in the air: no nodes, no tweens, no clock.</summary>
public sealed class PluckFromTwigStateManager
{
    public event Action<PluckFromTwigState>? OnStateChanged;
    public event Action<PluckableLeaf>? OnLeafPlucked;
    public event Action? OnAllLeavesPlucked;

    public PluckFromTwigState CurrentState { get; private set; } = PluckFromTwigState.Idle;
    public int PluckedCount { get; private set; }
    public int TotalLeaves { get; private set; }
    public int FlyingCount { get; private set; }

    public bool IsIdle => CurrentState == PluckFromTwigState.Idle;
    public bool IsComplete => CurrentState == PluckFromTwigState.Complete;
    public bool HasFlyingLeaves => FlyingCount > 0;
    public bool IsFullyFinished => IsComplete && FlyingCount < 1;

    public void Initialize(int totalLeaves)
    {
        (PluckedCount, FlyingCount, TotalLeaves) = (0, 0, totalLeaves);
        // Raises OnStateChanged only when coming back from Complete, after the counts are reset.
        SetState(PluckFromTwigState.Idle);
    }

    public void SetState(PluckFromTwigState next)
    {
        if (next == CurrentState)
            return;

        CurrentState = next;
        OnStateChanged?.Invoke(next);
    }

    public void HandleLeafPlucked(PluckableLeaf leaf)
    {
        // Counted before the event, so listeners read the new number.
        PluckedCount++;
        OnLeafPlucked?.Invoke(leaf);
        if (PluckedCount < TotalLeaves)
            return;

        // The state changes first, so listeners to OnAllLeavesPlucked already see IsComplete.
        SetState(PluckFromTwigState.Complete);
        OnAllLeavesPlucked?.Invoke();
    }

    public void IncrementFlying() => FlyingCount++;

    public void DecrementFlying() => FlyingCount = Math.Max(0, FlyingCount - 1);
}
