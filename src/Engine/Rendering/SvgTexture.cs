using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// An SVG file or one part of it. It belongs to the content library and is never destroyed. Its pixels are made for
/// the density of the screen, and again at a finer rung of a ladder only when it is shown much larger, so tweens cost
/// nothing. A soft file has them made at its share of that, and stretched.
/// </summary>
internal sealed class SvgTexture : Texture
{
    private const float ScaleSteps = 8;

    // A step may fall this much short of the scale that is asked for: drawn that little larger, no one sees it, where
    // the next step up would hold over 40 % more pixels in a window of 800 pixels high.
    private const float Shortfall = 0.03f;

    private const float MostStretch = 1.3f;

    // The side of the square over which a drawing's dithering repeats.
    private const int DitherPeriod = 8;

    // Each rung holds twice the pixels of the one below it, up to eight times as fine.
    private const float Rung = 1.41421356f;
    private const int MostRungs = 6;
    private const float LongestSide = 4096;

    // What a covering picture's part reaches beyond the screen's edges, in shares of the picture's longer side: a turn
    // of a few pixels, or a view a hair larger than the screen, still lies inside it.
    private const float CoverMargin = 0.005f;

    // The part grows in steps of this share of the picture's longer side, so that a window whose edge is dragged makes
    // new pixels for it only now and then.
    private const float CoverStep = 1 / 96f;

    // The height of the view of a lying screen, in a picture's own units, where the picture is shown at its own size.
    private const float ViewHeight = 2 * Camera.DefaultHalfHeight * Sprite.DefaultPixelsPerUnit;

    private readonly Func<SvgRecording> _record;
    private volatile Lazy<SvgRecording> _recording;
    private readonly RasterCache _cache;
    private readonly float _detail;
    private readonly ScreenFit _fit;

    // The largest share of its own size that a renderer which says so shows it at; zero while none has said.
    private float _heldShare;

    private int _pixelsMade;

    // Swapped whole, so that the frame loop reads it without a lock, and a texture holds no lock of its own.
    private StrongBox<SKRect>? _opaque;

    // The file as first opened, until its drawing is first recorded or let go of. Later recordings open the file again as
    // the library has it: the cache remembers the pictures that it let go, to make them again as they were, and through
    // them held the markup of every picture of every dish cooked before.
    private SvgFile? _opened;

    private SvgTexture(string name, string path, SvgFile drawing, RasterCache cache, float held, Func<SvgFile> reopen)
        : base(name, drawing.Size)
    {
        var (file, part) = ContentPath.Split(path);
        (Path, File, IsPart, _record, _cache, _detail, _fit, Warning, _heldShare) = (
            path,
            file,
            part is not null,
            () => (Interlocked.Exchange(ref _opened, null) ?? reopen()).Record(part),
            cache,
            drawing.DetailOf(part),
            drawing.FitIn(part),
            drawing.Warning,
            held
        );
        _opened = drawing;
        _recording = new(_record);
    }

    /// <summary>The path that it was opened by.</summary>
    public override string Path { get; }

    /// <summary>The file that it was opened from: that of the path, without the part.</summary>
    public string File { get; }

    /// <summary>Is it one part of its file, rather than the whole file?</summary>
    public bool IsPart { get; }

    /// <summary>Its drawing, whose bounds are those of what shows.</summary>
    public SKPicture Picture => _recording.Value.Picture;

    /// <summary>Around all that its drawing draws before its clips, which rigs place and fit their parts by.</summary>
    public SKRect Ink => _recording.Value.Ink;

    /// <summary>What the game is to be told once of its file, if anything.</summary>
    public string? Warning { get; }

    /// <summary>Whether its drawing has been recorded, which is the slow part of opening a picture.</summary>
    internal bool IsRecorded => _recording.IsValueCreated;

    /// <summary>
    /// Lets go of its drawing, which is recorded again when it is next needed. A thread that is drawing from it still
    /// has it until done.
    /// </summary>
    internal void LetGoOfRecording()
    {
        _opened = null;
        if (_recording.IsValueCreated)
            _recording = new(_record);
    }

