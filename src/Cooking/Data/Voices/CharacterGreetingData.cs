/*
 * Chooses a greeting by language through LocalizedRecording.Choose, with DefaultLanguageCode as
 * the fallback.
 */
namespace Tamsel.Cooking.Data;

/// <summary>A visitor's greeting in every language that has one.</summary>
public sealed class CharacterGreetingData : DataAsset
{
    public CharType CharacterType { get; set; }
    public string DefaultLanguageCode { get; set; } = "en";
    public List<LocalizedGreetingSound> GreetingSounds { get; set; } = [];

    public LocalizedGreetingSound? GetGreetingSoundEntry(string? languageCode) =>
        LocalizedRecording.Choose(GreetingSounds, languageCode, DefaultLanguageCode);

    /// <summary>
    /// Null if no entry fits, and also if the fallback entry is chosen without a recording.
    /// </summary>
    public SoundEvent? GetGreetingSound(string? languageCode) => GetGreetingSoundEntry(languageCode)?.SoundEvent;
}
