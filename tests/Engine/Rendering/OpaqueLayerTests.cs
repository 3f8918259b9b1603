using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class OpaqueLayerTests
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 800 400">""";

    // Opaque below its tops, which rise to 160 and fall to 240, as a layer of hills is.
    private const string Hills = Svg + """<path d="M0 240Q200 80 400 160T800 240V400H0Z" fill="#2A8"/></svg>""";

    // The faintest bit see-through: it hides nothing, though it looks as solid.
    private const string Haze =
        Svg + """<path d="M0 240Q200 80 400 160T800 240V400H0Z" fill="#2A8" fill-opacity="0.995"/></svg>""";

    private const string Sky =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><defs><linearGradient id="air" x2="0" y2="1">"""
        + """<stop stop-color="#86D2F4"/><stop offset="1" stop-color="#F2FBF2"/></linearGradient></defs>"""
        + """<rect width="100" height="100" fill="url(#air)"/></svg>""";

    private const int Frames = 20;
    private const float CameraStep = 0.37f;

    [Theory]
    [InlineData("all opaque", 0, 0, 8, 6)]
    [InlineData("a clear edge all round", 1, 1, 7, 5)]
    [InlineData("opaque below its tops", 0, 3, 8, 6)]
    [InlineData("two blocks, the larger taken", 4, 0, 8, 6)]
    [InlineData("all but opaque", 0, 0, 0, 0)]
    [InlineData("clear", 0, 0, 0, 0)]
    public void The_opaque_area_is_the_largest_rectangle_of_wholly_opaque_pixels(
        string picture,
        int left,
        int top,
        int right,
        int bottom
    )
    {
        Func<int, int, byte> alpha = picture switch
        {
            "all opaque" => static (_, _) => 255,
            "a clear edge all round" => static (x, y) => x is 0 or 7 || y is 0 or 5 ? (byte)0 : (byte)255,
            "opaque below its tops" => static (x, y) => y >= 3 || y == 2 && x < 4 ? (byte)255 : (byte)40,
            "two blocks, the larger taken" => static (x, y) => x < 2 && y < 3 || x >= 4 ? (byte)255 : (byte)0,
            "all but opaque" => static (_, _) => 254,
            _ => static (_, _) => 0,
        };
        var found = OpaqueOf(8, 6, alpha);
        var expected = new SKRectI(left, top, right, bottom);
        Assert.Equal(expected.IsEmpty ? SKRectI.Empty : expected, found.IsEmpty ? SKRectI.Empty : found);
    }

    [Fact]
    public void A_picture_is_taken_as_opaque_a_pixel_in_from_where_its_pixels_were_all_opaque()
    {
        using var game = TestGame.WithFiles(("hills.svg", Hills), ("haze.svg", Haze));
        var (hills, haze) = (Opened(game, "hills.svg"), Opened(game, "haze.svg"));
        Assert.NotNull(hills.RasterAt(1));
        Assert.NotNull(haze.RasterAt(1));

        // The lowest tops are at 240, where the row's pixels are all but covered.
        var opaque = hills.Opaque;
        Assert.InRange(opaque.Top, 241, 243);
        Assert.Equal((1f, 799f, 399f), (opaque.Left, opaque.Right, opaque.Bottom));
        Assert.True(haze.Opaque.IsEmpty);

        // Made again at half the size, its pixels are twice as coarse, and where they are taken as opaque is too.
        Assert.NotNull(hills.RasterAt(0.5f));
        Assert.Equal((2f, 798f, 398f), (hills.Opaque.Left, hills.Opaque.Right, hills.Opaque.Bottom));
    }

    // A tiled layer of hills over a sky, as a street's landscape is, drawn frame after frame as the camera moves along
    // it: what the sky and hills draw is the same as when each item is drawn whole, and only the opaque hills hide the
    // sky. Hills that move away or fade in the frame looked at hide nothing there.
    [Theory]
    [InlineData("hills", true)]
    [InlineData("haze", false)]
    [InlineData("hills moved away", false)]
    [InlineData("hills faded", false)]
    [InlineData("hills flipped", true)]
    public void Drawn_only_where_no_opaque_layer_in_front_hides_it_a_moving_landscape_looks_as_it_did(
        string layer,
        bool hides
    )
    {
        var (picture, flip) = (
            layer == "haze" ? "haze.svg" : "hills.svg",
            layer == "hills flipped" ? ", flipX: true" : ""
        );
        var scene =
            "children:\n"
            + "  Camera: { extends: /scenes/camera.yaml }\n"
            + "  Sky: { scale: [24, 12], SpriteRenderer: { sprite: sky.svg } }\n"
            + $"  Hills: {{ position: [-0.3, -2.4], SpriteRenderer: {{ sprite: {picture}, size: [48, 6], fill: Tiled, order: 1{flip} }} }}\n";
        using var game = TestGame.WithFiles(
            ("hills.svg", Hills),
            ("haze.svg", Haze),
            ("sky.svg", Sky),
            ("Test.scene.yaml", scene)
        );
        game.Open("Test");
        using var window = new WindowPixels(game, width: 1200, height: 750);
        var (camera, hills, stage) = (game.Find("Camera"), game.Find("Hills"), game.App.Get<Stage>());
        var hiddenBefore = 0L;
        for (var frame = 0; frame < Frames - 1; frame++)
        {
            camera.XY += new Vector2(CameraStep, 0);
            window.DrawFrames(1);
            hiddenBefore = stage.PixelsDrawn.LeftUnder;
        }

        camera.XY += new Vector2(CameraStep, 0);
        if (layer == "hills moved away")
            hills.XY += new Vector2(0, 100);
        if (layer == "hills faded")
            hills.Get<SpriteRenderer>()!.Alpha = 0.99f;
        window.DrawFrames(1);

        Assert.Equal(picture != "haze.svg", hiddenBefore > 0);
        Assert.Equal(hides, stage.PixelsDrawn.LeftUnder > hiddenBefore);
        Assert.Equal(window.DrawnAfresh(), window.Pixels);
    }

    // Two layers tiled along the street, each opaque in a band of rows: the upper from 100 to 260, the lower from a row
    // of its own down to the bottom, as the far hills end where the near hills hide them. Where the bands overlap, the
    // sky behind both is left undrawn in all their rows, where one band alone hides barely half of them; apart, each
    // hides only its own. Either way the frame looks as it does with every item drawn whole.
    [Theory]
    [InlineData(240, true)]
    [InlineData(280, false)]
    public void Layers_whose_opaque_rows_meet_hide_together_what_neither_hides_alone(int lowerTop, bool hideTogether)
    {
        const string Upper = Svg + """<path d="M0 100H800V260H0Z" fill="#6AC"/></svg>""";
        var lower = Svg + $"""<path d="M0 {lowerTop}H800V400H0Z" fill="#2A8"/></svg>""";
        const string Layer = "SpriteRenderer: {{ sprite: {0}, size: [48, 6], fill: Tiled, order: {1} }}";
        var scene =
            "children:\n"
            + "  Camera: { extends: /scenes/camera.yaml }\n"
            + "  Sky: { scale: [24, 12], SpriteRenderer: { sprite: sky.svg } }\n"
            + $"  Upper: {{ position: [-0.3, -2.4], {string.Format(Layer, "upper.svg", 1)} }}\n"
            + $"  Lower: {{ position: [0.45, -2.4], {string.Format(Layer, "lower.svg", 2)} }}\n";
        var leftUnder = LeftUnderAsTheCameraMoves(Frames, scene, ("upper.svg", Upper), ("lower.svg", lower));

        // The screen's rows that the upper band covers, all across it, with the camera's twelve units in its height.
        var upperBand = 1200L * 750 * 160 / 400 * 6 / 12;
        Assert.Equal(hideTogether, leftUnder > 1.5 * upperBand);
        Assert.True(leftUnder > 0.5 * upperBand);
    }

    // A band of ground under a strip of street, and a panel larger than the street shown over the sky in front of both,
    // as a popup over the map: the band is drawn only around the street, which hides all of it, not around the panel,
    // which hides more of the screen but none of the band. Either way the frame looks as it does with
    // every item drawn whole.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_is_drawn_around_the_cover_in_front_that_hides_most_of_it(bool panelShows)
    {
        const string Block =
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="{0}"/></svg>""";
        var scene =
            "children:\n"
            + "  Camera: { extends: /scenes/camera.yaml }\n"
            + "  Sky: { scale: [24, 12], SpriteRenderer: { sprite: sky.svg } }\n"
            + "  Band: { position: [0, -4.2], scale: [24, 2], SpriteRenderer: { sprite: band.svg, order: 1 } }\n"
            + "  Street: { position: [0, -4.2], scale: [24, 2.2], SpriteRenderer: { sprite: street.svg, order: 2 } }\n"
            + $"  Panel: {{ position: [0, 0.5], scale: [14, 6], active: {panelShows.ToString().ToLowerInvariant()}, SpriteRenderer: {{ sprite: panel.svg, order: 3 }} }}\n";
        var leftUnder = LeftUnderAsTheCameraMoves(
            3,
            scene,
            ("band.svg", string.Format(Block, "#AEE096")),
            ("street.svg", string.Format(Block, "#8A8A8A")),
            ("panel.svg", string.Format(Block, "#FFF4DC"))
        );

        // The band's own pixels, all across the screen; and of the sky what the panel hides, or without it the street.
        const float Unit = 750 / (2 * Camera.DefaultHalfHeight);
        var band = 1200 * 2 * Unit;
        var sky = panelShows ? 14 * Unit * 6 * Unit : 1200 * 2.2f * Unit;
        Assert.InRange(leftUnder, 0.95 * (band + sky), 1.02 * (band + sky));
    }

    /// <summary>
    /// The pixels left under covers in the last of some frames of a scene over the sky, its camera moved along before
    /// each; the last frame looks as it does with each item drawn whole.
    /// </summary>
    private static long LeftUnderAsTheCameraMoves(int frames, string scene, params (string Path, string Text)[] files)
    {
        using var game = TestGame.WithFiles([.. files, ("sky.svg", Sky), ("Test.scene.yaml", scene)]);
        game.Open("Test");
        using var window = new WindowPixels(game, width: 1200, height: 750);
        var (camera, stage) = (game.Find("Camera"), game.App.Get<Stage>());
        var leftUnder = 0L;
        for (var frame = 0; frame < frames; frame++)
        {
            var before = stage.PixelsDrawn.LeftUnder;
            camera.XY += new Vector2(CameraStep, 0);
            window.DrawFrames(1);
            leftUnder = stage.PixelsDrawn.LeftUnder - before;
        }
        Assert.Equal(window.DrawnAfresh(), window.Pixels);
        return leftUnder;
    }

    private static SvgTexture Opened(TestGame game, string path) =>
        SvgTexture.Open(game.App.Content.Library, path, new Place(path));

    private static SKRectI OpaqueOf(int width, int height, Func<int, int, byte> alpha)
    {
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = (uint)alpha(x, y) << 24;
        }

        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var map = new SKPixmap(info, handle.AddrOfPinnedObject(), width * sizeof(uint));
            return OpaqueArea.Of(map);
        }
        finally
        {
            handle.Free();
        }
    }
}