    /// <summary>
    /// The texture of "bowl.svg" is named "bowl", that of "bowl.svg#front" is named "bowl-front". In a window, a
    /// worker begins to make its pixels when it is first opened.
    /// </summary>
    /// <param name="held">The share of its size that it is shown at most where it is first opened, or zero.</param>
    /// <param name="isShown">
    /// False where what opens it does not show it, as a record read for its numbers: it is neither named nor, on its
    /// first opening, given pixels.
    /// </param>
    /// <param name="isSizeKnown">False where what opens it cannot tell how large it shows it, as a record's read.</param>
    public static SvgTexture Open(
        ContentLibrary library,
        string path,
        Place from,
        float held = 0,
        bool isShown = true,
        bool isSizeKnown = true
    )
    {
        var (name, part) = ContentPath.Split(path);
        var file = SvgFile.IsSvg(name) ? SvgFile.Open(library, name) : throw from.Fault($"'{name}' is no SVG file.");
        if (part is not null && !file.Parts.Contains(part))
            throw from.Fault($"{name} has no part '{part}'.");

        var (stem, cache) = (ContentPath.Stem(name), RasterCache.Of(library));
        if (isShown)
            cache.Name(path, held, isSizeKnown);
        return library.Opened(
            path,
            () =>
            {
                var texture = new SvgTexture(
                    part is null ? stem : $"{stem}-{part}",
                    path,
                    file,
                    cache,
                    held,
                    Reopening(library, name)
                );
                return Warmed(texture, isShown);
            }
        );
    }

    // Apart, so that what it opens again by holds nothing of the file as first opened.
    private static Func<SvgFile> Reopening(ContentLibrary library, string file) => () => SvgFile.Open(library, file);

    // Only when it is first opened: what opens it again later may not show it soon, and would make its pixels again
    // each time that the cache has forgotten them. The prefetcher makes those of the pictures that a scene names. A
    // picture read again once the scenes that opened it had gone and nothing held it has what the cache let go of the
    // one before it made again, as a load names it; one that was never drawn has its pixels made as any picture's are.
    private static SvgTexture Warmed(SvgTexture texture, bool isShown)
    {
        var cache = texture._cache;
        if (cache.WindowDensity <= 0)
            return texture;
        if (isShown && cache.IsFirstOpening(texture.Path))
            cache.Warm(texture, texture.AheadScale(cache.WindowDensity));
        else
            cache.ReadAgain(texture, isShown);
        return texture;
    }

    /// <summary>
    /// A renderer shows it at the window's size where it was first opened held, as the visitor at the table shows the
    /// one whose card opened it: a worker makes those pixels too, unless the cache has them.
    /// </summary>
    public void MakeAheadUnheld()
    {
        if (_heldShare > 0 && _cache.WindowDensity > 0)
            _cache.Warm(this, Made(_cache.WindowDensity));
    }

    /// <summary>
    /// In a window, returns once the pixels for it are made or on the card; meant for a pool thread. A picture that a
    /// renderer has said it shows smaller gets them at that size: what shows it larger has them made as it draws it.
    /// </summary>
    public void Prefetch()
    {
        if (_cache.WindowDensity > 0)
            _cache.Ready(this, AheadScale(_cache.WindowDensity));
    }

    /// <summary>The scale that its pixels are made ahead at: the size it is held at once a renderer has said it.</summary>
    internal float AheadScale(float density) => _heldShare > 0 ? HeldScale(density) : Made(density);

    /// <summary>
    /// A renderer shows it at this share of its own size on the logical screen, as a card shows a visitor at half size:
    /// pixels for showing it no larger, or stretched as little as the ladder's rungs are, are made at that size, and
    /// not at the window's.
    /// </summary>
    public void HoldAt(float share)
    {
        _heldShare = MathF.Max(_heldShare, share);
        _cache.Hold(this, HeldScale(_cache.WindowDensity));
    }

    /// <summary>The scale that the pixels for its renderers that said how large they show it are made at; or zero.</summary>
    internal float HeldScale(float density) => _heldShare > 0 ? ScaleShownAt(_heldShare, density) : 0;

    /// <summary>The scale that its pixels are made at for a renderer that shows it at this share of its size.</summary>
    internal float ScaleShownAt(float share, float density) => Made(share * density);

    internal override bool CoversScreen => _fit != ScreenFit.Free;

