using SkiaSharp;

namespace Tamsel.Engine.Rendering;

internal sealed partial class Painter
{
    private const int MostTiles = 256;

    // In texture pixels.
    private const float EdgeSlack = 0.5f;

    /// <summary>Stretches a texture over a rectangle, all but its border. A border too big for the rectangle shrinks.</summary>
    /// <param name="border">In pixels of the texture.</param>
    /// <param name="pixelSize">How many units of the rectangle a pixel of the border takes.</param>
    public void DrawSliced(
        Texture texture,
        Edges border,
        float pixelSize,
        Rect rect,
        in Matrix3x2 placement,
        Color tint
    )
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        pixelSize = SlicePixelSize(border, pixelSize, rect);
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low, texture.Size - high, texture.Size];
        ReadOnlySpan<Vector2> to = [rect.Min, rect.Min + low * pixelSize, rect.Max - high * pixelSize, rect.Max];

        var scale = Place(placement) * pixelSize;
        if (texture.RasterFor(ShownAt(scale)) is not { } raster)
        {
            Misses++;
            return;
        }

        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            DrawPart(raster, texture.Size, Cell(from, column, row), Cell(to, column, row), placement, scale, tint);
        }
    }

    /// <summary>
    /// The part of the rectangle within the border that <see cref="DrawSliced"/> would stretch the texture's middle
    /// over, in the node's space; null if the texture's pixels are not at hand, and nothing would be drawn.
    /// </summary>
    public Rect? SlicedMiddle(Texture texture, Edges border, float pixelSize, Rect rect, in Matrix3x2 placement)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return null;

        pixelSize = SlicePixelSize(border, pixelSize, rect);
        var middle = new Rect(
            rect.Min + new Vector2(border.Left, border.Bottom) * pixelSize,
            rect.Max - new Vector2(border.Right, border.Top) * pixelSize
        );
        var scale = Place(placement) * pixelSize;
        return middle.Width > 0 && middle.Height > 0 && texture.RasterFor(ShownAt(scale)) is not null ? middle : null;
    }

    // A border too big for the rectangle shrinks.
    private static float SlicePixelSize(Edges border, float pixelSize, Rect rect)
    {
        var room = rect.Size / Vector2.Max(border.Total, Vector2.One);
        return MathF.Min(pixelSize, MathF.Min(room.X, room.Y));
    }

    /// <summary>Repeats a texture over a rectangle from its lower left corner; the last tiles are cut off.</summary>
    public void DrawTiled(Texture texture, Vector2 tileSize, Rect rect, in Matrix3x2 placement, Color tint)
    {
        var scale = Place(placement) * tileSize.X / texture.Size.X;
        if (tileSize.X <= 0 || tileSize.Y <= 0)
            return;
        if (texture.RasterFor(ShownAt(scale)) is not { } raster)
        {
            Misses++;
            return;
        }

        var tiles = Vector2.Min(rect.Size / tileSize, new Vector2(MostTiles));
        for (var row = 0; row < tiles.Y; row++)
        {
            for (var column = 0; column < tiles.X; column++)
            {
                var tile = new Vector2(column, row);
                var share = Vector2.Min(tiles - tile, Vector2.One);
                var to = new Rect(rect.Min + tile * tileSize, rect.Min + (tile + share) * tileSize);
                DrawPart(
                    raster,
                    texture.Size,
                    new Rect(Vector2.Zero, texture.Size * share),
                    to,
                    placement,
                    scale,
                    tint
                );
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    /// <summary>Stretches a part of a texture, in pixels from its lower left, over a rectangle.</summary>
    private void DrawPart(
        Raster raster,
        Vector2 size,
        Rect from,
        Rect to,
        in Matrix3x2 placement,
        float scale,
        Color tint
    )
    {
        if (from.Width <= 0 || from.Height <= 0 || to.Width <= 0 || to.Height <= 0)
            return;

        // The canvas counts in shares of the texture, as the picture does. Edges that are not smoothed leave no seams.
        var shares = new Rect(from.Min / size, from.Max / size);

        // Beyond its pixels a picture is clear: a tile of hills or of a kerb need not be filled where the sky shows.
        // A material may paint there, though.
        var drawn = PaintsByPlace ? shares : shares.Within(SharesOf(raster.Area, size));
        if (drawn.Width <= 0 || drawn.Height <= 0)
            return;

        Place(
            Matrix3x2.CreateTranslation(-shares.Min)
                * Matrix3x2.CreateScale(to.Size / shares.Size)
                * Matrix3x2.CreateTranslation(to.Min)
                * placement
        );
        using var picture = Effect.Picture(raster, size, SamplingFor(raster, scale), repeats: false);
        Canvas.DrawRect(drawn.ToSkia(), PaintFor(tint, picture, to.Size));
    }

    /// <summary>
    /// An area of texture pixels from the top left, in shares of the texture from its lower left. An edge within half
    /// a pixel of the texture's own is taken to be that edge, so that tiles still meet without a seam.
    /// </summary>
    private static Rect SharesOf(SKRect area, Vector2 size)
    {
        var (min, max) = (new Vector2(area.Left, size.Y - area.Bottom), new Vector2(area.Right, size.Y - area.Top));
        min = new Vector2(min.X < EdgeSlack ? 0 : min.X, min.Y < EdgeSlack ? 0 : min.Y);
        max = new Vector2(max.X > size.X - EdgeSlack ? size.X : max.X, max.Y > size.Y - EdgeSlack ? size.Y : max.Y);
        return new Rect(min / size, max / size);
    }
}
