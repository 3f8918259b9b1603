using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>Pops the stars up in their order, each with its note and any particles that it carries.</summary>
public sealed class StarEffectHandler : EffectHandler
{
    [Authored]
    private List<SpriteRenderer> _starSpriteRenderers = [];

    public override void Initialize() => Shrink(_starSpriteRenderers);

    public override async Task PlayAsync(FinalEffectSettings settings, CancellationToken token)
    {
        foreach (var (index, star) in _starSpriteRenderers.Index())
        {
            settings.GetStarAppearSound(index).Play();
            star.Node.GetInChildren<ParticleEmitter>()?.Play();
            var growing = GrowStarAsync(star, settings, token);
            var overlapsNext =
                settings.StarAnimationMode == StarAnimationMode.Overlap && star != _starSpriteRenderers[^1];
            await (overlapsNext ? Wait.Seconds(settings.StarDelay, token) : growing);
        }
    }
}