    /// <summary>
    /// The part of its frame that a lying screen of this shape shows where it is laid to cover it, centred, or slid over
    /// it, with a margin; null where it is not laid so, the screen's shape is not known or upright, or the screen shows
    /// it all.
    /// </summary>
    internal SKRect? PartShownOn(Vector2 screen)
    {
        // A scene shown upright may keep a lying view across the width, which shows more than the screen's shape.
        if (_fit == ScreenFit.Free || screen.X <= 0 || screen.Y <= 0 || screen.X < screen.Y)
            return null;

        var longest = MathF.Max(Size.X, Size.Y);
        var laid =
            _fit == ScreenFit.Cover
                ? screen * MathF.Min(Size.X / screen.X, Size.Y / screen.Y)
                : new Vector2(screen.X / screen.Y * ViewHeight, Size.Y);
        var shown = laid + new Vector2(2 * CoverMargin * longest);
        var step = CoverStep * longest;
        shown = Vector2.Min(new Vector2(MathF.Ceiling(shown.X / step), MathF.Ceiling(shown.Y / step)) * step, Size);
        var part = SKRect.Create((Size.X - shown.X) / 2, (Size.Y - shown.Y) / 2, shown.X, shown.Y);
        return part.Width < Size.X || part.Height < Size.Y ? part : null;
    }

    /// <param name="whole">With the clear margins, which are otherwise left out.</param>
    /// <param name="part">Only what lies in this part of the frame, as much of a backdrop as the screen shows.</param>
    public Raster? Rasterise(float scale, bool whole, SKRect? part = null)
    {
        var frame = SKRect.Create(Size.X, Size.Y);
        var drawn = whole ? frame : Picture.CullRect;
        if (part is { } shown && !whole)
            drawn.Intersect(shown);
        if (drawn.Width <= 0 || drawn.Height <= 0)
            return null;

        // Whole pixels must fill the frame exactly, or a background would have a half-clear edge.
        var toPixels = SKMatrix.CreateScale(
            OffPowersOfTwo(MathF.Ceiling(Size.X * scale)) / Size.X,
            OffPowersOfTwo(MathF.Ceiling(Size.Y * scale)) / Size.Y
        );
        var pixels = SKRectI.Ceiling(toPixels.MapRect(drawn), outwards: true);

        // A clear pixel all round lets the filter smooth the edges of a turned picture.
        pixels.Inflate(1, 1);
        var framePixels = SKRectI.Round(toPixels.MapRect(frame));
        pixels.Intersect(framePixels);
        if (part is not null && !whole)
            pixels = AlignedToDither(pixels);
        pixels = OffPowersOfTwo(pixels, framePixels);
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.DrawPicture(Picture, in toPixels);
        NoteOpaque(surface, pixels, toPixels);
        var area = toPixels.Invert().MapRect(pixels);
        return new Raster(surface.Snapshot(), pixels.Size == framePixels.Size ? frame : area);
    }

    internal override SKRect Opaque => Volatile.Read(ref _opaque)?.Value ?? SKRect.Empty;

    /// <summary>
    /// Takes in where newly made pixels are opaque, a pixel in from the edges of that area, which the filter blends with
    /// the pixels around them: the picture is taken to be opaque only where all its pixels made so far have been.
    /// </summary>
    private void NoteOpaque(SKSurface surface, SKRectI pixels, SKMatrix toPixels)
    {
        using var made = surface.PeekPixels();
        var opaque = OpaqueArea.Of(made);
        opaque = new SKRectI(opaque.Left + 1, opaque.Top + 1, opaque.Right - 1, opaque.Bottom - 1);
        opaque.Offset(pixels.Left, pixels.Top);
        var found = opaque.Width > 0 && opaque.Height > 0 ? toPixels.Invert().MapRect(opaque) : SKRect.Empty;
        for (var known = Volatile.Read(ref _opaque); ; known = Volatile.Read(ref _opaque))
        {
            var shared = new StrongBox<SKRect>(known is null ? found : SKRect.Intersect(known.Value, found));
            if (Interlocked.CompareExchange(ref _opaque, shared, known) == known)
                return;
        }
    }

    /// <summary>
    /// A part that begins where a pattern of dithering begins, so that its gradients come out as the whole picture's
    /// do at the same pixels.
    /// </summary>
    private static SKRectI AlignedToDither(SKRectI pixels) =>
        SKRectI.Create(
            pixels.Left & ~(DitherPeriod - 1),
            pixels.Top & ~(DitherPeriod - 1),
            pixels.Right - (pixels.Left & ~(DitherPeriod - 1)),
            pixels.Bottom - (pixels.Top & ~(DitherPeriod - 1))
        );

