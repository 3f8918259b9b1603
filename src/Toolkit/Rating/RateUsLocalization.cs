namespace Tamsel.Toolkit.Rating;

/// <summary>The prompt's texts by language code.</summary>
public sealed class RateUsLocalization : DataAsset
{
    private const string File = "text/rate-us.yaml";
    private const string FallbackLanguage = "en";

    public Dictionary<string, RateUsTexts> Languages { get; init; } = [];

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
