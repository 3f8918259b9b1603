namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>Arches from the sink to the sprayer, wherever that is.</summary>
public sealed class Hose : Component
{
    [Authored]
    private Node _hoseStartPosition = null!;

    [Authored]
    private Node _hoseEndPosition = null!;

    [Authored]
    private LineRenderer _strip = null!;

    [Authored]
    private int _segments = 32;

    /// <summary>How far the curve's inner control points rise above its ends.</summary>
    [Authored]
    private float _curveStrength = 2;

    protected override void OnLateUpdate()
    {
        var (start, end) = (_hoseStartPosition.XY, _hoseEndPosition.XY);
        var rise = start + Vector2.UnitY * _curveStrength;
        var crest = new Vector2((start.X + end.X) / 2, MathF.Max(start.Y, end.Y) + _curveStrength);

        _strip.Points.Clear();
        for (var i = 0; i <= _segments; i++)
        {
            var t = (float)i / _segments;
            var u = 1 - t;
            _strip.Points.Add(u * u * u * start + 3 * u * u * t * rise + 3 * u * t * t * crest + t * t * t * end);
        }
    }
}
