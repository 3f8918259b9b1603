namespace Tamsel.Cooking.Hub;

/// <summary>How the map follows a finger.</summary>
public sealed class CameraDragSettings
{
    /// <summary>Units for a screen's width of finger travel. The glide adds nearly as much again.</summary>
    public required float DragSpeed { get; init; }

    /// <summary>The share of its speed that the glide keeps from frame to frame.</summary>
    public required float ScrollInertiaDumping { get; init; }
}
