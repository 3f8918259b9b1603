using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Languages;

/// <summary>The short code of the language, chosen by hand or else the device's, and the files that go by it.</summary>
public static class Locale
{
    private const string _shortCodeKey = "shord-code";
    private const string defaultLanguage = "English";
    private const string Folder = "localization";

    // The regions whose devices may name Chinese without its script.
    private static readonly string[] TraditionalChineseTags = ["zh-TW", "zh-HK", "zh-MO"];

    private static readonly Dictionary<string, string> ShortCodeOfLanguage = new()
    {
        ["ar"] = "Arabic",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fil"] = "Fillipino",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["iw"] = "Hebrew",
        ["he"] = "Hebrew",
        ["hi"] = "Hindi",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["ms"] = "Malay",
        ["nb"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["pt-BR"] = "Portuguese-Brazil",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["hr"] = "Croatian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["sr"] = "Serbian",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
        ["zh"] = "Chinese-Simplified",
        ["zh-Hans"] = "Chinese-Simplified",
        ["zh-Hant"] = "Chinese-Traditional",
        ["hu"] = "Hungarian",
    };

    /// <summary>The code chosen by hand; else "zh-Hans", "zh-Hant", "pt-BR" or "fil" as the device's tag has them, or its first two letters.</summary>
    public static string GetShortCode =>
        Prefs.Has(_shortCodeKey) ? Prefs.GetString(_shortCodeKey) : ShortCodeOf(GetDeviceShortCode());

    /// <summary>The lower-case name of the short code's language: "german", "portuguese-brazil"; else "english".</summary>
    public static string CurrentLanguage =>
        (ShortCodeOfLanguage.GetValueOrDefault(GetShortCode) ?? defaultLanguage).ToLowerInvariant();

    public static string GetDeviceShortCode() => MyNativeBindings.GetPrefferedLanguage();

    /// <summary>From now on it goes before the device's language.</summary>
    public static void SetShortCode(string code) => Prefs.SetString(_shortCodeKey, code);

    /// <summary>Where a content file lies in the current language or, if it does not, in English.</summary>
    public static string LocalizedPathForResources(string nameOfFile)
    {
        var path = $"{Folder}/{CurrentLanguage}/{nameOfFile}";
        return App.Current.Content.Library.Locate(path) is null ? $"localization/English/{nameOfFile}" : path;
    }

    private static string ShortCodeOf(string tag)
    {
        foreach (var code in (string[])["zh-Hans", "zh-Hant", "pt-BR", "fil"])
        {
            if (tag.Contains(code, StringComparison.Ordinal))
                return code;
        }

        // A phone that says "zh-TW" means the traditional script, as one that says "zh-Hant-TW" does.
        if (TraditionalChineseTags.Any(region => tag.StartsWith(region, StringComparison.Ordinal)))
            return "zh-Hant";
        return tag.Length < 2 ? tag : tag[..2];
    }
}
