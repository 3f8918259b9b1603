using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The grains that fly from the shaker and stay on the dish, which is this node's parent.</summary>
public sealed class SaltGrains : Component
{
    public const float FlightSeconds = 0.4f;

    private const float LeastFlightShare = 0.6f;
    private const float FlightHeight = 0.3f;
    private const float LeastScale = 0.75f;
    private const float MostScale = 1.1f;
    private const int GrainOrder = 2;

    // The nearest of so many spots is taken: most grains land under the shaker, and some everywhere.
    private const int SpotsTried = 2;

    // Of the depth of the deepest piece, when a dish has none as deep as its margin.
    private const float PieceMarginShare = 0.5f;

    private List<Vector2> _spots = [];

    /// <summary>
    /// Finds the spots where grains may lie, in the dish's own place: the silhouette is taken where the dish stands in
    /// the world, and the area and its gaps are the dish's. A dish of small pieces, none of them as deep as the margin,
    /// takes its grains halfway into each piece instead, so that what the child shakes still lands.
    /// </summary>
    public void Survey(DepthMap? dish, float margin, Rect? area, IReadOnlyList<GrainGap> gaps)
    {
        _spots = SpotsWithin(dish, margin, area, gaps);
        if (_spots.Count == 0 && dish is not null && dish.Deepest < margin)
            _spots = SpotsWithin(dish, dish.Deepest * PieceMarginShare, area, gaps);
    }

    /// <summary>Throws grains from a point of the world until there are so many in all.</summary>
    public void TopUp(int count, IReadOnlyList<Sprite> sprites, Vector2 from)
    {
        while (_spots.Count > 0 && sprites.Count > 0 && Node.Children.Count < count)
        {
            var grain = new Node("Grain", Node) { XY = from, Rotation = Chance.Between(0f, 360f) };
            grain.LocalScale = new Vector2(Chance.Between(LeastScale, MostScale));
            grain.Add(new SpriteRenderer { Sprite = Chance.Pick(sprites), Order = GrainOrder });
            var seconds = FlightSeconds * Chance.Between(LeastFlightShare, 1);
            grain.JumpLocal(SpotNear(grain.LocalXY), FlightHeight, seconds);
        }
    }

    /// <summary>Those in the air arrive at once.</summary>
    public void Settle()
    {
        foreach (var grain in Node.Children)
            grain.CompleteTweens();
    }

    private List<Vector2> SpotsWithin(DepthMap? dish, float margin, Rect? area, IReadOnlyList<GrainGap> gaps) =>
        [
            .. dish?.PointsWithin(margin)
                .Select(Node.ToLocal)
                .Where(spot => area?.Contains(spot) != false && !gaps.Any(gap => gap.Contains(spot)))
                ?? [],
        ];

    private Vector2 SpotNear(Vector2 point) =>
        Enumerable.Range(0, SpotsTried).Select(_ => Chance.Pick(_spots)).MinBy(spot => Vector2.Distance(spot, point));
}
