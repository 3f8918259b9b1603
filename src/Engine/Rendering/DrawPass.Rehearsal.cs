using SkiaSharp;
using Tamsel.Engine.Text;

namespace Tamsel.Engine.Rendering;

internal sealed partial class DrawPass
{
    // A driver that draws on the processor builds a program for each way of reading a picture, and whether each of
    // its sides is a power of two is part of that way. The pictures of files have no such side; those made while the
    // game runs may have either, but are seldom shown so small that their smaller copies are read, which costs most.
    private const int Odd = 101;
    private const int Even = 64;
    private const float Shrunk = 0.25f;
    private const float Turned = MathF.PI / 7;
    private const float Faded = 0.5f;

    private const float LetterSize = 40;
    private const float Outline = 0.1f;

    private static readonly Color Tinted = new(1, 0.5f, 0.25f);

    /// <summary>
    /// Draws each kind of thing that the passes draw once, at the corner of <paramref name="area"/>, which the frame
    /// then paints over: the first drawing of each kind makes the graphics driver build a program for it, which on a
    /// driver that draws on the processor stops that frame for up to a tenth of a second. Call it before the first
    /// frame is shown.
    /// </summary>
    public void Rehearse(SKCanvas canvas, SKRectI area, GRContext card, App app)
    {
        // Pictures in memory, as those that the game makes and the pixels of files before they are shown.
        List<PixelTexture> made = [];
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(Odd, Odd), (Even, Odd), (Odd, Even), (Even, Even)])
            made.Add(PixelTexture.Paint("Rehearsal", width, height, DrawDot));
        if (made[0].OnCard(card) is { } odd)
            Rehearse(canvas, area, card, app, odd, made);
        if (made[0].OnCard(card, small: true) is { } small)
            RehearseSmall(canvas, area, card, small);
        foreach (var picture in made)
            picture.Perish();
    }

    private void Rehearse(
        SKCanvas canvas,
        SKRectI area,
        GRContext card,
        App app,
        PixelTexture odd,
        List<PixelTexture> made
    )
    {
        (_painter.Canvas, _painter.Card) = (canvas, card);
        var at = Matrix3x2.CreateTranslation(area.Left, area.Top);
        var saved = canvas.Save();
        var corner = SKRectI.Intersect(SKRectI.Create(area.Left, area.Top, Odd, Odd), area);
        canvas.ClipRect(corner);

        foreach (var picture in made)
        {
            _painter.BeginPlain(at);
            _painter.DrawTexture(picture, new Rect(Vector2.Zero, picture.Size), Matrix3x2.Identity, Color.White);
        }
        DrawEachKind(odd, at);
        foreach (var keep in (ReadOnlySpan<SKPaint>)[_keepInside, _keepOutside])
            DrawMaskedKinds(odd, keep, corner, at);
        DrawKeptKinds(odd, corner, at);
        DrawRenderers(app, odd, at);

        canvas.RestoreToCount(saved);
        card.Flush(submit: true, synchronous: true);
        odd.Perish();
    }

    /// <summary>
    /// The kinds again with a picture that went onto the card with its smaller copies, as those of files first shown
    /// small do: the driver reads it with programs of its own.
    /// </summary>
    private void RehearseSmall(SKCanvas canvas, SKRectI area, GRContext card, PixelTexture small)
    {
        (_painter.Canvas, _painter.Card) = (canvas, card);
        var saved = canvas.Save();
        canvas.ClipRect(SKRectI.Intersect(SKRectI.Create(area.Left, area.Top, Odd, Odd), area));
        DrawEachKind(small, Matrix3x2.CreateTranslation(area.Left, area.Top));
        canvas.RestoreToCount(saved);
        card.Flush(submit: true, synchronous: true);
        small.Perish();
    }

    /// <summary>
    /// Draws a picture once at the corner of <paramref name="area"/>, which the frame then paints over: it moves onto
    /// the card. Drawn <paramref name="small"/>, so small that it is read from its smaller copies, it moves with them,
    /// which a driver that draws on the processor takes some milliseconds to make for each picture; otherwise at its
    /// own size, without them. Answers the pixels that moved onto the card: zero while they are not made.
    /// </summary>
    public int RehearsePicture(
        SKCanvas canvas,
        SKRectI area,
        GRContext card,
        Texture picture,
        float density,
        bool small
    )
    {
        (_painter.Canvas, _painter.Card, _painter.Density, _painter.MustNotWait) = (canvas, card, density, true);
        var saved = canvas.Save();
        canvas.ClipRect(SKRectI.Intersect(SKRectI.Create(area.Left, area.Top, Odd, Odd), area));
        _painter.BeginPlain(Matrix3x2.CreateTranslation(area.Left, area.Top));
        var size = picture.Size * density * (small ? Shrunk : 1);
        _painter.ShowsAhead = true;
        var pixels = _painter.DrawnPixels(picture, new Rect(Vector2.Zero, size), Matrix3x2.Identity, Color.White);
        _painter.ShowsAhead = false;
        canvas.RestoreToCount(saved);
        return pixels;
    }

    private static void DrawDot(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
        var size = canvas.DeviceClipBounds.Size;
        canvas.DrawCircle(size.Width / 2f, size.Height / 2f, Math.Min(size.Width, size.Height) / 3f, paint);
    }

    /// <summary>
    /// Renderers that draw in ways of their own, on a node outside every scene: letters with an outline and a shade,
    /// and a picture through each of the library's shaders.
    /// </summary>
    private void DrawRenderers(App app, Texture picture, Matrix3x2 at)
    {
        var node = new Node(app, "Rehearsal");
        var sprite = new Sprite(picture);
        foreach (var shader in Shader.All(app.Content.Library))
            Draw(node.Add(new SpriteRenderer { Sprite = sprite, Material = new Material(shader) }), at);

        node.UiRect.Size = new Vector2(Odd);
        Draw(
            node.Add(
                new Label
                {
                    Text = "Aa",
                    FontSize = LetterSize,
                    OutlineWidth = Outline,
                    BottomTint = Tinted,
                }
            ),
            at
        );
        Draw(
            node.Add(
                new Label
                {
                    Text = "Aa",
                    FontSize = LetterSize,
                    Alpha = Faded,
                    OutlineWidth = Outline,
                }
            ),
            at
        );
        node.Perish();
    }

    private void Draw(Renderer renderer, Matrix3x2 at)
    {
        _painter.Begin(renderer, Matrix3x2.CreateScale(Sprite.DefaultPixelsPerUnit) * at, alpha: 1);
        Guard.Run((renderer, _painter), static call => call.renderer.Draw(call._painter));
    }

    private void DrawMaskedKinds(Texture picture, SKPaint keep, SKRectI area, Matrix3x2 at)
    {
        var canvas = _painter.Canvas;
        var unmasked = canvas.Save();
        canvas.ClipRect(area);
        canvas.SaveLayer();
        DrawEachKind(picture, at);
        canvas.SaveLayer(keep);
        DrawSizes(picture, Color.White, angle: 0, at);
        canvas.RestoreToCount(unmasked);
    }

    private void DrawKeptKinds(Texture picture, SKRectI area, Matrix3x2 at)
    {
        var canvas = _painter.Canvas;
        using var kept = new KeptPicture(isRehearsal: true);
        if (kept.BeginKeeping(canvas, area) is not { } keeping)
            return;

        _painter.Canvas = keeping;
        DrawEachKind(picture, Matrix3x2.Identity);
        // As the masks, drawn apart, are laid over a masked run as it is kept.
        using var apart = MasksSurface(_painter.Card!, area.Size);
        if (apart is not null)
        {
            foreach (var keep in (ReadOnlySpan<SKPaint>)[_keepInside, _keepOutside])
                LayOver(keeping, apart, keep);
        }
        kept.EndKeeping();
        _painter.Canvas = canvas;
        kept.Show(canvas, paint: null);
    }

    /// <summary>A picture straight and turned, plain, faded and tinted; and meshes.</summary>
    private void DrawEachKind(Texture picture, Matrix3x2 at)
    {
        foreach (var angle in (ReadOnlySpan<float>)[0, Turned])
        foreach (var tint in (ReadOnlySpan<Color>)[Color.White, Color.White.WithAlpha(Faded), Tinted])
            DrawSizes(picture, tint, angle, at);

        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        ReadOnlySpan<ushort> triangles = [0, 1, 2, 0, 2, 3];
        ReadOnlySpan<SKColor> colors = [SKColors.White, SKColors.Red, SKColors.Green, SKColors.Blue];
        Span<Vector2> points = stackalloc Vector2[corners.Length];
        foreach (var size in (ReadOnlySpan<float>)[1, Shrunk])
        {
            for (var i = 0; i < corners.Length; i++)
                points[i] = corners[i] * picture.Size * size;
            _painter.BeginPlain(at);
            _painter.DrawMesh(picture, points, corners, triangles, Color.White);
            _painter.DrawMesh(picture, points, corners, triangles, Tinted, colors);
            _painter.DrawMesh(texture: null, points, points, triangles, Tinted, colors);
        }
    }

    /// <summary>A picture as large as its pixels, and so small that it is read from its smaller copies.</summary>
    private void DrawSizes(Texture picture, Color tint, float angle, Matrix3x2 at)
    {
        _painter.BeginPlain(Matrix3x2.CreateRotation(angle) * at);
        foreach (var size in (ReadOnlySpan<float>)[1, Shrunk])
            _painter.DrawTexture(picture, new Rect(Vector2.Zero, picture.Size * size), Matrix3x2.Identity, tint);
    }
}
