namespace Tamsel.Toolkit.Languages;

/// <summary>
/// Makes the language of the device's interface the current one when it starts. Unlike <see cref="LocaleHelper"/> it
/// knows one English only, and offers Hindi to readers of Nepali.
/// </summary>
public sealed class IfLanguage : Component
{
    protected override void OnStart() => LocalizationManager.Language = LanguageFor(ThisDevice.Facts.Language);

    private static Language LanguageFor(string culture) =>
        culture.Split('-', '_')[0] switch
        {
            "en" => LanguageTable.English,
            "ne" => LanguageTable.Of(SupportedLanguage.Hindi),
            _ => LanguageTable.ForTag(culture) ?? LanguageTable.English,
        };
}
