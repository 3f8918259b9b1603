using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>What the reactions of a visitor look up alike: whose slot, which voice, which animation.</summary>
internal static class CharacterAnimationUtils
{
    private const string ReactionEnding = "-reaction";
    private const string FallbackKey = "like-1";

    /// <summary>The first slot of that character, or -1; callers take the main character then.</summary>
    public static int GetCharacterIndex(IReadOnlyList<MenuCharacter.CharacterSlot> slots, CharType charType)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Keys.CharacterType == charType)
                return i;
        }
        return -1;
    }

    /// <summary>Unless overlap is allowed, the other voices but <paramref name="except"/> stop. Silence is skipped.</summary>
    public static void PlaySound(SoundEvent? sound, bool allowOverlap, SoundEvent? except = null)
    {
        if (sound is not null)
            CharacterSoundsPlayer.Instance.PlayCharacterSound(sound, allowOverlap, except);
    }

    /// <summary>The first whose file's name holds the key; any of them for an empty key or when none does.</summary>
    public static SoundEvent? GetSoundByKey(string? key, List<SoundEvent>? sounds) =>
        sounds is not { Count: > 0 } ? null
        : string.IsNullOrEmpty(key) ? Chance.Pick(sounds)
        : Named(key, sounds) ?? Chance.Pick(sounds);

    /// <summary>The first whose file's name holds the key, or else the first of them.</summary>
    public static SoundEvent? GetSadSound(string? key, List<SoundEvent>? sounds) =>
        sounds is not { Count: > 0 } ? null : Named(key ?? "", sounds) ?? sounds[0];

    /// <summary>
    /// What an onlooker plays for a drawn key: its "-reaction" variant, else the key itself, else "like-1". False when
    /// the rig has neither the variant nor the key.
    /// </summary>
    public static bool TryResolveReactionAnimKey(
        Rig skeleton,
        string? baseAnimKey,
        out string resolvedKey,
        out bool isReactionVariant
    )
    {
        var variant = baseAnimKey + ReactionEnding;
        (resolvedKey, isReactionVariant) =
            skeleton.Has(variant) ? (variant, true)
            : skeleton.Has(baseAnimKey) ? (baseAnimKey!, false)
            : (FallbackKey, false);
        return skeleton.Has(variant) || skeleton.Has(baseAnimKey);
    }

    public static bool AnimationHasSkeletonEvent(RigAnimation animation, string eventName) =>
        animation.Events.Any(key => key.Name == eventName);

    private static SoundEvent? Named(string key, List<SoundEvent> sounds) =>
        sounds.Find(sound => sound?.Clips.Any(clip => clip.Name.Contains(key, StringComparison.Ordinal)) == true);
}
