/*
 * Covers the screen with the effect's start and idle animations, holds it for a moment, and
 * uncovers it with the finish animation.
 */
namespace Tamsel.Cooking.Session;

/// <summary>Something liquid rises over the screen and drains again.</summary>
public sealed class FloodFillTransition : RiggedTransition<FloodFillTransitionEffect>
{
    public float IdleHoldTime { get; init; } = 0.3f;

    protected override void ReportMissingEffect() => TransitionLog.NoFloodEffect();

    protected override async Task CoverAsync(FloodFillTransitionEffect effect)
    {
        await effect.PlayStartThenIdleAsync(StartAnimationName, IdleAnimationName);
        // Counted after the awaited animations, so it adds to the cover's time.
        await HoldAsync(IdleHoldTime);
    }

    protected override Task UncoverAsync(FloodFillTransitionEffect effect) =>
        effect.PlayFinishAsync(FinishAnimationName);
}
