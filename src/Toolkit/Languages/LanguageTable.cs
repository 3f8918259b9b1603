/*
 * Holds the fixed list of languages and the lookups that turn an id, a name or a device's tag into
 * one of its entries. Each lookup scans the list from the top and takes the first match, so the
 * order of entries decides between two that share a name. A tag is cut down from its end, and each
 * shorter form goes through the lookup by name. Only the lookup by id falls back to English; the
 * other two answer null and leave the fallback to their callers.
 */
namespace Tamsel.Toolkit.Languages;

/// <summary>Every language in which our apps are written, under all of its names.</summary>
public static class LanguageTable
{
    /// <summary>
    /// American English must stay first, because English is read by position. It also precedes
    /// British English, which shares the key "english", so that key finds the American entry. Term
    /// files must use the exact code given here: "zh-Hans" finds Chinese (Simplified), yet a term
    /// written under it is refused in favour of "zh-CN".
    /// </summary>
    public static IReadOnlyList<Language> All { get; } =
    [
        new(SupportedLanguage.EnglishUS, "en", "English (United States)") { Key = "english" },
        new(SupportedLanguage.Russian, "ru", "Russian"),
        new(SupportedLanguage.Arabic, "ar", "Arabic"),
        new(SupportedLanguage.Bulgarian, "bg", "Bulgarian"),
        new(SupportedLanguage.Catalan, "ca", "Catalan"),
        new(SupportedLanguage.ChineseSimplified, "zh-CN", "Chinese (Simplified)", "zh-Hans", "zh", "Chinese")
        {
            Key = "chinese-simplified",
        },
        new(SupportedLanguage.ChineseTraditional, "zh-TW", "Chinese (Traditional)", "zh-Hant", "zh-HK", "zh-MO")
        {
            Key = "chinese-traditional",
        },
        new(SupportedLanguage.Croatian, "hr", "Croatian"),
        new(SupportedLanguage.Czech, "cs", "Czech"),
        new(SupportedLanguage.Danish, "da", "Danish"),
        new(SupportedLanguage.Dutch, "nl", "Dutch"),
        new(SupportedLanguage.EnglishUK, "en-GB", "English (United Kingdom)") { Key = "english" },
        new(SupportedLanguage.Estonian, "et", "Estonian"),
        new(SupportedLanguage.Filipino, "fil", "Filipino", "tl", "Tagalog") { Key = "fillipino" },
        new(SupportedLanguage.Finnish, "fi", "Finnish"),
        new(SupportedLanguage.French, "fr", "French"),
        new(SupportedLanguage.German, "de", "German"),
        new(SupportedLanguage.Greek, "el", "Greek"),
        new(SupportedLanguage.Hebrew, "he", "Hebrew", "iw"),
        new(SupportedLanguage.Hindi, "hi", "Hindi"),
        new(SupportedLanguage.Hungarian, "hu", "Hungarian"),
        new(SupportedLanguage.Indonesian, "id", "Indonesian", "in"),
        new(SupportedLanguage.Italian, "it", "Italian"),
        new(SupportedLanguage.Japanese, "ja", "Japanese"),
        new(SupportedLanguage.Korean, "ko", "Korean"),
        new(SupportedLanguage.Latvian, "lv", "Latvian"),
        new(SupportedLanguage.Lithuanian, "lt", "Lithuanian"),
        new(SupportedLanguage.Malay, "ms", "Malay"),
        new(SupportedLanguage.Norwegian, "nb", "Norwegian", "no", "nn"),
        new(SupportedLanguage.Polish, "pl", "Polish"),
        new(SupportedLanguage.PortuguesePT, "pt", "Portuguese (Portugal)") { Key = "portuguese" },
        new(SupportedLanguage.PortugueseBR, "pt-BR", "Portuguese (Brazil)") { Key = "portuguese-brazil" },
        new(SupportedLanguage.Romanian, "ro", "Romanian"),
        new(SupportedLanguage.Serbian, "sr", "Serbian"),
        new(SupportedLanguage.Slovak, "sk", "Slovak"),
        new(SupportedLanguage.Slovenian, "sl", "Slovenian"),
        new(SupportedLanguage.Spanish, "es", "Spanish"),
        new(SupportedLanguage.Swedish, "sv", "Swedish"),
        new(SupportedLanguage.Thai, "th", "Thai"),
        new(SupportedLanguage.Turkish, "tr", "Turkish"),
        new(SupportedLanguage.Ukrainian, "uk", "Ukrainian"),
        new(SupportedLanguage.Vietnamese, "vi", "Vietnamese"),
    ];

    /// <summary>
    /// Terms must have a text under this entry's code, and it stands in for languages that they
    /// lack.
    /// </summary>
    public static Language English => All[0];

    /// <summary>English for <see cref="SupportedLanguage.Undefined"/>.</summary>
    public static Language Of(SupportedLanguage id) => All.FirstOrDefault(language => language.Id == id) ?? English;

    /// <summary>The language with that name, key, code or alias, in any case.</summary>
    public static Language? Find(string? name) => All.FirstOrDefault(language => language.IsCalled(name));

    /// <summary>The language of a device's tag: that of the whole tag, or else of as many leading subtags as have one.</summary>
    public static Language? ForTag(string? tag)
    {
        // Null is treated as an empty tag. Underscores part subtags too, and the pieces are joined
        // again with hyphens, so "pt_BR" is looked up as "pt-BR".
        var subtags = (tag ?? "").Split('-', '_');
        // The longest form goes first: "zh-Hant-TW" has no entry, then "zh-Hant" gives Chinese
        // (Traditional). Starting from the short end would stop at "zh", which is Simplified.
        for (var count = subtags.Length; count > 0; count--)
        {
            if (Find(string.Join('-', subtags[..count])) is { } language)
                return language;
        }
        return null;
    }
}
