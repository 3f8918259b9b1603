namespace Tamsel.Cooking.Session;

/// <summary>Fades a backdrop in over the kitchen.</summary>
public sealed class FadeEffectHandler : EffectHandler
{
    [Authored]
    private SpriteRenderer? _fadeSpriteRenderer;

    public override void Initialize()
    {
        _fadeSpriteRenderer?.Alpha = 0;
        _fadeSpriteRenderer?.Node.Active = false;
    }

    public override async Task PlayAsync(FinalEffectSettings settings, CancellationToken token)
    {
        if (_fadeSpriteRenderer is not { } backdrop)
            return;

        backdrop.Node.Active = true;
        await backdrop
            .Fade(settings.FadeTargetAlpha, settings.FadeDuration)
            .From(0)
            .Eased(settings.FadeEase)
            .Until(token);
    }
}
