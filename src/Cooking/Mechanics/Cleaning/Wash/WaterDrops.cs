namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>Drops that well up on the upper half of a wet thing and run down it, a few at a time.</summary>
public sealed class WaterDrops : Component
{
    private const float GrowSeconds = 0.2f;
    private const float VanishShare = 0.3f;

    // Drops start well inside the picture's frame, where a round thing is too.
    private static readonly Rect Source = new(new(0.3f, 0.5f), new(0.7f, 0.75f));

    [Authored]
    private List<Node> _waterDropPrefabs = [];

    [Authored]
    private int _maxWaterDrops = 3;

    /// <summary>Seconds from one drop to the next.</summary>
    [Authored]
    private float _dropSpawnRate = 0.5f;

    [Authored]
    private float _dropFallSpeed = 2;

    private Renderer? _wet;
    private float _secondsToNext;

    public void StartWaterDrops(Renderer wet) => (_wet, _secondsToNext) = (wet, 0);

    /// <summary>Drops that are on their way run on.</summary>
    public void StopWaterDrops() => _wet = null;

    protected override void OnUpdate()
    {
        if (_wet is null || (_secondsToNext -= Time.Delta) > 0)
            return;
        _secondsToNext = _dropSpawnRate;
        if (_waterDropPrefabs.Count > 0 && Node.Children.Count < _maxWaterDrops)
            RunDown(_wet.Bounds);
    }

    private void RunDown(Rect bounds)
    {
        var drop = Chance.Pick(_waterDropPrefabs).Instantiate(Node);
        drop.XY = bounds.At(Source.At(new(Chance.Value, Chance.Value)));
        var seconds = (drop.XY.Y - bounds.Min.Y) / _dropFallSpeed;
        new Sequence(drop)
            .Then(drop.Scale(1, GrowSeconds).From(Vector2.Zero))
            .Then(drop.MoveY(bounds.Min.Y, seconds).Eased(Ease.InQuad))
            .At(GrowSeconds + seconds * (1 - VanishShare), drop.Scale(0, seconds * VanishShare))
            .OnComplete(() => drop.Destroy());
    }
}
