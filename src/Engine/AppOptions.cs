namespace Tamsel.Engine;

/// <summary>Everything that a host decides before an app starts.</summary>
public sealed record AppOptions
{
    public required ContentLibrary Content { get; init; }

    /// <summary>Where the app keeps what it saves.</summary>
    public required string DataFolder { get; init; }

    public HostSettings Settings { get; init; } = new();
    public Logger Logger { get; init; } = new();
    public ScreenShape Screen { get; init; } = ScreenShape.Tablet;
    public int Seed { get; init; }

    /// <summary>The date at the first frame, when there is no <see cref="WallClock"/>.</summary>
    public DateTimeOffset StartDate { get; init; } = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The real date. Without one the date moves on with the frames.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>
    /// True in a window, where a frame must not wait for background work. Otherwise such work always lands in the
    /// frame after it was started, so that a run replays exactly.
    /// </summary>
    public bool IsRealTime { get; init; }

    /// <summary>The app runs on the authors' workbench, which lets their aids stay.</summary>
    public bool IsAuthoring { get; init; }
}
