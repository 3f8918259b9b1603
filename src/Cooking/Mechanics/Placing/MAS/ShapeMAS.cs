namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A picture of an outline, and the control dots of the smooth path that runs along it.</summary>
public sealed class ShapeMAS : Component, IChecked
{
    private const int FinestSamples = 50;
    private const int FewestDots = 4;

    /// <summary>The path begins at the first. On an open path the first and the last only steer.</summary>
    [Authored]
    private List<Vector2> _dots = [];

    [Authored]
    private bool _isLooping = true;

    /// <summary>From one dot to the next there are 50 samples, divided by this.</summary>
    [Authored]
    private int _speedK = 1;

    public SpriteRenderer View => Node.Require<SpriteRenderer>();

    /// <summary>The path in the world, without repeated points.</summary>
    public List<Vector2> GetSplineDots()
    {
        var samples = Math.Max(1, FinestSamples / Math.Max(1, _speedK));
        var (first, legs) = _isLooping ? (0, _dots.Count) : (1, _dots.Count - 3);
        return legs < 1
            ? []
            :
            [
                .. Enumerable
                    .Range(0, legs * samples + 1)
                    .Select(i => At(first + i / samples, (float)(i % samples) / samples)),
            ];
    }

    public IEnumerable<string> FindFaults() =>
        _dots.Count < FewestDots ? [$"A shape needs at least {FewestDots} dots."] : [];

    private Vector2 At(int leg, float t) =>
        Node.ToWorld(Splines.CatmullRom(Dot(leg - 1), Dot(leg), Dot(leg + 1), Dot(leg + 2), t).XY);

    private Vector3 Dot(int index) => _dots[(index + _dots.Count) % _dots.Count].WithZ(0);
}
