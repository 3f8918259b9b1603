using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class TextureTests
{
    // The workers run on the machine's clock, not the game's: a busy machine may take them longer than the game's
    // seconds that go by in the meantime.
    internal static readonly TimeSpan WorkersPatience = TimeSpan.FromSeconds(30);

    // Some more than the passes after which what tells whether a renderer lies still forgets one that is gone.
    private const int FramesToForgetLooks = 10;

    [Fact]
    public void A_capture_far_off_screen_holds_its_layers_through_crop_resize_and_png()
    {
        using var game = Swatches.Scene(
            "Wanted: { position: [100, 0], layer: 6, SpriteRenderer: { sprite: quarter.svg } }",
            "Other: { position: [100, 0], SpriteRenderer: { sprite: white.svg } }"
        );
        var picture = game
            .App.Get<Stage>()
            .Capture("Dish", Rect.Around(new(100, 0), new(2)), 200, 200, LayerMask.Of(6));
        var cropped = picture.Cropped(90, 80, 100, 100);

        var encoding = cropped.EncodePngAsync();
        cropped.Destroy();
        var loaded = PixelTexture.Decode("Dish", game.Await(encoding))!;

        Assert.Equal(new Rect(new(10, 20), new(60, 70)), loaded.FindVisibleArea(0.5f));
        Assert.Equal(new Rect(new(5, 10), new(30, 35)), loaded.Resized(50, 50).FindVisibleArea(0.5f));
    }

    [Fact]
    public void Only_a_whole_picture_decodes_for_one_cut_short_would_show_only_its_top()
    {
        using var game = new TestGame();
        var png = PixelTexture
            .FromPixels("Dish", 64, 64, (x, y) => new Color((x * 37 % 64) / 64f, (y * 53 % 64) / 64f, 0.5f))
            .EncodePng();
        var decoded = PixelTexture.Decode("Dish", png);
        Assert.Equal((64, 64, 1), ((int)decoded!.Size.X, (int)decoded.Size.Y, decoded.PixelAt(10, 60).A));

        byte[][] damaged =
        [
            [],
            png[..8],
            png[..(png.Length / 2)],
            [.. png.Select(static b => (byte)~b)],
        ];
        Assert.All(damaged, bytes => Assert.Null(PixelTexture.Decode("Dish", bytes)));
    }

    [Theory]
    [InlineData(400, 200, 100, 100, 100, 50)]
    [InlineData(200, 400, 100, 100, 50, 100)]
    [InlineData(400, 200, 1000, 1000, 400, 200)]
    [InlineData(8000, 8000, 512, 512, 512, 512)]
    [InlineData(7999, 3, 64, 64, 64, 1)]
    public void A_picture_from_outside_is_decoded_no_larger_than_it_may_be_and_keeps_its_shape(
        int width,
        int height,
        float mostWidth,
        float mostHeight,
        int expectedWidth,
        int expectedHeight
    )
    {
        using var game = new TestGame();
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1, 0.5f));
        var png = LargePng.Of(width, height, red, blue);

        var decoded = PixelTexture.Decode("Icon", png, new Vector2(mostWidth, mostHeight))!;

        Assert.Equal((expectedWidth, expectedHeight), (decoded.Width, decoded.Height));
        Assert.Equal(red, decoded.PixelAt(0, 0));
        Assert.Equal(blue.B, decoded.PixelAt(decoded.Width - 1, 0).B, 0.01f);
        Assert.Null(PixelTexture.Decode("Icon", png[..(png.Length / 2)], new Vector2(mostWidth, mostHeight)));
    }

    [Theory]
    [InlineData(SKColorType.Rgba8888)]
    [InlineData(SKColorType.Gray8)]
    public void A_picture_made_smaller_row_by_row_looks_as_it_does_whole(SKColorType colors)
    {
        using var game = new TestGame();
        using var bitmap = new SKBitmap(new SKImageInfo(240, 160, colors, SKAlphaType.Unpremul));
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)(x * 7 + y), (byte)(y * 5), (byte)(x ^ y), (byte)(128 + x / 2)));
        using var pixels = bitmap.PeekPixels();
        using var encoded = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6));

        var shrunk = PixelTexture.Decode("Icon", encoded!.ToArray(), new Vector2(120, 120))!;
        var whole = PixelTexture.Decode("Icon", encoded.ToArray())!.Resized(shrunk.Width, shrunk.Height);

        Assert.Equal((120, 80), (shrunk.Width, shrunk.Height));
        var differences = Enumerable
            .Range(0, shrunk.Width * shrunk.Height)
            .Select(i => (shrunk.PixelAt(i % 120, i / 120), whole.PixelAt(i % 120, i / 120)))
            .Select(pair => MathF.Abs(pair.Item1.R - pair.Item2.R) + MathF.Abs(pair.Item1.A - pair.Item2.A));
        Assert.InRange(differences.Average(), 0, 0.05f);
    }

    [Fact]
    public void Alpha_is_found_under_a_flipped_and_scaled_sprite()
    {
        using var game = Swatches.Scene(
            "A: { position: [1, 0], scale: 2, SpriteRenderer: { sprite: quarter.svg, flipX: true } }"
        );
        Vector2[] points = [new(0.5f, 0.5f), new(1.5f, 0.5f), new(0.5f, -0.5f), new(-5, 0.5f)];

        Assert.Equal([1, 0, 0, 0], points.Select(game.Find<SpriteRenderer>().AlphaAt));
    }

    [Fact]
    public void A_pop_makes_no_new_pixels_and_a_zoom_gets_finer_ones_without_a_gap()
    {
        using var game = Swatches.Scene();
        var texture = game.App.Content.Load<Sprite>("white.svg").Texture;
        int WidthAt(float scale) =>
            texture.RasterFor(new Showing(scale, 1, MustNotWait: true, false, Card: null))!.Value.Image.Width;

        Assert.All([0.01f, 0.5f, 1.2f, 1], scale => Assert.Equal(100, WidthAt(scale)));
        Assert.Equal(100, WidthAt(2));
        Assert.True(SpinWait.SpinUntil(() => WidthAt(2) == 200, TimeSpan.FromSeconds(30)));
    }

    [Theory]
    [InlineData(0.63f, 0.63f, 63)] // a step just short of the density, not the next one with 40 % more pixels
    [InlineData(1, 1.25f, 100)] // stretched a little
    [InlineData(1, 1.5f, 138)] // the next rung, at half as many pixels again, not twice as many
    [InlineData(1, 2, 200)]
    [InlineData(1, 12, 788)] // the finest rung, eight times as fine, less a step
    public void Pixels_are_made_near_the_size_that_they_are_shown_at(float density, float scale, int width)
    {
        using var game = Swatches.Scene();
        var texture = game.App.Content.Load<Sprite>("white.svg").Texture;

        var shown = texture.RasterFor(new Showing(scale, density, MustNotWait: false, false, Card: null))!;

        Assert.Equal(width, shown.Value.Image.Width);
    }

    [Theory]
    [InlineData(0, 100)] // no window: the picture's own pixels
    [InlineData(0.5f, 50)]
    public void Single_pixels_are_read_as_finely_as_the_window_shows_them(float density, int side)
    {
        using var game = Swatches.Scene();
        var texture = game.App.Content.Load<Sprite>("white.svg").Texture;
        var cache = RasterCache.Of(game.App.Content.Library);
        var (before, was) = (cache.Bytes, cache.WindowDensity);
        cache.WindowDensity = density;
        try
        {
            Assert.Equal((1, 0), (texture.PixelAt(50, 50).A, texture.PixelAt(100, 50).A));
            Assert.Equal(side * side * 4, cache.Bytes - before);
        }
        finally
        {
            cache.WindowDensity = was;
        }
    }

    // A frame is 64 % red and 36 % blue; a quarter is white where it shows, and its clear rest counts for nothing.
    [Theory]
    [InlineData("frame.svg", 0.64f, 0, 0.36f)]
    [InlineData("quarter.svg", 1, 1, 1)]
    public void A_mean_colour_counts_what_shows_and_makes_no_pixels_to_keep(string file, float r, float g, float b)
    {
        const float Near = 0.02f;
        using var game = Swatches.Scene();
        var texture = game.App.Content.Load<Sprite>(file).Texture;
        var cache = RasterCache.Of(game.App.Content.Library);
        var before = cache.Bytes;

        var mean = texture.MeanColor();

        Assert.Equal(before, cache.Bytes);
        Assert.Equal(1, mean.A);
        Assert.All([mean.R - r, mean.G - g, mean.B - b], off => Assert.InRange(off, -Near, Near));
    }

    // Where the mean of a frame mixes its red and blue, what covers most of it is its red.
    [Fact]
    public void A_dominant_colour_is_the_one_that_covers_most_and_not_a_mix()
    {
        const float Near = 0.02f;
        using var game = Swatches.Scene();
        var texture = game.App.Content.Load<Sprite>("frame.svg").Texture;

        var dominant = texture.DominantColor(darkest: 0);

        Assert.All([dominant.R - 1, dominant.G, dominant.B], off => Assert.InRange(off, -Near, Near));
    }

    [Fact]
    public void A_soft_picture_is_made_at_its_share_of_the_pixels_and_still_fills_its_place()
    {
        using var game = Swatches.Scene("Glow: { scale: 2, SpriteRenderer: { sprite: soft.svg } }");
        var texture = game.App.Content.Load<Sprite>("soft.svg").Texture;
        int WidthAt(float scale) =>
            texture.RasterFor(new Showing(scale, 1, MustNotWait: false, false, Card: null))!.Value.Image.Width;

        // Shown twice as large, the white's pixels would be made at twice the size: the soft one's are a quarter of that.
        Assert.Equal((25, 50), (WidthAt(1), WidthAt(2)));
        Assert.Equal("WW..", game.Colors((0, 0), (0.9f, -0.9f), (1.1f, 0), (0, -1.1f)));
    }

    [Fact]
    public void A_part_may_be_softer_than_the_rest_of_its_file()
    {
        using var game = TestGame.WithFiles(
            (
                "parts.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">"""
                    + """<g id="sharp"><rect width="100" height="100" fill="#FFF"/></g>"""
                    + """<g id="soft" data-detail="0.5"><rect width="100" height="100" fill="#FFF"/></g></svg>"""
            )
        );
        int WidthOf(string path) =>
            game
                .App.Content.Load<Sprite>(path)
                .Texture.RasterFor(new Showing(1, 1, MustNotWait: false, false, Card: null))!
                .Value.Image.Width;

        Assert.Equal((100, 100, 50), (WidthOf("parts.svg"), WidthOf("parts.svg#sharp"), WidthOf("parts.svg#soft")));
    }

    [Fact]
    public void A_part_that_draws_nothing_gets_no_pixels_and_one_that_draws_a_little_gets_only_those()
    {
        using var game = TestGame.WithFiles(
            (
                "rig.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 600">"""
                    + """<g id="back">\n  </g><g id="hidden" display="none"><g><defs/></g></g>"""
                    + """<g id="tail"><g><rect x="300" y="500" width="40" height="30" fill="#FFF"/></g></g>"""
                    + """<circle id="dot" cx="20" cy="20" r="10" fill="#FFF"/></svg>"""
            )
        );
        Raster? PixelsOf(string path) =>
            game.App.Content.Load<Sprite>(path)!.Texture.RasterFor(new Showing(1, 1, false, false, Card: null));

        Assert.Null(PixelsOf("rig.svg#back"));
        Assert.Null(PixelsOf("rig.svg#hidden"));
        var tail = PixelsOf("rig.svg#tail")!.Value;
        Assert.InRange(tail.Image.Width * tail.Image.Height, 40 * 30, 43 * 33);
        Assert.NotNull(PixelsOf("rig.svg#dot"));
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("1.5", false)]
    [InlineData("half", false)]
    [InlineData("2", true)]
    public void A_picture_whose_detail_is_no_share_is_a_fault_of_its_file(string detail, bool onPart)
    {
        var picture = onPart
            ? $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">{"\n"}<g id="part" data-detail="{detail}"/></svg>"""
            : $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" data-detail="{detail}"/>""";
        using var game = TestGame.WithFiles(("bad.svg", picture));

        var fault = Assert.Throws<ContentException>(() => game.App.Content.Load<Sprite>("bad.svg"));
        Assert.Contains(onPart ? "bad.svg:2" : "bad.svg:1", fault.Message);
        Assert.Contains("data-detail", fault.Message);
    }

    // The quarter's pixels at 1.26 would be 64 wide with their clear margin; at 1.28 the white's would be 128.
    [Theory]
    [InlineData("white.svg", 1.28f, 127, 127)]
    [InlineData("white.svg", 0.64f, 63, 63)]
    [InlineData("white.svg", 0.02f, 3, 3)]
    [InlineData("quarter.svg", 1.26f, 65, 65)]
    [InlineData("quarter.svg", 1.28f, 65, 65)]
    public void The_pixels_of_a_file_have_no_side_that_is_a_power_of_two(
        string file,
        float scale,
        int width,
        int height
    )
    {
        using var game = Swatches.Scene();
        var texture = (SvgTexture)game.App.Content.Load<Sprite>(file).Texture;
        var (image, area) = texture.Rasterise(scale, whole: false)!.Value;
        var whole = texture.Rasterise(scale, whole: true)!.Value;

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(texture.Size, new Vector2(whole.Area.Width, whole.Area.Height));
        Assert.False(BitOperations.IsPow2(whole.Image.Width) || BitOperations.IsPow2(whole.Image.Height));

        // The pixels still lie where the picture is drawn: the quarter's upper right.
        var middle = new Vector2(area.MidX, area.MidY) / texture.Size;
        var wanted = file == "white.svg" ? new Vector2(0.5f) : new Vector2(0.75f, 0.25f);
        Assert.InRange(Vector2.Distance(middle, wanted), 0, 0.02f);
    }

    [Fact]
    public void A_veiled_world_is_left_out_of_the_screen_and_comes_back_when_unveiled()
    {
        using var game = Swatches.Scene("Wall: { scale: 20, SpriteRenderer: { sprite: white.svg } }");
        var stage = game.App.Get<Stage>();
        Color Middle() => stage.Screenshot(0.1f).PixelAt(72, 54);

        stage.IsWorldVeiled = true;
        var veiled = Middle();
        stage.IsWorldVeiled = false;

        // The camera's ground is a warm cream, with less blue than the white wall.
        Assert.Equal((false, true), (veiled.B > 0.99f, Middle().B > 0.99f));
    }

    [Fact]
    public void Pixels_made_in_the_game_have_their_alpha_read_from_the_bottom_row_up()
    {
        using var game = new TestGame();
        static float AlphaAt(int x, int y) => (1 + x + 2 * y) * 40 / 255f;
        var picture = PixelTexture.FromPixels("Rows", 2, 3, (x, y) => new Color(1, 0.5f, 0, AlphaAt(x, y)));

        Assert.Equal([40, 80, 120, 160, 200, 240], picture.ReadAlpha());
    }

    [Fact]
    public void Pixels_made_for_the_thread_that_draws_are_counted_against_it_once()
    {
        using var game = Swatches.Scene();
        var texture = (SvgTexture)game.App.Content.Load<Sprite>("white.svg").Texture;
        var cache = new RasterCache();
        var before = cache.Spent;

        cache.Exactly(texture, 1, whole: false);
        cache.Exactly(texture, 1, whole: false);
        cache.Ready(texture, 2);
        cache.Exactly(texture, 2, whole: false);

        var spent = cache.Spent - before;
        Assert.Equal(1, spent.Waits);
        Assert.True(spent.Waited > TimeSpan.Zero);
        Assert.Equal(0, spent.Moves);
    }

    [Fact]
    public void The_cache_keeps_to_its_budget_and_to_what_is_in_use()
    {
        const int Budget = 200_000;
        using var game = Swatches.Scene();
        var texture = (SvgTexture)game.App.Content.Load<Sprite>("white.svg").Texture;
        var cache = new RasterCache(Budget);
        var inUse = cache.Exactly(texture, 1, whole: false);

        for (var scale = 1.1f; scale < 1.9f; scale += 0.1f)
        {
            cache.Exactly(texture, scale, whole: false);
            Assert.Equal(inUse, cache.Exactly(texture, 1, whole: false));
            Assert.InRange(cache.Bytes, 1, Budget);
        }
    }

    [Fact]
    public void A_scene_that_replaces_the_others_lets_go_of_the_pictures_that_only_those_showed()
    {
        const string Camera = "Camera: { extends: /scenes/camera.yaml }";
        using var game = Swatches.WithPictures(
            ("Kitchen.scene.yaml", $"children: {{ {Camera}, Wall: {{ SpriteRenderer: {{ sprite: white.svg }} }} }}"),
            ("Hall.scene.yaml", $"children: {{ {Camera}, Badge: {{ SpriteRenderer: {{ sprite: soft.svg }} }} }}"),
            (
                "Garden.scene.yaml",
                $"children: {{ {Camera}, Bed: {{ SpriteRenderer: {{ sprite: quarter.svg }} }}, "
                    + "Gate: { active: false, SpriteRenderer: { sprite: frame.svg } } }"
            )
        );
        using var window = new CachedWindow(game);
        bool IsKept(string name) => window.IsKept(game.App.Content.Load<Sprite>(name));
        SvgTexture Texture(string name) => (SvgTexture)game.App.Content.Load<Sprite>(name).Texture;

        // Each scene's pictures are made before the next replaces it, as on a machine fast enough: pixels that a worker
        // is still making as their scene goes are left to the budget.
        window.Enter("Hall");
        game.Find("Badge").KeepAcrossScenes();
        window.Enter("Kitchen");
        var (wall, badge) = (Texture("white.svg"), Texture("soft.svg"));
        window.Enter("Garden");

        // Nor is the wall's drawing held, as the badge's is; the wall is recorded again if it is made again.
        Assert.Equal([false, true], new[] { wall, badge }.Select(static texture => texture.IsRecorded));

        // The wall's picture goes with the kitchen; the badge is still there, and the gate may open.
        Assert.Equal(
            [false, true, true, true],
            new[] { "white.svg", "soft.svg", "quarter.svg", "frame.svg" }.Select(IsKept)
        );

        // Let go again, and named by a load that does not make its pixels itself, as one that names the wall's
        // template, the wall's picture is made ahead by the workers.
        window.Enter("Garden");
        window.Cache.Name(((SvgTexture)game.App.Content.Load<Sprite>("white.svg").Texture).Path);
        AwaitWorkers(game, window.Cache);
        Assert.True(IsKept("white.svg"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pixels_made_ahead_that_nothing_drew_are_not_made_again_when_a_later_load_names_them(bool isCollected)
    {
        using var game = WithScenes(
            (
                "Kitchen",
                "Wall: { SpriteRenderer: { sprite: white.svg } }, Gate: { active: false, SpriteRenderer: { sprite: frame.svg } }"
            ),
            ("Hall", "")
        );
        using var window = new CachedWindow(game);

        window.Enter("Kitchen");
        window.Enter("Hall");

        // Once collected, the gate that nothing holds any more is read again, and the wall that was drawn is not.
        if (isCollected)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        var (wall, gate) = (game.App.Content.Load<Sprite>("white.svg"), game.App.Content.Load<Sprite>("frame.svg"));
        foreach (var sprite in new[] { wall, gate })
            window.Cache.Name(((SvgTexture)sprite.Texture).Path);
        AwaitWorkers(game, window.Cache);

        // The wall was drawn, and is made again; the gate never opened.
        Assert.Equal([true, false], new[] { wall, gate }.Select(sprite => window.IsKept(sprite)));
    }

    [Fact]
    public void A_picture_drawn_and_let_go_goes_once_its_scene_has_and_is_made_again_as_it_is_read_again()
    {
        using var game = WithScenes(
            ("Kitchen", "Wall: { SpriteRenderer: { sprite: white.svg } }"),
            ("Hall", "Floor: { SpriteRenderer: { sprite: quarter.svg } }")
        );
        using var window = new CachedWindow(game);
        window.Enter("Kitchen");
        var wall = PictureAside(game, "white.svg");

        // The cache remembers how the kitchen drew the wall, but nothing holds the wall itself any more, once the hall
        // has been drawn for long enough that what tells whether the wall lay still has forgotten it.
        window.Enter("Hall");
        for (var frame = 0; frame < FramesToForgetLooks; frame++)
            window.DrawFrame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(wall.TryGetTarget(out _));

        // Read again by a load, the wall is made again as the kitchen drew it, before anything draws it.
        var again = game.App.Content.Load<Sprite>("white.svg");
        AwaitWorkers(game, window.Cache);
        Assert.True(window.IsKept(again));
    }

    // Apart, so that nothing on the test's own stack holds the picture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> PictureAside(TestGame game, string path) =>
        new(game.App.Content.Load<Sprite>(path).Texture);

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.5f, false)]
    [InlineData(1, true)]
    public void A_picture_drawn_and_let_go_is_made_again_only_as_large_as_the_load_that_names_it_shows_it(
        float held,
        bool isMadeAtFullSize
    )
    {
        using var game = WithScenes(("Kitchen", "Wall: { SpriteRenderer: { sprite: white.svg } }"), ("Hall", ""));
        using var window = new CachedWindow(game);
        window.Enter("Kitchen");
        var wall = game.App.Content.Load<Sprite>("white.svg");
        window.Enter("Hall");

        // A card that shows the wall at half its size names it: the full-size pixels that the kitchen drew wait for a
        // scene that shows it so, rather than being made beside the card's.
        window.Cache.Name(((SvgTexture)wall.Texture).Path, held);
        AwaitWorkers(game, window.Cache);
        Assert.Equal(isMadeAtFullSize, window.IsKept(wall));

        // Named again by what shows it at the window's size, it is made as it was.
        window.Enter("Hall");
        window.Cache.Name(((SvgTexture)wall.Texture).Path);
        AwaitWorkers(game, window.Cache);
        Assert.True(window.IsKept(wall));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    [InlineData(null, true)]
    public void A_load_that_cannot_tell_how_large_it_shows_a_picture_shows_it_as_the_scene_s_earlier_naming_said(
        float? namedBefore,
        bool isMadeAtFullSize
    )
    {
        using var game = WithScenes(("Kitchen", "Wall: { SpriteRenderer: { sprite: white.svg } }"), ("Hall", ""));
        using var window = new CachedWindow(game);
        window.Enter("Kitchen");
        var wall = game.App.Content.Load<Sprite>("white.svg");
        var path = ((SvgTexture)wall.Texture).Path;
        window.Enter("Hall");

        // The look-ahead names the wall at its card's share; then the record that holds it reads it again.
        if (namedBefore is { } share)
            window.Cache.Name(path, share);
        window.Cache.Name(path, isSizeKnown: false);
        AwaitWorkers(game, window.Cache);
        Assert.Equal(isMadeAtFullSize, window.IsKept(wall));
    }

    [Fact]
    public void Pictures_that_a_record_names_and_no_renderer_shows_are_let_go_once_a_frame_is_drawn()
    {
        using var game = Swatches.Scene("Wall: { SpriteRenderer: { sprite: white.svg } }");
        using var window = new CachedWindow(game);
        var pictures = new[] { "white.svg", "frame.svg" }.Select(game.App.Content.Load<Sprite>).ToList();
        window.DrawFrame();
        pictures.ForEach(sprite => window.IsKept(sprite));

        // The wall still shows its picture.
        game.App.Get<Stage>().LetGoOf(pictures);
        window.DrawFrame();

        Assert.Equal([true, false], pictures.Select(sprite => window.IsKept(sprite)));
    }

    /// <summary>A kitchen that shows a wall, a bare hall, and a room to load with the wall and a door; and these files.</summary>
    private static TestGame KitchenHallAndRoom(params (string Path, string Text)[] more) =>
        Swatches.WithPictures([
            (
                "Kitchen.scene.yaml",
                "children: { Camera: { extends: /scenes/camera.yaml }, Wall: { SpriteRenderer: { sprite: white.svg } } }"
            ),
            ("Hall.scene.yaml", "children: { Camera: { extends: /scenes/camera.yaml } }"),
            (
                "room.yaml",
                "children: { Wall: { SpriteRenderer: { sprite: white.svg } }, Door: { SpriteRenderer: { sprite: frame.svg } } }"
            ),
            .. more,
        ]);

    /// <summary>A game with the swatches' pictures and these scenes, each with a camera beside its nodes.</summary>
    private static TestGame WithScenes(params (string Name, string Nodes)[] scenes) =>
        Swatches.WithPictures([
            .. scenes.Select(scene =>
                (
                    $"{scene.Name}.scene.yaml",
                    $"children: {{ {string.Join(", ", new[] { "Camera: { extends: /scenes/camera.yaml }", scene.Nodes }.Where(part => part != ""))} }}"
                )
            ),
        ]);

    internal static void AwaitWorkers(TestGame game, RasterCache cache)
    {
        var watch = Stopwatch.StartNew();
        while (!game.TryWaitUntil(() => !cache.IsBusy, 1) && watch.Elapsed < WorkersPatience) { }
        Assert.False(cache.IsBusy, $"The workers were still busy after {WorkersPatience.TotalSeconds} s.");
    }

    [Fact]
    public void A_cover_lifts_once_slow_workers_are_done_and_not_when_headless_frames_have_outrun_them()
    {
        // Blurred all over, the picture keeps a worker busy for many times the patience of frames that run at once:
        // some 0.1 to 0.4 s on a machine busy with other tests, where 30 frames took 2 to 30 ms. A blur four times as
        // wide took 1.2 to 5 s there, past the time that headless frames are held for the workers.
        const string Slow = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 500 500">
              <filter id="soft"><feGaussianBlur stdDeviation="15"/></filter>
              <rect width="500" height="500" fill="#F80" filter="url(#soft)"/>
            </svg>
            """;
        using var game = Swatches.WithPictures(
            ("slow.svg", Slow),
            ("Hall.scene.yaml", "children: { Camera: { extends: /scenes/camera.yaml } }")
        );
        game.Open("Hall");
        var cache = RasterCache.Of(game.App.Content.Library);
        cache.WindowDensity = 1;
        var watch = Stopwatch.StartNew();

        _ = game.App.Content.Load<Sprite>("slow.svg");
        var made = game.App.Get<Stage>().PicturesMade(patience: 0.5f, CancellationToken.None);
        game.WaitUntil(() => made.IsCompleted, seconds: 1);

        Assert.False(
            cache.IsBusy,
            $"The cover lifted after {watch.ElapsedMilliseconds} ms, before the workers were done."
        );
    }

    [Fact]
    public void A_part_that_goes_lets_go_of_what_only_it_showed_once_a_frame_is_drawn()
    {
        using var game = Swatches.Scene(
            "Step: { children: { Wall: { SpriteRenderer: { sprite: white.svg } }, Badge: { SpriteRenderer: { sprite: soft.svg } }, "
                + "Bed: { SpriteRenderer: { sprite: quarter.svg } }, Gate: { active: false, SpriteRenderer: { sprite: frame.svg } } } }",
            "Sign: { SpriteRenderer: { sprite: soft.svg } }"
        );
        using var window = new CachedWindow(game);
        var stage = game.App.Get<Stage>();

        // Each is loaded once: a load names its picture, and a name made after the mark spares it.
        var pictures = new[] { "white.svg", "soft.svg", "quarter.svg", "frame.svg" }
            .Select(game.App.Content.Load<Sprite>)
            .ToList();
        window.DrawFrame();
        pictures.ForEach(sprite => window.IsKept(sprite));

        // The next part's load names the bed's picture; the gate's comes back later without a load.
        var next = stage.MarkNames();
        window.Cache.Name(((SvgTexture)pictures[2].Texture).Path);
        var step = game.Find("Step");
        stage.LetGoOf(step, next, [pictures[3]]);
        Assert.True(window.IsKept(pictures[0]));
        step.DestroyNow();
        window.DrawFrame();

        // The sign still shows the badge's picture.
        Assert.Equal([false, true, true, true], pictures.Select(sprite => window.IsKept(sprite)));
    }

    [Fact]
    public void Pictures_that_a_part_replaces_as_it_begins_are_let_go_unless_another_renderer_shows_them()
    {
        using var game = Swatches.Scene(
            "Step: { children: { Pallet: { SpriteRenderer: { sprite: white.svg } }, Back: { SpriteRenderer: { sprite: soft.svg } } } }",
            "Sign: { SpriteRenderer: { sprite: soft.svg } }"
        );
        using var window = new CachedWindow(game);
        var stage = game.App.Get<Stage>();
        var step = game.Find("Step");
        var authored = stage.PicturesNow(step);
        var (pallet, back) = (game.App.Content.Load<Sprite>("white.svg"), game.App.Content.Load<Sprite>("soft.svg"));
        window.IsKept(pallet);
        window.IsKept(back);

        // The pack's kitchenware stands in for both, as the step begins and before it is first drawn.
        game.Find("Pallet").Require<SpriteRenderer>().Sprite = game.App.Content.Load<Sprite>("frame.svg");
        game.Find("Back").Require<SpriteRenderer>().Sprite = game.App.Content.Load<Sprite>("quarter.svg");
        stage.LetGoOfReplaced(step, authored);
        window.DrawFrame();

        Assert.Equal([false, true], new[] { pallet, back }.Select(sprite => window.IsKept(sprite)));
    }

    [Fact]
    public void A_record_read_for_its_numbers_has_no_pixels_made_nor_made_again_for_its_pictures()
    {
        using var game = KitchenHallAndRoom();
        using var window = new CachedWindow(game);

        // The kitchen drew the wall, which the hall let go.
        window.Enter("Kitchen");
        window.Enter("Hall");
        var held = window.Cache.Bytes;
        game.App.MakeCurrent();
        var load = game.App.Content.LoadAsync<Node>("room.yaml", showsPictures: false);
        game.WaitUntil(() => load.IsCompleted);
        AwaitWorkers(game, window.Cache);

        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal(held, window.Cache.Bytes);
    }

    [Fact]
    public void A_load_that_holds_its_pictures_back_makes_their_pixels_only_as_they_are_made_ahead()
    {
        using var game = KitchenHallAndRoom(("shelf.yaml", "SpriteRenderer: { sprite: quarter.svg }"));
        using var window = new CachedWindow(game);
        var stage = game.App.Get<Stage>();

        // The kitchen drew the wall, which the hall let go: a load that names it has it made again, unless held back,
        // and the door opens for the first time in the load.
        window.Enter("Kitchen");
        window.Enter("Hall");
        var held = window.Cache.Bytes;
        game.App.MakeCurrent();
        PicturesHeldBack? pictures = null;
        async Task<Node> LoadHeldBack()
        {
            using var heldBack = pictures = stage.HoldPicturesBack();
            return await game.App.Content.LoadAsync<Node>("room.yaml");
        }
        var load = LoadHeldBack();
        game.WaitUntil(() => load.IsCompleted);
        AwaitWorkers(game, window.Cache);
        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal(held, window.Cache.Bytes);

        // Holding back reaches only that load: one that the caller goes on with makes its pixels as ever.
        var other = game.App.Content.LoadAsync<Node>("shelf.yaml");
        game.WaitUntil(() => other.IsCompleted);
        AwaitWorkers(game, window.Cache);
        Assert.True(window.IsKept(game.App.Content.Load<Sprite>("quarter.svg")));

        var made = stage.MakeAhead(pictures!.Pictures, patience: float.PositiveInfinity, CancellationToken.None);
        AwaitWorkers(game, window.Cache);
        Assert.True(game.TryWaitUntil(() => made.IsCompleted, 1));
        Assert.Equal(
            [true, true],
            new[] { "white.svg", "frame.svg" }.Select(path => window.IsKept(game.App.Content.Load<Sprite>(path)))
        );
    }

    [Fact]
    public void A_part_set_aside_lets_go_of_its_pixels_and_has_them_made_again_as_they_were_before_it_shows()
    {
        using var game = Swatches.Scene(
            "Effect: { active: false, children: { Backdrop: { SpriteRenderer: { sprite: white.svg } }, "
                + "Glow: { SpriteRenderer: { sprite: soft.svg } }, Star: { SpriteRenderer: { sprite: frame.svg } } } }",
            "Wall: { SpriteRenderer: { sprite: frame.svg } }"
        );
        using var window = new CachedWindow(game);
        var stage = game.App.Get<Stage>();
        var (backdrop, glow, star) = (
            game.App.Content.Load<Sprite>("white.svg"),
            game.App.Content.Load<Sprite>("soft.svg"),
            game.App.Content.Load<Sprite>("frame.svg")
        );
        window.DrawFrame();
        Assert.False(window.IsKept(backdrop, 1.5f));
        Assert.True(window.IsKept(star));
        var held = window.Cache.Bytes;

        // The wall still shows the star's picture; the backdrop's pixels go.
        var effect = game.App.Scenes.Find("Effect", includeInactive: true)!;
        stage.SetAside(effect);
        window.DrawFrame();
        Assert.True(window.Cache.Bytes < held);

        // The backdrop comes back at the finer rung it had, the glow, which never had pixels, as a load makes them. Only
        // their being made ends the wait, however long the workers take beside the frames.
        var made = stage.MakeAhead(effect, patience: float.PositiveInfinity, CancellationToken.None);
        AwaitWorkers(game, window.Cache);
        Assert.True(game.TryWaitUntil(() => made.IsCompleted, 1));
        Assert.Equal(
            [true, true, true],
            new[] { (backdrop, 1.5f), (glow, 1f), (star, 1f) }.Select(shown => window.IsKept(shown.Item1, shown.Item2))
        );
    }

    [Fact]
    public void A_mask_of_a_part_set_aside_lets_go_of_its_pixels_and_has_them_made_again_with_the_part()
    {
        // A hidden freezer, whose door shows only through its opening.
        using var game = Swatches.Scene(
            "Freezer: { active: false, children: { Opening: { SpriteMask: { sprite: white.svg } }, "
                + "Door: { SpriteRenderer: { sprite: frame.svg, masking: Inside } } } }"
        );
        using var window = new CachedWindow(game);
        var stage = game.App.Get<Stage>();
        var (opening, door) = (game.App.Content.Load<Sprite>("white.svg"), game.App.Content.Load<Sprite>("frame.svg"));
        var freezer = game.App.Scenes.Find("Freezer", includeInactive: true)!;
        void SetAside()
        {
            foreach (var sprite in new[] { opening, door })
                _ = window.IsKept(sprite);
            window.DrawFrame();
            stage.SetAside(freezer);
            window.DrawFrame();
        }

        SetAside();
        Assert.Equal([false, false], new[] { opening, door }.Select(sprite => window.IsKept(sprite)));

        SetAside();
        var made = stage.MakeAhead(freezer, patience: float.PositiveInfinity, CancellationToken.None);
        AwaitWorkers(game, window.Cache);
        Assert.True(game.TryWaitUntil(() => made.IsCompleted, 1));
        Assert.Equal([true, true], new[] { opening, door }.Select(sprite => window.IsKept(sprite)));
    }

    [Fact]
    public void A_part_set_aside_at_every_visit_is_remembered_once()
    {
        using var game = Swatches.Scene(
            "Effect: { active: false, children: { Star: { SpriteRenderer: { sprite: frame.svg } } } }"
        );
        using var window = new CachedWindow(game);
        var stage = game.App.Get<Stage>();
        var star = game.App.Content.Load<Sprite>("frame.svg");
        var effect = game.App.Scenes.Find("Effect", includeInactive: true)!;

        // Each time made again as it shows, and set aside again.
        var remembered = new List<int>();
        for (var visit = 0; visit < 3; visit++)
        {
            _ = window.IsKept(star);
            window.DrawFrame();
            stage.SetAside(effect);
            window.DrawFrame();
            remembered.Add(window.Cache.Remembered);
        }
        Assert.Equal([1, 1, 1], remembered);
    }

    [Fact]
    public void A_part_set_aside_while_active_keeps_only_what_the_frame_drew_or_an_active_part_not_set_aside_shows()
    {
        // Off the screen at either end: the far lot and the spare tree, which shares the glow with it.
        using var game = Swatches.Scene(
            "Far: { position: [100, 0], children: { House: { SpriteRenderer: { sprite: white.svg } }, "
                + "Glow: { SpriteRenderer: { sprite: soft.svg } }, Sign: { SpriteRenderer: { sprite: frame.svg } } } }",
            "Near: { SpriteRenderer: { sprite: frame.svg } }",
            "Spare: { position: [-100, 0], SpriteRenderer: { sprite: soft.svg } }"
        );
        using var window = new CachedWindow(game);
        var stage = game.App.Get<Stage>();
        var (house, glow, sign) = (
            game.App.Content.Load<Sprite>("white.svg"),
            game.App.Content.Load<Sprite>("soft.svg"),
            game.App.Content.Load<Sprite>("frame.svg")
        );
        window.DrawFrame();

        // Made, as a load would have made them ahead.
        foreach (var sprite in new[] { house, glow })
            _ = window.IsKept(sprite);
        var far = game.Find("Far");
        stage.SetAside(far);
        window.DrawFrame();
        Assert.Equal([false, true, true], new[] { house, glow, sign }.Select(sprite => window.IsKept(sprite)));

        // As the camera nears it, its house is made again before anything draws it.
        var made = stage.MakeAhead(far, patience: float.PositiveInfinity, CancellationToken.None);
        AwaitWorkers(game, window.Cache);
        Assert.True(game.TryWaitUntil(() => made.IsCompleted, 1));
        Assert.True(window.IsKept(house));
    }

    [Fact]
    public void A_part_set_aside_stays_so_as_its_scene_comes_back_and_names_it_but_not_as_another_scene_does()
    {
        using var game = WithScenes(
            (
                "Street",
                "Far: { position: [100, 0], children: { House: { SpriteRenderer: { sprite: white.svg } } } }, "
                    + "Near: { SpriteRenderer: { sprite: frame.svg } }"
            ),
            ("Hall", ""),
            ("Yard", "Shed: { active: false, SpriteRenderer: { sprite: white.svg } }")
        );
        using var window = new CachedWindow(game);
        var stage = game.App.Get<Stage>();
        var house = (SvgTexture)game.App.Content.Load<Sprite>("white.svg").Texture;
        bool IsHeld() => window.Cache.Held(int.MaxValue).Largest.Exists(held => held.Path == house.Path);
        void SetAsideFar()
        {
            stage.SetAside(game.Find("Far"));
            window.DrawFrame();
            Assert.False(IsHeld());
        }

        window.Enter("Street");
        SetAsideFar();

        // Another scene that names the house has it made again, as a scene left behind had it.
        window.Enter("Yard");
        Assert.True(IsHeld());
        window.Enter("Street");
        SetAsideFar();

        // The street comes back: its load names the house, which waits for the lot to make it ahead.
        window.Enter("Hall");
        window.Enter("Street");
        Assert.False(IsHeld());
        var made = stage.MakeAhead(game.Find("Far"), patience: float.PositiveInfinity, CancellationToken.None);
        AwaitWorkers(game, window.Cache);
        Assert.True(game.TryWaitUntil(() => made.IsCompleted, 1));
        Assert.True(IsHeld());
    }

    [Fact]
    public void A_hidden_part_set_aside_within_one_stays_so_as_that_one_is_made_again()
    {
        using var game = Swatches.Scene(
            "Lot: { position: [100, 0], children: { House: { SpriteRenderer: { sprite: white.svg } }, "
                + "Badge: { active: false, children: { Bubble: { SpriteRenderer: { sprite: soft.svg } } } } } }",
            "Wall: { SpriteRenderer: { sprite: frame.svg } }"
        );
        using var window = new CachedWindow(game);
        var stage = game.App.Get<Stage>();
        var (house, bubble) = (game.App.Content.Load<Sprite>("white.svg"), game.App.Content.Load<Sprite>("soft.svg"));
        window.DrawFrame();
        foreach (var sprite in new[] { house, bubble })
            _ = window.IsKept(sprite);

        var lot = game.Find("Lot");
        stage.SetAsideHidden(lot);
        window.DrawFrame();
        Assert.Equal([true, false], new[] { house, bubble }.Select(sprite => window.IsKept(sprite)));

        // The lot goes far and comes back: its house is made again, its badge still not.
        _ = window.IsKept(bubble);
        stage.SetAside(lot);
        window.DrawFrame();
        var made = stage.MakeAhead(lot, patience: float.PositiveInfinity, CancellationToken.None);
        AwaitWorkers(game, window.Cache);
        Assert.True(game.TryWaitUntil(() => made.IsCompleted, 1));
        Assert.Equal([true, false], new[] { house, bubble }.Select(sprite => window.IsKept(sprite)));
    }

    [Fact]
    public void A_picture_held_at_the_size_it_is_shown_lets_go_of_its_larger_pixels_where_nothing_active_shows_them()
    {
        using var game = WithScenes(
            (
                "Hall",
                "Card: { active: false, SpriteRenderer: { sprite: white.svg } }, "
                    + "Wall: { SpriteRenderer: { sprite: frame.svg } }, Badge: { active: false, SpriteRenderer: { sprite: frame.svg } }"
            )
        );
        using var window = new CachedWindow(game);
        game.Open("Hall");
        foreach (var name in new[] { "Card", "Badge" })
            Stage.HoldAt(game.App.Scenes.Find(name, includeInactive: true)!.Require<SpriteRenderer>(), 0.5f);
        Assert.True(SpinWait.SpinUntil(() => !window.Cache.IsBusy, TimeSpan.FromSeconds(30)));

        // Held for a second of frames, in which nothing drew the card's picture.
        for (var frame = 0; frame < 60; frame++)
            window.DrawFrame();
        var (card, wall) = (game.App.Content.Load<Sprite>("white.svg"), game.App.Content.Load<Sprite>("frame.svg"));

        // Shown at half size, or a little larger, the card has its own pixels; the wall is active, and keeps both.
        Assert.Equal(
            [(true, 50), (true, 50), (false, 100), (true, 50), (true, 100)],
            new[] { (card, 0.5f), (card, 0.6f), (card, 1), (wall, 0.5f), (wall, 1) }.Select(shown =>
                (window.IsKept(shown.Item1, shown.Item2), window.Width(shown.Item1, shown.Item2))
            )
        );
    }

    [Fact]
    public void The_visible_area_is_read_through_a_lent_array_that_leaves_nothing_of_one_picture_in_the_next()
    {
        using var game = Swatches.Scene();
        var whole = game.App.Content.Load<Sprite>("white.svg").Texture;
        var quarter = game.App.Content.Load<Sprite>("quarter.svg").Texture;
        var photograph = PixelTexture.FromPixels(
            "Photograph",
            1024,
            1024,
            (x, y) => new Color(1, 1, 1, x < 10 ? 1 : 0)
        );

        Assert.Equal(new Rect(Vector2.Zero, new Vector2(100)), whole.FindVisibleArea());
        Assert.Equal(new Rect(new Vector2(50), new Vector2(100)), quarter.FindVisibleArea());
        Assert.Equal(
            new Rect(new Vector2(1, 2), new Vector2(2, 4)),
            quarter.FindVisibleArea(new Rect(Vector2.Zero, new(2, 4)))
        );
        Assert.Equal(new Rect(Vector2.Zero, new Vector2(10, 1024)), photograph.FindVisibleArea());
        Assert.InRange(Garbage.Of(() => photograph.FindVisibleArea()), 0, 64 << 10);
    }

    // Without a window the density is 0. The pictures at scales from 1 to 2 weigh some 690 kB together, the largest
    // 160 kB, which a coarser window's room must still hold. A window of 0.63 has its pictures made at 0.625, with 0.69
    // times the pixels of those for 0.75.
    [Theory]
    [InlineData(0, 1, 200_000)]
    [InlineData(0.75f, 1, 200_000)]
    [InlineData(0.74f, 1, 200_000)]
    [InlineData(0.63f, 0.7f, 300_000)]
    [InlineData(1.5f, 4, 200_000)]
    public void The_cache_has_room_for_as_many_more_or_fewer_pixels_as_the_window_makes(
        float density,
        float rooms,
        int budget
    )
    {
        using var game = Swatches.Scene();
        var texture = (SvgTexture)game.App.Content.Load<Sprite>("white.svg").Texture;
        var cache = new RasterCache(budget) { WindowDensity = density };
        long most = 0;

        for (var scale = 1f; scale <= 2; scale += 0.125f)
        {
            cache.Exactly(texture, scale, whole: false);
            most = Math.Max(most, cache.Bytes);
        }

        Assert.Equal(rooms > 1, most > budget);
        Assert.InRange(most, 1, (long)(rooms * budget));
    }

    [Fact]
    public void Drawing_with_changing_tints_and_materials_allocates_nothing()
    {
        using var game = Swatches.Scene(
            "Wall: { extends: /showcase/drawing.yaml }",
            "Tray: { SpriteRenderer: { sprite: { file: frame.svg, border: 20 }, size: [4, 1] } }"
        );
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(432, 270));
        var (canvas, stage, tray) = (surface.Canvas, game.App.Get<Stage>(), game.Find("Tray").Get<Renderer>()!);
        var grey = game.Find("Grey").Get<Renderer>()!.Material!;
        var frame = 0;
        void Draw()
        {
            frame++;
            tray.Color = new Color(frame / 10f, 1, 1);
            grey.SetFloat("_Amount", frame / 10f);
            stage.DrawScreen(canvas, new Rect(Vector2.Zero, new Vector2(432, 270)));
        }

        Assert.Equal(0, Garbage.Of(Draw));
    }
}
