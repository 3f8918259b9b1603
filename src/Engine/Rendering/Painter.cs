using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// What a renderer draws with. Its coordinates are those of the renderer's node, y up. All of it wears the renderer's
/// colour and material, and none of it allocates.
/// </summary>
internal sealed partial class Painter : IDisposable
{
    private readonly SKPaint _paint = new();
    private Renderer? _renderer;
    private Material? _material;
    private Matrix3x2 _placement = Matrix3x2.Identity;

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>From the renderer's node to device pixels.</summary>
    public Matrix3x2 ToDevice { get; set; }

    public Matrix3x2 WorldToDevice { get; private set; }

    /// <summary>The renderer's colour with the alpha that it inherits.</summary>
    public Color Tint { get; set; }

    /// <summary>Device pixels to one of the logical screen.</summary>
    public float Density { get; set; } = 1;

    /// <summary>True for a frame of a window, where pixels at hand are better than a late frame.</summary>
    public bool MustNotWait { get; set; }

    /// <summary>The graphics card that the canvas draws with, if any.</summary>
    public GRContext? Card { get; set; }

    /// <summary>True while pictures are drawn out of sight to move them onto the card as they will later show.</summary>
    public bool ShowsAhead { get; set; }

    /// <summary>How many times a picture was to be drawn whose pixels were not at hand, and nothing was drawn of it.</summary>
    public int Misses { get; private set; }

    private bool PaintsByPlace => _material is { Shader.Recolors: false };

    /// <summary>Takes on a renderer's place, colour and material.</summary>
    public void Begin(Renderer renderer, in Matrix3x2 worldToDevice, float alpha)
    {
        (_renderer, _material, WorldToDevice) = (renderer, renderer.Material, worldToDevice);
        ToDevice = renderer.Node.LocalToWorld * worldToDevice;
        Tint = renderer.Color.WithAlpha(renderer.Alpha * alpha);
    }

    /// <summary>Draws in a node's space without colour or material.</summary>
    public void BeginPlain(Node node, in Matrix3x2 worldToDevice) => BeginPlain(node.LocalToWorld * worldToDevice);

    /// <summary>Draws in a space without colour or material.</summary>
    public void BeginPlain(in Matrix3x2 toDevice) =>
        (_renderer, _material, ToDevice, Tint) = (null, null, toDevice, Color.White);

    /// <summary>
    /// Stretches a texture over a rectangle, which <paramref name="placement"/> then puts in the node. False if its
    /// pixels are not at hand, and nothing was drawn.
    /// </summary>
    public bool DrawTexture(Texture texture, Rect rect, in Matrix3x2 placement, Color tint) =>
        DrawnPixels(texture, rect, placement, tint) > 0;

    /// <summary>
    /// Draws as <see cref="DrawTexture"/> does, and answers how many pixels the texture was read from: those that its
    /// picture has, which leave out a part's clear margins in its file. Zero if nothing was drawn.
    /// </summary>
    public int DrawnPixels(Texture texture, Rect rect, in Matrix3x2 placement, Color tint)
    {
        var (toRect, scale, found) = RasterOf(texture, rect, placement);
        if (found is not { } raster)
        {
            Misses++;
            return 0;
        }

        var sampling = SamplingFor(raster, scale);
        if (PaintsByPlace)
        {
            using var picture = Effect.Picture(raster, texture.Size, sampling, repeats: false);
            Place(Matrix3x2.CreateScale(rect.Size) * Matrix3x2.CreateTranslation(rect.Min) * placement);
            Canvas.DrawRect(SKRect.Create(1, 1), PaintFor(tint, picture, rect.Size));
        }
        else if (raster.Sheet is null)
        {
            Canvas.DrawImage(raster.Image, raster.Area, sampling, Tinted(tint, shader: default));
        }
        else
        {
            Canvas.DrawImage(raster.Image, raster.Source, raster.Area, sampling, Tinted(tint, shader: default));
        }
        return raster.PixelSize.Width * raster.PixelSize.Height;
    }

    /// <summary>
    /// The device pixels that <see cref="DrawTexture"/> would draw on: only where the texture has pixels, which leave
    /// out a part's clear margins in its file. Empty if its pixels are not at hand.
    /// </summary>
    public SKRectI DeviceAreaOf(Texture texture, Rect rect, in Matrix3x2 placement)
    {
        var (toRect, _, found) = RasterOf(texture, rect, placement);
        return found is { } raster
            ? SKRectI.Ceiling((toRect * placement * ToDevice).ToSkia().MapRect(raster.Area), outwards: true)
            : SKRectI.Empty;
    }

