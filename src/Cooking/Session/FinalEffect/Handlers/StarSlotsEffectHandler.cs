/*
 * Grows all the slots at once and counts them down, so completion comes with whichever finishes
 * last.
 */
namespace Tamsel.Cooking.Session;

/// <summary>Pops up the empty places of the stars, all together.</summary>
public sealed class StarSlotsEffectHandler : TunedEffectHandler
{
    [Authored]
    private List<SpriteRenderer> _starSlotsSpriteRenderers = [];

    private int _growing;

    public override void Initialize() => Shrink(_starSlotsSpriteRenderers);

    public override void Play()
    {
        if (Settings is not { } settings)
        {
            Complete();
            return;
        }

        settings.StarSlotsAppearSound.Play();
        Shrink(_starSlotsSpriteRenderers);
        // Set before any tween starts, and anew on each play, since Kill can leave it above zero.
        // Three slots count down 2, 1, 0; with none, Grown is never called, so Play completes by
        // itself.
        _growing = _starSlotsSpriteRenderers.Count;
        if (_growing == 0)
            Complete();
        foreach (var slot in _starSlotsSpriteRenderers)
            GrowStar(slot, settings)!.OnComplete(Grown);
    }

    private void Grown()
    {
        if (--_growing == 0)
            Complete();
    }
}
