/*
 * Writes one debug line per tested animation, with the sound named by a shared helper.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>What the test hooks of a visitor write to the log.</summary>
internal static class CharacterTestLog
{
    /// <summary>
    /// The position counts from 1, since the caller adds one to its index: the first of three reads
    /// 1/3.
    /// </summary>
    public static void SadPlayed(int position, int count, string key, SoundEvent? sound) =>
        Log.Debug($"[CharacterTest] Sad {position}/{count}: {key} | sound: {SoundName(sound)}");

    public static void Played(CharType character, string key, SoundEvent? sound) =>
        Log.Debug($"[CharacterTest] {character} | {key} | sound: {SoundName(sound)}");

    /// <summary>
    /// A null name prints as "none", so the sound field is not left blank.
    /// </summary>
    private static string SoundName(SoundEvent? sound) => VoiceNames.Of(sound) ?? "none";
}
