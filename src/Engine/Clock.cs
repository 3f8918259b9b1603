namespace Tamsel.Engine;

/// <summary>An app's time, counted in frames of equal length.</summary>
public sealed class Clock(AppOptions options)
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    private double _now;
    private TimeSpan _skipped;

    public int Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = FrameSeconds;
    public float Now => (float)_now;
    public float RealNow => (float)((double)Frame / FramesPerSecond);

    /// <summary>
    /// The real time from one picture on the screen to the next: the frames that a window ran for its last picture.
    /// Without a window every frame is a picture.
    /// </summary>
    public float PictureDelta { get; private set; } = FrameSeconds;

    public DateTimeOffset Date =>
        (options.WallClock?.GetLocalNow() ?? options.StartDate.AddSeconds((double)Frame / FramesPerSecond)) + _skipped;

    /// <summary>Moves the date on without running frames, as a night with the app in the background does.</summary>
    public void SkipDate(TimeSpan span) => _skipped += span;

    /// <summary>The host ran this many frames for the picture that it shows next.</summary>
    public void CountFramesOfPicture(int frames) => PictureDelta = Math.Max(frames, 1) * FrameSeconds;

    internal void Advance()
    {
        Frame++;
        Delta = FrameSeconds * Scale;
        _now += (double)Scale / FramesPerSecond;
    }
}
