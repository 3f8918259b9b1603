using SkiaSharp;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class CoveringPictureTests
{
    // A backdrop of 20 by 9, as wide as a phone's screen and as high as the logical one, whose sides only a wider
    // screen shows: a shaded ground with a red dot in the middle, a green one in each side that a tablet's screen of
    // 16 by 10 leaves out, and a blue one just inside each of the tablet's edges.
    private const string Drawing =
        """<defs><linearGradient id="g"><stop offset="0" stop-color="#FED"/><stop offset="1" stop-color="#9AD"/>"""
        + """</linearGradient></defs><rect width="2400" height="1080" fill="url(#g)"/>"""
        + """<circle cx="1200" cy="540" r="180" fill="#F00"/><circle cx="120" cy="540" r="90" fill="#0F0"/>"""
        + """<circle cx="2280" cy="540" r="90" fill="#0F0"/><circle cx="400" cy="300" r="50" fill="#00F"/>"""
        + """<circle cx="2000" cy="800" r="50" fill="#00F"/></svg>""";

    private const string Frame = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2400 1080" """;

    [Theory]
    [InlineData(1f, true)] // covering the screen: only the middle is made
    [InlineData(0.4f, false)] // shown smaller, with its sides on the screen: made whole
    public void A_covering_picture_gets_pixels_only_for_what_the_screen_shows_and_looks_as_the_whole_does(
        float scale,
        bool isPart
    )
    {
        using var game = TestGame.WithFiles(
            ("cover.svg", Frame + """data-fit="cover">""" + Drawing),
            ("plain.svg", Frame + ">" + Drawing),
            InCanvas($"Backdrop: {{ scale: {scale}, Image: {{ sprite: cover.svg }}, ScreenCover: {{}} }}")
        );
        var made = MadeAndLikeThePlain(
            game,
            plain => game.App.Scenes.Find("Backdrop")!.Require<Image>().Sprite = plain
        );

        // The tablet shows 1728 of the picture's 2400 pixels in a row, and a margin of some pixels lies round them.
        var shape = made.Size.Width / (float)made.Size.Height;
        Assert.Equal("cover.svg", made.Path);
        Assert.InRange(shape, isPart ? 1.6f : 2.2f, isPart ? 1.7f : 2.23f);
    }

    /// <summary>
    /// Opens the scene and draws it, then draws it again with the plain picture shown in place of the fitted one, which
    /// must look the same; answers what was made for the fitted one.
    /// </summary>
    private static RasterCache.HeldPixels MadeAndLikeThePlain(TestGame game, Action<Sprite> showPlain)
    {
        game.Open("Test");
        game.Step();
        var fitted = game.Picture();
        var made = RasterCache.Of(game.App.Content.Library).Held(1).Largest[0];

        showPlain(game.App.Content.Load<Sprite>("plain.svg"));
        game.Step();

        var (differing, most) = Differences(fitted, game.Picture());
        Assert.InRange(differing, 0, made.Size.Height);
        Assert.InRange(most, 0, MostRounding);
        return made;
    }

    // Two bands across the top of the same frame, as ice along an overlay's edge: one says that it is laid as the
    // frame covers the screen, the other does not.
    private const string Bands =
        """<g id="laid" data-fit="cover"><rect width="2400" height="200" fill="#9CF"/>"""
        + """<circle cx="1200" cy="100" r="90" fill="#F00"/></g>"""
        + """<g id="loose"><rect width="2400" height="200" fill="#9CF"/>"""
        + """<circle cx="1200" cy="100" r="90" fill="#F00"/></g></svg>""";

    // A part's pixels begin where a pattern of dithering does, and no side is a power of two.
    private const int MostDitherShift = 8;

    [Theory]
    [InlineData("laid", "", 1775)] // only the middle that the tablet shows, as the whole picture's
    [InlineData("laid", ", scale: [1, 0]", 1775)] // squashed flat, as it begins to grow: the same, not the whole
    [InlineData("loose", "", 2400)]
    public void A_part_laid_as_its_frame_covers_the_screen_gets_pixels_only_for_what_the_screen_shows(
        string part,
        string squashed,
        int width
    )
    {
        using var game = TestGame.WithFiles(
            ("bands.svg", Frame + ">" + Bands),
            InCanvas($"Band: {{ Image: {{ sprite: bands.svg#{part} }}, ScreenCover: {{}}{squashed} }}")
        );
        game.Open("Test");
        game.Step();
        var whole = game.Picture();
        var made = RasterCache.Of(game.App.Content.Library).Held(5).Largest;

        Assert.Equal(["bands.svg#" + part], made.Select(static pixels => pixels.Path));
        Assert.InRange(made[0].Size.Width, width, width + 2 * MostDitherShift);
        if (squashed.Length == 0)
            Assert.Equal(
                'R',
                Swatches.Letter(whole.PixelAt(whole.Width / 2, whole.Height - 100 * whole.Height / 1080))
            );
    }

    [Theory]
    [InlineData(1728, 1080, 1775)] // 16:10: the middle, 12 of the picture's pixels beyond each edge, to a step of 25
    [InlineData(1720, 1080, 1750)] // a window a little narrower: the step below
    [InlineData(1440, 1080, 1475)] // 4:3
    [InlineData(2400, 1080, 0)] // as wide as the picture: nothing to leave out
    [InlineData(1080, 2160, 0)] // upright, where a scene may keep a lying view that shows more
    [InlineData(0, 0, 0)] // not known yet
    public void The_part_that_a_screen_shows_is_its_middle_as_high_as_the_picture(int width, int height, int shown)
    {
        using var game = TestGame.WithFiles(("cover.svg", Frame + """data-fit="cover">""" + Drawing));
        var texture = (SvgTexture)game.App.Content.Load<Sprite>("cover.svg").Texture;

        var part = texture.PartShownOn(new Vector2(width, height));

        Assert.Equal(shown, part?.Width ?? 0, 0.01f);
        Assert.Equal((1200, 0, 1080), (part?.MidX ?? 1200, part?.Top ?? 0, part?.Height ?? 1080));
    }

    // A picture taller than the screen that slides over it along its height, as one that sweeps a step away: a shaded
    // ground, a green dot in each side that a tablet leaves out, and a blue one near the top and the bottom edge.
    private const string Sliding =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2400 1640" data-fit="slide">"""
        + """<defs><linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="#FED"/>"""
        + """<stop offset="1" stop-color="#9AD"/></linearGradient></defs><rect width="2400" height="1640" fill="url(#g)"/>"""
        + """<circle cx="120" cy="820" r="90" fill="#0F0"/><circle cx="2280" cy="820" r="90" fill="#0F0"/>"""
        + """<circle cx="1200" cy="60" r="50" fill="#00F"/><circle cx="1200" cy="1580" r="50" fill="#00F"/></svg>""";

    [Theory]
    [InlineData(1728, 1080, 1775)] // 16:10: the middle columns that the screen's width shows, as a cover's
    [InlineData(1440, 1080, 1475)] // 4:3
    [InlineData(2400, 1080, 0)] // as wide as the picture: nothing to leave out
    [InlineData(1080, 2160, 0)] // upright
    public void The_part_that_a_screen_shows_of_a_sliding_picture_is_every_row_of_its_middle(
        int width,
        int height,
        int shown
    )
    {
        using var game = TestGame.WithFiles(("slide.svg", Sliding));
        var texture = (SvgTexture)game.App.Content.Load<Sprite>("slide.svg").Texture;

        var part = texture.PartShownOn(new Vector2(width, height));

        Assert.Equal(shown, part?.Width ?? 0, 0.01f);
        Assert.Equal((1200, 0, 1640), (part?.MidX ?? 1200, part?.Top ?? 0, part?.Height ?? 1640));
    }

    [Theory]
    [InlineData(0)] // where it rests, covering the screen
    [InlineData(5)] // half slid in, its bottom edge across the middle of the screen
    [InlineData(-7)] // nearly gone, its top edge low on the screen
    public void A_sliding_picture_gets_pixels_only_for_the_columns_that_show_and_looks_as_the_whole_does(float y)
    {
        using var game = TestGame.WithFiles(
            ("slide.svg", Sliding),
            ("plain.svg", Sliding.Replace("data-fit=\"slide\"", "", StringComparison.Ordinal)),
            (
                "Test.scene.yaml",
                $"children:\n  Camera: {{ extends: /scenes/camera.yaml }}\n"
                    + $"  Sweep: {{ position: [0, {y}], SpriteRenderer: {{ sprite: slide.svg }} }}"
            )
        );
        var made = MadeAndLikeThePlain(
            game,
            plain => game.App.Scenes.Find("Sweep")!.Require<SpriteRenderer>().Sprite = plain
        );

        Assert.Equal("slide.svg", made.Path);
        Assert.InRange(made.Size.Width, 1775, 1775 + 2 * MostDitherShift);
        Assert.InRange(made.Size.Height, 1600, 1642);
    }

    [Fact]
    public void In_a_window_a_covering_picture_is_made_ahead_only_as_far_as_the_screen_shows_it()
    {
        using var game = TestGame.WithFiles(("cover.svg", Frame + """data-fit="cover">""" + Drawing));
        var cache = RasterCache.Of(game.App.Content.Library);
        cache.WindowDensity = 1;
        try
        {
            // The stage that draws the window tells the cache the screen's shape.
            game.App.Get<Stage>();
            game.App.Content.Load<Sprite>("cover.svg");
            Assert.True(SpinWait.SpinUntil(() => !cache.IsBusy, TimeSpan.FromSeconds(30)));

            var made = cache.Held(1).Largest[0];
            Assert.InRange(made.Size.Width / (float)made.Size.Height, 1.6f, 1.7f);
        }
        finally
        {
            cache.WindowDensity = 0;
        }
    }

    /// <summary>A scene whose canvas holds one node, written as its mapping.</summary>
    private static (string, string) InCanvas(string node) =>
        (
            "Test.scene.yaml",
            $"children:\n  Camera: {{ extends: /scenes/camera.yaml }}\n  Canvas:\n    Canvas: {{}}\n    children:\n      {node}"
        );

    // A path is rasterised a little differently in another place on a canvas: along an edge, a pixel's coverage may
    // round otherwise. A part laid a pixel out of place would differ along every edge, and through the whole shading.
    private const int MostRounding = 8;

    /// <summary>How many pixels of two pictures differ, and the largest difference of a channel.</summary>
    private static (int Pixels, int Most) Differences(PixelTexture one, PixelTexture other)
    {
        using var a = SKBitmap.Decode(one.EncodePng());
        using var b = SKBitmap.Decode(other.EncodePng());
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var (pixels, most) = (0, 0);
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        for (var i = 0; i < left.Length; i += 4)
        {
            var difference = 0;
            for (var channel = 0; channel < 4; channel++)
                difference = Math.Max(difference, Math.Abs(left[i + channel] - right[i + channel]));
            pixels += difference > 0 ? 1 : 0;
            most = Math.Max(most, difference);
        }
        return (pixels, most);
    }

    [Fact]
    public void A_picture_may_only_be_laid_to_cover_or_to_slide()
    {
        using var game = TestGame.WithFiles(("bad.svg", Frame + """data-fit="contain"/>"""));

        var fault = Assert.Throws<ContentException>(() => game.App.Content.Load<Sprite>("bad.svg"));
        Assert.Contains("bad.svg:1", fault.Message);
        Assert.Contains("data-fit", fault.Message);
    }
}
