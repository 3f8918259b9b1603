namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>Where in the basin the items land, and how large they may be.</summary>
public sealed class SinkSpots : Component
{
    [Authored]
    private Rect _spawnArea = new(new(-3.3f, -1.7f), new(3.3f, 1.3f));

    [Authored]
    private float _minSpawnDistance = 1.5f;

    [Authored]
    private int _maxPlacementAttempts = 30;

    [Authored]
    private float _largestItem = 3;

    /// <summary>The square units that the items share.</summary>
    [Authored]
    private float _room = 40;

    public float ItemSize(int count) => MathF.Min(_largestItem, MathF.Sqrt(_room / count));

    public Vector2 Anywhere() => _spawnArea.At(new(Chance.Value, Chance.Value));

    /// <summary>A spot away from those that are taken; in a crowded basin, the last one that was tried.</summary>
    public Vector2 ApartFrom(IReadOnlyList<Vector2> taken)
    {
        var spot = Vector2.Zero;
        for (var attempt = 0; attempt < _maxPlacementAttempts; attempt++)
        {
            spot = Anywhere();
            if (taken.All(other => Vector2.Distance(other, spot) >= _minSpawnDistance))
                break;
        }
        return spot;
    }
}
