using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Reminders;

/// <summary>
/// The reminders' texts by language key, as the terms "instant-message" and "later-message" give them. A language
/// without a text of its own has it empty here; the controller puts English in its place.
/// </summary>
public static class NotificationLocalizedTexts
{
    public const string InstantMessage = "instant-message";
    public const string LaterMessage = "later-message";

    /// <summary>A fresh table: language key to text key to text.</summary>
    public static Dictionary<string, Dictionary<string, string>> ByLanguage() =>
        LanguageKeys.All.ToDictionary(entry => entry.Key, entry => TextsOf(LanguageTable.Of(entry.Language)));

    private static Dictionary<string, string> TextsOf(Language language) =>
        new()
        {
            [InstantMessage] = LocalizationManager.GetOwnTranslation(InstantMessage, language),
            [LaterMessage] = LocalizationManager.GetOwnTranslation(LaterMessage, language),
        };
}
