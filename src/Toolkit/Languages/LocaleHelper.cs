using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Languages;

/// <summary>Makes the device's preferred language the current one when it starts.</summary>
public sealed class LocaleHelper : Component
{
    public static SupportedLanguage GetSupportedLanguage()
    {
        var tag = MyNativeBindings.GetPrefferedLanguage();
        Log.Info($"!!!MyNativeBindings.GetPrefferedLanguage(): {tag}");
        if (LanguageTable.ForTag(tag) is not { } language)
            return SupportedLanguage.EnglishUS;

        Log.Info($"key: {language.Code} : {tag}");
        return language.Id;
    }

    public static string GetLanguageName(SupportedLanguage language) => LanguageTable.Of(language).Name;

    public static void SetLocalizationLanguage(SupportedLanguage language)
    {
        LocalizationManager.Language = LanguageTable.Of(language);
        Log.Info($"!!!LocalizationManager.CurrentLanguage: {LocalizationManager.CurrentLanguage}");
    }

    protected override void OnStart()
    {
        var language = GetSupportedLanguage();
        Log.Info($"!!!Language Detected: {language}");
        SetLocalizationLanguage(language);
    }
}
