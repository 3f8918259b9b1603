namespace Tamsel.Cooking.Hub;

/// <summary>How far a title's letters swell in one language; "default" for every language without a row.</summary>
public sealed record FontLanguageDilate
{
    public string LanguageCode { get; init; } = "";
    public float Dilate { get; init; }
}
