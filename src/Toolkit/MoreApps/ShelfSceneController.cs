using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>Activates the shelf's layout that suits the screen.</summary>
public sealed class ShelfSceneController : Component
{
    [Authored]
    private Node _iphoneLandscapeDesign = null!;

    [Authored]
    private Node _notIphoneLandscapeDesign = null!;

    protected override void OnStart()
    {
        var isPhoneInLandscape = !DeviceInfo.IsIpad() && DeviceInfo.IsDeviceLandscape();
        (_iphoneLandscapeDesign.Active, _notIphoneLandscapeDesign.Active) = (isPhoneInLandscape, !isPhoneInLandscape);
    }
}
