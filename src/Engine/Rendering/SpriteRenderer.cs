namespace Tamsel.Engine.Rendering;

public sealed class SpriteRenderer : Renderer
{
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    public override Rect LocalBounds => Sprite?.Bounds.Transformed(Flip) ?? default;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawTexture(Sprite.Texture, Sprite.Bounds, Flip, Color.White);
    }
}
