namespace Tamsel.Toolkit.Paths;

/// <summary>A cubic curve through four nodes: its start, the start's handle, the end's handle and its end.</summary>
public sealed class BezierPath : Component
{
    private const int PointCount = 4;

    [Authored("points")]
    private List<Node> _points = [];

    public IReadOnlyList<Node> Points => _points;

    /// <summary>The point at <paramref name="t"/> from 0 to 1, in the nodes' local places.</summary>
    public Vector2 PointAt(float t)
    {
        if (_points.Count != PointCount)
            throw new InvalidOperationException($"{Node} needs {PointCount} points, not {_points.Count}.");

        var (p0, p1, p2, p3) = (_points[0].LocalXY, _points[1].LocalXY, _points[2].LocalXY, _points[3].LocalXY);
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }
}
