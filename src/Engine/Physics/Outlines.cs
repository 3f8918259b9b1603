using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tamsel.Engine.Physics;

/// <summary>Traces round the opaque parts of textures, once each.</summary>
internal sealed class Outlines
{
    private const int GridSide = 192;
    private const float CellsOfTolerance = 1.5f;

    // Above the alpha of a painted shadow, which is not part of the thing that casts it.
    private const byte LeastAlpha = 64;

    private readonly ConditionalWeakTable<Texture, Vector2[][]> _traced = [];
    private readonly ConditionalWeakTable<PictureOutline, Vector2[][]> _tracedUndrawn = [];

    /// <summary>From shares of a renderer's texture to its node's space.</summary>
    public static Matrix3x2 Placement(SpriteRenderer renderer)
    {
        var area = renderer.LocalBounds;
        var size = area.Size * new Vector2(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1);
        return Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(area.Center - size / 2);
    }

    /// <summary>In shares of the texture's size, from its lower left corner.</summary>
    public Vector2[][] Of(Texture texture) =>
        _traced.GetValue(texture, static texture => Trace(texture.Size, canvas => Draw(canvas, texture)));

    /// <summary>In the space of the node whose collider is fitted round the picture.</summary>
    public Vector2[][] Of(PictureOutline picture) =>
        Transformed(
            _tracedUndrawn.GetValue(
                picture,
                static picture => Trace(picture.Size, canvas => canvas.DrawPicture(picture.Drawing))
            ),
            picture.Placement
        );

    /// <summary>
    /// Traces the SVG pictures among these on a pool thread, in a window, so that a collider that takes one of them
    /// later finds its outline made: a large picture takes a tenth of a second or more. Other textures are traced when
    /// first asked for, on the loop, since their pixels may have to come back from the card.
    /// </summary>
    public Task TraceAheadAsync(IEnumerable<Texture> textures, CancellationToken token)
    {
        if (!App.Current.Options.IsRealTime)
            return Task.CompletedTask;

        var pictures = textures.OfType<SvgTexture>().Distinct().Where(svg => !IsTraced(svg)).ToArray();
        return pictures is [] ? Task.CompletedTask : Wait.OnPool(() => Array.ForEach(pictures, TraceQuietly), token);
    }

    public bool IsTraced(Texture texture) => _traced.TryGetValue(texture, out _);

    private void TraceQuietly(SvgTexture picture)
    {
        try
        {
            Of(picture);
        }
        catch (Exception)
        {
            // Nothing is kept, so the collider that needs the outline meets the fault again, and reports it.
        }
    }

    /// <summary>In the space of the renderer's node.</summary>
    public Vector2[][] Of(SpriteRenderer renderer) =>
        renderer.Sprite is { } sprite ? Of(sprite.Texture, Placement(renderer)) : [];

    /// <summary>In the space that the placement takes the texture's shares to.</summary>
    public Vector2[][] Of(Texture texture, Matrix3x2 placement) => Transformed(Of(texture), placement);

    private static Vector2[][] Transformed(Vector2[][] paths, Matrix3x2 matrix) =>
        Array.ConvertAll(paths, path => Array.ConvertAll(path, point => Vector2.Transform(point, matrix)));

    private static Vector2[][] Trace(Vector2 size, Action<SKCanvas> draw)
    {
        using var alpha = AlphaOf(size, draw);
        using var opaque = OpaqueCells(alpha.GetPixelSpan());
        var paths = Polygons.Simplified(ContoursOf(opaque), CellsOfTolerance);
        return Transformed(paths, new Matrix3x2(1f / GridSide, 0, 0, -1f / GridSide, 0, 1));
    }

    private static SKBitmap AlphaOf(Vector2 size, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(GridSide, GridSide, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(GridSide / size.X, GridSide / size.Y);
        draw(canvas);
        return bitmap;
    }

    // Straight from the drawing, so that the outline does not depend on which rasters happen to be ready.
    private static void Draw(SKCanvas canvas, Texture texture)
    {
        if (texture is SvgTexture svg)
            canvas.DrawPicture(svg.Picture);
        else if (texture.RasterAt(1) is { } raster)
            canvas.DrawImage(raster.Image, raster.Area, new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static SKRegion OpaqueCells(ReadOnlySpan<byte> alpha)
    {
        var region = new SKRegion();
        for (var y = 0; y < GridSide; y++)
        {
            var row = alpha.Slice(y * GridSide, GridSide);
            for (var x = 0; x < GridSide; x++)
            {
                var start = x;
                while (x < GridSide && row[x] >= LeastAlpha)
                    x++;
                if (x > start)
                    region.Op(new SKRectI(start, y, x, y + 1), SKRegionOperation.Union);
            }
        }
        return region;
    }

    private static List<Vector2[]> ContoursOf(SKRegion region)
    {
        if (region.IsEmpty)
            return [];

        using var boundary = region.GetBoundaryPath();
        using var steps = boundary.CreateRawIterator();
        List<List<Vector2>> contours = [];
        var points = new SKPoint[4];
        for (var verb = steps.Next(points); verb != SKPathVerb.Done; verb = steps.Next(points))
        {
            if (verb == SKPathVerb.Move)
                contours.Add([new Vector2(points[0].X, points[0].Y)]);
            else if (verb == SKPathVerb.Line)
                contours[^1].Add(new Vector2(points[1].X, points[1].Y));
        }
        return contours.ConvertAll(contour => contour.ToArray());
    }
}
