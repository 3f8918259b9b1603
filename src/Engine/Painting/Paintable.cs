namespace Tamsel.Engine.Painting;

/// <summary>
/// A sprite that strokes reveal or erase. It has the sprite's own size, and its counts are right as soon as a stroke
/// returns. Setting the sprite or the mask takes all paint off; a copy of the node has none either.
/// </summary>
public sealed class Paintable : Renderer
{
    private Coat? _coat;
    private Sprite? _sprite;

    /// <summary>Raised after a stroke that has raised <see cref="Painted"/>.</summary>
    public event Action? Changed;

    [Authored]
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            // The same sprite again keeps its coat, which is dear to make, and only takes the paint off.
            if (value == _sprite)
                Clear();
            else
                DropCoat();
            _sprite = value;
        }
    }

    /// <summary>Stretched over the sprite's frame. Paint shows and counts only where it is opaque.</summary>
    [Authored]
    public Sprite? Mask
    {
        get;
        set
        {
            field = value;
            DropCoat();
        }
    }

    [Authored]
    public PaintMode Mode { get; set; }

    /// <summary>How many texels count: those where sprite and mask are at least half opaque.</summary>
    public int Total => Coat?.Tally.Total ?? 0;

    /// <summary>How many of them have been revealed or erased.</summary>
    public int Painted => _coat?.Tally.Painted ?? 0;

    public int Remaining => Total - Painted;

    /// <summary>From 0 to 1; 0 if no texel counts.</summary>
    public float PaintedShare => Painted == 0 ? 0 : (float)Painted / Total;

    public override Rect LocalBounds => Sprite?.Bounds ?? default;

    private Coat? Coat => _coat ??= Sprite is null ? null : new Coat(Sprite, Mask);

    /// <summary>One touch of a round brush, in world units.</summary>
    public void Paint(Vector2 world, float radius) => Paint(new Stroke(world, world, radius));

    public void Paint(Stroke stroke)
    {
        if (stroke.Radius > 0 && Coat is { } coat)
            Apply(coat, stroke, coat.ToNode * Node.LocalToWorld);
    }

    public void PaintAll()
    {
        if (Coat is { } coat)
            Apply(coat, new Stroke(LocalBounds.Min, LocalBounds.Max, LocalBounds.Size.Length()), coat.ToNode);
    }

    /// <summary>
    /// Shows another picture through the paint that is on, which stays: the same thing in another colour, of the same
    /// frame and shape. A picture of another frame is set as <see cref="Sprite"/> is, and takes the paint off.
    /// </summary>
    public void ShowThrough(Sprite sprite)
    {
        if (_coat is not { } coat || !coat.Fits(sprite))
        {
            Sprite = sprite;
            return;
        }

        (coat.Picture, _sprite) = (sprite, sprite);
    }

    /// <summary>Takes all paint off.</summary>
    public void Clear() => _coat?.Clear();

    /// <summary>
    /// Makes all that the paint lies on now, which is dear, rather than bit by bit at the first strokes and frames:
    /// for a picture that is painted all over again and again, as a hint's is.
    /// </summary>
    public void MakeCoat() => Coat?.MakeTexels();

    /// <summary>Whether a point of the world lies on a texel that counts.</summary>
    public bool Contains(Vector2 world) => TexelAt(world) is var (x, y) && Coat!.Tally.Counts(x, y);

    public bool IsPaintedAt(Vector2 world) => TexelAt(world) is var (x, y) && Coat!.Tally.IsCovered(x, y);

    /// <summary>
    /// World points that count and are still to be painted, about so far apart, the barest places first. Empty only
    /// if nothing remains. It reads every texel, so it is not for every frame.
    /// </summary>
    public List<Vector2> FindUnpainted(float spacing = 0.5f)
    {
        if (Coat is not { } coat)
            return [];

        var toWorld = coat.ToNode * Node.LocalToWorld;
        var side = (int)Math.Clamp(spacing / toWorld.X.Length(), 1, short.MaxValue);
        return [.. coat.Tally.OpenSpots(side).Select(texel => Vector2.Transform(texel, toWorld))];
    }

    internal override void Draw(Painter painter) => Coat?.Draw(painter, Mode);

    protected override void OnDestroy() => DropCoat();

    private void Apply(Coat coat, Stroke stroke, Matrix3x2 toStroke)
    {
        var before = Painted;
        if (Matrix3x2.Invert(toStroke, out var toTexels))
            coat.Apply(new Dab(stroke, toStroke, toTexels));
        if (Painted != before)
            Guard.Raise(Changed);
    }

    private (int X, int Y)? TexelAt(Vector2 world)
    {
        if (Coat is not { } coat || !Matrix3x2.Invert(coat.ToNode * Node.LocalToWorld, out var toTexels))
            return null;

        var texel = Vector2.Transform(world, toTexels);
        return ((int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y));
    }

    private void DropCoat()
    {
        _coat?.Dispose();
        _coat = null;
    }
}
