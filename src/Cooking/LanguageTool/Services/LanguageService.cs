/*
 * Looks up language names and codes in LanguageTable and sets the current language in
 * LocalizationManager, keeping no state itself.
 */
using Tamsel.LanguageTool.Interfaces;
using Tamsel.Toolkit.Languages;

namespace Tamsel.LanguageTool.Services;

/// <summary>The languages as the localization manager knows them.</summary>
public sealed class LanguageService : ILanguageService
{
    public List<string> GetAllSupportedLanguages() => [.. LanguageTable.All.Select(language => language.Name)];

    public void ChangeLanguage(string languageName)
    {
        // The setter runs twice, the name first and the code last.
        LocalizationManager.CurrentLanguage = languageName;
        LocalizationManager.CurrentLanguage = GetLanguageCode(languageName);
    }

    public string GetCurrentLanguage() => LocalizationManager.CurrentLanguage;

    /// <summary>
    /// An unknown name gives an empty string, not an exception.
    /// </summary>
    public string GetLanguageCode(string languageName) => LanguageTable.Find(languageName)?.Code ?? "";
}
