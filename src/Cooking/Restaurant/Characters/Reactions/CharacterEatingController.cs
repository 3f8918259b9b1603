/*
 * Plays a visitor's meal across its slots. PlayAnimationEat marks the visitor as eating, stops the
 * voices that still sound, and sends the eater through Swallow and React while another slot goes
 * through LookOn. React hands the end of the verdict to playAllIdle, which idles every slot,
 * whereas an onlooker idles only its own. The class keeps no state itself: it changes the
 * visitor's through the callbacks, and draws keys from bags that outlive it.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>One character eats and gives its verdict, while the other looks on with an opinion of its own.</summary>
internal sealed class CharacterEatingController(
    IReadOnlyList<MenuCharacter.CharacterSlot> slots,
    CharData charData,
    CharacterEffectPlayer effectPlayer,
    Action playAllIdle,
    Action<int> playIdleForIndex,
    Action<CharacterState> setState
)
{
    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    /// <param name="mode">Without one, the chewing or drinking is left out.</param>
    public void PlayAnimationEat(DishType dish, CharType eater, FeedingMode? mode)
    {
        setState(CharacterState.Eating);
        CharacterSoundsPlayer.Instance.StopPlayingCharacterSounds();
        // An eater that no slot matches gives -1, which becomes 0, so the main character eats.
        var eaterIndex = Math.Max(CharacterAnimationUtils.GetCharacterIndex(slots, eater), 0);
        var isEating = false;
        for (var i = 0; i < slots.Count; i++)
        {
            if (i != eaterIndex)
                LookOn(i, slots[eaterIndex], dish);
            else
                isEating = mode is { } how ? Swallow(slots[i], dish, how) : React(slots[i], dish);
        }

        // An onlooker that has nothing to play goes idle at once, which must not end the meal.
        if (isEating)
            setState(CharacterState.Eating);
    }

    private static bool Likes(MenuCharacter.CharacterSlot slot, DishType dish) =>
        Progress.HasLike(dish.ToString(), slot.CharType.ToString());

    /// <summary>
    /// Each call takes a key out of the character's bag, so draw only for a verdict that is to be
    /// played. A null key still gets a voice, picked at random, if there are any.
    /// </summary>
    private static (string? Key, SoundEvent? Sound) DrawVerdict(MenuCharacter.CharacterSlot slot, bool likes)
    {
        var key = likes ? slot.Keys.GetRandomLikeKey() : slot.Keys.GetRandomDislikeKey();
        var sounds = likes ? slot.CharacterData.EatenGoodSE : slot.CharacterData.EatenBadSE;
        return (key, CharacterAnimationUtils.GetSoundByKey(key, sounds));
    }

    private DishReactionPackInfo? SpecialReactionsOf(MenuCharacter.CharacterSlot slot) =>
        charData.GetDishReactionPackInfo(Progress.GetCurrentPackType(), slot.CharType);

    /// <summary>False if the eater has nothing at all to play.</summary>
    private bool Swallow(MenuCharacter.CharacterSlot eater, DishType dish, FeedingMode mode)
    {
        var key = eater.Keys.GetAnimationKey(mode);
        if (string.IsNullOrEmpty(key) || !eater.Skeleton.Has(key))
            return React(eater, dish);

        var voice = eater.CharacterData;
        eater.Say(mode == FeedingMode.Drink ? voice.DrinkSoundSE : voice.EatSoundSE, allowOverlap: false);
        CharAnimLog.EatingPhaseOne(eater.CharType, key, mode);
        // React's result can be dropped here, because it calls playAllIdle itself when there is
        // nothing to play.
        eater.Play(key).OnComplete(() => React(eater, dish));
        return true;
    }

    /// <summary>A verdict that the rig lacks ends the meal at once, so that the visitor is not left eating.</summary>
    private bool React(MenuCharacter.CharacterSlot eater, DishType dish)
    {
        var likes = Likes(eater, dish);
        // A special reaction wins only if it names an animation that the rig has; otherwise a
        // verdict is drawn as usual. The like is looked up either way, for the log and the
        // effects.
        var special = CharData.GetCharacterDishReaction(SpecialReactionsOf(eater), dish);
        var (key, sound) =
            special is { AnimationName.Length: > 0 } && eater.Skeleton.Has(special.AnimationName)
                ? (special.AnimationName, special.Sound)
                : DrawVerdict(eater, likes);

        if (eater.Skeleton.Has(key))
            CharAnimLog.Eating(eater.CharType, key, likes, dish);
        // Null means that the rig lacks the key and playAllIdle has already run; false then keeps
        // PlayAnimationEat from setting Eating again.
        var reaction = eater.PlayThen(key, playAllIdle);
        if (reaction is null)
            return false;
        eater.Say(sound);
        effectPlayer.PlayEffectsForAnimation(key!, likes, reaction, eater, dish);
        return true;
    }

    private void LookOn(int index, MenuCharacter.CharacterSlot eater, DishType dish)
    {
        var onlooker = slots[index];
        // It is the eater's special reactions that count, and having them for the current pack is
        // enough, even if none is for this dish.
        if (SpecialReactionsOf(eater) is not null)
        {
            playIdleForIndex(index);
            return;
        }

        var likes = Likes(onlooker, dish);
        var (drawn, sound) = DrawVerdict(onlooker, likes);
        // The result is ignored because the fallback key may still exist on the rig: "bad-2" tries
        // "bad-2-reaction", "bad-2", then "like-1", and the next check covers the last. The voice
        // stays that of the drawn key.
        CharacterAnimationUtils.TryResolveReactionAnimKey(onlooker.Skeleton, drawn, out var key, out var isVariant);
        if (!onlooker.Skeleton.Has(key))
        {
            playIdleForIndex(index);
            return;
        }

        CharAnimLog.LookingOn(onlooker.CharType, key, likes, dish);
        onlooker.Play(key).OnComplete(() => playIdleForIndex(index));
        onlooker.Say(sound);
        if (!isVariant)
            effectPlayer.PlayRandomEffect(likes ? EffectPool.LikeRandom : EffectPool.DislikeRandom, onlooker);
    }
}
