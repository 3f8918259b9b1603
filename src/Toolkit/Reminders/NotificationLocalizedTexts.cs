using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Reminders;

/// <summary>
/// The reminders' texts by language key, as the terms "instant-message" and "later-message" give them. A language
/// without a text of its own has it empty here; the controller puts English in its place.
/// </summary>
public static class NotificationLocalizedTexts
{
    public const string InstantMessage = "instant-message";
    public const string LaterMessage = "later-message";

    /// <summary>The language keys, each with the language whose texts it takes; "malayalam" takes Malay's.</summary>
    private static readonly (string Key, SupportedLanguage Language)[] Keys =
    [
        ("arabic", SupportedLanguage.Arabic),
        ("bulgarian", SupportedLanguage.Bulgarian),
        ("catalan", SupportedLanguage.Catalan),
        ("czech", SupportedLanguage.Czech),
        ("danish", SupportedLanguage.Danish),
        ("german", SupportedLanguage.German),
        ("greek", SupportedLanguage.Greek),
        ("english", SupportedLanguage.EnglishUS),
        ("spanish", SupportedLanguage.Spanish),
        ("estonian", SupportedLanguage.Estonian),
        ("finnish", SupportedLanguage.Finnish),
        ("fillipino", SupportedLanguage.Filipino),
        ("french", SupportedLanguage.French),
        ("hebrew", SupportedLanguage.Hebrew),
        ("hindi", SupportedLanguage.Hindi),
        ("croatian", SupportedLanguage.Croatian),
        ("hungarian", SupportedLanguage.Hungarian),
        ("indonesian", SupportedLanguage.Indonesian),
        ("italian", SupportedLanguage.Italian),
        ("japanese", SupportedLanguage.Japanese),
        ("korean", SupportedLanguage.Korean),
        ("latvian", SupportedLanguage.Latvian),
        ("malayalam", SupportedLanguage.Malay),
        ("malay", SupportedLanguage.Malay),
        ("norwegian", SupportedLanguage.Norwegian),
        ("dutch", SupportedLanguage.Dutch),
        ("polish", SupportedLanguage.Polish),
        ("portuguese", SupportedLanguage.PortuguesePT),
        ("portuguese-brazil", SupportedLanguage.PortugueseBR),
        ("romanian", SupportedLanguage.Romanian),
        ("russian", SupportedLanguage.Russian),
        ("slovak", SupportedLanguage.Slovak),
        ("serbian", SupportedLanguage.Serbian),
        ("swedish", SupportedLanguage.Swedish),
        ("turkish", SupportedLanguage.Turkish),
        ("thai", SupportedLanguage.Thai),
        ("ukrainian", SupportedLanguage.Ukrainian),
        ("vietnamese", SupportedLanguage.Vietnamese),
        ("chinese-traditional", SupportedLanguage.ChineseTraditional),
        ("chinese-simplified", SupportedLanguage.ChineseSimplified),
    ];

    /// <summary>A fresh table: language key to text key to text.</summary>
    public static Dictionary<string, Dictionary<string, string>> ByLanguage() =>
        Keys.ToDictionary(entry => entry.Key, entry => TextsOf(LanguageTable.Of(entry.Language)));

    private static Dictionary<string, string> TextsOf(Language language) =>
        new()
        {
            [InstantMessage] = LocalizationManager.GetOwnTranslation(InstantMessage, language),
            [LaterMessage] = LocalizationManager.GetOwnTranslation(LaterMessage, language),
        };
}
