/*
 * Passes each call on to the clock of whichever app is current at that moment and stores nothing
 * itself, so values must be read afresh after the app changes.
 */
namespace Tamsel.Engine;

/// <summary>The current app's time, in seconds. "Real" time ignores <see cref="Scale"/>.</summary>
public static class Time
{
    public const float RealDelta = Clock.FrameSeconds;

    public static float Delta => App.Current.Clock.Delta;
    public static float Now => App.Current.Clock.Now;
    public static float RealNow => App.Current.Clock.RealNow;
    public static int Frame => App.Current.Clock.Frame;

    /// <inheritdoc cref="Clock.PictureDelta"/>
    public static float PictureDelta => App.Current.Clock.PictureDelta;
    public static DateTime UtcNow => App.Current.Clock.Date.UtcDateTime;
    /// <summary>
    /// Stays in the offset that the clock's date carries, and its Kind is Unspecified.
    /// </summary>
    public static DateTime LocalNow => App.Current.Clock.Date.DateTime;

    public static float Scale
    {
        get => App.Current.Clock.Scale;
        set => App.Current.Clock.Scale = value;
    }
}
