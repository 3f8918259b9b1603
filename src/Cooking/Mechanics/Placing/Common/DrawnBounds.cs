namespace Tamsel.Cooking.Mechanics.Placing;

internal static class DrawnBounds
{
    /// <summary>Around what a picture shows, without its empty frame; in units from its pivot.</summary>
    public static Rect FindDrawnBounds(this Sprite sprite) =>
        sprite.Texture.FindVisibleArea(sprite.Bounds) ?? sprite.Bounds;

    /// <summary>The same picture, held by the middle of what it shows.</summary>
    public static Sprite CentredOnDrawing(this Sprite sprite) =>
        new(sprite.Texture)
        {
            Name = sprite.Name,
            PixelsPerUnit = sprite.PixelsPerUnit,
            Pivot = sprite.Pivot + sprite.FindDrawnBounds().Center / sprite.Size,
        };
}
