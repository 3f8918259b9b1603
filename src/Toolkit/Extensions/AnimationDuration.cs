using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.Extensions;

/// <summary>How long a flight between two places should take: longer for a longer way, within bounds.</summary>
public static class AnimationDuration
{
    private const float ScreenShare = 0.8f;
    private const float Shortest = 0.3f;
    private const float Longest = 1.8f;

    public static float GetDefault(Node from, Node to) => GetDefault(from.XY, to.XY);

    /// <summary>A screen's shorter side, less a fifth, takes a second.</summary>
    public static float GetDefault(Vector2 from, Vector2 to)
    {
        var screen = ScreenUtils.ScreenSize() * ScreenShare;
        return Math.Clamp(Vector2.Distance(from, to) / MathF.Min(screen.X, screen.Y), Shortest, Longest);
    }
}
