namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Reads colours off a picture, so that crumbs, juice and cut edges match any food without being authored.</summary>
public static class SpriteColors
{
    private const int Samples = 24;
    private const float Opaque = 0.95f;

    /// <summary>The opaque colours along a stretch of the sprite's own space, darkest first. White if there is none.</summary>
    public static List<Color> Along(Sprite sprite, Vector2 from, Vector2 to)
    {
        var colors = Enumerable
            .Range(0, Samples)
            .Select(i => At(sprite, Vector2.Lerp(from, to, i / (Samples - 1f))))
            .Where(color => color.A >= Opaque)
            .Select(color => color.WithAlpha(1));
        return [.. colors.DefaultIfEmpty(Color.White).OrderBy(color => color.R + color.G + color.B)];
    }

    /// <summary>The colour of middling brightness along a stretch, which passes over outlines, seeds and shines.</summary>
    public static Color Typical(Sprite sprite, Vector2 from, Vector2 to)
    {
        var colors = Along(sprite, from, to);
        return colors[colors.Count / 2];
    }

    private static Color At(Sprite sprite, Vector2 point)
    {
        var pixel = (point - sprite.Bounds.Min) * sprite.PixelsPerUnit;
        return sprite.Texture.PixelAt((int)pixel.X, (int)pixel.Y);
    }
}
