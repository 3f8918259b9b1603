/*
 * Narrows a Skia canvas's clip to the part of an image that shows, so it must run before the
 * drawing. Image.Draw calls KeepFill for a partial fill, then KeepRounded for corners, and the two
 * clips intersect. Round fills go through KeepSector.
 */
using SkiaSharp;

namespace Tamsel.Engine.UI;

/// <summary>Narrows a canvas, whose y runs up, to the part of an image that shows.</summary>
internal sealed class ImageClips : IDisposable
{
    private const float Top = 90;
    private const float FullTurn = 360;

    /// <summary>
    /// Refilled by each KeepRounded call, so that method needs an instance.
    /// </summary>
    private readonly SKRoundRect _shape = new();

    public void KeepRounded(SKCanvas canvas, Rect area, Corners corners)
    {
        // Skia counts corners from the one with the lowest y, which here is at the bottom.
        _shape.SetRectRadii(
            area.ToSkia(),
            (ReadOnlySpan<SKPoint>)
                [Round(corners.BottomLeft), Round(corners.BottomRight), Round(corners.TopRight), Round(corners.TopLeft)]
        );
        canvas.ClipRoundRect(_shape, antialias: true);
    }

    public static void KeepFill(SKCanvas canvas, Rect area, FillDirection direction, float amount)
    {
        if (direction is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            // With y running up, Skia's positive sweep turns anticlockwise, so clockwise is
            // negative.
            KeepSector(canvas, area, direction == FillDirection.Clockwise ? -amount : amount);
            return;
        }

        (Vector2 from, Vector2 to) = direction switch
        {
            FillDirection.Right => (Vector2.Zero, new Vector2(amount, 1)),
            FillDirection.Left => (new Vector2(1 - amount, 0), Vector2.One),
            FillDirection.Up => (Vector2.Zero, new Vector2(1, amount)),
            _ => (new Vector2(0, 1 - amount), Vector2.One),
        };
        // Left with 0.25 keeps x shares 0.75 to 1.
        canvas.ClipRect(new Rect(area.At(from), area.At(to)).ToSkia(), antialias: true);
    }

    public void Dispose() => _shape.Dispose();

    private static SKPoint Round(float radius) => new(radius, radius);

    private static void KeepSector(SKCanvas canvas, Rect area, float turns)
    {
        // As wide as the area's diagonal, so the sector reaches the corners: 5 for 3 by 4.
        var circle = Rect.Around(area.Center, new Vector2(area.Size.Length()));
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, area.Center.Y);
        // Unforced, the arc is joined to the centre by a line. Clockwise 0.25 sweeps -90 degrees,
        // from top to right.
        builder.ArcTo(circle.ToSkia(), Top, turns * FullTurn, forceMoveTo: false);
        builder.Close();
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
