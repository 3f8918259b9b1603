namespace Tamsel.Toolkit.Screens;

/// <summary>What kind of screen this is, and its size in canvas units and in the main camera's world units.</summary>
public static class ScreenUtils
{
    public const float ReferenceHeight = 1080;

    private const double LeastPhoneAspect = 1.55;
    private const double GreatestPhoneAspect = 1.9;
    private const float GreatestPhoneInches = 6.5f;
    private const float TabletAspectLimit = 1.71f;
    private const float LongPhonePaddingShare = 0.08f;
    private const float DistanceToPutOnMove = 0.5f;
    private const float DistanceToPutOnRelease = 1.4f;

    public static Vector2 ScreenSizeInPixels() => Screen.Size;

    public static float ScreenWidthInPixels() => Screen.Width;

    public static float ScreenHeightInPixels() => Screen.Height;

    /// <summary>The long side over the short one.</summary>
    public static float GetAspectRatio() => AspectOf(Screen.Size);

    /// <summary>By proportions alone; <see cref="GetDeviceType"/> also minds the physical size.</summary>
    public static ScreenType GetScreenType() => ScreenTypeOf(Screen.Size);

    public static bool IsTablet() => GetScreenType() == ScreenType.Tablet;

    public static bool IsPhone() => GetScreenType() == ScreenType.Phone;

    public static bool IsLongPhone() => GetScreenType() == ScreenType.LongPhone;

    public static float DeviceDiagonalSizeInInches() => Screen.Size.Length() / Screen.Dpi;

    /// <summary>A tablet if it is both large and squarish, otherwise a phone; never a long phone.</summary>
    public static ScreenType GetDeviceType() => DeviceTypeOf(Screen.Size, Screen.Dpi);

    public static bool IsThisPhone() => GetDeviceType() == ScreenType.Phone;

    /// <summary>The screen in the units of a canvas of that height.</summary>
    public static Vector2 ScreenSizeUI(float canvasHeight = ReferenceHeight) =>
        new(canvasHeight / Screen.Height * Screen.Width, canvasHeight);

    public static float ScreenWidthUI(float multiplier = 1, float canvasHeight = ReferenceHeight) =>
        ScreenSizeUI(canvasHeight).X * multiplier;

    public static float ScreenHeightUI(float multiplier = 1, float canvasHeight = ReferenceHeight) =>
        canvasHeight * multiplier;

    /// <summary>A share of the screen's shorter side, in canvas units.</summary>
    public static float ConstantValueUI(float multiplier = 1) =>
        MathF.Min(ScreenWidthUI(), ScreenHeightUI()) * multiplier;

    /// <summary>What the main camera sees, in world units, provided that it looks at the origin.</summary>
    public static Vector2 ScreenSize() => Camera.Main.View.Max * 2;

    public static float ScreenWidth(float multiplier = 1) => ScreenSize().X * multiplier;

    public static float ScreenHeight(float multiplier = 1) => ScreenSize().Y * multiplier;

    /// <summary>A share of the screen's shorter side, in world units.</summary>
    public static float ConstantValue(float multiplier = 1) => MathF.Min(ScreenWidth(), ScreenHeight()) * multiplier;

    /// <summary>The world point at shares of the screen, counted from its lower left.</summary>
    public static Vector2 GetScreenInWorldPoint(float x, float y) => new Vector2(x - 0.5f, y - 0.5f) * ScreenSize();

    /// <summary>The pixel at shares of the screen, counted from its lower left.</summary>
    public static Vector3 GetUIScreenPosition(float x, float y) => new(Screen.Width * x, Screen.Height * y, 0);

    /// <summary>World units to canvas units.</summary>
    public static float PointsToPixels(float points) => points * CanvasUnitsPerWorldUnit;

    public static Vector2 PointsToPixels(Vector2 points) => points * CanvasUnitsPerWorldUnit;

    public static Vector3 PointsToPixels(Vector3 points) => points * CanvasUnitsPerWorldUnit;

    /// <summary>Canvas units to world units.</summary>
    public static float PixelsToPoints(float pixels) => pixels / CanvasUnitsPerWorldUnit;

    public static Vector2 PixelsToPoint(Vector2 pixels) => pixels / CanvasUnitsPerWorldUnit;

    public static Vector3 PixelsToPoint(Vector3 pixels) => pixels / CanvasUnitsPerWorldUnit;

    /// <summary>How near a dragged piece must come to its place to be put there while it moves, in world units.</summary>
    public static float GetDistanceToPutOnMove() => DistanceToPutOnMove;

    /// <summary>How near a dragged piece must be to its place to be put there when it is let go, in world units.</summary>
    public static float GetDistanceToPutOnRelease() => DistanceToPutOnRelease;

    public static float GetLongPhonePaddingUI() => ScreenHeightUI(LongPhonePaddingShare);

    public static float GetLongPhonePadding() => ScreenHeight(LongPhonePaddingShare);

    private static float CanvasUnitsPerWorldUnit => ReferenceHeight / ScreenHeight();

    internal static ScreenType ScreenTypeOf(Vector2 pixels) =>
        (double)AspectOf(pixels) switch
        {
            < LeastPhoneAspect => ScreenType.Tablet,
            > GreatestPhoneAspect => ScreenType.LongPhone,
            _ => ScreenType.Phone,
        };

    internal static ScreenType DeviceTypeOf(Vector2 pixels, float dpi) =>
        pixels.Length() / dpi > GreatestPhoneInches && AspectOf(pixels) < TabletAspectLimit
            ? ScreenType.Tablet
            : ScreenType.Phone;

    private static float AspectOf(Vector2 pixels) => MathF.Max(pixels.X, pixels.Y) / MathF.Min(pixels.X, pixels.Y);
}
