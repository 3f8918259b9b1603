/*
 * Fades and grows the glow while the rays, if there are any, grow with it; completion follows the
 * glow's growth alone, not its fade. Without a glow or settings, Play completes at once and shows
 * no rays either.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>The light and the turning rays behind the dish.</summary>
public sealed class GlowEffectHandler : TunedEffectHandler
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

    public override void Play()
    {
        if (_glowSpriteRenderer is not { } glow || Settings is not { } settings)
        {
            Complete();
            return;
        }

        Shrink(glow);
        glow.Alpha = 0;
        glow.Fade(settings.GlowTargetAlpha, settings.GlowFadeDuration).Eased(settings.GlowFadeEase).For(this);
        if (_radialRayEffect is { } rays)
        {
            // Shrunk before the node is switched on, so that rays left large by an earlier play do
            // not show at that size.
            Shrink(rays);
            rays.Node.Active = true;
            rays.StartEffects();
            Grow(rays, settings.RayTargetScale, settings.RayScaleDuration, settings.RayScaleEase);
        }
        Grow(glow, settings.GlowTargetScale, settings.GlowScaleDuration, settings.GlowScaleEase)!.OnComplete(Complete);
    }
}
