namespace Tamsel.Engine.Painting;

/// <summary>A stroke as it falls on a grid of texels, however that is turned and stretched in the world.</summary>
internal readonly struct Dab
{
    // An edge of fewer texels would show their steps in a large window.
    private const float LeastEdgeTexels = 2;

    private readonly Stroke _stroke;
    private readonly Matrix3x2 _toWorld;
    private readonly float _edge;
    private readonly float _reach;

    public Dab(Stroke stroke, Matrix3x2 toWorld, Matrix3x2 toTexels)
    {
        (_stroke, _toWorld) = (stroke, toWorld);
        var texel = MathF.Max(toWorld.X.Length(), toWorld.Y.Length());
        _edge = MathF.Max(stroke.Radius * stroke.Softness, LeastEdgeTexels * texel);
        _reach = stroke.Radius + _edge / 2;
        Bounds = Rect.Between(stroke.From, stroke.To).Grown(_reach).Transformed(toTexels);
    }

    /// <summary>In texels.</summary>
    public Rect Bounds { get; }

    public Color Color => _stroke.Color;

    /// <summary>From 0 to 1.</summary>
    public float StrengthAt(int x, int y)
    {
        var squared = _stroke.SquaredDistanceTo(Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), _toWorld));
        if (squared >= _reach * _reach)
            return 0;

        var depth = MathF.Min(1, (_reach - MathF.Sqrt(squared)) / _edge);
        return depth * depth * (3 - 2 * depth);
    }
}
