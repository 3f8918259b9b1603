using SkiaSharp;

namespace Tamsel.Engine.Rigs;

/// <summary>A picture with its place on a bone. It never changes, so rigs can share it.</summary>
public sealed class Attachment : IShared
{
    // The cells across the longer side of a picture whose pixels are looked at to find where it shows.
    private const int PaintedGridSide = 256;

    private Rect? _ink;
    private (Rect Painted, float Reach)? _painted;

    internal Attachment(string name, Sprite sprite, Matrix3x2 placement, Rect? clip = null, Attachment? shape = null) =>
        (Name, Sprite, Placement, Clip, Shape) = (name, sprite, placement, clip, shape);

    public string Name { get; }
    public Sprite Sprite { get; }

    /// <summary>Around what is drawn, in the bone's space.</summary>
    public Rect Bounds => BoundsIn(Matrix3x2.Identity);

    /// <summary>Where it is drawn at all, in the bone's space; null where the whole sprite shows.</summary>
    internal Rect? Clip { get; }

    /// <summary>From the sprite's space to the bone's.</summary>
    internal Matrix3x2 Placement { get; }

    /// <summary>Whose alpha, where it lies on the bone, is all of this one that shows; null where nothing shapes it.</summary>
    internal Attachment? Shape { get; }

    /// <summary>Around what is drawn, in the space that <paramref name="boneTo"/> takes the bone's to.</summary>
    internal Rect BoundsIn(in Matrix3x2 boneTo) => Clip?.Transformed(boneTo) ?? Ink.Transformed(Placement * boneTo);

    /// <summary>Around what is drawn, in the sprite's space.</summary>
    internal Rect Ink => _ink ??= InkOf(Sprite);

    /// <summary>
    /// Where its pixels are, in the sprite's space: its ink, narrowed where a clip inside the picture hides what its
    /// drawing records.
    /// </summary>
    internal Rect Painted => (_painted ??= PaintedOf(Sprite, Ink)).Painted;

    /// <summary>
    /// How far its pixels reach from the middle of where they are, in shares of the oval that fits there: 1 for a
    /// round, the square root of 2 for a square's corners.
    /// </summary>
    internal float Reach => (_painted ??= PaintedOf(Sprite, Ink)).Reach;

    /// <summary>A copy that shows another sprite on the same spot: as large as fits there, or at its own size.</summary>
    public Attachment WithSprite(Sprite sprite, bool fit = true)
    {
        var ink = InkOf(sprite);
        var room = Ink.Size / ink.Size;
        var scale = fit && ink.Width > 0 && Ink.Width > 0 ? MathF.Min(room.X, room.Y) : 1;
        var ontoOld =
            Matrix3x2.CreateTranslation(-ink.Center)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(Ink.Center);
        return new Attachment(Name, sprite, ontoOld * Placement);
    }

    /// <summary>
    /// A copy that shows another sprite where <paramref name="spriteToBone"/> puts it, whatever its size, and only
    /// inside where this one shows: a picture laid on the rig that is cut as this attachment is, also by a clip inside
    /// its picture.
    /// </summary>
    public Attachment CutFrom(Sprite sprite, Matrix3x2 spriteToBone) =>
        new(Name, sprite, spriteToBone, Clip ?? Painted.Transformed(Placement));

    /// <summary>
    /// A copy that is the round of another sprite that fills <paramref name="round"/>, in that sprite's space, stretched
    /// over where this one shows and seen only through this one's own shape: the same thing in the round's colours and
    /// pattern. Where the shape reaches beyond the oval that fits in it, less of the round is stretched further, so
    /// that the shape is covered to its corners.
    /// </summary>
    public Attachment WearingRound(Sprite sprite, Rect round)
    {
        var shown = Painted.Transformed(Placement);
        if (round.Width <= 0 || round.Height <= 0 || shown.Width <= 0 || shown.Height <= 0)
            return this;

        var worn = Rect.Around(round.Center, round.Size / MathF.Max(1, Reach));
        var wornOntoShown =
            Matrix3x2.CreateTranslation(-worn.Min)
            * Matrix3x2.CreateScale(shown.Size / worn.Size)
            * Matrix3x2.CreateTranslation(shown.Min);
        return new Attachment(Name, sprite, wornOntoShown, Clip ?? shown, shape: this);
    }

    public override string ToString() => Name;

    // A part of an SVG keeps the whole frame, most of which is empty.
    internal static Rect InkOf(Sprite sprite)
    {
        if (sprite.Texture is not SvgTexture svg)
            return sprite.Bounds;

        var drawn = svg.Ink;
        return drawn.IsEmpty ? default : Rect.Between(At(drawn.Left, drawn.Top), At(drawn.Right, drawn.Bottom));

        Vector2 At(float x, float y) => sprite.Bounds.At(new Vector2(x, svg.Size.Y - y) / svg.Size);
    }

    // The ink of a recorded SVG is all that it draws before any clip, so a part that a clip path cuts
    // claims all that the clip hides. A coarse picture of its pixels says where it shows, a cell wider all round, and
    // how far from its middle they reach.
    private static (Rect Painted, float Reach) PaintedOf(Sprite sprite, Rect ink)
    {
        if (sprite.Texture is not SvgTexture svg || ink.Width <= 0 || ink.Height <= 0)
            return (ink, 1);

        var scale = PaintedGridSide / MathF.Max(svg.Size.X, svg.Size.Y);
        var cells = Vector2.Max(Vector2.One, Vector2.Round(svg.Size * scale, MidpointRounding.ToPositiveInfinity));
        using var bitmap = new SKBitmap((int)cells.X, (int)cells.Y, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scale);
            canvas.DrawPicture(svg.Picture);
        }
        var alpha = bitmap.GetPixelSpan();
        if (Texture.VisibleArea(alpha, bitmap.Width, bitmap.RowBytes) is not { } shown)
            return (default, 1);

        var drawn = Rect.Between(At(shown.Min - Vector2.One), At(shown.Max + Vector2.One)).Within(ink);
        return (drawn, ReachIn(alpha, bitmap.Width, bitmap.RowBytes, shown));

        Vector2 At(Vector2 cell)
        {
            var frame = svg.Size * scale;
            return sprite.Bounds.At(new Vector2(cell.X, frame.Y - cell.Y) / frame);
        }
    }

    // Of the cells more than half covered, the farthest from the middle of the cells that show, in shares of the oval
    // that fits them.
    private static float ReachIn(ReadOnlySpan<byte> alpha, int width, int stride, Rect shown)
    {
        const byte HalfCovered = 128;
        var (middle, half) = (shown.Center, Vector2.Max(shown.Size / 2, Vector2.One));
        var farthest = 0f;
        for (var y = (int)shown.Min.Y; y < (int)shown.Max.Y; y++)
        for (var x = (int)shown.Min.X; x < Math.Min((int)shown.Max.X, width); x++)
            if (alpha[y * stride + x] >= HalfCovered)
                farthest = MathF.Max(farthest, ((new Vector2(x + 0.5f, y + 0.5f) - middle) / half).LengthSquared());
        return MathF.Max(1, MathF.Sqrt(farthest));
    }
}
