/*
 * On start, reads the device kind and orientation once, then switches one of two layout nodes on
 * and the other off.
 */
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
        var (isIpad, isLandscape) = (DeviceInfo.IsIpad(), DeviceInfo.IsDeviceLandscape());
        ShelfLog.ShelfLayout(isIpad, isLandscape);
        // A tablet on its side has both flags true, which gives false here and so the second
        // layout.
        var isPhoneInLandscape = !isIpad && isLandscape;
        (_iphoneLandscapeDesign.Active, _notIphoneLandscapeDesign.Active) = (isPhoneInLandscape, !isPhoneInLandscape);
    }
}
