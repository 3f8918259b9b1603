using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Languages;

/// <summary>Makes the device's preferred language the current one when it starts.</summary>
public sealed class LocaleHelper : Component
{
    /// <summary>The device codes, in the order in which they are tried.</summary>
    private static readonly (string Code, SupportedLanguage Language)[] languageMapping =
    [
        ("en-US", SupportedLanguage.EnglishUS),
        ("ru", SupportedLanguage.Russian),
        ("ar", SupportedLanguage.Arabic),
        ("bg", SupportedLanguage.Bulgarian),
        ("ca", SupportedLanguage.Catalan),
        ("zh-Hans", SupportedLanguage.ChineseSimplified),
        ("zh-Hant", SupportedLanguage.ChineseTraditional),
        ("hr", SupportedLanguage.Croatian),
        ("cs", SupportedLanguage.Czech),
        ("da", SupportedLanguage.Danish),
        ("nl", SupportedLanguage.Dutch),
        ("en-GB", SupportedLanguage.EnglishUK),
        ("et", SupportedLanguage.Estonian),
        ("fil", SupportedLanguage.Filipino),
        ("fi", SupportedLanguage.Finnish),
        ("fr", SupportedLanguage.French),
        ("de", SupportedLanguage.German),
        ("el", SupportedLanguage.Greek),
        ("he", SupportedLanguage.Hebrew),
        ("hi", SupportedLanguage.Hindi),
        ("hu", SupportedLanguage.Hungarian),
        ("id", SupportedLanguage.Indonesian),
        ("it", SupportedLanguage.Italian),
        ("ja", SupportedLanguage.Japanese),
        ("ko", SupportedLanguage.Korean),
        ("lv", SupportedLanguage.Latvian),
        ("lt", SupportedLanguage.Lithuanian),
        ("ms", SupportedLanguage.Malay),
        ("no", SupportedLanguage.Norwegian),
        ("nb", SupportedLanguage.Norwegian),
        ("pl", SupportedLanguage.Polish),
        ("pt", SupportedLanguage.PortuguesePT),
        ("pt-PT", SupportedLanguage.PortuguesePT),
        ("pt-BR", SupportedLanguage.PortugueseBR),
        ("ro", SupportedLanguage.Romanian),
        ("sr", SupportedLanguage.Serbian),
        ("sk", SupportedLanguage.Slovak),
        ("sl", SupportedLanguage.Slovenian),
        ("es", SupportedLanguage.Spanish),
        ("sv", SupportedLanguage.Swedish),
        ("th", SupportedLanguage.Thai),
        ("tr", SupportedLanguage.Turkish),
        ("uk", SupportedLanguage.Ukrainian),
        ("vi", SupportedLanguage.Vietnamese),
    ];

    /// <summary>
    /// The language of the device's tag: the code that is the whole tag, or else the one that is the most of its leading
    /// subtags. A code found inside another subtag does not count: "fr-CA" is French, not Catalan. Tags that no code
    /// names ("zh-TW") go by the other names that the language table knows. English when nothing fits.
    /// </summary>
    public static SupportedLanguage GetSupportedLanguage()
    {
        var tag = MyNativeBindings.GetPrefferedLanguage();
        Log.Debug($"!!!MyNativeBindings.GetPrefferedLanguage(): {tag}");
        if (MappingOf(tag) is { } found)
        {
            Log.Debug($"key: {found.Code} : {tag}");
            return found.Language;
        }
        if (LanguageTable.ForTag(tag) is not { } language)
            return SupportedLanguage.EnglishUS;

        Log.Debug($"key: {language.Code} : {tag}");
        return language.Id;
    }

    public static string GetLanguageName(SupportedLanguage language) => LanguageTable.Of(language).Name;

    public static void SetLocalizationLanguage(SupportedLanguage language)
    {
        LocalizationManager.CurrentLanguage = GetLanguageName(language);
        Log.Debug($"!!!LocalizationManager.CurrentLanguage: {LocalizationManager.CurrentLanguage}");
    }

    protected override void OnStart()
    {
        var language = GetSupportedLanguage();
        Log.Debug($"!!!Language Detected: {language}");
        SetLocalizationLanguage(language);
    }

    private static (string Code, SupportedLanguage Language)? MappingOf(string tag)
    {
        var subtags = tag.Split('-', '_');
        for (var count = subtags.Length; count > 0; count--)
        {
            var prefix = string.Join('-', subtags[..count]);
            foreach (var entry in languageMapping)
            {
                if (string.Equals(entry.Code, prefix, StringComparison.OrdinalIgnoreCase))
                    return entry;
            }
        }
        return null;
    }
}
