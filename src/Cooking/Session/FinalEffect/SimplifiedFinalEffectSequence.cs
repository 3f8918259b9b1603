namespace Tamsel.Cooking.Session;

/// <summary>Only the host and the stars, over the last step's picture, after a moment.</summary>
public sealed class SimplifiedFinalEffectSequence(
    CharacterEffectHandler character,
    StarEffectHandler stars,
    StarSlotsEffectHandler starSlots,
    FinalEffectSettings? settings
) : PraiseSequence(character, stars, starSlots, settings)
{
    private const float LeadIn = 0.05f;

    public override void Play() => Tween.After(LeadIn, PlayAppearanceWithSlots).Unscaled().For(this);
}
