using Tamsel.Cooking.Mechanics.Placing;

namespace Tamsel.Workbench.Players;

internal static class TapAreaSpots
{
    private const int GridSteps = 40;
    private const int Directions = 12;
    private const int ReachSteps = 8;

    /// <summary>
    /// At most so many points of the area, each as far from the others as it can be, the way a child taps all over a
    /// dish. Each keeps the margin from the area's edge, so that a finger that misses by as much still lands inside;
    /// where a part of the area is too narrow for that, its points lie along the part's middle, as far in as it allows.
    /// The earliest are the farthest apart, so every few in a row reach across the whole area.
    /// </summary>
    public static List<Vector2> SpreadSpots(this TapArea area, int count, float margin = 0)
    {
        var bounds = area.Bounds;
        var inside = GridOver(bounds).Where(area.Contains).ToList();
        var room = inside.ConvertAll(point => area.RoomAround(point, margin));
        var slack = MathF.Min(bounds.Width, bounds.Height) / GridSteps;
        var middles = inside.Where((_, i) => IsAsFarInAsNearby(i)).ToList();
        return FarthestApart(middles.Count > 0 ? middles : inside, count, bounds.Center);

        // No point within the margin of it lies deeper in the area by more than the grid's step.
        bool IsAsFarInAsNearby(int i) =>
            Enumerable
                .Range(0, inside.Count)
                .All(j => room[j] <= room[i] + slack || Vector2.Distance(inside[j], inside[i]) > margin);
    }

    /// <summary>How far, up to the most, a circle around the point stays wholly in the area.</summary>
    private static float RoomAround(this TapArea area, Vector2 place, float most)
    {
        var room = most;
        for (var i = 0; i < Directions; i++)
        {
            var direction = Vector2.FromAngle(360f * i / Directions);
            var (inside, outside) = (0f, room);
            if (area.Contains(place + direction * outside))
                continue;
            for (var step = 0; step < ReachSteps; step++)
            {
                var middle = (inside + outside) / 2;
                (inside, outside) = area.Contains(place + direction * middle) ? (middle, outside) : (inside, middle);
            }
            room = inside;
        }
        return room;
    }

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
