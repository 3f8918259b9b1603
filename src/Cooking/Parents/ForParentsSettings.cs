using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Parents;

/// <summary>How the parents' page is put together, and where its content comes from.</summary>
public sealed class ForParentsSettings : DataAsset
{
    private const string ContentPath = "/apps-parents-page/for-parents/";

    /// <summary>The folder of the metadata on the content server; empty, and so never asked, without a server.</summary>
    public string ForParentsUrl => Urls.Join(HostSettings.Current.ParentsServer, ContentPath);

    public string FileName { get; init; } = "metadata.json";

    /// <summary>The page shown when the scene opens.</summary>
    public PageData? ActivePage { get; init; }

    /// <summary>Pages left out of the menu and never built.</summary>
    public List<PageData> HiddenPages { get; init; } = [];

    public bool HasMusicSwitch { get; init; } = true;

    public bool HasSFXSwitch { get; init; }

    /// <summary>Shown only while <see cref="ThematicEventSettings"/> names a theme that is not over.</summary>
    public bool HasThematicModeToggle { get; init; }

    public ThematicEventSettings? ThematicEventSettings { get; init; }

    public bool HasOrientationButtons { get; init; }

    public bool HasActiveThematicEvent() => ThematicEventSettings is { } theme && !theme.IsOverByTime();

    public string GetThematicToggleLabel() => ThematicEventSettings?.ToggleLabel ?? "";
}
