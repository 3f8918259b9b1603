/*
 * Draws a triangle mesh through native Skia calls on pinned spans, with the paint that the
 * renderer's tint and material give. The lists are checked before any pointer to them is handed
 * over, then the mesh's size on screen decides which pixels of the texture to ask for.
 */
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

internal sealed partial class Painter
{
    /// <summary>
    /// Bounds the cost of measuring a big mesh: the first 96 indices, 32 triangles, stand for the
    /// rest.
    /// </summary>
    private const int MeasuredCorners = 96;

    /// <summary>Draws triangles, three indices each, in the node's space.</summary>
    /// <param name="uvs">For each point its place in the texture, from (0, 0) at the lower left to (1, 1).</param>
    /// <param name="colors">For each point a colour that multiplies the texture, or none at all.</param>
    /// <param name="repeats">The texture repeats along u.</param>
    public unsafe void DrawMesh(
        Texture? texture,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<ushort> triangles,
        Color tint,
        ReadOnlySpan<SKColor> colors = default,
        bool repeats = false
    )
    {
        if (triangles.IsEmpty)
            return;
        // A plain mesh may leave out its uvs, so the count of points stands in for theirs; uvs
        // that are given must still match.
        CheckMesh(points.Length, texture is null && uvs.IsEmpty ? points.Length : uvs.Length, colors, triangles);

        // Device pixels per unit times units per texture pixel gives device pixels per texture
        // pixel. Place also sets the canvas matrix that the drawing below relies on.
        var scale = Place(Matrix3x2.Identity) * (texture is null ? 1 : UnitsPerPixel(texture, points, uvs, triangles));
        var raster = texture?.RasterFor(ShownAt(scale, repeats));
        if (texture is not null && raster is null)
            return;

        using var picture = raster is { } pixels
            ? Effect.Picture(pixels, texture!.Size, SamplingFor(pixels, scale), repeats)
            : default;
        var paint = PaintFor(tint, picture, PaintsByPlace ? _renderer!.PaintedSize : default);
        fixed (
            Vector2* point = points,
                uv = uvs
        )
        fixed (SKColor* color = colors)
        fixed (ushort* index = triangles)
        {
            // An empty span is pinned as a null pointer, which is how missing uvs or colours reach
            // Skia.
            var mesh = SkiaCalls.NewVertices(
                SKVertexMode.Triangles,
                points.Length,
                point,
                uv,
                color,
                triangles.Length,
                index
            );
            SkiaCalls.DrawVertices(Canvas.Handle, mesh, SKBlendMode.Modulate, paint.Handle);
            SkiaCalls.ReleaseVertices(mesh);
        }
    }

    // Skia would read past the end of the arrays.
    private static void CheckMesh(int points, int uvs, ReadOnlySpan<SKColor> colors, ReadOnlySpan<ushort> triangles)
    {
        if (points == 0 || uvs != points || !colors.IsEmpty && colors.Length != points)
            throw new ArgumentException("A mesh needs as many uvs and colours as points.");
        // The cap keeps the cast from wrapping: with 70000 points, 69999 would become 4463 and
        // refuse good indices.
        if (triangles.ContainsAnyExceptInRange((ushort)0, (ushort)Math.Min(points - 1, ushort.MaxValue)))
            throw new ArgumentException("A triangle names a point that the mesh lacks.");
    }

    private static float UnitsPerPixel(
        Texture texture,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<ushort> triangles
    )
    {
        var (area, share) = (0f, 0f);
        for (var i = 0; i + 2 < Math.Min(triangles.Length, MeasuredCorners); i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            area += MathF.Abs(Vector2.Cross(points[b] - points[a], points[c] - points[a]));
            share += MathF.Abs(Vector2.Cross(uvs[b] - uvs[a], uvs[c] - uvs[a]));
        }
        // Both sums are twice the true areas, so the factor cancels. A 2 by 2 square showing all
        // of a 100 by 100 texture gives sqrt(8 / (2 * 10000)) = 0.02. Uvs without area give 0
        // instead of a division by zero.
        return share > 0 ? MathF.Sqrt(area / (share * texture.Size.X * texture.Size.Y)) : 0;
    }
}
