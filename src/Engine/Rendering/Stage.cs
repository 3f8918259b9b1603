using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>Draws an app's scenes: to the screen, or into a picture at any moment of a frame.</summary>
public sealed class Stage : IDisposable
{
    // What the pictures shown ahead in one frame may weigh, in the pixels that move onto the card.
    private const int PixelsAheadInFrame = 256 * 256;

    // A copy's pixels lie on the grid, give or take what the sums lose, and must not grow by one each time.
    private const float GridSlack = 0.01f;
    private const MidpointRounding Down = MidpointRounding.ToNegativeInfinity;
    private const MidpointRounding Up = MidpointRounding.ToPositiveInfinity;

    /// <summary>The frames drawn with a card after <see cref="ForgetLeftOnCard()"/>, the last of which lets go.</summary>
    internal const int FramesBeforeForgetting = 2;

    private readonly App _app = App.Current;
    private readonly DrawList _list = new();
    private readonly DrawPass _pass;
    private readonly RasterCache _rasters;
    private readonly List<(Texture Picture, bool IsSmall)> _ahead = [];
    private readonly List<Node> _setAside = [];
    private GRContext? _rehearsed;
    private (GRContext? Card, int Thread) _lastDrawn;
    private bool _hadWorld;
    private int _framesBeforeForgetting;

    public Stage()
    {
        (_pass, _rasters) = (new DrawPass(_list), RasterCache.Of(_app.Content.Library));
        _rasters.ScreenSize = _app.Screen.Size;
    }

    internal List<MeltRenderer> Melts => _list.Melts;

    /// <summary>
    /// While an overlay hides the whole world, the window draws only overlays, so a world still being loaded neither
    /// waits for its pictures nor holds up the overlay's own movement.
    /// </summary>
    public bool IsWorldVeiled { get; set; }

    /// <summary>
    /// Pixels to a logical one in a picture as fine as the window shows it: the window's own density, in the steps that
    /// its pictures are made in; one without a window. A step's snapshot at one to one took 2.5 times the pixels that a
    /// window 680 pixels high shows.
    /// </summary>
    public float WindowDetail => _rasters.WindowDensity > 0 ? SvgTexture.Step(_rasters.WindowDensity) : 1;

    /// <summary>
    /// Waits, for at most <paramref name="patience"/> seconds of frames, until the workers have made the pixels of the
    /// pictures loaded so far: for a cover to lift only once what it uncovers can be shown without a stop.
    /// </summary>
    public Task PicturesMade(float patience, CancellationToken token) =>
        Wait.UntilDone(() => !_rasters.IsBusy, patience, token);

    /// <summary>
    /// A mark for a part of a scene that is about to be loaded, as a dish's next step: what the loads from now on name
    /// stays when a part before it is let go (<see cref="LetGoOf"/>).
    /// </summary>
    public long MarkNames() => _rasters.Namings;

    /// <summary>
    /// A part of a scene is going for good, as a dish's step does: once the next frame is drawn, the pixels of the
    /// pictures that its renderers may show, or its masks and other holders of pictures use, are let go, unless that
    /// frame drew them, a renderer still in the scenes may show them, a load named them after <paramref name="next"/>,
    /// or they are among <paramref name="kept"/>. A later load that names one has the workers make it again.
    /// </summary>
    /// <param name="next">The mark that the loads of what comes after the part began at.</param>
    /// <param name="kept">Pictures that what comes later shows without loading them again.</param>
    public void LetGoOf(Node part, long next, IEnumerable<Sprite> kept)
    {
        var later = kept.Select(sprite => sprite.Texture).ToHashSet();
        _rasters.PartLeft(PicturesOf(part).Where(picture => !later.Contains(picture)), next);
    }

    /// <summary>
    /// Pictures that a record names and the scenes do not show, as those of the dining room that a dish reads its
    /// table from: once the next frame is drawn, their pixels go unless that frame drew them or a renderer in the scenes
    /// may show them. A later load that names one has the workers make it again if anything drew it.
    /// </summary>
    public void LetGoOf(IEnumerable<Sprite> pictures) => LetGoOf(pictures.Select(sprite => sprite.Texture));

