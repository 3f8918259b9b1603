using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Languages;

/// <summary>The short code of the language, chosen by hand or else the device's, and the files that go by it.</summary>
public static class Locale
{
    private const string ShortCodeKey = "shord-code";
    private const string Folder = "localization";

    public static string GetShortCode =>
        Prefs.Has(ShortCodeKey) ? Prefs.GetString(ShortCodeKey) : ShortCodeOf(GetDeviceShortCode());

    /// <summary>The language's <see cref="Language.Key"/>.</summary>
    public static string CurrentLanguage => (LanguageTable.Find(GetShortCode) ?? LanguageTable.English).Key;

    public static string GetDeviceShortCode() => MyNativeBindings.GetPrefferedLanguage();

    public static void SetShortCode(string code) => Prefs.SetString(ShortCodeKey, code);

    /// <summary>Where a content file lies in the current language or, if it does not, in English.</summary>
    public static string LocalizedPathForResources(string nameOfFile)
    {
        var path = $"{Folder}/{CurrentLanguage}/{nameOfFile}";
        return App.Current.Content.Library.Locate(path) is null ? $"{Folder}/English/{nameOfFile}" : path;
    }

    private static string ShortCodeOf(string tag) =>
        LanguageTable.ForTag(tag) switch
        {
            { Id: SupportedLanguage.ChineseSimplified } => "zh-Hans",
            { Id: SupportedLanguage.ChineseTraditional } => "zh-Hant",
            { Id: SupportedLanguage.PortugueseBR or SupportedLanguage.Filipino } language => language.Code,
            _ => tag.Split('-', '_')[0],
        };
}
