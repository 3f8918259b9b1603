using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>Pops the stars up in their order, each with its note and any particles that it carries.</summary>
public sealed class StarEffectHandler : TunedEffectHandler
{
    [Authored]
    private List<SpriteRenderer> _starSpriteRenderers = [];

    private int _currentStarIndex;

    public override void Initialize() => Shrink(_starSpriteRenderers);

    public override void Play()
    {
        if (Settings is not { } settings)
        {
            Complete();
            return;
        }

        Shrink(_starSpriteRenderers);
        if (settings.StarAnimationMode == StarAnimationMode.Overlap)
            PlayOverlapping(settings);
        else
            PlayStar(settings, _currentStarIndex = 0);
    }

    /// <summary>One star after another, each when the last has grown.</summary>
    private void PlayStar(FinalEffectSettings settings, int index)
    {
        if (index >= _starSpriteRenderers.Count)
        {
            Complete();
            return;
        }

        Appear(settings, index);
        GrowStar(_starSpriteRenderers[index], settings)!.OnComplete(() => PlayStar(settings, ++_currentStarIndex));
    }

    /// <summary>Each star a little after the one before; done when the last has grown.</summary>
    private void PlayOverlapping(FinalEffectSettings settings)
    {
        if (_starSpriteRenderers.Count == 0)
            Complete();
        foreach (var (index, star) in _starSpriteRenderers.Index())
        {
            var growing = GrowStar(star, settings)!
                .Delayed(settings.StarDelay * index)
                .OnStart(() => Appear(settings, index));
            if (index == _starSpriteRenderers.Count - 1)
                growing.OnComplete(Complete);
        }
    }

    private void Appear(FinalEffectSettings settings, int index)
    {
        settings.GetStarAppearSound(index).Play();
        _starSpriteRenderers[index].Node.GetInChildren<ParticleEmitter>()?.Play();
    }
}
