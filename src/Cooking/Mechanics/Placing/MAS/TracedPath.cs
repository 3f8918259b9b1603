namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// How far a finger has led the dot along a path. The dot goes only forwards, point by point, towards the point nearest
/// the finger, and waits at every checkpoint that the finger has not come near.
/// </summary>
/// <param name="reach">How near the finger must come to a checkpoint.</param>
/// <param name="leash">How far the finger may stray from the path while it is far from the dot.</param>
public sealed class TracedPath(IReadOnlyList<Vector2> points, float reach, float leash)
{
    private const int Checkpoints = 15;
    private const int HintPoints = 140;
    private const float StepsPerUnit = 10;
    private const int MostSteps = 50;
    private const float LeashesFromDot = 4;

    // Near the start the finger may be nearest to the path's end, so the destination is not trusted to only grow.
    private const float OpeningShare = 0.2f;

    private readonly int _spacing = Math.Max(1, points.Count / Checkpoints);
    private int _checkpointsReached = 1;
    private int _destination;
    private int _stepsLeft;
    private bool _runsByItself;

    public int PassedCount { get; private set; } = 1;

    /// <summary>The last point is the start again, so the one before it is the goal.</summary>
    public bool IsComplete => PassedCount >= points.Count - 1;

    public Vector2 Position => points[PassedCount - 1];
    public Vector2 Direction =>
        (points[Math.Max(1, PassedCount - 1)] - points[Math.Max(0, PassedCount - 2)]).Normalized;
    public IEnumerable<Vector2> Remaining => points.Skip(PassedCount);

    private bool IsNearlyDone => points.Count / _spacing - PassedCount / _spacing <= 1;

    /// <summary>The index of the first checkpoint that the finger has not come near; it may lie beyond the end.</summary>
    private int Barrier => (_checkpointsReached + 1) * _spacing - 1;

    public List<Vector2> GetHintPoints() =>
        [.. Remaining.Chunk(Math.Max(1, points.Count / HintPoints)).Select(run => run[0])];

    /// <summary>Gives the dot its goal. False if the finger has strayed so far that it has lost the dot.</summary>
    public bool Follow(Vector2 finger)
    {
        if (IsComplete)
            return true;

        var closest = Enumerable.Range(0, points.Count).MinBy(index => Vector2.Distance(finger, points[index]));
        _destination = Math.Max(PassedCount < points.Count * OpeningShare ? 0 : _destination, closest);
        if (closest < PassedCount && IsNearlyDone)
            _destination = points.Count - 1;

        var distance = Vector2.Distance(finger, points[PassedCount]);
        if (PassedCount >= 2 && distance > Vector2.Distance(finger, points[PassedCount - 2]))
            return true;

        while (Barrier < points.Count && Vector2.Distance(finger, points[Barrier]) < reach)
            _checkpointsReached++;

        var hasStrayed = distance > LeashesFromDot * leash && Vector2.Distance(finger, points[closest]) > leash;
        (_runsByItself, _stepsLeft) = (
            false,
            hasStrayed ? 0 : Math.Clamp((int)(distance * StepsPerUnit), 1, MostSteps)
        );
        return !hasStrayed;
    }

    /// <summary>The dot stops, or runs on by itself if at most one checkpoint is left.</summary>
    public void LetGo() => (_runsByItself, _stepsLeft) = (IsNearlyDone, 0);

    /// <summary>Moves the dot on by one point, if it may.</summary>
    public bool TryAdvance()
    {
        var isLed = _stepsLeft > 0 && PassedCount <= _destination && PassedCount < Barrier;
        if (IsComplete || !(isLed || _runsByItself))
            return false;

        (PassedCount, _stepsLeft) = (PassedCount + 1, _stepsLeft - 1);
        return true;
    }
}
