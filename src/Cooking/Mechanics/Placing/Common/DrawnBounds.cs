namespace Tamsel.Cooking.Mechanics.Placing;

internal static class DrawnBounds
{
    /// <summary>Around what a picture shows, without its empty frame; in units from its pivot.</summary>
    public static Rect FindDrawnBounds(this Sprite sprite) =>
        sprite.Texture.FindVisibleArea() is { Width: > 0, Height: > 0 } pixels
            ? new Rect(sprite.Bounds.At(pixels.Min / sprite.PixelSize), sprite.Bounds.At(pixels.Max / sprite.PixelSize))
            : sprite.Bounds;

    /// <summary>
    /// How far the lowest drawn point lies below the pivot once the picture is turned so many degrees anticlockwise; in
    /// units. A row of pixels is lowest at one of its ends, whichever way it is turned, so only those are looked at.
    /// </summary>
    public static float FindDrawnDepth(this Sprite sprite, float degrees)
    {
        var texture = sprite.Texture;
        var alpha = texture.ReadAlpha();
        var lowest = float.PositiveInfinity;
        for (var y = 0; y < texture.Height; y++)
        {
            var row = alpha.AsSpan(y * texture.Width, texture.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;

            var end = row.LastIndexOfAnyExcept((byte)0) + 1;
            foreach (
                var corner in (ReadOnlySpan<Vector2>)[new(first, y), new(end, y), new(first, y + 1), new(end, y + 1)]
            )
                lowest = MathF.Min(lowest, sprite.Bounds.At(corner / sprite.PixelSize).Rotated(degrees).Y);
        }
        return float.IsFinite(lowest) ? -lowest : -sprite.Bounds.Min.Y;
    }
}
