namespace Tamsel.Cooking.Hints;

/// <summary>A stroke whose ends are worked out when they are read.</summary>
public sealed class HintSegment(Func<Vector2> start, Func<Vector2> end) : IHintableSegment
{
    public HintSegment(Vector2 start, Vector2 end)
        : this(() => start, () => end) { }

    public HintSegment(Node start, Node end)
        : this(() => start.XY, () => end.XY) { }

    public Vector2 StartPosition => start();
    public Vector2 EndPosition => end();
}
