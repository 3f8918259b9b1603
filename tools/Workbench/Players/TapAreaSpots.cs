using Tamsel.Cooking.Mechanics.Placing;

namespace Tamsel.Workbench.Players;

public static class TapAreaSpots
{
    private const int GridSteps = 40;
    private const int Directions = 12;
    private const int ReachSteps = 8;

    /// <summary>Of a piece's size, how near the middles of two pieces may come: their edges overlap a little.</summary>
    private const float OverlapShare = 0.6f;

    /// <summary>How finely a piece's picture is searched for what is painted, along each axis.</summary>
    private const int SizeSteps = 20;

    private const float PaintedAlpha = 0.3f;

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

    /// <summary>
    /// Where a child puts the next piece: of the spots, the one farthest from the pieces already put, a piece of the
    /// kind being put seeming the given share as near as it is, so that each kind spreads on its own; the first spot
    /// while nothing is put.
    /// </summary>
    public static Vector2 Barest(
        this List<Vector2> spots,
        IReadOnlyList<(Vector2 At, bool IsOwnKind)> put,
        float ownKindNearness
    ) =>
        put.Count == 0
            ? spots[0]
            : spots.MaxBy(spot =>
                put.Min(piece => Vector2.Distance(spot, piece.At) * (piece.IsOwnKind ? ownKindNearness : 1))
            );

    /// <summary>
    /// Whether a piece put at the spot would lie mostly over one already there: nearer to it than the two pieces'
    /// size, less the edges that may touch, between the places where they were laid, even should the finger miss the
    /// spot by as much as it may. The next piece is taken to be of the pieces' usual size. A child spreads toppings; it
    /// piles them only when the dish is full.
    /// </summary>
    public static bool Crowd(this IReadOnlyList<SpriteRenderer> pieces, Vector2 spot, float miss)
    {
        if (pieces.Count == 0)
            return false;
        var usual = pieces.Average(SizeOf);
        return pieces.Any(piece =>
            Vector2.Distance(spot, piece.Node.XY) - miss < (usual + SizeOf(piece)) / 2 * OverlapShare
        );
    }

    /// <summary>
    /// Across what is painted of a piece, the mean of its width and height: a picture leaves room around its drawing,
    /// and a small sweet in it is no larger than it looks.
    /// </summary>
    public static float SizeOf(SpriteRenderer piece)
    {
        var bounds = piece.Bounds;
        var painted = (
            from row in Enumerable.Range(0, SizeSteps + 1)
            from column in Enumerable.Range(0, SizeSteps + 1)
            let point = bounds.At(new Vector2(column, row) / SizeSteps)
            where piece.AlphaAt(point) > PaintedAlpha
            select point
        ).ToList();
        if (painted.Count == 0)
            return 0;
        var (least, most) = (
            painted.Aggregate(Vector2.Min) - bounds.Size / SizeSteps / 2,
            painted.Aggregate(Vector2.Max) + bounds.Size / SizeSteps / 2
        );
        return ((most.X - least.X) + (most.Y - least.Y)) / 2;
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
