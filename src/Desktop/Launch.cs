namespace Tamsel.Desktop;

/// <summary>What the command line decides about a game in a window.</summary>
public sealed record Launch
{
    public required string DataFolder { get; init; }
    public ScreenShape Screen { get; init; } = ScreenShape.Tablet;
    public bool IsFullscreen { get; init; }
    public bool IsVerbose { get; init; }

    /// <summary>Played from the workbench, for the authors.</summary>
    public bool IsAuthoring { get; init; }

    /// <summary>A language code that stands in for the system's.</summary>
    public string? Language { get; init; }

    public HostSettings Settings { get; init; } = new();

    /// <summary>The link that the game was opened by.</summary>
    public string? Link { get; init; }
}