    /// <inheritdoc cref="LetGoOf(IEnumerable{Sprite})"/>
    public void LetGoOf(IEnumerable<Texture> pictures) => LetGoOf(pictures, MarkNames());

    /// <summary>
    /// Pictures that a part which is going had made, as a dish's step: once the next frame is drawn, their pixels go
    /// unless that frame drew them, a renderer in the scenes may show them, or a load named them after
    /// <paramref name="next"/>, as the template of the step that comes in, loaded while this one played.
    /// </summary>
    /// <param name="next">The mark that the loads of what comes after the part began at.</param>
    public void LetGoOf(IEnumerable<Texture> pictures, long next) => _rasters.PartLeft(pictures, next);

    /// <summary>
    /// What the renderers of a part may show now, shown or hidden: taken as it is built, before its code gives some of
    /// them other pictures (<see cref="LetGoOfReplaced"/>).
    /// </summary>
    public IReadOnlySet<Texture> PicturesNow(Node part) => PicturesOf(part).ToHashSet();

    /// <summary>
    /// The pictures among <paramref name="authored"/> that the part's renderers no longer show, as those of a step's
    /// template that it replaces with the pack's kitchenware as it begins: once the next frame is drawn, their pixels
    /// go unless that frame drew them, a renderer in the scenes may show them or a load names them from now on.
    /// </summary>
    /// <returns>The pictures that the part no longer shows.</returns>
    public IReadOnlySet<Texture> LetGoOfReplaced(Node part, IReadOnlySet<Texture> authored)
    {
        var now = PicturesOf(part).ToHashSet();
        var replaced = authored.Where(picture => !now.Contains(picture)).ToHashSet();
        _rasters.PartLeft(replaced, MarkNames());
        return replaced;
    }

    /// <summary>
    /// A part of a scene that stays unseen for a long while, hidden as a dish's final effect is until the last step, or
    /// far from the camera as a lot at the other end of the map: once the next frame is drawn, the pixels of its
    /// pictures go, unless that frame drew them or an active renderer of a part that is not set aside may show them.
    /// <see cref="MakeAhead"/> has them made again, at the sizes they had, before it shows.
    /// </summary>
    public void SetAside(Node part)
    {
        _setAside.RemoveAll(aside => !aside.IsAlive());
        if (!_setAside.Contains(part))
            _setAside.Add(part);
        _rasters.PartLeft(PicturesOf(part), MarkNames(), isSetAside: true);
    }

    /// <summary>
    /// A part that shows no more this visit, as a seasonal offer declined or closed: its pictures are set aside as
    /// <see cref="SetAside(IEnumerable{Texture})"/> sets them, but for those that a renderer elsewhere in the scenes may
    /// show, hidden or not, as a popup's panel that another popup, hidden until it is asked for, shows as it comes.
    /// </summary>
    public void SetAsideOwn(Node part)
    {
        var elsewhere = PicturesOutside(UsersOf(_app.Scenes.Nodes(includeInactive: true)), [.. UsersIn(part)]);
        SetAside(PicturesOf(part).Except(elsewhere));
    }

    /// <summary>
    /// Pictures that a renderer no longer shows, nor will this visit, as those of a rig's slots that stay clear: once
    /// the next frame is drawn their pixels go, made or still being made, unless that frame drew them or an active
    /// renderer of a part that is not set aside may show them; and a later visit of the scene does not make them ahead.
    /// </summary>
    public void SetAside(IEnumerable<Texture> pictures) => _rasters.PartLeft(pictures, MarkNames(), isSetAside: true);

    /// <summary>
    /// Sets aside each hidden part within <paramref name="part"/>, as a lot's badge for a new dish that there is none
    /// of: for what stays hidden a long while, as <see cref="SetAside"/> does.
    /// </summary>
    public void SetAsideHidden(Node part)
    {
        foreach (var child in part.Children)
        {
            if (child.Active)
                SetAsideHidden(child);
            else
                SetAside(child);
        }
    }

