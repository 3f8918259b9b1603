using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Rating;

/// <summary>The prompt's texts by language code.</summary>
public sealed class RateUsLocalization : DataAsset
{
    private const string File = "text/rate-us.yaml";
    private const string FallbackLanguage = "en";

    public Dictionary<string, RateUsTexts> Languages { get; init; } = [];

    public static string GetDefaultLanguageRateUsTitle() => Current.Title;

    public static string GetDefaultLanguageRateUsDescription() => Current.Description;

    public static string GetDefaultLanguageRateUsNow() => Current.Now;

    public static string GetDefaultLanguageRateUsLater() => Current.Later;

    // The texts of the game's language as they are written, with the places for the names still in them.
    private static RateUsTexts Current => For(LocalizationManager.CurrentLanguageCode, "#", "$");

    /// <summary>With the names filled in; in English for a language that has no texts.</summary>
    public static RateUsTexts For(string language, string appName, string storeName)
    {
        var table = App.Current.Content.Load<RateUsLocalization>(File).Languages;
        var texts =
            table.GetValueOrDefault(language)
            ?? table.GetValueOrDefault(language.Split('-')[0])
            ?? table[FallbackLanguage];
        return texts with
        {
            Title = texts.Title.Replace("#", appName),
            Description = texts.Description.Replace("$", storeName),
        };
    }
}
