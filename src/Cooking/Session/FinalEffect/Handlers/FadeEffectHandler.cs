namespace Tamsel.Cooking.Session;

/// <summary>Fades a backdrop in over the kitchen.</summary>
public sealed class FadeEffectHandler : TunedEffectHandler
{
    [Authored]
    private SpriteRenderer? _fadeSpriteRenderer;

    /// <summary>Whether the backdrop, once faded in, hides all that lies behind it.</summary>
    public bool Hides => _fadeSpriteRenderer is not null && Settings is { FadeTargetAlpha: >= 1 };

    public override void Initialize()
    {
        _fadeSpriteRenderer?.Alpha = 0;
        _fadeSpriteRenderer?.Node.Active = false;
    }

    public override void Play()
    {
        if (_fadeSpriteRenderer is not { } backdrop || Settings is not { } settings)
        {
            Complete();
            return;
        }

        backdrop.Alpha = 0;
        backdrop.Node.Active = true;
        backdrop
            .Fade(settings.FadeTargetAlpha, settings.FadeDuration)
            .Eased(settings.FadeEase)
            .For(this)
            .OnComplete(Complete);
    }
}
