namespace Tamsel.Engine;

/// <summary>The current app's logical screen: pixels from the lower left corner, y up.</summary>
public static class Screen
{
    public static int Width => App.Current.Screen.Width;
    public static int Height => App.Current.Screen.Height;
    public static Vector2 Size => App.Current.Screen.Size;
    public static float Dpi => App.Current.Screen.Shape.Dpi;
    public static bool IsPortrait => App.Current.Screen.IsPortrait;
}
