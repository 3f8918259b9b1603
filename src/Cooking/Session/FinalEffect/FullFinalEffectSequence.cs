namespace Tamsel.Cooking.Session;

/// <summary>
/// The whole ending: the kitchen fades behind a backdrop, the dish pops up in its light, and then the praise.
/// </summary>
public sealed class FullFinalEffectSequence(
    FadeEffectHandler fade,
    DishEffectHandler dish,
    GlowEffectHandler glow,
    CharacterEffectHandler character,
    StarEffectHandler stars,
    StarSlotsEffectHandler starSlots,
    ParticleEffectHandler particles,
    FinalEffectSettings? settings
) : PraiseSequence(character, stars, starSlots, settings)
{
    private Sprite? _capturedDishSprite;

    /// <summary>Asks for the picture of the dish, which must be handed to the callback before it returns.</summary>
    public event Action<Action<Sprite?>>? OnSnapshotRequested;

    /// <summary>The backdrop has faded in, and hides the kitchen from now on.</summary>
    public event Action? OnKitchenHidden;

    protected override IEnumerable<IEffectHandler> Handlers => [fade, dish, glow, .. base.Handlers, particles];

    public override void Play() => OnSnapshotRequested?.Invoke(Snapshotted);

    public override void Reset()
    {
        base.Reset();
        _capturedDishSprite = null;
    }

    private void Snapshotted(Sprite? dishSprite)
    {
        _capturedDishSprite = dishSprite;
        fade.OnComplete += Faded;
        fade.Play();
    }

    private void Faded()
    {
        fade.OnComplete -= Faded;
        if (fade.Hides)
            OnKitchenHidden?.Invoke();
        if (_capturedDishSprite is { } sprite)
            dish.SetDishSprite(sprite);
        dish.OnComplete += Served;
        dish.Play();
        glow.Play();
        particles.Play();
    }

    private void Served()
    {
        dish.OnComplete -= Served;
        PlayAppearanceWithSlots();
    }
}
