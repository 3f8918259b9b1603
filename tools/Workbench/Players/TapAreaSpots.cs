using Tamsel.Cooking.Mechanics.Placing;

namespace Tamsel.Workbench.Players;

internal static class TapAreaSpots
{
    private const int GridSteps = 40;
    private const int Directions = 12;

    /// <summary>Of the area's points, the share that must lie the margin in from its edge for the margin to be kept.</summary>
    private const float InnerShare = 0.25f;

    /// <summary>
    /// At most so many points of the area, each as far from the others as it can be, the way a child taps all over a
    /// dish. They keep the margin from the area's edge, so that a finger that misses a little still lands inside,
    /// unless the area is too narrow for that; then they keep what margin it allows. The earliest are the farthest
    /// apart, so every few in a row reach across the whole area.
    /// </summary>
    public static List<Vector2> SpreadSpots(this TapArea area, int count, float margin = 0)
    {
        var inside = GridOver(area.Bounds).Where(area.Contains).ToList();
        var inner = inside;
        for (; margin > 0.01f; margin /= 2)
        {
            var reach = margin;
            inner = inside.FindAll(point => area.HasRoom(point, reach));
            if (inner.Count >= inside.Count * InnerShare)
                break;
        }
        return FarthestApart(inner.Count > 0 ? inner : inside, count, area.Bounds.Center);
    }

    /// <summary>Whether a circle of that radius around the point lies wholly in the area.</summary>
    private static bool HasRoom(this TapArea area, Vector2 place, float reach) =>
        Enumerable
            .Range(0, Directions)
            .All(i => area.Contains(place + Vector2.FromAngle(360f * i / Directions) * reach));

    private static IEnumerable<Vector2> GridOver(Rect bounds) =>
        from row in Enumerable.Range(0, GridSteps + 1)
        from column in Enumerable.Range(0, GridSteps + 1)
        select bounds.At(new Vector2(column, row) / GridSteps);

    /// <summary>Starts nearest the middle, and then takes each time the candidate farthest from all taken.</summary>
    private static List<Vector2> FarthestApart(List<Vector2> candidates, int count, Vector2 middle)
    {
        if (candidates.Count == 0)
            return [];

        var nearest = candidates.ConvertAll(candidate => float.PositiveInfinity);
        List<Vector2> taken = [candidates.MinBy(candidate => Vector2.Distance(candidate, middle))];
        while (taken.Count < Math.Min(count, candidates.Count))
        {
            for (var i = 0; i < candidates.Count; i++)
                nearest[i] = MathF.Min(nearest[i], Vector2.Distance(candidates[i], taken[^1]));
            var farthest = Enumerable.Range(0, candidates.Count).MaxBy(i => nearest[i]);
            taken.Add(candidates[farthest]);
        }
        return taken;
    }
}
