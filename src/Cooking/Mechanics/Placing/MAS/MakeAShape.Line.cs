/*
 * Feeds a LineRenderer with at most MAX_LINE_POINTS points. StartLine seeds the fixed buffer with
 * two points, DrawLineTo filters and queues further ones, and OnLateUpdate appends the queue to
 * the buffer and hands the line over. _currentLinePointCount tells how much of the buffer is in
 * use, so code that writes there must update it too.
 */
namespace Tamsel.Cooking.Mechanics.Placing;

// The line drawn behind the dot: points gather during a frame, and reach the line once, after every update.
public sealed partial class MakeAShape
{
    public const int MAX_LINE_POINTS = ShapeMAS.MAX_LINE_POINTS;

    /// <summary>
    /// Compared with a squared distance, so a point closer than about 0.032 units to the last one
    /// is dropped.
    /// </summary>
    private const float ShortestLineStep = 0.001f;
    /// <summary>
    /// Sets the second starting point slightly off the first, so the line begins with two distinct
    /// points.
    /// </summary>
    private static readonly Vector3 StartNudge = new(0.01f, 0.01f, 0);

    private readonly List<Vector3> _pendingLinePositions = [];
    private readonly Vector3[] _linePositionsBuffer = new Vector3[MAX_LINE_POINTS];
    private Vector3[] _exactSizeBuffer = [];
    private int _currentLinePointCount;
    private int _totalLinePointsAdded;
    private int _invalidPointsBlocked;

    /// <summary>The traced line, drawn in world space; its first child marks where it begins.</summary>
    [Authored]
    private LineRenderer _line = null!;

    private SpriteRenderer LineStart => _line.Node.Children[0].Require<SpriteRenderer>();

    /// <summary>The line takes the first ingredient's colours along its length, and its start the first of them.</summary>
    private void SetLineColor()
    {
        var gradient = _ingredients[0].Color;
        _line.Gradient = gradient;
        LineStart.Color = gradient.Evaluate(0);
    }

    private void StartLine(Vector3 first)
    {
        if (!IsSafeVector(first))
        {
            MakeAShapeLog.InvalidInitialPoint(first);
            _invalidPointsBlocked++;
            _currentLinePointCount = 2;
            return;
        }

        (_linePositionsBuffer[0], _linePositionsBuffer[1]) = (first, first + StartNudge);
        (_currentLinePointCount, _totalLinePointsAdded) = (2, 2);
        HandOverLine();
    }

    private void DrawLineTo(Vector3 point)
    {
        if (!IsSafeVector(point))
        {
            _invalidPointsBlocked++;
            return;
        }

        // Queued points are newer than those in the buffer, so the step is measured from the queue
        // if it has any.
        Vector3? last =
            _pendingLinePositions.Count > 0 ? _pendingLinePositions[^1]
            : _currentLinePointCount > 0 ? _linePositionsBuffer[_currentLinePointCount - 1]
            : null;
        if (last is { } previous && Vector3.DistanceSquared(previous, point) < ShortestLineStep)
            return;
        // Queued points count too; once both together reach the limit, new ones are ignored and
        // the line stops growing.
        if (_currentLinePointCount + _pendingLinePositions.Count >= MAX_LINE_POINTS)
            return;

        _pendingLinePositions.Add(point);
        _totalLinePointsAdded++;
    }

    protected override void OnLateUpdate() => FlushPendingLinePositions();

    private void FlushPendingLinePositions()
    {
        // While the node is inactive the queue is kept, to be drawn by a later flush.
        if (_pendingLinePositions.Count == 0 || !Node.IsActiveInScene)
            return;

        var count = Math.Min(_currentLinePointCount + _pendingLinePositions.Count, MAX_LINE_POINTS);
        if (count < 2)
            return;

        _pendingLinePositions.CopyTo(0, _linePositionsBuffer, _currentLinePointCount, count - _currentLinePointCount);
        _currentLinePointCount = count;
        HandOverLine();
        _pendingLinePositions.Clear();
    }

    private void HandOverLine()
    {
        // The renderer gets every element of this array, so its length must equal the count, or
        // unused slots would be drawn as points.
        if (_exactSizeBuffer.Length != _currentLinePointCount)
            _exactSizeBuffer = new Vector3[_currentLinePointCount];
        Array.Copy(_linePositionsBuffer, _exactSizeBuffer, _currentLinePointCount);
        _line.Points = [.. _exactSizeBuffer.Select(position => position.XY)];
    }
}
