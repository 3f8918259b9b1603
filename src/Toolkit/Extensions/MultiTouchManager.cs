namespace Tamsel.Toolkit.Extensions;

/// <summary>Lets several fingers play at once, or only one.</summary>
public static class MultiTouchManager
{
    public static void EnableMultiTouches(bool isEnabled) => Touches.AllowsMany = isEnabled;
}
