using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>One character eats and gives its verdict, while the other looks on with an opinion of its own.</summary>
internal sealed class CharacterEatingController(MenuCharacter visitor, CharacterEffectPlayer effects)
{
    private const string OnlookerEnding = "-reaction";
    private const string FallbackKey = "like-1";

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    public void PlayAnimationEat(DishType dish, CharType eaterType, FeedingMode? mode)
    {
        CharacterSoundsPlayer.Instance.StopPlayingCharacterSounds();
        var eater = visitor.SlotOf(eaterType);
        foreach (var onlooker in visitor.Slots.Where(slot => slot != eater))
            LookOn(onlooker, eater, dish);

        // Only now, because an onlooker with nothing to play has made the visitor idle.
        visitor.CurrentState = CharacterState.Eating;
        if (mode is { } how && eater.Skeleton.Has(eater.Keys.GetAnimationKey(how)))
            Swallow(eater, dish, how);
        else
            React(eater, dish);
    }

    private static bool Likes(CharacterSlot slot, DishType dish) =>
        Progress.HasLike(dish.ToString(), slot.CharType.ToString());

    private static (string? Key, SoundEvent? Sound) DrawVerdict(CharacterSlot slot, bool likes)
    {
        var key = likes ? slot.Keys.GetRandomLikeKey() : slot.Keys.GetRandomDislikeKey();
        var sounds = likes ? slot.CharacterData.EatenGoodSE : slot.CharacterData.EatenBadSE;
        return (key, ReactionSounds.GetSoundByKey(key, sounds));
    }

    private DishReactionPackInfo? SpecialReactionsOf(CharacterSlot slot) =>
        visitor.Data?.GetDishReactionPackInfo(Progress.GetCurrentPackType(), slot.CharType);

    private void Swallow(CharacterSlot eater, DishType dish, FeedingMode mode)
    {
        var voice = eater.CharacterData;
        eater.Say(mode == FeedingMode.Drink ? voice.DrinkSoundSE : voice.EatSoundSE);
        eater.PlayThen(eater.Keys.GetAnimationKey(mode), $"Eating phase 1 ({mode})", () => React(eater, dish));
    }

    private void React(CharacterSlot eater, DishType dish)
    {
        var likes = Likes(eater, dish);
        var special = CharData.GetCharacterDishReaction(SpecialReactionsOf(eater), dish);
        var (key, sound) =
            special is not null && eater.Skeleton.Has(special.AnimationName)
                ? (special.AnimationName, special.Sound)
                : DrawVerdict(eater, likes);

        var occasion = $"Eating (eater, hasLike={likes}, dish={dish})";
        if (eater.PlayThen(key, occasion, visitor.PlayAnimationIdle) is not { } reaction)
            return;
        eater.Say(sound);
        effects.PlayEffectsForAnimation(reaction, likes, eater, dish);
    }

    private void LookOn(CharacterSlot onlooker, CharacterSlot eater, DishType dish)
    {
        if (SpecialReactionsOf(eater) is not null)
        {
            visitor.PlayAnimationIdle(onlooker);
            return;
        }

        var likes = Likes(onlooker, dish);
        var (drawn, sound) = DrawVerdict(onlooker, likes);
        var variant = drawn + OnlookerEnding;
        var key = Array.Find([variant, drawn, FallbackKey], onlooker.Skeleton.Has);
        var occasion = $"Eating (observer, likes={likes}, dish={dish})";
        if (onlooker.PlayThen(key, occasion, () => visitor.PlayAnimationIdle(onlooker)) is null)
            return;
        onlooker.Say(sound);
        if (key != variant)
            effects.PlayRandomEffect(likes, onlooker);
    }
}
