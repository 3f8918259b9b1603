namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>Readies the surface that the brush paints, and fades the contour once all of it shows.</summary>
public sealed class FastBrushPaintingController
{
    private const float ContourFadeSeconds = 0.4f;

    /// <summary>
    /// The surface starts bare and white paint brings the picture out wherever the brush dabs; the surface is then its
    /// own counter of what still differs from the picture, inside the picture itself. Without a picture it waits until
    /// the token ends.
    /// </summary>
    /// <remarks>The picture's sprite keeps a hundred texels to a unit of the world, so the surface keeps its scale.</remarks>
    public async Task<Paintable> InitAsync(Paintable paintable, Sprite? picture, CancellationToken token)
    {
        paintable.Node.Active = true;
        paintable.Clear();
        paintable.Enabled = true;
        paintable.Sprite = picture;
        paintable.Color = Color.Parse("#FFFFFF");
        paintable.Mask = picture;
        while (paintable.Sprite is null)
            await Wait.Frame(token);

        paintable.MakeCoat();
        return paintable;
    }

    public void HideContour(SpriteRenderer? contourRenderer)
    {
        if (contourRenderer is not null)
            _ = contourRenderer.Fade(0, ContourFadeSeconds).Eased(Ease.InSine);
    }
}
