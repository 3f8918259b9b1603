using SkiaSharp;

namespace Tamsel.Engine.Rendering;

internal sealed partial class DrawPass
{
    // A software driver builds a program for each way of reading a picture, and whether each of its sides is a power
    // of two is part of that way: so one side of each kind, odd and even, and small copies of each mixture.
    private const int Odd = 101;
    private const int Even = 64;
    private const float Shrunk = 0.25f;
    private const float Turned = MathF.PI / 7;
    private const float Faded = 0.5f;

    private static readonly Color Tinted = new(1, 0.5f, 0.25f);

    /// <summary>
    /// Draws each kind of thing that the passes draw once, in a corner of the canvas that the frame then paints over:
    /// the first drawing of each kind makes the graphics driver build a program for it, which on a driver that draws
    /// on the processor stops that frame for up to a tenth of a second. Call it before the first frame is shown.
    /// </summary>
    public void Rehearse(SKCanvas canvas, GRContext card)
    {
        var pictures = new List<PixelTexture>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(Odd, Odd), (Even, Odd), (Odd, Even), (Even, Even)])
        {
            if (PictureOnCard(card, width, height) is { } picture)
                pictures.Add(new PixelTexture("Rehearsal", picture));
        }
        if (pictures is not [var odd, ..])
            return;

        var (toDevice, card0) = (_toDevice, _painter.Card);
        (_painter.Canvas, _painter.Card, _toDevice) = (canvas, card, Matrix3x2.Identity);
        var saved = canvas.Save();
        var corner = SKRectI.Create(Odd, Odd);
        canvas.ClipRect(corner);

        foreach (var picture in pictures)
            DrawSizes(picture, Color.White, angle: 0);
        DrawEachKind(odd);
        foreach (var keep in (ReadOnlySpan<SKPaint>)[_keepInside, _keepOutside])
            DrawMaskedKinds(odd, keep, corner);
        DrawKeptKinds(odd, corner);

        canvas.RestoreToCount(saved);
        card.Flush(submit: true, synchronous: true);
        (_painter.Card, _toDevice) = (card0, toDevice);
        foreach (var picture in pictures)
            picture.Perish();
    }

    /// <summary>A picture on the card, made as the pictures of files are.</summary>
    private static SKImage? PictureOnCard(GRContext card, int width, int height)
    {
        using var drawn = SvgTexture.NewSurface(width, height);
        using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
        drawn.Canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 3f, paint);
        using var pixels = drawn.Snapshot();
        return pixels.ToTextureImage(card, false, false);
    }

    private void DrawMaskedKinds(Texture picture, SKPaint keep, SKRectI area)
    {
        var canvas = _painter.Canvas;
        var unmasked = canvas.Save();
        canvas.ClipRect(area);
        canvas.SaveLayer();
        DrawEachKind(picture);
        canvas.SaveLayer(keep);
        DrawSizes(picture, Color.White, angle: 0);
        canvas.RestoreToCount(unmasked);
    }

    private void DrawKeptKinds(Texture picture, SKRectI area)
    {
        var canvas = _painter.Canvas;
        using var kept = new KeptPicture();
        if (kept.BeginKeeping(canvas, area) is not { } keeping)
            return;

        _painter.Canvas = keeping;
        DrawEachKind(picture);
        kept.EndKeeping();
        _painter.Canvas = canvas;
        kept.Show(canvas, paint: null);
    }

    /// <summary>A picture straight and turned, plain, faded and tinted; and meshes.</summary>
    private void DrawEachKind(Texture picture)
    {
        foreach (var angle in (ReadOnlySpan<float>)[0, Turned])
        foreach (var tint in (ReadOnlySpan<Color>)[Color.White, Color.White.WithAlpha(Faded), Tinted])
            DrawSizes(picture, tint, angle);

        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        ReadOnlySpan<ushort> triangles = [0, 1, 2, 0, 2, 3];
        ReadOnlySpan<SKColor> colors = [SKColors.White, SKColors.Red, SKColors.Green, SKColors.Blue];
        Span<Vector2> points = stackalloc Vector2[corners.Length];
        foreach (var size in (ReadOnlySpan<float>)[1, Shrunk])
        {
            for (var i = 0; i < corners.Length; i++)
                points[i] = corners[i] * picture.Size * size;
            _painter.BeginPlain(Matrix3x2.Identity);
            _painter.DrawMesh(picture, points, corners, triangles, Color.White);
            _painter.DrawMesh(picture, points, corners, triangles, Tinted, colors);
            _painter.DrawMesh(texture: null, points, points, triangles, Tinted, colors);
        }
    }

    /// <summary>A picture as large as its pixels, and so small that it is read from its smaller copies.</summary>
    private void DrawSizes(Texture picture, Color tint, float angle)
    {
        _painter.BeginPlain(Matrix3x2.CreateRotation(angle));
        foreach (var size in (ReadOnlySpan<float>)[1, Shrunk])
            _painter.DrawTexture(picture, new Rect(Vector2.Zero, picture.Size * size), Matrix3x2.Identity, tint);
    }
}
