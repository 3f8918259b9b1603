using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Parents;

/// <summary>How the parents' page is put together, and where its content comes from.</summary>
public sealed class ForParentsSettings : DataAsset
{
    private const string ContentPath = "/apps-parents-page/for-parents/";
    private const string Resource = "data/ForParentsSettings.yaml";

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

    /// <summary>Whether the page holds the screen its own ways while it is open, instead of the app's.</summary>
    public bool HasOwnOrientation { get; init; }

    public ForParentsSceneOrientation ForParentsSceneOrientation { get; init; } = new();

    private bool? _wasUpright;

    /// <summary>The settings that the build carries among its own data, which a scene's own give way to.</summary>
    public static ForParentsSettings? FromResources()
    {
        var content = App.Current.Content;
        return content.Library.Locate(Resource) is null ? null : content.Load<ForParentsSettings>(Resource);
    }

    /// <summary>Turns a screen that can turn to a way the page allows, remembering the app's own.</summary>
    public void ApplyOrientation()
    {
        if (!HasOwnOrientation)
            return;

        var screen = App.Current.Screen;
        _wasUpright = screen.IsPortrait;
        var allowed = ForParentsSceneOrientation;
        if (screen.IsPortrait ? !allowed.AllowsUpright : !allowed.AllowsLying)
            screen.Turn(toPortrait: allowed.AllowsUpright);
    }

    /// <summary>Gives the app its own way of holding the screen back.</summary>
    public void ResetOrientation()
    {
        if (!HasOwnOrientation || _wasUpright is not { } wasUpright)
            return;

        App.Current.Screen.Turn(wasUpright);
        _wasUpright = null;
    }

    public bool HasActiveThematicEvent() => ThematicEventSettings is { } theme && !theme.IsOverByTime();

    public string GetThematicToggleLabel() => ThematicEventSettings?.ToggleLabel ?? "";
}

/// <summary>The ways in which the parents' page may be held while it has its own.</summary>
public sealed class ForParentsSceneOrientation
{
    public bool OrientationLeft { get; init; } = true;
    public bool OrientationRight { get; init; } = true;
    public bool OrientationTop { get; init; } = true;
    public bool OrientationBottom { get; init; } = true;

    public bool AllowsUpright => OrientationTop || OrientationBottom;

    public bool AllowsLying => OrientationLeft || OrientationRight;
}
