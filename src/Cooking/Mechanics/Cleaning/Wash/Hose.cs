using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>Arches from the sink to the sprayer, wherever that is, bulging upward between them.</summary>
public sealed class Hose : Component, IDestroyable
{
    [Authored]
    private Node? _hoseStartPosition;

    [Authored]
    private Node? _hoseEndPosition;

    [Authored]
    private LineRenderer _strip = null!;

    /// <summary>Curve samples after the start point.</summary>
    [Authored]
    private int _segments = 32;

    /// <summary>How far the curve's inner control points rise above its ends.</summary>
    [Authored]
    private float _curveStrength = 2;

    private readonly Vector2[] _points = new Vector2[4];
    private float[] _segmentsDistantion = [];
    private float _lengthSpline;

    public void Destroy()
    {
        _strip.Repetitions = null;
        (_hoseStartPosition, _hoseEndPosition) = (null, null);
        _strip.Points.Clear();
    }

    /// <summary>
    /// How many times a picture of this size repeats along a strip of this length and width: as often as its
    /// proportions ask, to the nearest whole time, a half going to the even neighbour.
    /// </summary>
    public static int TextureScale(float length, float width, Vector2 pictureSize) =>
        (int)MathF.Round(length * pictureSize.Y / (width * pictureSize.X), MidpointRounding.ToEven);

    /// <summary>The curve's point at <paramref name="t"/>, from 0 at the sink to 1 at the sprayer.</summary>
    public Vector2 PointAt(float t)
    {
        var u = 1 - t;
        return u * u * u * _points[0]
            + 3 * u * u * t * _points[1]
            + 3 * u * t * t * _points[2]
            + t * t * t * _points[3];
    }

    protected override void OnLateUpdate() => CalculatePoints();

    private void CalculatePoints()
    {
        if (_hoseStartPosition is null || _hoseEndPosition is null)
            return;

        var (start, end) = (_hoseStartPosition.XY, _hoseEndPosition.XY);
        _points[0] = start;
        _points[1] = new(start.X, start.Y + _curveStrength);
        _points[2] = new((start.X + end.X) / 2, MathF.Max(start.Y, end.Y) + _curveStrength);
        _points[3] = end;

        _strip.Points.Clear();
        _strip.Points.Add(start);
        for (var j = 1; j <= _segments; j++)
            _strip.Points.Add(PointAt((float)j / _segments));
        MeasureSegments();
        if (_strip.Sprite is { } picture)
            _strip.Repetitions = Math.Max(1, TextureScale(_lengthSpline, _strip.Width, picture.Size));
    }

    private void MeasureSegments()
    {
        if (_segmentsDistantion.Length != _segments + 1)
            _segmentsDistantion = new float[_segments + 1];
        _lengthSpline = 0;
        for (var j = 1; j <= _segments; j++)
        {
            _segmentsDistantion[j - 1] = Vector2.Distance(_strip.Points[j], _strip.Points[j - 1]);
            _lengthSpline += _segmentsDistantion[j - 1];
        }
    }
}
