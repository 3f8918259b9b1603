namespace Tamsel.LanguageTool.Interfaces;

/// <summary>The languages of the app, by name.</summary>
public interface ILanguageService
{
    List<string> GetAllSupportedLanguages();

    void ChangeLanguage(string languageName);

    string GetCurrentLanguage();

    string GetLanguageCode(string languageName);
}
