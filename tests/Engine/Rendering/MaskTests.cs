using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class MaskTests
{
    [Theory]
    [InlineData("None", 5, "WWW")]
    [InlineData("Inside", 5, "W.W")]
    [InlineData("Outside", 5, ".W.")]
    [InlineData("Inside", 6, "..W")]
    [InlineData("Inside", 4, "W..")]
    [InlineData("Inside", 3, "...")]
    [InlineData("Outside", 3, "WWW")]
    public void Masks_add_up_within_their_ranges_of_order(string masking, int order, string seen)
    {
        using var game = Swatches.Scene(
            "Left: { position: [-2, 0], SpriteMask: { sprite: white.svg, backOrder: 3, frontOrder: 5 } }",
            "Right: { position: [2, 0], SpriteMask: { sprite: white.svg, backOrder: 4, frontOrder: 6 } }",
            $"Sheet: {{ scale: 6, SpriteRenderer: {{ sprite: white.svg, masking: {masking}, order: {order} }} }}"
        );

        Assert.Equal(seen, game.Colors((-2, 0), (0, 0), (2, 0)));
    }

    [Fact]
    public void A_mask_in_a_group_cuts_neither_strangers_nor_what_lies_behind()
    {
        const string Sheet = "scale: 4, SpriteRenderer: { sprite: white.svg, masking: Outside";
        using var game = Swatches.Scene(
            $"Stranger: {{ {Sheet}, color: FF0000 }} }}",
            $"Group: {{ SortingGroup: {{ order: 1 }}, SpriteMask: {{ sprite: quarter.svg }}, children: {{ Member: {{ {Sheet} }} }} }} }}"
        );

        Assert.Equal("RW", game.Colors((0.25f, 0.25f), (-0.25f, 0.25f)));
    }

    // A quarter, upper right of the origin, that lets a red sheet show through.
    private static readonly string[] Window =
    [
        "Window: { scale: 4, SpriteMask: { sprite: quarter.svg } }",
        "Sheet: { scale: 6, SpriteRenderer: { sprite: white.svg, color: FF0000, masking: Inside } }",
    ];

    [Theory]
    [InlineData("the mask moves", -2.5f, 1, 'R')]
    [InlineData("the mask moves", 1, 1, 'K')]
    [InlineData("the mask's picture changes", -1, -1, 'R')]
    [InlineData("the sheet moves", 1, 1, 'K')]
    [InlineData("the sheet moves", 1.8f, 1, 'R')]
    [InlineData("the sheet is tinted", 1, 1, 'G')]
    [InlineData("the sheet fades", 1, 1, '?')]
    [InlineData("the camera moves", 1, 1, 'R')]
    [InlineData("the camera moves", 4, 1, 'K')]
    public void A_still_masked_run_is_drawn_again_when(string change, float x, float y, char seen)
    {
        using var game = Swatches.Scene(Window);
        using var window = new WindowPixels(game, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        window.DrawAlikeFrames();
        Assert.Equal("RK", window.Colors((1, 1), (-1, -1)));

        var (mask, sheet) = (game.Find("Window"), game.Find("Sheet").Get<SpriteRenderer>()!);
        Action made = change switch
        {
            "the mask moves" => () => mask.XY = new Vector2(-3.5f, 0),
            "the mask's picture changes" => () => mask.Get<SpriteMask>()!.Sprite = sheet.Sprite,
            "the sheet moves" => () => sheet.Node.XY = new Vector2(4.5f, 0),
            "the sheet is tinted" => () => sheet.Color = new Color(0, 1, 0, 1),
            "the sheet fades" => () => sheet.Alpha = 0.5f,
            _ => () => Camera.Main.Node.XY += new Vector2(3, 0),
        };
        made();
        window.DrawAlikeFrames();
        var fromCamera = change == "the camera moves" ? 3 : 0;
        Assert.Equal($"{seen}", window.Colors((x - fromCamera, y)));
    }

    [CardFact]
    public void On_the_card_a_masked_run_is_layered_and_kept_only_where_its_mask_has_pixels()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var game = Swatches.Scene(Window);
        Camera.Main.Background = Color.Black;
        var stage = game.App.Get<Stage>();
        var (width, height) = (432, 270);
        using var screen = SKSurface.Create(card.Card, budgeted: false, new SKImageInfo(width, height));
        byte[] Frame()
        {
            game.Step();
            stage.DrawScreen(screen.Canvas, new Rect(Vector2.Zero, new Vector2(width, height)), card.Card);
            card.Card.Flush();
            using var shot = screen.Snapshot();
            using var pixels = SKBitmap.FromImage(shot);
            return pixels.Bytes;
        }

        for (var frame = 0; frame < 4; frame++)
            Frame();

        // Moved away and back, the run is drawn afresh, and then shown as it was kept.
        var sheet = game.Find("Sheet");
        sheet.XY += Vector2.One;
        Frame();
        sheet.XY -= Vector2.One;
        var drawn = Frame();
        byte[] shown = [];
        for (var frame = 0; frame < 3; frame++)
            shown = Frame();

        // The window's file is four units across, and only its upper right quarter has pixels.
        var quarter = 2 * height / Camera.Main.View.Height;
        var kept = Assert.Single(stage.KeptRuns, static run => run.IsMasked && run.IsKept);
        Assert.InRange(kept.Size.Width, quarter, quarter + 8);
        Assert.InRange(kept.Size.Height, quarter, quarter + 8);
        Assert.Equal(drawn, shown);
        Assert.Contains(shown.Chunk(4), static pixel => pixel[0] > 200 || pixel[2] > 200);
    }

    [CardFact]
    public void On_the_card_a_kept_run_that_goes_leaves_no_surface_with_the_context_after_the_next_frame()
    {
        using var window = new WindowOnCard();
        window.Frames(4);
        Assert.Single(window.Stage.KeptRuns, static run => run.IsMasked && run.IsKept);
        var whileKept = window.Held;

        // Hidden, the run is no longer drawn, and after some passes lets its surface go: left to the context, it would
        // stay as a texture for another of its size, weighed in the context's budget.
        window.Game.Find("Sheet").Active = false;
        window.Frames(12);

        Assert.Empty(window.Stage.KeptRuns);
        Assert.InRange(window.Held, 0, whileKept);
    }

    [CardFact]
    public void On_the_card_the_frame_that_lets_a_picture_go_leaves_the_context_nothing_unused_however_old()
    {
        using var window = new WindowOnCard();
        window.Frames(4);

        // An unused texture that the context keeps for another of its size. Purged by the bytes let go, oldest first, the
        // context went on keeping what it had, so that a freeze's ice stayed all through the step that it thawed over.
        using (SKSurface.Create(window.Card, budgeted: true, new SKImageInfo(1024, 1024))) { }
        var sheet = window.Game.Find("Sheet");
        sheet.Active = false;
        window.Stage.SetAside(sheet);
        window.Frames(4);
        var held = window.Held;

        window.Card.PurgeUnlockedResources(scratchResourcesOnly: true);
        Assert.Equal(held, window.Held);
    }

    [CardFact]
    public void On_the_card_a_masked_run_once_kept_leaves_the_layers_that_drew_it_afresh_with_the_context_no_longer()
    {
        using var window = new WindowOnCard();

        // Moving, the run is drawn afresh each frame through its two layers; still again, it is kept and shown.
        var sheet = window.Game.Find("Sheet");
        for (var frame = 0; frame < 4; frame++)
        {
            sheet.XY += new Vector2(0.01f, 0);
            window.Frames(1);
        }
        var whileMoving = window.Held;
        window.Frames(4);

        var kept = Assert.Single(window.Stage.KeptRuns, static run => run.IsMasked && run.IsKept);
        Assert.InRange(window.Held, 0, whileMoving - kept.Bytes);
    }

    [CardFact]
    public void On_the_card_a_masked_run_that_moves_is_drawn_on_its_own_surface_with_no_more_than_a_layer_beside_it()
    {
        using var window = new WindowOnCard();
        window.Frames(4);
        window.Card.PurgeUnlockedResources(scratchResourcesOnly: true);
        window.Frames(1);
        var still = window.Held;

        // A layer is rounded up to a power of two of pixels each way: the items' own and the masks' made a freezer
        // door's 906 × 526 two of 1024 × 1024. The masks are now drawn apart, on a surface of the run's own size.
        var sheet = window.Game.Find("Sheet");
        for (var frame = 0; frame < 4; frame++)
        {
            sheet.XY += new Vector2(0.01f, 0);
            window.Frames(1);
        }

        var run = Assert.Single(window.Stage.KeptRuns, static run => run.IsMasked);
        var layer =
            4L
            * BitOperations.RoundUpToPowerOf2((uint)run.Size.Width)
            * BitOperations.RoundUpToPowerOf2((uint)run.Size.Height);
        Assert.InRange(window.Held - still, 0, layer);
        Assert.True(run.IsKept);
    }

    [CardFact]
    public void On_the_card_a_kept_picture_whose_area_moves_and_grows_a_little_is_made_again_on_its_surface()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var screen = SKSurface.Create(card.Card, budgeted: false, new SKImageInfo(128, 128));
        using var picture = new KeptPicture();
        void Keep(SKRectI area)
        {
            // Painted past its area, where the surface has room to spare, the picture shows only its area.
            picture.BeginKeeping(screen.Canvas, area)!.Clear(SKColors.Red);
            picture.EndKeeping();
        }

        Keep(new SKRectI(10, 10, 60, 60));
        var bytes = picture.Bytes;
        KeptPicture.TakeFreedOn(card.Card);
        Keep(new SKRectI(12, 11, 64, 62));

        Assert.Equal(bytes, picture.Bytes);
        Assert.False(KeptPicture.TakeFreedOn(card.Card));
        screen.Canvas.Clear(SKColors.Transparent);
        picture.Show(screen.Canvas, paint: null);
        using var shown = SKBitmap.FromImage(screen.Snapshot());
        Assert.Equal(SKColors.Red, shown.GetPixel(63, 61));
        Assert.Equal(0, shown.GetPixel(64, 40).Alpha);
        Assert.Equal(0, shown.GetPixel(40, 62).Alpha);
    }

    [Fact]
    public void An_unchanged_masked_run_is_drawn_once_and_then_shown_as_it_was_kept()
    {
        using var game = Swatches.Scene(Window);
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var runs = new KeptRuns();
        var (mask, sheet) = (game.Find<SpriteMask>(), game.Find("Sheet").Get<SpriteRenderer>()!);
        KeptPicture? Drawn() => DrawSheetRun(runs, surface, mask, sheet);

        const long Screenful = 64 * 64;
        Assert.Null(Drawn());
        Assert.Equal(Screenful, runs.DrawnAfresh);
        var kept = Drawn();
        Assert.True(kept is { IsKept: true });
        Assert.Same(kept, Drawn());
        Assert.Equal(Screenful, runs.DrawnAfresh);

        sheet.Alpha = 0.5f;
        Assert.Null(Drawn());
        Assert.False(kept.IsKept);
        Assert.Same(kept, Drawn());
        Assert.Equal(2 * Screenful, runs.DrawnAfresh);
    }

    [Fact]
    public void A_masked_run_that_goes_on_changing_lets_its_surface_go_until_it_lies_still_again()
    {
        using var game = Swatches.Scene(Window);
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var runs = new KeptRuns();
        var (mask, sheet) = (game.Find<SpriteMask>(), game.Find("Sheet").Get<SpriteRenderer>()!);
        KeptPicture? Drawn() => DrawSheetRun(runs, surface, mask, sheet);
        Drawn();
        Drawn();
        Assert.True(runs.Bytes > 0);

        // A few passes drawn afresh keep the surface for the picture to come; a fade that goes on does not.
        for (var pass = 1; pass <= 12; pass++)
        {
            sheet.Alpha = 1 - pass / 20f;
            Assert.Null(Drawn());
            Assert.Equal(pass <= 8, runs.Bytes > 0);
        }

        Drawn();
        Assert.True(Drawn() is { IsKept: true });
        Assert.True(runs.Bytes > 0);
    }

    // The sheet's run inside the window, on a canvas of 64 pixels: made and kept where the runs find it unchanged.
    private static KeptPicture? DrawSheetRun(KeptRuns runs, SKSurface surface, SpriteMask mask, SpriteRenderer sheet)
    {
        var item = new DrawItem(sheet, null, false, new DrawStyle(1, null));
        var area = new SKRectI(0, 0, 64, 64);
        var picture = runs.Find(
            new(surface.Canvas, Matrix3x2.Identity, Masking.Inside, area, [mask], [item], [0]),
            out _,
            out _
        );
        if (picture is { IsKept: false } && picture.BeginKeeping(surface.Canvas, area) is not null)
            picture.EndKeeping();
        runs.EndPass();
        return picture;
    }

    /// <summary>The masked window's scene, drawn frame by frame onto a screen on the offscreen card.</summary>
    private sealed class WindowOnCard : IDisposable
    {
        private const int Width = 432;
        private const int Height = 270;

        private readonly OffscreenCard _card;
        private readonly SKSurface _screen;

        public WindowOnCard()
        {
            _card = OffscreenCard.TryOpen() ?? throw new InvalidOperationException("No offscreen card.");
            Game = Swatches.Scene(Window);
            _screen = SKSurface.Create(_card.Card, budgeted: false, new SKImageInfo(Width, Height));
        }

        public TestGame Game { get; }

        public Stage Stage => Game.App.Get<Stage>();

        public GRContext Card => _card.Card;

        /// <summary>What the context holds in textures, targets and buffers.</summary>
        public long Held
        {
            get
            {
                _card.Card.GetResourceCacheUsage(out _, out var bytes);
                return bytes;
            }
        }

        public void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                Game.Step();
                Stage.DrawScreen(_screen.Canvas, new Rect(Vector2.Zero, new Vector2(Width, Height)), _card.Card);
                _card.Card.Flush();
            }
        }

        public void Dispose()
        {
            _screen.Dispose();
            Game.Dispose();
            _card.Dispose();
        }
    }
}
