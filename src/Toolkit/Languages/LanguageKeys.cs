namespace Tamsel.Toolkit.Languages;

/// <summary>
/// The lower-case language names under which the toolkit's built-in tables keep their texts: 40 keys for 39 languages.
/// </summary>
public static class LanguageKeys
{
    /// <summary>The language keys, each with the language whose texts it takes; "malayalam" takes Malay's.</summary>
    public static IReadOnlyList<(string Key, SupportedLanguage Language)> All { get; } =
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
}