    /// <summary>
    /// In a window, has the workers make the pixels of the pictures of a part that are not made, as those that were set
    /// aside, or a pack's kitchenware that a step shows and its template did not name: for the part to show them without
    /// making them in a frame. Parts within it that are set aside on their own, as a lot's hidden badge, stay so.
    /// </summary>
    /// <returns>Done once they are made, or after <paramref name="patience"/> seconds of frames.</returns>
    public Task MakeAhead(Node part, float patience, CancellationToken token) =>
        MakeAhead(part, new HashSet<Texture>(), patience, token);

    /// <summary>As <see cref="MakeAhead(Node, float, CancellationToken)"/>, but for <paramref name="later"/>, which the part shows only later.</summary>
    public Task MakeAhead(Node part, IReadOnlySet<Texture> later, float patience, CancellationToken token)
    {
        _setAside.Remove(part);
        var pictures = PicturesOutside(UsersIn(part), UsersSetAside()).Where(picture => !later.Contains(picture));
        return MakeAhead(pictures, patience, token);
    }

    /// <summary>
    /// From now on in this flow of work, and in the work that it starts until the result is disposed of, the pictures
    /// that loads open or name get no pixels, as those of a dish's next step, loaded while the step before plays: they
    /// are listed, for <see cref="MakeAhead(IEnumerable{Texture}, float, CancellationToken)"/> to have them made under
    /// the cover that brings in what shows them.
    /// </summary>
    public PicturesHeldBack HoldPicturesBack() => _rasters.HoldBack();

    /// <summary>
    /// In a window, has the workers make the pixels of pictures that the cache holds none of, as those that a load held
    /// back: as they were if they were let go, the others as a load makes them ahead.
    /// </summary>
    /// <returns>Done once they are made, or after <paramref name="patience"/> seconds of frames.</returns>
    public Task MakeAhead(IEnumerable<Texture> pictures, float patience, CancellationToken token) =>
        Wait.UntilDone(_rasters.MakeAhead(pictures), patience, token);

    /// <summary>
    /// A renderer has come near pictures that it shows one after another, as a rig scrubbed through the stages of a
    /// roll: in a window the workers make those coming, and those passed go once the next frame is drawn, unless that
    /// frame drew them or a renderer may show them. Pixels passed and made again come back as they were.
    /// </summary>
    internal void Reached(IEnumerable<Texture> coming, IEnumerable<Texture> passed)
    {
        _rasters.MakeAhead(coming);
        _rasters.PartLeft(passed, MarkNames());
    }

    /// <summary>
    /// In a window drawn by a graphics card, draws each picture of <paramref name="renderer"/> once before it is shown,
    /// a few a frame as their pixels are made, where the frame then paints over: each moves onto the card with the
    /// smaller copies from which it is read when shown small. A renderer that first appears small, as a rig whose parts grow
    /// out of nothing, would otherwise have all of them made in its first frame, which a driver that draws on the
    /// processor stops for some milliseconds a picture.
    /// </summary>
    public void ShowAhead(Renderer renderer) => ShowAhead(renderer, small: true);

    /// <inheritdoc cref="ShowAhead(Renderer)"/>
    /// <param name="renderer">What shows the pictures.</param>
    /// <param name="small">
    /// False for a renderer that only ever shows its pictures about their own size, as a backdrop: they move onto the
    /// card without smaller copies, which nothing reads and which would cost the card a third more and the frame that
    /// moves them some 60 % more.
    /// </param>
    public void ShowAhead(Renderer renderer, bool small)
    {
        if (!_app.Options.IsRealTime)
            return;
        foreach (var picture in renderer.Pictures)
        {
            if (!IsToShowAhead(picture))
                _ahead.Add((picture, small));
        }
    }

    /// <summary>Is the picture waiting to be shown ahead, and if so, to go onto the card with its smaller copies?</summary>
    internal bool? IsToShowAheadSmall(Texture picture) =>
        _ahead.FindIndex(ahead => ahead.Picture == picture) is var at and >= 0 ? _ahead[at].IsSmall : null;

