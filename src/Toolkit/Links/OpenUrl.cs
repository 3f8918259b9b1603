using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Links;

/// <summary>Lets a signal open an address that is written in content.</summary>
public sealed class OpenUrl : Component
{
    public void OnUrlButtonPressed(string url) => MyNativeBindings.OpenURL(url);
}
