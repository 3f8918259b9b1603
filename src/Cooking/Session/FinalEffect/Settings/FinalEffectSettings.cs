using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>The timing, sounds and performance of the ending of a dish.</summary>
public sealed class FinalEffectSettings : DataAsset
{
    public float FadeDuration { get; init; } = 1;
    public float FadeTargetAlpha { get; init; } = 1;
    public Ease FadeEase { get; init; } = Ease.Linear;

    public SoundEvent? DishAppearSound { get; init; }
    public float DishScaleDuration { get; init; } = 0.5f;
    public Ease DishScaleEase { get; init; } = Ease.OutBack;

    public float PlateScaleDuration { get; init; } = 0.5f;
    public Vector2 PlateTargetScale { get; init; } = Vector2.One;
    public Ease PlateScaleEase { get; init; } = Ease.OutBack;

    public float GlowFadeDuration { get; init; } = 0.5f;
    public float GlowTargetAlpha { get; init; } = 1;
    public Ease GlowFadeEase { get; init; } = Ease.Linear;
    public float GlowScaleDuration { get; init; } = 0.5f;
    public Vector2 GlowTargetScale { get; init; } = Vector2.One;
    public Ease GlowScaleEase { get; init; } = Ease.OutBack;

    public float RayScaleDuration { get; init; } = 0.5f;
    public Vector2 RayTargetScale { get; init; } = Vector2.One;
    public Ease RayScaleEase { get; init; } = Ease.OutBack;

    // One of each list is picked by chance.
    public List<SkeletalAnimationWithSound> AppearanceAnimations { get; init; } = [];
    public List<SkeletalAnimationWithSound> ActionAnimations { get; init; } = [];
    public string IdleAnimationName { get; init; } = "idle";

    // The slots grow like the stars.
    public SoundEvent? StarSlotsAppearSound { get; init; }
    public float StarScaleDuration { get; init; } = 0.3f;
    public Vector2 StarTargetScale { get; init; } = Vector2.One;
    public Ease StarScaleEase { get; init; } = Ease.OutBack;
    public StarAnimationMode StarAnimationMode { get; init; }

    /// <summary>From the start of one star to that of the next, when they overlap.</summary>
    public float StarDelay { get; init; } = 0.2f;
    public List<SoundEvent> StarAppearSounds { get; init; } = [];

    /// <summary>Real seconds from the celebration to the end.</summary>
    public float DelayBeforeFinish { get; init; } = 1;

    public IEnumerable<SkeletalAnimationWithSound> AllAnimations => AppearanceAnimations.Concat(ActionAnimations);

    /// <summary>A star without a sound of its own gets the first.</summary>
    public SoundEvent? GetStarAppearSound(int index) =>
        StarAppearSounds.ElementAtOrDefault(index) ?? StarAppearSounds.FirstOrDefault();
}
