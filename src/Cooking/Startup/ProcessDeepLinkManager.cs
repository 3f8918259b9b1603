using Tamsel.Toolkit;

namespace Tamsel.Cooking.Startup;

/// <summary>Keeps the link that opened the app. Its text after the first "?", up to any next one, names a restaurant.</summary>
public sealed class ProcessDeepLinkManager : ComponentSingleton<ProcessDeepLinkManager>
{
    private string? _linkedPackName;

    /// <summary>The last link as it came; null if there was none.</summary>
    public string? DeeplinkURL { get; private set; }

    /// <summary>The name in the last link that had one, which need not be a restaurant's.</summary>
    public string? GetPackToShow() => _linkedPackName;

    public void OnDeepLinkActivated(string url)
    {
        DeeplinkURL = url;
        if (url.Split('?') is [_, var packName, ..])
            _linkedPackName = packName;
    }

    /// <summary>Takes the link that the game was started with. A desktop hands no link to a game that is running.</summary>
    public void ActivateDeepLink()
    {
        if (ThisDevice.Facts.LaunchLink is { Length: > 0 } link)
            OnDeepLinkActivated(link);
    }

    protected override void OnAwakened() => ActivateDeepLink();
}
