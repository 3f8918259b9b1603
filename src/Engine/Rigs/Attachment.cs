namespace Tamsel.Engine.Rigs;

/// <summary>A picture with its place on a bone. It never changes, so rigs can share it.</summary>
public sealed class Attachment : IShared
{
    private Rect? _ink;

    internal Attachment(string name, Sprite sprite, Matrix3x2 placement, Rect? clip = null) =>
        (Name, Sprite, Placement, Clip) = (name, sprite, placement, clip);

    public string Name { get; }
    public Sprite Sprite { get; }

    /// <summary>Around what is drawn, in the bone's space.</summary>
    public Rect Bounds => Clip ?? Ink.Transformed(Placement);

    /// <summary>Where it is drawn at all, in the bone's space; null where the whole sprite shows.</summary>
    internal Rect? Clip { get; }

    /// <summary>From the sprite's space to the bone's.</summary>
    internal Matrix3x2 Placement { get; }

    /// <summary>Around what is drawn, in the sprite's space.</summary>
    internal Rect Ink => _ink ??= InkOf(Sprite);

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
    /// inside what this one covers: a picture laid on the rig that is cut as this attachment is.
    /// </summary>
    public Attachment CutFrom(Sprite sprite, Matrix3x2 spriteToBone) => new(Name, sprite, spriteToBone, Bounds);

    public override string ToString() => Name;

    // A part of an SVG keeps the whole frame, most of which is empty.
    internal static Rect InkOf(Sprite sprite)
    {
        if (sprite.Texture is not SvgTexture svg)
            return sprite.Bounds;

        var drawn = svg.Picture.CullRect;
        return drawn.IsEmpty ? default : Rect.Between(At(drawn.Left, drawn.Top), At(drawn.Right, drawn.Bottom));

        Vector2 At(float x, float y) => sprite.Bounds.At(new Vector2(x, svg.Size.Y - y) / svg.Size);
    }
}
