/*
 * Writes one debug line for each animation a character plays, in the fixed shape of tag,
 * character, animation key and reason, parted by bars. Callers pass what they know, and nothing is
 * kept or checked here. The shared shape lets one search for the tag or a character follow the
 * whole play.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>What a visitor's characters write as they play: who, which animation, and why.</summary>
internal static class CharAnimLog
{
    /// <summary>
    /// A null key prints as nothing, leaving two spaces between the bars, here and in the methods
    /// below.
    /// </summary>
    public static void Idle(CharType character, string? key) => Log.Debug($"[CharAnim] {character} | {key} | Idle");

    public static void Greeting(CharType character, string? key) =>
        Log.Debug($"[CharAnim] {character} | {key} | Greeting");

    public static void Tap(CharType character, string? key) => Log.Debug($"[CharAnim] {character} | {key} | Tap");

    public static void Sad(CharType character, string? key) => Log.Debug($"[CharAnim] {character} | {key} | Sad");

    public static void Want(CharType character, string? key) => Log.Debug($"[CharAnim] {character} | {key} | Want");

    public static void Refuse(CharType character, string? key) => Log.Debug($"[CharAnim] {character} | {key} | Refuse");

    public static void EatingPhaseOne(CharType character, string? key, FeedingMode mode) =>
        Log.Debug($"[CharAnim] {character} | {key} | Eating phase 1 ({mode})");

    /// <summary>
    /// The one who eats and those who look on both log "Eating"; the word in brackets, eater or
    /// observer, tells them apart.
    /// </summary>
    public static void Eating(CharType character, string? key, bool hasLike, DishType dish) =>
        Log.Debug($"[CharAnim] {character} | {key} | Eating (eater, hasLike={hasLike}, dish={dish})");

    public static void LookingOn(CharType character, string? key, bool likes, DishType dish) =>
        Log.Debug($"[CharAnim] {character} | {key} | Eating (observer, likes={likes}, dish={dish})");

    public static void Test(CharType character, string? key) => Log.Debug($"[CharAnim] {character} | {key} | Test");

    /// <summary>
    /// The mark in brackets sets this apart from a line of Sad, though a search for "Sad" finds
    /// both.
    /// </summary>
    public static void SadTest(CharType character, string? key) =>
        Log.Debug($"[CharAnim] {character} | {key} | Sad (test)");

    /// <summary>
    /// Logs "Test" and not "Eating", so a tried-out observer is not taken for one at a real
    /// feeding.
    /// </summary>
    public static void LookingOnTest(CharType character, string? key) =>
        Log.Debug($"[CharAnim] {character} | {key} | Test (observer)");
}
