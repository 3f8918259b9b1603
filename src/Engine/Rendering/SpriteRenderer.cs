namespace Tamsel.Engine.Rendering;

public sealed class SpriteRenderer : Renderer
{
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    /// <summary>A size to fill around the pivot, in place of the sprite's own.</summary>
    [Authored]
    public Vector2? Size { get; set; }

    [Authored]
    public SpriteFill Fill { get; set; }

    public override Rect LocalBounds => Sprite is null ? default : AreaOf(Sprite).Transformed(Flip);

    internal override IEnumerable<Texture> Pictures => PicturesOf(Sprite);

    // A snapshot of a dish is as large as the screen, and holds pixels around the dish alone, whose edges they include.
    internal override Rect? PaintedBounds =>
        Size is null && Sprite is { Texture: SparseTexture snapshot } sprite
            ? snapshot.Painted is { } part
                ? new Rect(sprite.Bounds.At(part.Min), sprite.Bounds.At(part.Max)).Transformed(Flip * Node.LocalToWorld)
                : null
            : base.PaintedBounds;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>The sprite's alpha under a point of the world, as if it were neither sliced nor tiled.</summary>
    public float AlphaAt(Vector2 world)
    {
        if (Sprite is null || !Matrix3x2.Invert(Flip * Node.LocalToWorld, out var toSprite))
            return 0;

        var area = AreaOf(Sprite);
        var pixel = (Vector2.Transform(world, toSprite) - area.Min) / area.Size * Sprite.PixelSize;
        return Sprite.Texture.PixelAt((int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y)).A;
    }

    internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite)
            return;

        if (Size is null)
            painter.DrawTexture(sprite.Texture, sprite.Bounds, Flip, Color.White);
        else if (Fill == SpriteFill.Tiled)
            painter.DrawTiled(sprite.Texture, sprite.Size, AreaOf(sprite), Flip, Color.White);
        else if (sprite.Border == default)
            painter.DrawTexture(sprite.Texture, AreaOf(sprite), Flip, Color.White);
        else
            painter.DrawSliced(
                sprite.Texture,
                sprite.Border,
                1 / sprite.PixelsPerUnit,
                AreaOf(sprite),
                Flip,
                Color.White
            );
    }

    private Rect AreaOf(Sprite sprite) =>
        Size is { } size ? new Rect(-sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size) : sprite.Bounds;
}
