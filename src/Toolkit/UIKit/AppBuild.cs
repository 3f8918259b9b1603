using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.UIKit;

/// <summary>Writes the version and the build number into the label on its node.</summary>
public sealed class AppBuild : Component
{
    protected override void OnStart() =>
        Node.Require<Label>().Text = $"ver {ThisDevice.Identity.Version} ({MyNativeBindings.GetBuildNumber()})";
}
