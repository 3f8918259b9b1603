/*
 * Words the visitors' popup's log messages, as warnings when a visitor's button or portrait is
 * missing and as debug lines for ordinary steps and cancellations.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>What the visitors' popup writes to the log.</summary>
internal static class PopupCharactersLog
{
    public static void CurrentNotFound(CharType character) => Log.Warning($"Character '{character}' not found.");

    public static void GreetingsEnded() => Log.Debug("CharacterHelloLoop canceled.");

    public static void Hiding() => Log.Debug("PopupCharacters HidePopup");

    /// <summary>
    /// Written once ChooseCharacter has awaited HidePopup, not at the tap.
    /// </summary>
    public static void Chosen() => Log.Debug("PopupCharacters ChooseCharacter");

    public static void ChoiceCancelled(CharType character) =>
        Log.Debug($"Character selection for {character} was cancelled.");

    public static void NoPortrait(string button) => Log.Warning($"ClearAnimationTracks button: {button}");
}
