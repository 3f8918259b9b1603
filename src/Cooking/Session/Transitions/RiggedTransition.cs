/*
 * Drives an overlay through the TEffect component among its children, which is looked up anew at
 * each stage and not kept. The base class asks CanCover first, and an overlay without the effect
 * is reported and given up for the curtain. CoverAsync then colours the rigs and either goes
 * straight to idle or hands over to the subclass.
 */
namespace Tamsel.Cooking.Session;

/// <summary>An overlay whose rigs come in, idle while the steps change, and leave.</summary>
public abstract class RiggedTransition<TEffect> : OverlayTransition
    where TEffect : RiggedTransitionEffect
{
    public List<SlotColorEntry> SlotColors { get; init; } = [];
    public string StartAnimationName { get; init; } = "start";
    public string IdleAnimationName { get; init; } = "idle";
    public string FinishAnimationName { get; init; } = "finish";
    public SoundEvent? ShowSound { get; init; }
    public SoundEvent? HideSound { get; init; }

    protected sealed override bool CanCover(Node overlay)
    {
        if (EffectOf(overlay) is not null)
            return true;

        ReportMissingEffect();
        return false;
    }

    protected sealed override Task CoverAsync(Node overlay, bool isSkipping)
    {
        var effect = EffectOf(overlay)!;
        effect.ApplySlotColors(SlotColors);
        if (isSkipping)
        {
            CoverAtOnce(effect);
            return Task.CompletedTask;
        }

        ShowSound.Play();
        return CoverAsync(effect);
    }

    protected sealed override Task UncoverAsync(Node overlay)
    {
        // A skipped hide never gets here, so it makes no sound.
        HideSound.Play();
        return UncoverAsync(EffectOf(overlay)!);
    }

    protected virtual void CoverAtOnce(TEffect effect) => effect.SetIdleImmediate(IdleAnimationName);

    protected abstract void ReportMissingEffect();

    protected abstract Task CoverAsync(TEffect effect);

    protected abstract Task UncoverAsync(TEffect effect);

    /// <summary>
    /// Inactive children count too, so an effect that is switched off is not reported as missing.
    /// </summary>
    private static TEffect? EffectOf(Node overlay) => overlay.GetInChildren<TEffect>(includeInactive: true);
}
