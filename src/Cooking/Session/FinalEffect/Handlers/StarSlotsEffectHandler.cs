namespace Tamsel.Cooking.Session;

/// <summary>Pops up the empty places of the stars, all together.</summary>
public sealed class StarSlotsEffectHandler : EffectHandler
{
    [Authored]
    private List<SpriteRenderer> _starSlotsSpriteRenderers = [];

    public override void Initialize() => Shrink(_starSlotsSpriteRenderers);

    public override Task PlayAsync(FinalEffectSettings settings, CancellationToken token)
    {
        settings.StarSlotsAppearSound.Play();
        return Task.WhenAll(_starSlotsSpriteRenderers.Select(slot => GrowStarAsync(slot, settings, token)));
    }
}
