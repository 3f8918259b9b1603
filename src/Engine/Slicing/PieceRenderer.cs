using SkiaSharp;

namespace Tamsel.Engine.Slicing;

/// <summary>Draws a piece that a <see cref="Sliceable"/> was cut into.</summary>
public sealed class PieceRenderer : Renderer
{
    private static readonly Rect WholeTexture = new(Vector2.Zero, Vector2.One);

    private SKPath? _window;

    /// <summary>The sprite that this is a piece of.</summary>
    public Sprite? Sprite => Piece?.Sprite;

    public override Rect LocalBounds => Piece?.Bounds ?? default;

    [Authored]
    internal Piece? Piece { get; init; }

    // A clip is smoothed at its edge where a mesh is not, and leaves the picture's own outline as it was drawn.
    internal override void Draw(Painter painter)
    {
        if (Piece is null)
            return;

        painter.Canvas.Save();
        painter.Place(Matrix3x2.Identity);
        painter.Canvas.ClipPath(_window ??= PathThrough(Piece.Window), antialias: true);
        painter.DrawTexture(Piece.Sprite.Texture, WholeTexture, Piece.Placement, Color.White);
        painter.Canvas.Restore();
    }

    protected override void OnDestroy() => _window?.Dispose();

    private static SKPath PathThrough(Vector2[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(Array.ConvertAll(corners, corner => new SKPoint(corner.X, corner.Y)), close: true);
        return builder.Detach();
    }
}
