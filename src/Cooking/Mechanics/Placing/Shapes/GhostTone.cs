namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The one tone that fills a piece's ghost: the colour that covers most of the piece, as a child would name it, so
/// that the place reads as the piece's own and not as the piece itself, with its eyes, seeds or stripes. A mean
/// would grey a piece of two strong colours, a chocolate rim round a cream hub.
/// </summary>
internal static class GhostTone
{
    public const string Uniform = "_Tone";

    // Outlines are a dark shade of their thing's colour, and most are darker than this; the darkest shade of the
    // palette, chocolate's, is just brighter.
    private const float OutlineLuma = 0.34f;

    public static Color Of(Sprite sprite) =>
        sprite.Texture.DominantColor(OutlineLuma) is { A: > 0 } tone ? tone : Color.White;
}
