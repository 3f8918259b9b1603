namespace Tamsel.Workbench.Play;

/// <summary>How a headless game starts.</summary>
public sealed record GameSetup
{
    public ContentLibrary Content { get; init; } = Repository.Content;
    public ScreenShape Screen { get; init; } = ScreenShape.Tablet;
    public int Seed { get; init; }
    public DateTimeOffset? StartDate { get; init; }
    public HostSettings Settings { get; init; } = new();

    /// <summary>Without one the game gets an English device that is online.</summary>
    public RecordingDevice? Device { get; init; }

    /// <summary>As in a window: pictures, files and pool work are made on other threads while the frames go on.</summary>
    public bool IsRealTime { get; init; }

    /// <summary>As on the workbench, where the authors' aids stay.</summary>
    public bool IsAuthoring { get; init; }

    /// <summary>
    /// Keeps every line logged and every sound started, for a check to read. A long round keeps only the errors that
    /// it reports, so that what it measures holds none of its own records.
    /// </summary>
    public bool KeepsRecords { get; init; } = true;

    /// <summary>A folder that outlives the game, for a restart. Without one the game gets a scratch folder.</summary>
    public string? DataFolder { get; init; }
}
