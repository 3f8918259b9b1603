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

    // Where the rehearsal lies on the canvas: a draw that the clip hides would be passed over.
    private Matrix3x2 _rehearsal;

    /// <summary>
    /// Draws each kind of thing that the passes draw once, at the corner of <paramref name="area"/>, which the frame
    /// then paints over: the first drawing of each kind makes the graphics driver build a program for it, which on a
    /// driver that draws on the processor stops that frame for up to a tenth of a second. Call it before the first
    /// frame is shown.
    /// </summary>
    public void Rehearse(SKCanvas canvas, SKRectI area, GRContext card, App app)
    {
        if (PictureOnCard(card, Odd, Odd) is not { } onCard)
            return;

        var odd = new PixelTexture("Rehearsal", onCard);
        List<PixelTexture> made = [];
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(Odd, Odd), (Even, Odd), (Odd, Even), (Even, Even)])
            made.Add(new PixelTexture("Rehearsal", Picture(width, height)));

        (_painter.Canvas, _painter.Card) = (canvas, card);
        _rehearsal = Matrix3x2.CreateTranslation(area.Left, area.Top);
        var saved = canvas.Save();
        var corner = SKRectI.Intersect(SKRectI.Create(area.Left, area.Top, Odd, Odd), area);
        canvas.ClipRect(corner);

        foreach (var picture in made)
        {
            _painter.BeginPlain(_rehearsal);
            _painter.DrawTexture(picture, new Rect(Vector2.Zero, picture.Size), Matrix3x2.Identity, Color.White);
        }
        DrawEachKind(odd);
        foreach (var keep in (ReadOnlySpan<SKPaint>)[_keepInside, _keepOutside])
            DrawMaskedKinds(odd, keep, corner);
        DrawKeptKinds(odd, corner);
        DrawRenderers(app, odd);

        canvas.RestoreToCount(saved);
        card.Flush(submit: true, synchronous: true);
        foreach (var picture in (List<PixelTexture>)[odd, .. made])
            picture.Perish();
    }

    /// <summary>
    /// Renderers that draw in ways of their own, on a node outside every scene: letters with an outline and a shade,
    /// and a picture through each of the library's shaders.
    /// </summary>
    private void DrawRenderers(App app, Texture picture)
    {
        var node = new Node(app, "Rehearsal");
        var sprite = new Sprite(picture);
        foreach (var shader in Shader.All(app.Content.Library))
            Draw(node.Add(new SpriteRenderer { Sprite = sprite, Material = new Material(shader) }));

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
            )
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
            )
        );
        node.Perish();
    }

    private void Draw(Renderer renderer)
    {
        _painter.Begin(renderer, Matrix3x2.CreateScale(Sprite.DefaultPixelsPerUnit) * _rehearsal, alpha: 1);
        Guard.Run((renderer, _painter), static call => call.renderer.Draw(call._painter));
    }

    /// <summary>A picture on the card, made as the pictures of files are.</summary>
    private static SKImage? PictureOnCard(GRContext card, int width, int height)
    {
        using var pixels = Picture(width, height);
        return pixels.ToTextureImage(card, false, false);
    }

    /// <summary>A picture in memory, as those that the game makes and the pixels of files before they are shown.</summary>
    private static SKImage Picture(int width, int height)
    {
        using var drawn = SvgTexture.NewSurface(width, height);
        using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
        drawn.Canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 3f, paint);
        return drawn.Snapshot();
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

        (_painter.Canvas, _rehearsal) = (keeping, Matrix3x2.Identity);
        DrawEachKind(picture);
        kept.EndKeeping();
        _rehearsal = Matrix3x2.CreateTranslation(area.Left, area.Top);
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
            _painter.BeginPlain(_rehearsal);
            _painter.DrawMesh(picture, points, corners, triangles, Color.White);
            _painter.DrawMesh(picture, points, corners, triangles, Tinted, colors);
            _painter.DrawMesh(texture: null, points, points, triangles, Tinted, colors);
        }
    }

    /// <summary>A picture as large as its pixels, and so small that it is read from its smaller copies.</summary>
    private void DrawSizes(Texture picture, Color tint, float angle)
    {
        _painter.BeginPlain(Matrix3x2.CreateRotation(angle) * _rehearsal);
        foreach (var size in (ReadOnlySpan<float>)[1, Shrunk])
            _painter.DrawTexture(picture, new Rect(Vector2.Zero, picture.Size * size), Matrix3x2.Identity, tint);
    }
}
