namespace Tamsel.Toolkit.UIKit;

/// <summary>Whether the first finger is on the interface. The mouse does not count unless it is pressed.</summary>
public static class RaycastHelper
{
    public static bool IsPointerOverUIObject() => Touches.First is { } touch && Pointers.IsOverUi(touch.Position);
}
