using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Plays any reaction, sad animation or effect of a visitor when someone who authors characters asks for it, with the
/// voice that the game would give it.
/// </summary>
internal sealed class CharacterAnimationTestController(
    IReadOnlyList<MenuCharacter.CharacterSlot> slots,
    CharacterEffectPlayer effectPlayer,
    Action<int> playIdleForIndex,
    Action playAllIdle,
    Action<string> onSadKeyPlayed
)
{
    private const string KeyEnding = "Key";

    private int _testSadIndex;

    /// <summary>Each call plays the next sad animation of every character, in their authored order.</summary>
    public void TestPlayNextSadAnimation()
    {
        CharacterSoundsPlayer.Instance.StopPlayingCharacterSounds();
        foreach (var slot in slots.Where(slot => slot.Keys.SadKeys.Count > 0))
        {
            var keys = slot.Keys.SadKeys;
            var position = _testSadIndex % keys.Count;
            var key = keys[position];
            onSadKeyPlayed(key);
            CharAnimLog.SadTest(slot.CharType, key);
            slot.PlayThen(key, playAllIdle);
            var sound = CharacterAnimationUtils.GetSadSound(key, slot.CharacterData.SadSE);
            slot.Say(sound, allowOverlap: false);
            CharacterTestLog.SadPlayed(position + 1, keys.Count, key, sound);
        }
        _testSadIndex++;
    }

    /// <param name="slotIndex">The character, from 0; any other number plays nothing.</param>
    /// <param name="effectOverride">Spawned in place of the library's effects.</param>
    /// <param name="triggerObserverReaction">The other character of a pair looks on.</param>
    public void TestPlay(
        int slotIndex,
        string animKey,
        bool hasLike,
        bool hasDislike,
        EffectDefinition? effectOverride,
        bool suppressEffects,
        bool triggerObserverReaction
    )
    {
        if (slotIndex < 0 || slotIndex >= slots.Count)
            return;

        CharacterSoundsPlayer.Instance.StopPlayingCharacterSounds();
        var slot = slots[slotIndex];
        var sound = GetSoundForAnimation(slot, animKey, hasLike, hasDislike);
        slot.Say(sound, allowOverlap: false);
        CharacterTestLog.Played(slot.CharType, animKey, sound);

        CharAnimLog.Test(slot.CharType, animKey);
        var entry = slot.PlayThen(animKey, () => playIdleForIndex(slotIndex));
        if (entry is not null && !suppressEffects)
        {
            if (effectOverride is null)
                effectPlayer.PlayEffectsForAnimation(animKey, hasLike, entry, slot, DishType.None);
            else
                effectPlayer.PlayEffectImmediateOrOnEvent(effectOverride, entry, slot);
        }

        if (!triggerObserverReaction || slots.Count < 2)
            return;
        for (var i = 0; i < slots.Count; i++)
        {
            if (i != slotIndex)
                LookOn(i, hasLike);
        }
    }

    /// <summary>
    /// The voice that goes with an animation: a dish's own, a verdict's, a sad one's, and else the sound named like
    /// its key, such as "tapSE" for "tapKey".
    /// </summary>
    public static SoundEvent? GetSoundForAnimation(
        MenuCharacter.CharacterSlot slot,
        string animKey,
        bool hasLike,
        bool hasDislike
    )
    {
        var character = slot.CharacterData;
        var own = character
            .DishReactionPackInfo.SelectMany(pack => pack.ReactionInfos)
            .FirstOrDefault(reaction => reaction.AnimationName == animKey && reaction.Sound is not null);
        if (own is not null)
            return own.Sound;
        if (hasLike)
            return CharacterAnimationUtils.GetSoundByKey(animKey, character.EatenGoodSE);
        if (hasDislike)
            return CharacterAnimationUtils.GetSoundByKey(animKey, character.EatenBadSE);
        if (slot.Keys.SadKeys.Contains(animKey))
            return CharacterAnimationUtils.GetSadSound(animKey, character.SadSE);
        return GetSoundEventByReflection(slot.Keys, character, animKey);
    }

    /// <summary>
    /// Among the keys' texts named "...Key", the first that is the animation and whose first part names a sound of the
    /// character: "tapKey" finds "tapSE", "eatKey" finds "eatSoundSE".
    /// </summary>
    public static SoundEvent? GetSoundEventByReflection(SkeletonCharacterKeys keys, Character character, string animKey)
    {
        var sounds = AuthoredValues.Of<SoundEvent>(character).ToList();
        foreach (var (name, value) in AuthoredValues.Of<string>(keys))
        {
            if (value != animKey || !name.EndsWith(KeyEnding, StringComparison.Ordinal))
                continue;

            var stem = name[..^KeyEnding.Length];
            var sound = sounds.FirstOrDefault(sound =>
                sound.Key.Equals($"{stem}SE", StringComparison.OrdinalIgnoreCase)
                || sound.Key.Equals($"{stem}SoundSE", StringComparison.OrdinalIgnoreCase)
            );
            if (sound.Key is not null)
                return sound.Value;
        }
        return null;
    }

    // Unlike the meal's onlooker, it follows the given taste, knows no dish of a restaurant and has no fallback.
    private void LookOn(int index, bool hasLike)
    {
        var slot = slots[index];
        var drawn = hasLike ? slot.Keys.GetRandomLikeKey() : slot.Keys.GetRandomDislikeKey();
        if (drawn is null)
            return;
        var found = CharacterAnimationUtils.TryResolveReactionAnimKey(
            slot.Skeleton,
            drawn,
            out var key,
            out var isVariant
        );
        if (!found)
            return;

        CharAnimLog.LookingOnTest(slot.CharType, key);
        slot.Play(key).OnComplete(() => playIdleForIndex(index));
        var sounds = hasLike ? slot.CharacterData.EatenGoodSE : slot.CharacterData.EatenBadSE;
        var sound = CharacterAnimationUtils.GetSoundByKey(drawn, sounds);
        slot.Say(sound);
        CharacterTestLog.Played(slot.CharType, key, sound);
        if (!isVariant)
            effectPlayer.PlayRandomEffect(hasLike ? EffectPool.LikeRandom : EffectPool.DislikeRandom, slot);
    }
}
