using Tamsel.Cooking.Mechanics.Placing;

namespace Tamsel.Workbench.Players;

internal static class TapAreaSpots
{
    private const float GoldenAngle = 137.5f;
    private const float Reach = 0.75f;

    /// <summary>At most so many points of the area, spread like a sunflower's seeds.</summary>
    public static List<Vector2> SpreadSpots(this TapArea area, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => Vector2.FromAngle(i * GoldenAngle) * MathF.Sqrt((i + 0.5f) / count) * Reach)
                .Select(seed => area.Bounds.Center + seed * area.Bounds.Extents)
                .Where(area.Contains),
        ];
}
