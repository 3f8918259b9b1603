using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>The light and the turning rays behind the dish.</summary>
public sealed class GlowEffectHandler : EffectHandler
{
    [Authored]
    private SpriteRenderer? _glowSpriteRenderer;

    [Authored]
    private RadialRayEffect? _radialRayEffect;

    public override void Initialize()
    {
        Shrink(_glowSpriteRenderer, _radialRayEffect);
        _glowSpriteRenderer?.Alpha = 0;
        _radialRayEffect?.Node.Active = false;
    }

    public override Task PlayAsync(FinalEffectSettings settings, CancellationToken token)
    {
        if (_glowSpriteRenderer is not { } glow)
            return Task.CompletedTask;

        glow.Fade(settings.GlowTargetAlpha, settings.GlowFadeDuration)
            .From(0)
            .Eased(settings.GlowFadeEase)
            .KilledBy(token);
        _radialRayEffect?.Node.Active = true;
        _radialRayEffect?.StartEffects();
        GrowAsync(_radialRayEffect, settings.RayTargetScale, settings.RayScaleDuration, settings.RayScaleEase, token)
            .Forget();
        return GrowAsync(glow, settings.GlowTargetScale, settings.GlowScaleDuration, settings.GlowScaleEase, token);
    }
}
