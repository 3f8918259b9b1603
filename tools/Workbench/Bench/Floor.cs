using SkiaSharp;

namespace Tamsel.Workbench.Bench;

/// <summary>The turning sprites drawn straight through Skia: what that picture costs with no engine at all.</summary>
internal sealed class Floor : IBenchSubject, IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly Vector2 ScreenSize = new(ScreenShape.Tablet.Width, ScreenShape.Height);

    private readonly Rect _area;
    private readonly SKImage _background;
    private readonly SKImage _piece;
    private float _turn;

    public Floor(Vector2 windowSize)
    {
        _area = new Letterbox(ScreenSize, windowSize).Area;
        _background = Rasterise(TurningSprites.Background);
        _piece = Rasterise(TurningSprites.Piece);
    }

    public string Name => "Floor";

    private float Scale => _area.Height / ScreenSize.Y;

    public void Step() => _turn += TurningSprites.DegreesPerFrame;

    public void Draw(WindowSurface surface)
    {
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        DrawAt(canvas, _background, Vector2.Zero, degrees: 0);
        for (var index = 0; index < TurningSprites.Count; index++)
            DrawAt(canvas, _piece, TurningSprites.PlaceOf(index), index + _turn);
        canvas.ResetMatrix();
    }

    public void Dispose()
    {
        _background.Dispose();
        _piece.Dispose();
    }

    private void DrawAt(SKCanvas canvas, SKImage image, Vector2 world, float degrees)
    {
        var place = _area.Center + new Vector2(world.X, -world.Y) * Sprite.DefaultPixelsPerUnit * Scale;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        canvas.SetMatrix(new SKMatrix(cos, sin, place.X, -sin, cos, place.Y, 0, 0, 1));
        canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, Smooth);
    }

    private SKImage Rasterise(string path)
    {
        var file = SvgFile.Open(Repository.Content, path);
        var size = Vector2.Round(file.Size * Scale);
        using var picture = file.Record(part: null);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Scale(Scale);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }
}
