namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// A cream path: a Catmull-Rom curve through the children of its dots container, sampled densely into dots. It is
/// worked out once, where the control points stand when it is first needed.
/// </summary>
public sealed class WhipCreamShape : Component
{
    private const int MinControlPoints = 4;

    [Authored]
    private bool _isLooping = true;

    [Authored]
    private int _speedK = 1;

    [Authored]
    private float _resolution = 0.02f;

    [Authored]
    private Node? _dotsContainer;

    private readonly List<Node> _controlPoints = [];
    private readonly List<Vector3> _splineDots = [];
    private bool _isInitialized;

    /// <summary>A multiplier of the sampling step.</summary>
    public int SpeedK
    {
        get => _speedK;
        set => _speedK = value;
    }

    /// <summary>The control points there are, or will be once it is built.</summary>
    public int ControlPointCount => _isInitialized ? _controlPoints.Count : _dotsContainer?.Children.Count ?? 0;

    public bool IsLooping
    {
        get => _isLooping;
        set => _isLooping = value;
    }

    public void Initialize()
    {
        if (_isInitialized)
            return;

        CollectControlPoints();
        CalculateSpline();
        _isInitialized = true;
    }

    /// <summary>Takes the control points where they stand now.</summary>
    public void Recalculate()
    {
        _isInitialized = false;
        Initialize();
    }

    public void CollectControlPoints()
    {
        _controlPoints.Clear();
        if (_dotsContainer is { } container)
        {
            for (var i = 0; i < container.Children.Count; i++)
            {
                var dot = container.Children[i];
                dot.Name = "Dot-" + i;
                _controlPoints.Add(dot);
            }
        }
        if (_controlPoints.Count < MinControlPoints)
            WhipCreamLog.TooFewControlPoints(_controlPoints.Count);
    }

    public void CalculateSpline()
    {
        _splineDots.Clear();
        var count = _controlPoints.Count;
        if (count < MinControlPoints)
            return;

        var step = _resolution * _speedK;
        for (var i = 0; i < count; i++)
        {
            // An open curve runs from the second point to the last but one: the ends only bend it.
            if (_isLooping || (i != 0 && i != count - 2 && i != count - 1))
                CalculateSplineSegment(i, step);
        }
        WhipCreamLog.SplineGenerated(_splineDots.Count, count);
    }

    /// <summary>The segment from control point <paramref name="index"/> to the next, its start included.</summary>
    public void CalculateSplineSegment(int index, float step)
    {
        var p0 = _controlPoints[ClampListIndex(index - 1)].Position;
        var p1 = _controlPoints[index].Position;
        var p2 = _controlPoints[ClampListIndex(index + 1)].Position;
        var p3 = _controlPoints[ClampListIndex(index + 2)].Position;
        _splineDots.Add(p1);
        var samples = step > 0 ? (int)MathF.Floor(1 / step) : 0;
        for (var j = 1; j <= samples; j++)
            _splineDots.Add(GetCatmullRomPosition(j * step, p0, p1, p2, p3));
    }

    public static Vector3 GetCatmullRomPosition(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        0.5f
        * (
            2 * p1
            + (p2 - p0) * t
            + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (t * t)
            + (-p0 + 3 * p1 - 3 * p2 + p3) * (t * t * t)
        );

    /// <summary>Below the first index is the last; beyond the last is the first, however far beyond.</summary>
    public int ClampListIndex(int index) =>
        index < 0 ? _controlPoints.Count - 1
        : index > _controlPoints.Count - 1 ? 0
        : index;

    /// <summary>Works the dots out first if they are not yet.</summary>
    public IReadOnlyList<Vector3> GetSplineDots()
    {
        Initialize();
        return _splineDots;
    }

    public IReadOnlyList<Node> GetControlPoints() => _controlPoints;

    public Node? GetStartDot()
    {
        if (_controlPoints.Count > 0)
            return _controlPoints[0];

        WhipCreamLog.NoControlPoints();
        return null;
    }

    public Vector3 GetStartPosition()
    {
        if (_splineDots.Count == 0)
            CalculateSpline();
        return _splineDots.Count > 0 ? _splineDots[0] : Vector3.Zero;
    }

    public void ReverseSpline() => _splineDots.Reverse();

    /// <summary>The nearest dot and its index, the first of equals. There must be a dot.</summary>
    public (Vector3 Dot, int Index) GetClosestPoint(Vector3 position)
    {
        var (best, bestIndex) = (float.PositiveInfinity, 0);
        for (var i = 0; i < _splineDots.Count; i++)
        {
            var distance = Vector3.Distance(_splineDots[i], position);
            if (distance < best)
                (best, bestIndex) = (distance, i);
        }
        return (_splineDots[bestIndex], bestIndex);
    }

    protected override void OnWake() => Initialize();
}
