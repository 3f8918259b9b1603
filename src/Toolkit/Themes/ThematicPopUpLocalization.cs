namespace Tamsel.Toolkit.Themes;

/// <summary>The terms with which a theme is offered; each theme's popup may name its own.</summary>
public sealed class ThematicPopUpLocalization : DataAsset
{
    public ThematicPopUpLocalizationTerms PopupLocalizationTerms { get; init; } = new();
}

/// <summary>The texts of the popup's header and bottom line, and the terms that name their fonts.</summary>
public sealed record ThematicPopUpLocalizationTerms
{
    public string HeaderTitleText { get; init; } = "thematic-pop-up-header-title";
    public string BottomTitleText { get; init; } = "thematic-pop-up-bottom-title";
    public string HeaderFontTerm { get; init; } = "thematic-pop-up-header-font";
    public string BottomFontTerm { get; init; } = "thematic-pop-up-bottom-font";
}
