namespace Tamsel.Toolkit.Updates;

/// <summary>The terms of the update popup's texts.</summary>
public sealed class PopupLocalizationTerms
{
    public string MainTitleForceText { get; init; } = "force-app-main-title-force";
    public string MainTitleSoftText { get; init; } = "force-app-main-title-soft";
    public string SecondTitleText { get; init; } = "force-app-second-title";
    public string ButtonNowText { get; init; } = "force-app-button-now";
    public string ButtonLaterText { get; init; } = "force-app-button-later";
    public string ButtonCloseText { get; init; } = "force-app-button-close";

    /// <summary>Names the family that each text tries first in the current language.</summary>
    public string FontTerm { get; init; } = "font";
}
