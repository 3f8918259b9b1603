namespace Tamsel.Cooking.Hub;

/// <summary>A bee's way: the x of each point as it is placed, and the band of heights that the points are given.</summary>
public readonly record struct FlyWayPoints
{
    /// <summary>The local x of each point on the way, in order.</summary>
    public List<float> Waypoints { get; init; }

    /// <summary>Mirrors the bee, for a way that runs to the left.</summary>
    public bool FlipLook { get; init; }

    public float MinRange { get; init; }
    public float MaxRange { get; init; }

    /// <summary>Each point keeps its x, and is given a new height within the band and a depth of 0.</summary>
    public List<Vector3> SetPositions()
    {
        var (low, high) = (MinRange, MaxRange);
        return (Waypoints ?? []).ConvertAll(x => new Vector3(x, Chance.Between(low, high), 0));
    }
}
