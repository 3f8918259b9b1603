namespace Tamsel.Engine.UI;

/// <summary>
/// A sprite stretched over a rectangle, or without one a patch of plain colour. A sprite with a border is sliced.
/// If the rectangle has no size when the image wakes, it takes the sprite's.
/// </summary>
public class Image : Graphic
{
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>Shows the sprite in its own proportions, as large as fits.</summary>
    [Authored]
    public bool KeepsAspect { get; set; }

    [Authored]
    public Corners Corners { get; set; }

    /// <summary>
    /// Whether the sliced sprite's middle, within its border, is opaque: then what lies wholly under it need not be
    /// drawn, as the world under a popup's panel.
    /// </summary>
    [Authored]
    public bool OpaqueWithin { get; set; }

    [Authored]
    public FillDirection Fill { get; set; }

    /// <summary>The share that shows, from 0 to 1.</summary>
    [Authored]
    public float FillAmount
    {
        get;
        set => field = Numbers.Clamp01(value);
    } = 1;

    internal override IEnumerable<Texture> Pictures => PicturesOf(Sprite);

    internal override bool IsPlainFill =>
        (Look.Sprite ?? Sprite) is null && FillAmount == 1 && Corners == default && Material is null;

    /// <summary>The size of the sprite in canvas units.</summary>
    public Vector2 NativeSize => Sprite is null ? Vector2.Zero : Sprite.PixelSize * UnitsPerPixel(Sprite);

    /// <summary>A button's passing look, kept apart so that the game may change sprite and colour meanwhile.</summary>
    internal (Sprite? Sprite, Color Tint) Look { get; set; } = (null, Color.White);

    /// <summary>Gives the rectangle the size of the sprite, if there is one.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            UiRect.Size = NativeSize;
    }

    internal override void Prepare()
    {
        base.Prepare();
        if (!IsAwake && UiRect.OwnSize == Vector2.Zero && UiRect.AnchorMin == UiRect.AnchorMax)
            SetNativeSize();
    }

    internal override void Draw(Painter painter)
    {
        var sprite = Look.Sprite ?? Sprite;
        var area = KeepsAspect && sprite is not null ? Fitted(sprite.Size) : UiRect.Area;
        if (area.Width <= 0 || area.Height <= 0 || FillAmount == 0)
            return;

        painter.Place(Matrix3x2.Identity);
        if (FillAmount < 1)
            ImageClips.KeepFill(painter.Canvas, area, Fill, FillAmount);
        if (Corners != default)
            App.Get<ImageClips>().KeepRounded(painter.Canvas, area, Corners);

        if (sprite is null)
            painter.Canvas.DrawRect(area.ToSkia(), painter.PaintFor(Look.Tint));
        else if (sprite.Border == default)
            painter.DrawTexture(sprite.Texture, area, Matrix3x2.Identity, Look.Tint);
        else
            painter.DrawSliced(
                sprite.Texture,
                sprite.Border,
                UnitsPerPixel(sprite),
                area,
                Matrix3x2.Identity,
                Look.Tint
            );
    }

    internal override Rect? Hides(Painter painter)
    {
        var sprite = Look.Sprite ?? Sprite;
        var isPlain =
            OpaqueWithin
            && !KeepsAspect
            && FillAmount == 1
            && Corners == default
            && Material is null
            && Look.Tint.A >= 1
            && painter.Tint.A >= 1;
        return isPlain && sprite is { Border: var border } && border != default
            ? painter.SlicedMiddle(sprite.Texture, border, UnitsPerPixel(sprite), UiRect.Area, Matrix3x2.Identity)
            : null;
    }

    private static float UnitsPerPixel(Sprite sprite) => Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;

    private Rect Fitted(Vector2 shape)
    {
        var room = UiRect.Size / shape;
        return UiRect.AreaOf(shape * MathF.Min(room.X, room.Y));
    }
}
