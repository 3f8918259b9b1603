namespace Tamsel.Engine.Tweens;

/// <summary>A Catmull-Rom curve through points, measured so that it can be travelled at an even speed.</summary>
internal sealed class SmoothRoute
{
    public const int DefaultSamplesPerLeg = 16;

    private readonly Vector3[] _points;
    private readonly float[] _distances;
    private readonly int _samplesPerLeg;

    /// <param name="samplesPerLeg">How finely each leg between two points is measured.</param>
    public SmoothRoute(Vector3 start, IReadOnlyList<Vector3> points, int samplesPerLeg = DefaultSamplesPerLeg)
    {
        _samplesPerLeg = Math.Max(samplesPerLeg, 1);
        _points = [start, .. points.SkipWhile(point => point == start)];
        _distances = new float[(_points.Length - 1) * _samplesPerLeg + 1];
        for (var i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    /// <summary>The length of the curve, as measured.</summary>
    public float Length => _distances[^1];

    /// <summary>The place at a share of the whole length.</summary>
    public Vector3 At(float share)
    {
        if (share is <= 0 or >= 1)
            return share <= 0 ? _points[0] : _points[^1];

        var distance = share * _distances[^1];
        var found = Array.BinarySearch(_distances, distance);
        if (found >= 0)
            return AtSample(found);

        var before = ~found - 1;
        return AtSample(before + Numbers.Progress(_distances[before], _distances[before + 1], distance));
    }

    private Vector3 AtSample(float sample)
    {
        var leg = (int)(sample / _samplesPerLeg);
        var t = sample / _samplesPerLeg - leg;
        return Splines.CatmullRom(Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2), t);
    }

    private Vector3 Point(int index) => _points[Math.Clamp(index, 0, _points.Length - 1)];
}
