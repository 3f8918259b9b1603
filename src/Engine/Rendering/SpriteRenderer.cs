using SkiaSharp;

namespace Tamsel.Engine.Rendering;

public sealed class SpriteRenderer : Renderer
{
    // A tile must be opaque across all but so much of its width on either side to hide what lies under its row.
    private const float SeamReachShare = 0.05f;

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
    // A still run of a griddle and the rolled sheet toasting on it, kept at the snapshot's bounds, held 1586 × 1080
    // pixels at full HD where the griddle's were 1400 × 920.
    internal override Rect? PaintedBounds => IsSnapshot ? DrawnBounds : base.PaintedBounds;

    internal override Rect? DrawnBounds =>
        Size is null && Sprite is { Texture: SparseTexture snapshot } sprite
            ? snapshot.Painted is { } part
                ? new Rect(sprite.Bounds.At(part.Min), sprite.Bounds.At(part.Max)).Transformed(Flip * Node.LocalToWorld)
                : null
            : base.DrawnBounds;

    private bool IsSnapshot => Size is null && Sprite is { Texture: SparseTexture };

    internal override Cover? OpaqueCover =>
        Sprite is { Texture.Opaque: { IsEmpty: false } opaque } sprite && Material is null && Masking == Masking.None
            ? Size is null
                ? Plain(OpaqueOver(opaque, sprite.Texture.Size, sprite.Bounds))
                : Fill == SpriteFill.Tiled
                    ? TiledCover(opaque, sprite)
                    : sprite.Border == default
                        ? Plain(OpaqueOver(opaque, sprite.Texture.Size, AreaOf(sprite)))
                        : null
            : null;

    private Cover Plain(Rect opaque) => new(opaque.Transformed(Flip));

    /// <summary>
    /// The rows that the first row of tiles is opaque in across each tile, all but the seams where the tiles meet; none
    /// where a tile is opaque only in a part of its width.
    /// </summary>
    private Cover? TiledCover(SKRect opaque, Sprite sprite)
    {
        var (size, tile, area) = (sprite.Texture.Size, sprite.Size, AreaOf(sprite));
        var reach = MathF.Max(opaque.Left, size.X - opaque.Right) / size.X * tile.X;
        if (reach > SeamReachShare * tile.X || tile.X <= 0 || tile.Y <= 0)
            return null;

        var rows = OpaqueOver(opaque, size, new Rect(area.Min, area.Min + tile));
        var band = new Rect(new Vector2(area.Min.X, rows.Min.Y), new Vector2(area.Max.X, rows.Max.Y)).Within(area);
        if (band.Width <= 0 || band.Height <= 0)
            return null;

        var flip = FlipX ? -1 : 1;
        return new Cover(band.Transformed(Flip), flip * area.Min.X, flip * tile.X, reach);
    }

    /// <summary>A picture's opaque area, in its pixels from the top left, where the picture is stretched over a rectangle.</summary>
    private static Rect OpaqueOver(SKRect opaque, Vector2 size, Rect rect) =>
        new(
            rect.At(new Vector2(opaque.Left / size.X, 1 - opaque.Bottom / size.Y)),
            rect.At(new Vector2(opaque.Right / size.X, 1 - opaque.Top / size.Y))
        );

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
