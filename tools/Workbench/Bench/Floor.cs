using SkiaSharp;

namespace Tamsel.Workbench.Bench;

/// <summary>The turning sprites drawn straight through Skia: what that picture costs with no engine at all.</summary>
internal sealed class Floor : IBenchSubject, IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly Vector2 ScreenSize = new(ScreenShape.Tablet.Width, ScreenShape.Height);

    private readonly Rect _area;
    private Raster _background;
    private Raster _piece;
    private bool _isOnCard;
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
        if (!_isOnCard && canvas.Context is GRContext card)
            MoveToCard(card);
        canvas.Clear(SKColors.Black);
        DrawAt(canvas, _background, Vector2.Zero, degrees: 0);
        for (var index = 0; index < TurningSprites.Count; index++)
            DrawAt(canvas, _piece, TurningSprites.PlaceOf(index), index + _turn);
        canvas.ResetMatrix();
    }

    public void Dispose()
    {
        _background.Image.Dispose();
        _piece.Image.Dispose();
    }

    /// <summary>
    /// As the engine keeps its pictures: on the card, outside the budget of what the card keeps for itself. Drawn from
    /// memory, the background took 8 MB of that budget from the scene timed beside it, and the two pushed each other's
    /// textures out, frame after frame, while the scene showed pictures small.
    /// </summary>
    private void MoveToCard(GRContext card)
    {
        _background = Uploaded(_background, card);
        _piece = Uploaded(_piece, card);
        _isOnCard = true;
    }

    private static Raster Uploaded(Raster raster, GRContext card)
    {
        var copy = raster.OnCard(card, small: false);
        CardWatch.Made(card, "the floor's copy on the card");
        if (copy is not { } onCard)
            return raster;

        raster.Image.Dispose();
        return onCard;
    }

    private void DrawAt(SKCanvas canvas, Raster raster, Vector2 world, float degrees)
    {
        var place = _area.Center + new Vector2(world.X, -world.Y) * Sprite.DefaultPixelsPerUnit * Scale;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        canvas.SetMatrix(new SKMatrix(cos, sin, place.X, -sin, cos, place.Y, 0, 0, 1));
        canvas.DrawImage(raster.Image, raster.Area, Smooth);
    }

    /// <summary>At the size shown and without its clear margin, placed around the middle of its frame.</summary>
    private Raster Rasterise(string path)
    {
        var file = SvgFile.Open(Repository.Content, path);
        using var picture = file.Record(part: null).Picture;
        var centred = SKMatrix
            .CreateScale(Scale, Scale)
            .PreConcat(SKMatrix.CreateTranslation(-file.Size.X / 2, -file.Size.Y / 2));
        var area = SKRectI.Ceiling(centred.MapRect(picture.CullRect), outwards: true);
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.DrawPicture(picture, in centred);
        return new Raster(surface.Snapshot(), area);
    }
}
