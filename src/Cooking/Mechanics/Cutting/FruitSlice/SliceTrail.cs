namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The smoothed trail of a swipe on the fruit-slice bench: it records the finger's points while a swipe lasts, draws
/// them as a curve that fades towards the finger, and shrinks from its tail once the swipe is over. It also keeps
/// which pieces the current swipe has cut, for the driver that feeds it.
/// </summary>
public sealed class SliceTrail : Component
{
    /// <summary>Trail points lie this near the camera.</summary>
    public const float Depth = -5;

    [Authored]
    private int _maxPoints = 50;

    [Authored]
    private float _minPointDistance = 0.03f;

    /// <summary>Points taken away a second once the swipe is over.</summary>
    [Authored]
    private float _fadeSpeed = 30;

    [Authored]
    private float _startWidth = 0.3f;

    [Authored]
    private float _endWidth = 0.05f;

    [Authored]
    private Color _trailColor = Color.White;

    /// <summary>Points drawn for each recorded stroke.</summary>
    [Authored]
    private int _smoothingSegments = 5;

    [Authored]
    private bool _enableSmoothing = true;

    private readonly List<Vector3> _points = [];
    private readonly HashSet<SliceableItem> _slicedThisSwipe = [];
    private LineRenderer? _line;
    private Vector3 _lastPosition;

    public bool IsActive { get; private set; }
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>What is drawn: the smoothed curve, or the points themselves.</summary>
    public IReadOnlyList<Vector3> Drawn =>
        _enableSmoothing && _points.Count >= 4 ? Smooth(_points, _smoothingSegments) : _points;

    public void StartTrail(Vector3 worldPosition)
    {
        IsActive = true;
        _points.Clear();
        _slicedThisSwipe.Clear();
        Record(worldPosition);
        _lastPosition = worldPosition;
        FruitSliceLog.TrailStarted(worldPosition);
    }

    public void UpdateTrail(Vector3 worldPosition)
    {
        if (!IsActive || Vector3.Distance(_lastPosition, worldPosition) < _minPointDistance)
            return;

        Record(worldPosition);
        _lastPosition = worldPosition;
    }

    public void EndTrail()
    {
        IsActive = false;
        _slicedThisSwipe.Clear();
        FruitSliceLog.TrailEnded();
    }

    /// <summary>Notes a piece cut by this swipe; false if it was already.</summary>
    public bool MarkSliced(SliceableItem item) => _slicedThisSwipe.Add(item);

    /// <summary>
    /// A uniform Catmull-Rom curve through the points, <paramref name="segments"/> points a stroke after the first; the
    /// ends repeat their neighbours.
    /// </summary>
    public static List<Vector3> Smooth(IReadOnlyList<Vector3> points, int segments)
    {
        if (points.Count < 2)
            return [.. points];

        var smooth = new List<Vector3>(1 + (points.Count - 1) * segments) { points[0] };
        for (var i = 0; i < points.Count - 1; i++)
        {
            var (p0, p1) = (points[Math.Max(i - 1, 0)], points[i]);
            var (p2, p3) = (points[i + 1], points[Math.Min(i + 2, points.Count - 1)]);
            for (var s = 1; s <= segments; s++)
            {
                var t = (float)s / segments;
                var point =
                    0.5f
                    * (
                        2 * p1
                        + (p2 - p0) * t
                        + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t
                        + (3 * p1 - p0 - 3 * p2 + p3) * t * t * t
                    );
                smooth.Add(point with { Z = Depth });
            }
        }
        return smooth;
    }

    protected override void OnWake()
    {
        _line = Node.Get<LineRenderer>();
        if (_line is not { } line)
            return;

        line.Points.Clear();
        (line.Width, line.EndWidth, line.InWorld, line.RoundEnds) = (_startWidth, _endWidth, true, true);
        line.Gradient = new Gradient { Colors = [_trailColor, _trailColor with { A = 0 }], Stops = [0, 1] };
    }

    protected override void OnUpdate()
    {
        if (IsActive || _points.Count == 0)
            return;

        _points.RemoveRange(0, Math.Min((int)MathF.Ceiling(_fadeSpeed * Time.Delta), _points.Count));
        Redraw();
    }

    private void Record(Vector3 position)
    {
        _points.Add(position with { Z = Depth });
        if (_points.Count > _maxPoints)
            _points.RemoveRange(0, _points.Count - _maxPoints);
        Redraw();
    }

    private void Redraw()
    {
        if (_line is null)
            return;

        _line.Points.Clear();
        foreach (var point in Drawn)
            _line.Points.Add(point.XY);
    }
}
