namespace Tamsel.Toolkit.Languages;

/// <summary>
/// Common words of an app's interface ("for-parents", "start", "next", ...) in every language, by the lower-case
/// language names of <see cref="Locale.CurrentLanguage"/>. They are the terms "common/..." of the text files.
/// </summary>
public static class LocalizedCommonTexts
{
    private const string TermPrefix = "common/";

    /// <summary>The text keys; "privacy-terms" holds "!" and "#" where the two links go.</summary>
    public static IReadOnlyList<string> TextKeys { get; } =
    [
        "for-parents",
        "start",
        "privacy-terms",
        "privacy-policy",
        "terms-of-use",
        "choose-level",
        "easy",
        "normal",
        "hard",
        "more-apps",
        "next",
        "open",
        "get-now",
        "choose",
        "free",
    ];

    /// <summary>Language key to text key to text, made once an app.</summary>
    public static IReadOnlyDictionary<string, Dictionary<string, string>> textsByLanguage =>
        App.Current.Get<Table>().ByLanguage;

    private sealed class Table
    {
        public Dictionary<string, Dictionary<string, string>> ByLanguage { get; } =
            LanguageKeys.All.ToDictionary(entry => entry.Key, entry => TextsOf(LanguageTable.Of(entry.Language)));

        private static Dictionary<string, string> TextsOf(Language language) =>
            TextKeys.ToDictionary(key => key, key => LocalizationManager.Find(TermPrefix + key, language)?.Text ?? "");
    }
}
