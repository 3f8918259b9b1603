namespace Tamsel.Cooking.Data;

/// <summary>A visitor's greeting in every language that has one.</summary>
public sealed class CharacterGreetingData : DataAsset
{
    public CharType CharacterType { get; init; }
    public string DefaultLanguageCode { get; init; } = "en";
    public List<LocalizedGreetingSound> GreetingSounds { get; init; } = [];

    public LocalizedGreetingSound? GetGreetingSoundEntry(string? languageCode) =>
        LocalizedRecording.Choose(GreetingSounds, languageCode, DefaultLanguageCode);

    public SoundEvent? GetGreetingSound(string? languageCode) => GetGreetingSoundEntry(languageCode)?.SoundEvent;
}
