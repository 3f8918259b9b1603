namespace Tamsel.Cooking.Hub;

/// <summary>A bee's way: the points it flies through, in order, and the band of heights that the points are given.</summary>
public readonly record struct FlyWayPoints()
{
    /// <summary>Each keeps the x at which it is placed.</summary>
    public List<Node> Waypoints { get; init; } = [];

    /// <summary>Mirrors the bee, for a way that runs to the left.</summary>
    public bool FlipLook { get; init; }

    public float MinRange { get; init; }
    public float MaxRange { get; init; }

    /// <summary>Gives each point a new height within the band, and a depth of 0.</summary>
    public void SetPositions()
    {
        foreach (var point in Waypoints)
            point.LocalPosition = new Vector3(point.LocalPosition.X, Chance.Between(MinRange, MaxRange), 0);
    }
}
