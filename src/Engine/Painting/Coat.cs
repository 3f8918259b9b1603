using SkiaSharp;

namespace Tamsel.Engine.Painting;

/// <summary>
/// The paint on a sprite, one texel to each of its pixels. It is only a stencil: sprite and mask are drawn through it
/// as finely as the screen shows them.
/// </summary>
internal sealed class Coat : IDisposable
{
    private readonly List<Tile> _tiles = [];
    private readonly Sprite _sprite;
    private readonly Sprite? _mask;

    public Coat(Sprite sprite, Sprite? mask)
    {
        (_sprite, _mask, Tally, Picture) = (sprite, mask, new Tally(sprite.Texture, mask?.Texture), sprite);
        var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        ToNode = Matrix3x2.CreateScale(sprite.Size / size) * Matrix3x2.CreateTranslation(sprite.Bounds.Min);
        for (var bottom = 0; bottom < size.Y; bottom += Tile.Side)
        {
            for (var left = 0; left < size.X; left += Tile.Side)
                _tiles.Add(new Tile(left, bottom, size));
        }
    }

    public Tally Tally { get; }

    /// <summary>What is drawn through the paint; at first the sprite that it was made for.</summary>
    public Sprite Picture { get; set; }

    /// <summary>From texels to the space of the sprite's node.</summary>
    public Matrix3x2 ToNode { get; }

    public void Apply(in Dab dab)
    {
        foreach (var tile in _tiles)
            tile.Apply(dab, Tally);
    }

    /// <summary>Whether a picture lies in the same frame at the same detail, so that the paint fits it.</summary>
    public bool Fits(Sprite picture) =>
        picture.Bounds == _sprite.Bounds
        && (picture.Texture.Width, picture.Texture.Height) == (_sprite.Texture.Width, _sprite.Texture.Height);

    public void MakeTexels() => _tiles.ForEach(tile => tile.MakeTexels());

    public void Clear()
    {
        _tiles.ForEach(tile => tile.Clear());
        Tally.Reset();
    }

    public void Draw(Painter painter, PaintMode mode)
    {
        using var mask = _mask is null ? default : painter.Stretch(_mask.Texture, _sprite.Bounds);
        using var picture = painter.Stretch(Picture.Texture, _sprite.Bounds);
        if (picture.Handle == 0)
            return;

        foreach (var tile in _tiles)
        {
            var isBare = tile.IsBlank || _mask is not null && mask.Handle == 0;
            var isCovered = tile.IsSolid && _mask is null;
            if (!isBare && !isCovered)
                DrawThrough(tile, painter, picture, mask, mode);
            else if (mode == PaintMode.Reveal ? isCovered : isBare)
                painter.FillShare(tile.Share, picture, _sprite.Size);
        }
    }

    public void Dispose() => _tiles.ForEach(tile => tile.Dispose());

    private void DrawThrough(Tile tile, Painter painter, Effect picture, Effect mask, PaintMode mode)
    {
        var blend = mode == PaintMode.Reveal ? SKBlendMode.Modulate : SKBlendMode.DstOut;
        using var paint = tile.Paint();
        using var confined = _mask is null ? default : Effect.Blend(paint, mask, SKBlendMode.DstIn);
        using var shown = Effect.Blend(picture, _mask is null ? paint : confined, blend);
        painter.FillShare(tile.Share, shown, _sprite.Size);
    }
}
