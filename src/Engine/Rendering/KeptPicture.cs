using System.Collections.Concurrent;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// The last drawing of something dear to draw, such as a melted mass or a masked run, kept in pixels of the canvas it
/// is shown on. What lies still looks the same every frame: it is drawn again only when what it is made of moves.
/// </summary>
/// <param name="isRehearsal">
/// Drawn once, small, to rehearse the drawing: its surface is left to the context's budget, as a layer is.
/// </param>
internal sealed class KeptPicture(bool isRehearsal = false) : IDisposable
{
    // What a pixel of a surface on the card takes.
    private const int BytesPerPixel = 4;

    // A surface on the card is made a little larger than its area, so that a run whose masks move, made anew each frame,
    // goes on drawing on the same one rather than making another, and the context letting go of all it keeps, each frame.
    private const int CardSizeStep = 32;

    // The handles of the contexts on which surfaces or layers were let go since they were last asked.
    private static readonly ConcurrentDictionary<nint, bool> FreedOnCard = new();

    private SKSurface? _surface;
    private SKImage? _image;
    private SKSizeI _size;
    private nint _context;

    /// <summary>The device pixels that the kept picture covers.</summary>
    public SKRectI Area { get; private set; }

    public bool IsKept => _image is not null;

    /// <summary>What the surface that it is drawn on weighs, which stays while the picture is made anew.</summary>
    public long Bytes => _surface is null ? 0 : (long)_size.Width * _size.Height * BytesPerPixel;

    /// <summary>
    /// Whether kept pictures let go of surfaces on the card since the last call. A surface let go stays with the context
    /// as a texture to be made again, for as long as it fits the context's budget: a step's full-screen picture, which it
    /// keeps while it lies still under its cover and lets go once the child moves it, stayed so all through the step, 7 MB
    /// at full HD beside the step's own pictures.
    /// </summary>
    public static bool TakeFreedOn(GRContext card) => FreedOnCard.TryRemove(card.Handle, out _);

    /// <summary>
    /// The layers that a masked run was drawn afresh in are no longer needed once its picture is kept: left to the
    /// context, a door's two were 8 MB at full HD all the while it lay still. They go with the surfaces let go.
    /// </summary>
    public static void LetGoOfLayers(GRContext card) => FreedOnCard[card.Handle] = true;

    /// <summary>
    /// A clear canvas for the picture of an area of <paramref name="shown"/>'s pixels, with its matrix to set from
    /// that offset; null if it cannot be had. <see cref="EndKeeping"/> keeps what is drawn on it.
    /// </summary>
    public SKCanvas? BeginKeeping(SKCanvas shown, SKRectI area)
    {
        Forget();
        var context = shown.Context;
        if (area.IsEmpty)
            return null;

        var size = context is null ? area.Size : SizeOnCard(area.Size);
        if (_surface is null || _context != (context?.Handle ?? 0) || _size != size)
        {
            DisposeSurface();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = context is null ? SKSurface.Create(info) : Watched(SKSurface.Create(context, false, info));
            CardWatch.Made(context as GRContext, "a kept run's surface");
            (_context, _size) = (context?.Handle ?? 0, size);
        }
        if (_surface is null)
            return null;

        Area = area;
        var canvas = _surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>
    /// The canvas of the kept picture as it was made, to draw more over it, with its matrix to set from the offset of
    /// <see cref="Area"/>; null if no picture is kept. <see cref="EndKeeping"/> keeps what is drawn on it.
    /// </summary>
    public SKCanvas? BeginDrawingOver()
    {
        if (_image is null)
            return null;

        // Let the picture go first, so the surface is drawn on in place and not copied for it.
        Forget();
        var canvas = _surface!.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        return canvas;
    }

    public void EndKeeping()
    {
        _surface!.Canvas.RestoreToCount(1);
        _image = _context == 0 ? _surface.Snapshot() : CardLeftovers.Watch(_surface.Snapshot());
    }

    /// <summary>Shows the kept picture where it was drawn, and leaves the canvas's matrix as it was.</summary>
    public void Show(SKCanvas canvas, SKPaint? paint)
    {
        if (_image is null)
            return;

        var saved = canvas.Save();
        canvas.ResetMatrix();
        var (kept, shown) = (
            SKRect.Create(Area.Width, Area.Height),
            SKRect.Create(Area.Left, Area.Top, Area.Width, Area.Height)
        );
        canvas.DrawImage(_image, kept, shown, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The size of a surface on the card for an area of pixels of this size.</summary>
    public static SKSizeI SizeOnCard(SKSizeI area) => new(OnCard(area.Width), OnCard(area.Height));

    private static int OnCard(int pixels) => (pixels + CardSizeStep - 1) / CardSizeStep * CardSizeStep;

    private static SKSurface? Watched(SKSurface? surface) => surface is null ? null : CardLeftovers.Watch(surface);

    public void Forget()
    {
        _image?.Dispose();
        _image = null;
    }

    public void Dispose()
    {
        Forget();
        DisposeSurface();
    }

    private void DisposeSurface()
    {
        if (_surface is null)
            return;

        if (_context != 0 && !isRehearsal)
            FreedOnCard[_context] = true;
        _surface.Dispose();
        _surface = null;
    }
}
