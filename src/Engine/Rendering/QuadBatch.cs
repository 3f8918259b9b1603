using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Copies of a texture, each stretched over its own placed rectangle and tinted, gathered into one mesh and drawn in
/// one call. A change of texture draws what was gathered first, so the order stays. The buffers are kept from frame
/// to frame: once they have grown, gathering allocates nothing.
/// </summary>
internal sealed class QuadBatch
{
    // Indices are 16 bits.
    private const int MostQuads = (ushort.MaxValue + 1) / Corners;
    private const int Corners = 4;
    private const int CornersOfTriangles = 6;

    private Vector2[] _points = [];
    private Vector2[] _uvs = [];
    private SKColor[] _colors = [];
    private ushort[] _triangles = [];
    private Texture? _texture;
    private int _count;

    /// <summary>Adds a copy of <paramref name="texture"/> over <paramref name="rect"/>, placed in the node.</summary>
    public void Add(Painter painter, Texture texture, Rect rect, in Matrix3x2 placement, Color tint)
    {
        if (_count > 0 && (texture != _texture || _count == MostQuads))
            Draw(painter);
        _texture = texture;
        if (_count == _uvs.Length / Corners)
            Grow();

        var color = tint.ToSkia();
        var first = _count * Corners;
        for (var i = 0; i < Corners; i++)
        {
            _points[first + i] = Vector2.Transform(rect.Min + _uvs[i] * rect.Size, placement);
            _colors[first + i] = color;
        }
        _count++;
    }

    /// <summary>Draws what has been gathered, through the painter's colour and material, and empties the batch.</summary>
    public void Draw(Painter painter)
    {
        if (_count == 0)
            return;
        var (points, triangles) = (_count * Corners, _count * CornersOfTriangles);
        painter.DrawMesh(
            _texture,
            _points.AsSpan(0, points),
            _uvs.AsSpan(0, points),
            _triangles.AsSpan(0, triangles),
            Color.White,
            _colors.AsSpan(0, points)
        );
        (_count, _texture) = (0, null);
    }

    private void Grow()
    {
        var quads = Math.Clamp(_count * 2, 16, MostQuads);
        Array.Resize(ref _points, quads * Corners);
        Array.Resize(ref _colors, quads * Corners);
        Array.Resize(ref _uvs, quads * Corners);
        Array.Resize(ref _triangles, quads * CornersOfTriangles);
        for (var quad = _count; quad < quads; quad++)
        {
            var first = quad * Corners;
            // From the lower left, counter-clockwise, as the texture lies on its rectangle.
            (_uvs[first], _uvs[first + 1], _uvs[first + 2], _uvs[first + 3]) = (
                new(0, 0),
                new(1, 0),
                new(1, 1),
                new(0, 1)
            );
            ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
            for (var i = 0; i < CornersOfTriangles; i++)
                _triangles[quad * CornersOfTriangles + i] = (ushort)(first + corners[i]);
        }
    }
}
