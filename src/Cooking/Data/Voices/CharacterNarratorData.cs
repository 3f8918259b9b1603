namespace Tamsel.Cooking.Data;

/// <summary>The narrator saying a character's name, in every language that has it.</summary>
public sealed class CharacterNarratorData : DataAsset
{
    public CharType CharacterType { get; set; }
    public string DefaultLanguageCode { get; set; } = "en";
    public List<LocalizedNarratorSound> NarratorSounds { get; set; } = [];

    public AudioClip? GetNarratorSound(string? languageCode) =>
        LocalizedRecording.Choose(NarratorSounds, languageCode, DefaultLanguageCode)?.AudioClip;
}
