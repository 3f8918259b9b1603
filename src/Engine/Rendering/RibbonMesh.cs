/*
 * Draws a ribbon as three strips side by side: a solid middle and, along each edge, a band about a
 * pixel wide that fades to clear. Draw walks the ribs in batches; for each rib SetRib works out
 * width, colour and texture place, and Set writes its four points, left to right, into arrays that
 * every batch overwrites. The triangle indices depend only on this layout, so they are built once
 * and a shorter batch takes just the front of them.
 */
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>Turns ribbons into triangles, a batch at a time, with a pixel at each edge that fades out.</summary>
internal sealed class RibbonMesh
{
    /// <summary>
    /// Times RibPoints this is 8192 points, so the highest index, 8191, fits the ushort triangles.
    /// </summary>
    private const int BatchRibs = 2048;
    private const int RibPoints = 4;
    private const int GapCorners = (RibPoints - 1) * 6;

    private readonly Vector2[] _points = new Vector2[BatchRibs * RibPoints];
    private readonly Vector2[] _uvs = new Vector2[BatchRibs * RibPoints];
    private readonly SKColor[] _colors = new SKColor[BatchRibs * RibPoints];
    private readonly ushort[] _triangles =
    [
        .. from corner in Enumerable.Range(0, (BatchRibs - 1) * RibPoints)
        where corner % RibPoints < RibPoints - 1
        from offset in new[] { 0, 1, RibPoints, 1, RibPoints + 1, RibPoints }
        select (ushort)(corner + offset),
    ];

    public void Draw(Painter painter, Ribbon ribbon, in RibbonLook look)
    {
        // A scale of zero makes this infinite, and then nothing is drawn.
        var pixel = 1 / painter.Place(Matrix3x2.Identity);
        if (!float.IsFinite(pixel))
            return;

        // Each batch begins with the last rib of the one before.
        for (var ribs = ribbon.Ribs; ribs.Length > 1; ribs = ribs[(Math.Min(ribs.Length, BatchRibs) - 1)..])
        {
            var count = Math.Min(ribs.Length, BatchRibs);
            // The whole ribbon's length goes in, not the batch's, so colour and width run on
            // across batches.
            for (var i = 0; i < count; i++)
                SetRib(i * RibPoints, ribs[i], ribbon.Length, look, pixel);

            var used = ..(count * RibPoints);
            painter.DrawMesh(
                look.Texture,
                _points.AsSpan(used),
                _uvs.AsSpan(used),
                _triangles.AsSpan(0, (count - 1) * GapCorners),
                Color.White,
                _colors.AsSpan(used),
                look.RepeatLength > 0
            );
        }
    }

    private void SetRib(int first, in Ribbon.Rib rib, float length, in RibbonLook look, float pixel)
    {
        var share = rib.Along / length;
        var width = float.Lerp(look.StartWidth, look.EndWidth, share);
        // With a width of 10 and a pixel of 1, the solid part ends at 4.5 and the fade at 5.5,
        // half clear at the true edge, 5.
        var (inner, outer) = (MathF.Max(0, width - pixel) / 2, (width + pixel) / 2);
        var color = (look.Gradient?.Evaluate(share) ?? Color.White) * Color.Lerp(look.StartColor, look.EndColor, share);
        // A line thinner than a pixel keeps a pixel's fade and loses alpha instead: at half a
        // pixel wide, half of it.
        var solid = color.WithAlpha(color.A * Numbers.Clamp01(width / pixel)).ToSkia();
        var u = look.RepeatLength > 0 ? rib.Along / look.RepeatLength : share;
        var across = rib.Span / MathF.Max(width, pixel);

        Set(first, rib.At + rib.Left * outer, new Vector2(u, 0.5f + across * outer), solid.WithAlpha(0));
        Set(first + 1, rib.At + rib.Left * inner, new Vector2(u, 0.5f + across * inner), solid);
        Set(first + 2, rib.At + rib.Right * inner, new Vector2(u, 0.5f - across * inner), solid);
        Set(first + 3, rib.At + rib.Right * outer, new Vector2(u, 0.5f - across * outer), solid.WithAlpha(0));
    }

    private void Set(int index, Vector2 point, Vector2 uv, SKColor color) =>
        (_points[index], _uvs[index], _colors[index]) = (point, uv, color);
}

/// <param name="RepeatLength">The length after which the texture repeats; zero stretches it.</param>
internal readonly record struct RibbonLook(
    float StartWidth,
    float EndWidth,
    Gradient? Gradient,
    Color StartColor,
    Color EndColor,
    Texture? Texture,
    float RepeatLength
);