    /// <summary>Is the picture waiting to be shown ahead?</summary>
    internal bool IsToShowAhead(Texture picture) => IsToShowAheadSmall(picture) is not null;

    /// <summary>What the screen shows now, at <paramref name="scale"/> times its logical size.</summary>
    public PixelTexture Screenshot(float scale = 1)
    {
        var size = Vector2.Round(_app.Screen.Size * scale);
        return PixelTexture.Paint(
            "Screenshot",
            (int)size.X,
            (int)size.Y,
            canvas => DrawScreen(canvas, new Rect(Vector2.Zero, size), mustNotWait: false, card: null, IsWorldVeiled)
        );
    }

    /// <summary>A picture of some layers of a part of the world, on a clear ground and without overlays.</summary>
    public PixelTexture Capture(string name, Rect view, int width, int height, LayerMask layers)
    {
        var target = new Rect(Vector2.Zero, new Vector2(width, height));
        var density = height / view.Height / Sprite.DefaultPixelsPerUnit;
        _list.Gather(_app.Scenes);
        return PixelTexture.Paint(
            name,
            width,
            height,
            (canvas, card) => _pass.Draw(canvas, new(view, target, layers, density) { Card = card }),
            CaptureCard
        );
    }

    // The card that drew the last frame, on the thread that drew it: there a capture draws from the pictures' copies on
    // the card, and the card runs the materials' programs, which the processor takes some 200 ms to run over a dish.
    private GRContext? CaptureCard => _lastDrawn.Thread == Environment.CurrentManagedThreadId ? _lastDrawn.Card : null;

    /// <summary>A picture of what a camera sees, on a clear ground and without overlays.</summary>
    public PixelTexture Capture(string name, Camera camera, int width, int height) =>
        Capture(name, camera.ViewFor(new Vector2(width, height)), width, height, camera.CullingMask);

    /// <summary>
    /// A picture whose sprite is as large as the view. It is as fine as the window shows it and costs only what is
    /// drawn in it. Its pixels lie on a grid fixed to the view, so that copies of copies stay sharp.
    /// </summary>
    public SparseTexture CaptureSparse(string name, Rect view, LayerMask layers)
    {
        var size = Vector2.Round(view.Size * Sprite.DefaultPixelsPerUnit);
        if (FindDrawnArea(view, layers) is not { } drawn)
            return new SparseTexture(name, size, pixels: null, default);

        var grid = Vector2.Round(size * WindowDetail);
        var min = Vector2.Round((drawn.Min - view.Min) / view.Size * grid + new Vector2(GridSlack), Down);
        var max = Vector2.Round((drawn.Max - view.Min) / view.Size * grid - new Vector2(GridSlack), Up);
        var extent = Vector2.Max(max - min, Vector2.One);
        var pixels = Capture(name, new(view.At(min / grid), view.At(max / grid)), (int)extent.X, (int)extent.Y, layers);
        var area = new SKRect(min.X, grid.Y - max.Y, max.X, grid.Y - min.Y);
        return new SparseTexture(
            name,
            size,
            pixels,
            SKMatrix.CreateScale(size.X / grid.X, size.Y / grid.Y).MapRect(area)
        );
    }

    /// <summary>What the surfaces of the screen's kept runs of still or masked items weigh, outside the cache's budget.</summary>
    internal long KeptRunBytes => _pass.KeptBytes;

    /// <summary>The screen's kept runs that hold a surface, the largest first.</summary>
    internal List<KeptRuns.KeptRun> KeptRuns => [.. _pass.KeptRuns.OrderByDescending(static run => run.Bytes)];

    /// <summary>The device pixels of kept runs drawn afresh so far, to tell which frames drew them.</summary>
    internal long KeptRunPixelsDrawnAfresh => _pass.KeptRunPixelsDrawnAfresh;

    /// <summary>The device pixels that the items drawn so far filled, and those left undrawn under what covers them.</summary>
    internal (long Filled, long LeftUnder) PixelsDrawn => (_pass.PixelsFilled, _pass.PixelsLeftUnder);

    public void Dispose() => _pass.Dispose();

