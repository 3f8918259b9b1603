namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// A piece laid at a scale of its own carries that scale in its picture, not in its node: the picture's pixels to a
/// unit are the plain ones divided by it. A photograph has no such scale.
/// </summary>
internal static class DrawnScale
{
    /// <summary>This picture drawn so much larger than plain.</summary>
    public static Sprite Scaled(this Sprite sprite, float scale) =>
        new(sprite.Texture)
        {
            Name = sprite.Name,
            Pivot = sprite.Pivot,
            Border = sprite.Border,
            PixelsPerUnit = sprite.PixelsPerUnit / scale,
        };

    /// <summary>This picture as much larger as the raw one is drawn larger than plain.</summary>
    public static Sprite AtScaleOf(this Sprite cooked, Sprite raw) =>
        raw.Texture is PixelTexture || raw.PixelsPerUnit == Sprite.DefaultPixelsPerUnit
            ? cooked
            : cooked.Scaled(Sprite.DefaultPixelsPerUnit / raw.PixelsPerUnit);
}
