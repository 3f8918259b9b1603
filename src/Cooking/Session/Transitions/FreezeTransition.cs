/*
 * Covers the screen by raising the frost's progress to 1 while the rigs play and snow falls, and
 * uncovers it by bringing the progress back to 0 with the finish animation. The effect holds the
 * progress, and this class sets its pace, easing and edge.
 */
namespace Tamsel.Cooking.Session;

/// <summary>The screen freezes over and thaws.</summary>
public sealed class FreezeTransition : RiggedTransition<FreezeTransitionEffect>
{
    public float FadeInDuration { get; init; } = 1.5f;
    public float FadeOutDuration { get; init; } = 2;
    public float FreezeHoldTime { get; init; } = 0.5f;
    public float FadeInEdgeSoftness { get; init; } = 0.05f;
    public float FadeOutEdgeSoftness { get; init; } = 0.15f;
    public Ease FadeInEase { get; init; } = Ease.InQuad;
    public Ease FadeOutEase { get; init; } = Ease.OutQuad;

    protected override void CoverAtOnce(FreezeTransitionEffect effect)
    {
        // No spread runs on this path, so the frost is set to full directly.
        effect.SetProgress(1);
        base.CoverAtOnce(effect);
    }

    protected override void ReportMissingEffect() => TransitionLog.NoFreezeEffect();

    protected override async Task CoverAsync(FreezeTransitionEffect effect)
    {
        effect.SetEdgeSoftness(FadeInEdgeSoftness);
        effect.SetProgress(0);
        effect.PlayParticles();
        // Both start together and the slower one decides when the snow stops and the hold begins.
        await Task.WhenAll(
            SpreadAsync(effect, 1, FadeInDuration, FadeInEase),
            effect.PlayStartThenIdleAsync(StartAnimationName, IdleAnimationName)
        );
        // The overlay may be gone after the wait.
        effect.IfAlive()?.StopParticles();
        await HoldAsync(FreezeHoldTime);
    }

    protected override Task UncoverAsync(FreezeTransitionEffect effect)
    {
        effect.SetEdgeSoftness(FadeOutEdgeSoftness);
        return Task.WhenAll(
            SpreadAsync(effect, 0, FadeOutDuration, FadeOutEase),
            effect.PlayFinishAnimationAsync(FinishAnimationName)
        );
    }

    /// <summary>
    /// Starts from the current progress, so a half-frosted sheet at 0.5 thaws from there without a
    /// jump.
    /// </summary>
    private static async Task SpreadAsync(FreezeTransitionEffect effect, float goal, float seconds, Ease ease) =>
        await Tween.Value(effect.Progress, goal, seconds, effect.SetProgress).Eased(ease).For(effect);
}
