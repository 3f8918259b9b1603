using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Reminders;

/// <summary>
/// Reminders in a kitchen's voice: seven invitations a language, of which one is picked by chance. The reminders that
/// are scheduled read <see cref="NotificationLocalizedTexts"/>; these are kept for an app that chooses them.
/// </summary>
public static class CustomNotificationLocalizedTexts
{
    public const int TextsPerLanguage = 7;

    private const string TermPrefix = "kitchen-message-";
    private const string English = "english";

    /// <summary>A fresh table: language key to its seven texts, English where a language has none of its own.</summary>
    public static Dictionary<string, IReadOnlyList<string>> ByLanguage() =>
        LanguageKeys.All.ToDictionary(entry => entry.Key, entry => TextsOf(LanguageTable.Of(entry.Language)));

    /// <summary>One of the language's seven, each as likely; the English ones for a key that the table lacks.</summary>
    public static string GetCurText(string language)
    {
        var table = ByLanguage();
        var texts = table.GetValueOrDefault(language) ?? table[English];
        return texts[Chance.Between(0, TextsPerLanguage)];
    }

    private static IReadOnlyList<string> TextsOf(Language language) =>
        [
            .. Enumerable
                .Range(1, TextsPerLanguage)
                .Select(number => LocalizationManager.Find($"{TermPrefix}{number}", language)?.Text ?? ""),
        ];
}