    // The texture's pixels for showing it over the rectangle, with the matrix from them onto it and the scale shown at.
    // Drawn plainly, they may lie in a sheet, unless they are read from smaller copies, which a sheet has none of.
    private (Matrix3x2 ToRect, float Scale, Raster? Raster) RasterOf(Texture texture, Rect rect, in Matrix3x2 placement)
    {
        var toRect = Fitting(texture.Size, rect);
        var scale = Place(toRect * placement);
        var showing = ShownAt(scale) with
        {
            Seen = texture.CoversScreen ? Seen(texture.Size, toRect * placement * ToDevice) : null,
            IsPlain = !PaintsByPlace,
        };
        return (toRect, scale, texture.RasterFor(showing));
    }

    /// <summary>Points the canvas at a space inside the node, and answers its device pixels to a unit.</summary>
    public float Place(in Matrix3x2 placement)
    {
        _placement = placement;
        var m = placement * ToDevice;
        Canvas.SetMatrix(m.ToSkia());
        return MathF.Max(m.X.Length(), m.Y.Length());
    }

    /// <summary>
    /// A paint that multiplies white or an image by <paramref name="tint"/> and <see cref="Tint"/>, through the
    /// renderer's material. Call it after <see cref="Place"/>.
    /// </summary>
    public SKPaint PaintFor(Color tint)
    {
        if (!PaintsByPlace || !Matrix3x2.Invert(_placement, out var fromNode))
            return Tinted(tint, shader: default);

        var bounds = _renderer!.LocalBounds;
        var toNode = Matrix3x2.CreateScale(bounds.Size) * Matrix3x2.CreateTranslation(bounds.Min);
        using var shader = _material!.Bind(default, bounds.Size, toNode * fromNode);
        return Tinted(tint, shader);
    }

    /// <summary>A paint that multiplies a whole layer by a colour. The renderer's own colour and material end here.</summary>
    public SKPaint LayerPaintFor(Color tint)
    {
        (_material, Tint) = (null, Color.White);
        return Tinted(tint, shader: default);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _overShape.Dispose();
    }

    /// <summary>From texture pixels, y down, onto a rectangle, y up.</summary>
    private static Matrix3x2 Fitting(Vector2 pixels, Rect rect) =>
        new(rect.Width / pixels.X, 0, 0, -rect.Height / pixels.Y, rect.Min.X, rect.Max.Y);

    private static SKSamplingOptions SamplingFor(Raster raster, float scale) =>
        new(SKFilterMode.Linear, raster.IsReadSmallAt(scale) ? SKMipmapMode.Nearest : SKMipmapMode.None);

    private Showing ShownAt(float scale, bool repeats = false) =>
        new(scale, Density, MustNotWait, repeats, Card) { IsAhead = ShowsAhead };

    /// <summary>
    /// What of a texture's frame the canvas's clip lets show, where it is drawn with this matrix: nothing where the
    /// matrix squashes it flat, as a part that grows from nothing begins.
    /// </summary>
    private SKRect? Seen(Vector2 size, in Matrix3x2 toDevice)
    {
        if (!Matrix3x2.Invert(toDevice, out var fromDevice))
            return SKRect.Empty;

        var seen = fromDevice.ToSkia().MapRect(Canvas.DeviceClipBounds);
        return seen.IntersectsWith(SKRect.Create(size.X, size.Y))
            ? SKRect.Intersect(seen, SKRect.Create(size.X, size.Y))
            : SKRect.Empty;
    }

    private SKPaint PaintFor(Color tint, Effect picture, Vector2 size)
    {
        using var shader = PaintsByPlace ? _material!.Bind(picture, size) : default;
        return Tinted(tint, PaintsByPlace ? shader : picture);
    }

    private SKPaint Tinted(Color tint, Effect shader)
    {
        tint *= Tint;
        _paint.ColorF = new SKColorF(1, 1, 1, Numbers.Clamp01(tint.A));
        SkiaCalls.SetShader(_paint.Handle, shader.Handle);

        // The tint goes first, so that a coloured thing turned grey is grey.
        var hue = tint.WithAlpha(1);
        using var tinting = hue == Color.White ? default : Effect.Tint(hue);
        using var recoloring = _material is { Shader.Recolors: true } ? _material.Bind() : default;
        using var both = recoloring.Handle == 0 ? default : Effect.Chain(tinting, recoloring);
        SkiaCalls.SetFilter(_paint.Handle, recoloring.Handle == 0 ? tinting.Handle : both.Handle);
        return _paint;
    }
}
