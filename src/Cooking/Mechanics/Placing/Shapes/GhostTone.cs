namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The one tone that fills a piece's ghost: the mean colour of what the piece shows, so that the place reads as the
/// piece's own and not as the piece itself, with its eyes, seeds or stripes.
/// </summary>
internal static class GhostTone
{
    public const string Uniform = "_Tone";

    /// <summary>Samples along each side of what the piece shows: enough for a beak, few enough for a large meadow.</summary>
    private const int Samples = 12;

    public static Color Of(Sprite sprite)
    {
        var (frame, drawn) = (sprite.Bounds, sprite.FindDrawnBounds());
        var (sum, weight) = (Vector3.Zero, 0f);
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var at = drawn.At(new Vector2(column + 0.5f, row + 0.5f) / Samples);
                var pixel = (at - frame.Min) / frame.Size * sprite.PixelSize;
                var color = sprite.Texture.PixelAt((int)pixel.X, (int)pixel.Y);
                sum += new Vector3(color.R, color.G, color.B) * color.A;
                weight += color.A;
            }
        }
        return weight > 0 ? new Color(sum.X / weight, sum.Y / weight, sum.Z / weight) : Color.White;
    }
}
