namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The one tone that fills a piece's ghost: the mean colour of what the piece shows, so that the place reads as the
/// piece's own and not as the piece itself, with its eyes, seeds or stripes.
/// </summary>
internal static class GhostTone
{
    public const string Uniform = "_Tone";

    public static Color Of(Sprite sprite) => sprite.Texture.MeanColor() is { A: > 0 } mean ? mean : Color.White;
}
