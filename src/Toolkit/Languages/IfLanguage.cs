/*
 * Turns the device's culture name into a language name and hands it to the LocalizationManager
 * once, in OnStart. LanguageFor tries FullNames, then the first two letters in Prefixes, then the
 * default: "pt-BR" is found whole, "de-AT" falls to "de" and gives German, and "xx-YY" gives
 * English. FullNames is itself derived from Prefixes, so a changed prefix also changes the whole
 * names built on it.
 */
namespace Tamsel.Toolkit.Languages;

/// <summary>
/// Makes the language of the device's interface the current one when it starts: by the culture's whole name, else by
/// its first two letters, else English. Unlike <see cref="LocaleHelper"/> it knows one English only, and offers Hindi
/// to readers of Nepali.
/// </summary>
public sealed class IfLanguage : Component
{
    /// <summary>
    /// Also the answer for a name under two characters, which is too short to slice.
    /// </summary>
    private const string DefaultLanguage = "English";

    /// <summary>
    /// Ordinal keys make case count: "DE-de" misses both tables and ends as English.
    /// </summary>
    private static readonly Dictionary<string, string> Prefixes = new(StringComparer.Ordinal)
    {
        ["ar"] = "Arabic",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["de"] = "German",
        ["el"] = "Greek",
        ["en"] = "English",
        ["es"] = "Spanish",
        ["et"] = "Estonian",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["he"] = "Hebrew",
        ["hi"] = "Hindi",
        ["hr"] = "Croatian",
        ["hu"] = "Hungarian",
        ["id"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lt"] = "Lithuanian",
        ["lv"] = "Latvian",
        ["ml"] = "Malayalam",
        ["ms"] = "Malay",
        ["nb"] = "Norwegian",
        ["ne"] = "Hindi",
        ["nl"] = "Dutch",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["sr"] = "Serbian",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
        ["zh"] = "Chinese (Traditional)",
    };

    /// <summary>
    /// Must stay below Prefixes: static initializers run in textual order, and BuildFullNames reads
    /// that table.
    /// </summary>
    private static readonly Dictionary<string, string> FullNames = BuildFullNames();

    /// <summary>The localization manager's name of the culture's language; "English" for one we do not know.</summary>
    public static string LanguageFor(string culture) =>
        FullNames.GetValueOrDefault(culture)
        ?? (culture.Length >= 2 ? Prefixes.GetValueOrDefault(culture[..2]) : null)
        ?? DefaultLanguage;

    protected override void OnStart() => LocalizationManager.CurrentLanguage = LanguageFor(ThisDevice.Facts.Language);

    private static Dictionary<string, string> BuildFullNames()
    {
        string[] names =
        [
            "ar-AE",
            "ar-EG",
            "ar-SA",
            "bg-BG",
            "ca-ES",
            "cs-CZ",
            "da-DK",
            "de-DE",
            "el-GR",
            "en-US",
            "es-ES",
            "et-EE",
            "fi-FI",
            "fil-PH",
            "fr-FR",
            "he-IL",
            "hi-IN",
            "hr-HR",
            "hu-HU",
            "id-ID",
            "it-IT",
            "ja-JP",
            "ko-KR",
            "lt-LT",
            "lv-LV",
            "ml-IN",
            "ms-MY",
            "nb-NO",
            "ne-IN",
            "nl-NL",
            "pl-PL",
            "pt",
            "pt-BR",
            "pt-PT",
            "ro-RO",
            "ru-RU",
            "sk-SK",
            "sl-SI",
            "sr-Latn-RS",
            "sv-SE",
            "th-TH",
            "tr-TR",
            "uk-UA",
            "vi-VN",
            "zh-CN",
            "zh-HK",
        ];
        // Each name takes its prefix's language, so "zh-HK" becomes Chinese (Traditional). A name
        // listed twice, or one whose first two letters are not in Prefixes, throws here and the
        // type fails to initialize.
        var table = names.ToDictionary(name => name, name => Prefixes[name[..2]], StringComparer.Ordinal);
        // These three replace what the prefix gave; "fil-PH", for one, was filed under "fi" as
        // Finnish until its line below.
        table["zh-CN"] = "Chinese (Simplified)";
        table["pt-BR"] = "Portuguese (Brazil)";
        table["fil-PH"] = "Filipino";
        return table;
    }
}