    /// <summary>
    /// A side that is not a power of two, and never longer unless it is one or two pixels. A driver that draws on the
    /// processor builds a program for each way of reading pixels, and a power of two in a side is part of that way;
    /// pictures without one all read alike, so that the first showing of each builds no program of its own.
    /// </summary>
    private static float OffPowersOfTwo(float side) =>
        !BitOperations.IsPow2((int)side) ? side
        : side > 2 ? side - 1
        : 3;

    /// <summary>The pixels grown, inside the frame, until neither side is a power of two.</summary>
    private static SKRectI OffPowersOfTwo(SKRectI pixels, SKRectI frame)
    {
        while (BitOperations.IsPow2(pixels.Width) && pixels.Width < frame.Width)
            (pixels.Left, pixels.Right) =
                pixels.Right < frame.Right ? (pixels.Left, pixels.Right + 1) : (pixels.Left - 1, pixels.Right);
        while (BitOperations.IsPow2(pixels.Height) && pixels.Height < frame.Height)
            (pixels.Top, pixels.Bottom) =
                pixels.Bottom < frame.Bottom ? (pixels.Top, pixels.Bottom + 1) : (pixels.Top - 1, pixels.Bottom);
        return pixels;
    }

    internal override int PixelsMade => Volatile.Read(ref _pixelsMade);

    /// <summary>Tells that pixels of it are newly at hand, made on any thread.</summary>
    internal void NotePixelsMade() => Interlocked.Increment(ref _pixelsMade);

    internal override Raster? RasterAt(float scale) => _cache.Exactly(this, Stepped(scale), whole: false);

    // In a window, as fine as it shows the picture: what lies under a touch is read from pixels of the size that the
    // child sees, rather than from finer ones, made on the frame loop and held until the collector comes by.
    private protected override float ReadScale =>
        _cache.WindowDensity > 0 ? MathF.Min(1, Made(_cache.WindowDensity)) : 1;

    internal override Raster? RasterFor(in Showing showing)
    {
        var scale = showing.Density;
        for (var i = 0; i < MostRungs && scale * MostStretch < showing.Scale; i++)
            scale *= Rung;
        var made = IsHeldFor(showing) ? HeldScale(showing.Density) : Made(scale);
        var small = showing.ReadsSmallerCopies(made);
        var (part, plainAt) = (PartFor(showing), showing.IsPlain ? showing.Scale : (float?)null);
        return showing.MustNotWait
            ? _cache.Promptly(this, made, showing.Repeats, showing.Card, small, part, plainAt)
            : _cache.Exactly(this, made, showing.Repeats, showing.Card, small, part, plainAt);
    }

    // Drawn from the part that the screen shows as long as nothing shows more of it; what does has the whole made.
    private SKRect? PartFor(in Showing showing) =>
        _cache.ShownPart(this) is { } part
        && !showing.Repeats
        && (showing.IsAhead || showing.Seen is { } seen && (seen.IsEmpty || part.Contains(seen)))
            ? part
            : null;

    private bool IsHeldFor(in Showing showing) =>
        _heldShare > 0 && !showing.Repeats && showing.Scale <= _heldShare * showing.Density * MostStretch;

    internal override void Perish() { }

    // Straight from the drawing: pixels that are read, cropped or resized are seldom shown, and are not kept.
    private protected override void DrawOn(SKCanvas canvas, float scale) => canvas.DrawPicture(Picture);

    /// <summary>The scale that pixels for showing it at this one are made at.</summary>
    private float Made(float scale) => Stepped(scale * _detail);

    private float Stepped(float scale) => MathF.Min(Step(scale), LongestSide / MathF.Max(Size.X, Size.Y));

    /// <summary>
    /// The scale that pixels are made at to be shown at this one: in steps, so that dragging a window's edge does not
    /// make new pixels for every size.
    /// </summary>
    internal static float Step(float scale) =>
        MathF.Max(1, MathF.Ceiling(scale * ScaleSteps / (1 + Shortfall))) / ScaleSteps;
}