    /// <summary>Draws a frame of the window into a rectangle of device pixels.</summary>
    /// <param name="card">The graphics card that the canvas draws with, if any.</param>
    internal void DrawScreen(SKCanvas canvas, Rect target, GRContext? card = null)
    {
        if (_app.Options.IsRealTime)
            _rasters.WindowDensity = DensityOf(target);
        _rasters.ScreenSize = _app.Screen.Size;
        _rasters.FreeForgotten(card);
        if (card is not null && _framesBeforeForgetting > 0 && --_framesBeforeForgetting == 0)
            ForgetLeftOnCard(card);
        var usedSince = _rasters.Uses;
        _lastDrawn = (card, Environment.CurrentManagedThreadId);
        if (card is not null && card != _rehearsed)
        {
            _rehearsed = card;
            _pass.Rehearse(canvas, SKRectI.Round(target.ToSkia()), card, _app);
            CardWatch.Made(card, "the rehearsal of each kind of drawing");
        }
        else if (card is not null)
            RehearseNextPictures(canvas, target, card);
        else
            _ahead.Clear();
        DrawScreen(canvas, target, mustNotWait: _app.Options.IsRealTime, card, IsWorldVeiled || IsBare(card));
        CardWatch.Made(card, CardWatch.FrameDrawn);
        if (_rasters.TakeSceneEntered())
            _rasters.LetGoOfScenesLeft(usedSince, ScenePictures);
        else if (_rasters.TakePartsLeft() is { } parts)
            _rasters.LetGoOfPartsLeft(parts, usedSince, ScenePictures, ActivePicturesNotSetAside);
        if (_rasters.TakeHeldSettled())
            _rasters.LetGoOfLargerThanHeld(ActivePictures);
        _rasters.FreeLetGoOnCard(card);
    }

    /// <summary>
    /// Asks the frame after next drawn with a card to let go of all that the card keeps and no frame holds, such as the
    /// left scene's layers and copies of its pictures, and then to trim the C library: what the card would otherwise
    /// forget only after seconds unused stands beside all that the next scene makes. The next frame lets go of the
    /// pictures of what was left, and the one after frees them, so the card's copies are unused by then. Only for a
    /// cover that hides the screen for longer: the frames after it make again what they share with the left scene.
    /// </summary>
    public void ForgetLeftOnCard() => _framesBeforeForgetting = FramesBeforeForgetting;

    private static void ForgetLeftOnCard(GRContext card)
    {
        card.Flush();
        card.PurgeUnlockedResources(scratchResourcesOnly: false);
        Housekeeping.TrimNativeHeap();
    }

    /// <summary>What the renderers and the holders of pictures in the scenes may show, shown or hidden.</summary>
    private IEnumerable<Texture> ScenePictures => PicturesOf(_app.Scenes.Nodes(includeInactive: true));

    /// <summary>What the active renderers and holders of pictures in the scenes may show.</summary>
    private IEnumerable<Texture> ActivePictures => PicturesOf(_app.Scenes.Nodes());

    /// <summary>The same, but for those of the parts set aside, which are not about to show theirs.</summary>
    private IEnumerable<Texture> ActivePicturesNotSetAside
    {
        get
        {
            if (_setAside.Count == 0)
                return ActivePictures;
            return PicturesOutside(UsersOf(_app.Scenes.Nodes()), UsersSetAside());
        }
    }

    private HashSet<Component> UsersSetAside() => [.. _setAside.Where(part => part.IsAlive()).SelectMany(UsersIn)];

    private static IEnumerable<Texture> PicturesOutside(IEnumerable<Component> users, HashSet<Component> aside) =>
        users.Where(user => !aside.Contains(user)).SelectMany(PicturesOf);

    private static IEnumerable<Texture> PicturesOf(Node part) => UsersIn(part).SelectMany(PicturesOf);

    private static IEnumerable<Texture> PicturesOf(IEnumerable<Node> nodes) => UsersOf(nodes).SelectMany(PicturesOf);

    // What uses pictures: the renderers, and the parts that hold pictures that no renderer of theirs shows.
    private static IEnumerable<Component> UsersIn(Node part) =>
        part.GetAllInChildren<Component>(includeInactive: true).Where(IsUser);

