namespace Tamsel.Toolkit.Themes;

/// <summary>The terms with which a theme is offered.</summary>
public sealed class ThematicPopUpLocalization : DataAsset
{
    public string HeaderTitleText { get; init; } = "thematic-pop-up-header-title";
    public string BottomTitleText { get; init; } = "thematic-pop-up-bottom-title";
}