    private static IEnumerable<Component> UsersOf(IEnumerable<Node> nodes) =>
        nodes.SelectMany(node => node.Components).Where(IsUser);

    private static bool IsUser(Component component) => component is Renderer or IHoldsPictures;

    private static IEnumerable<Texture> PicturesOf(Component user) =>
        user switch
        {
            Renderer renderer => renderer.Pictures,
            IHoldsPictures holder => holder.HeldPictures.Select(sprite => sprite.Texture),
            _ => [],
        };

    /// <summary>
    /// The renderer shows its pictures at most at this share of their own size on the logical screen, as a card shows a
    /// visitor at half size: pixels for showing them no larger are made at that size, not at the window's, and those
    /// made at the window's as they opened go half a second of frames later, unless something drew them meanwhile or an
    /// active renderer may show them.
    /// </summary>
    public static void HoldAt(Renderer renderer, float share)
    {
        foreach (var picture in renderer.Pictures.OfType<SvgTexture>())
            picture.HoldAt(share);
    }

    /// <summary>
    /// Whether a world that appears on a screen that showed none, as the first scene does, is drawn bare in this frame,
    /// in its camera's colour alone: the frame that brings it has woken all of it, and its pictures move onto the card
    /// in the next.
    /// </summary>
    private bool IsBare(GRContext? card)
    {
        var hadWorld = _hadWorld;
        _hadWorld = Camera.MainOrNull is not null;
        return card is not null && _hadWorld && !hadWorld;
    }

    /// <summary>
    /// Those of the pictures to show ahead whose pixels are made, in their order, up to a frame's weight of them and at
    /// least one: each costs the card some time, after the pixels that it moves there. A rig's part is weighed by its
    /// own pixels, not by its file's frame, so that the many small parts of a character share a frame.
    /// </summary>
    private void RehearseNextPictures(SKCanvas canvas, Rect target, GRContext card)
    {
        var (area, density) = (SKRectI.Round(target.ToSkia()), DensityOf(target));
        var left = PixelsAheadInFrame;
        for (var i = 0; i < _ahead.Count && left > 0; )
        {
            var (picture, isSmall) = _ahead[i];
            var pixels = _pass.RehearsePicture(canvas, area, card, picture, density, isSmall);
            if (pixels == 0)
            {
                i++;
                continue;
            }
            _ahead.RemoveAt(i);
            left -= pixels;
        }
    }

    private Rect? FindDrawnArea(Rect view, LayerMask layers)
    {
        var seen = new DrawPass.View(view, view, layers, Density: 1);
        Rect? area = null;
        _list.Gather(_app.Scenes);
        foreach (ref readonly var item in _list.Items)
        {
            if (seen.Sees(item) && item.Renderer.PaintedBounds is { } painted)
                area = area.Including(painted);
        }
        return area is { } drawn ? new Rect(view.Clamp(drawn.Min), view.Clamp(drawn.Max)) : null;
    }

    private float DensityOf(Rect target) => target.Height / _app.Screen.Size.Y;

    private void DrawScreen(SKCanvas canvas, Rect target, bool mustNotWait, GRContext? card, bool isVeiled)
    {
        var camera = Camera.MainOrNull;
        var screen = new DrawPass.View(
            new Rect(Vector2.Zero, _app.Screen.Size),
            target,
            LayerMask.All,
            DensityOf(target)
        )
        {
            MustNotWait = mustNotWait,
            Card = card,
        };
        _list.Gather(_app.Scenes);
        canvas.Save();
        canvas.ClipRect(target.ToSkia());
        canvas.Clear((camera?.Background ?? Color.Black).ToSkia());
        var overlay = screen with { IsOverlay = true };
        if (camera is not null && !isVeiled)
        {
            var hidden = _pass.FindHidden(canvas, overlay);
            _pass.Draw(canvas, screen with { Area = camera.View, Layers = camera.CullingMask, Hidden = hidden });
        }
        _pass.Draw(canvas, overlay);
        canvas.Restore();
    }
}
