using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class StillRunTests
{
    // Long enough for all that lies still to have settled and been kept.
    private const int SettlingFrames = 90;

    // Fewer than a thing that appears must lie still to be taken into a run.
    private const int FramesBeforeRest = 30;

    // A blue square over much of a red sheet, and an overlay's green panel with a white image that covers much of it, left of the middle.
    private static readonly string[] Scene =
    [
        "Sheet: { scale: 4, SpriteRenderer: { sprite: white.svg, color: FF0000, material: { shader: grey, _Amount: 0 } } }",
        "Square: { scale: 2.5, SpriteRenderer: { sprite: white.svg, color: 0000FF, order: 1 } }",
        "Ui: { Canvas: , children: { Panel: { position: [-500, 0], UiRect: { size: 400 }, Image: { color: 00FF00 }, children: { Face: { UiRect: { size: 300 }, Image: { color: FFFFFF } } } } } }",
    ];

    [Theory]
    [InlineData("nothing", 0, 0, 'B')]
    [InlineData("the square moves", 0, 0, 'R')]
    [InlineData("the square moves", 1.2f, 0, 'B')]
    [InlineData("the square is tinted", 0, 0, 'G')]
    [InlineData("the square fades", 0, 0, '?')]
    [InlineData("the square's picture changes", -0.3f, -0.3f, 'R')]
    [InlineData("the sheet's material changes", 1.5f, 1.5f, '?')]
    [InlineData("the camera moves", 1.5f, 0, 'B')]
    [InlineData("the image fills less", -4.2f, 0, 'G')]
    [InlineData("the image's rectangle grows", -3.3f, 0, 'W')]
    public void A_settled_run_shows_a_change_in_the_very_next_frame(string change, float x, float y, char seen)
    {
        using var game = Swatches.Scene(Scene);
        using var window = new WindowPixels(game, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        window.DrawFrames(SettlingFrames);
        Assert.Equal("BRGW", window.Colors((0, 0), (1.5f, 1.5f), (-3.3f, 0), (-5, 0)));

        var (square, face) = (game.Find("Square").Get<SpriteRenderer>()!, game.Find("Face").Get<Image>()!);
        Action made = change switch
        {
            "nothing" => () => { },
            "the square moves" => () => square.Node.XY = new Vector2(1.8f, 0),
            "the square is tinted" => () => square.Color = new Color(0, 1, 0, 1),
            "the square fades" => () => square.Alpha = 0.5f,
            "the square's picture changes" => () =>
                square.Sprite = new Sprite(game.App.Content.Load<Sprite>("quarter.svg").Texture),
            "the sheet's material changes" => () =>
                game.Find("Sheet").Get<SpriteRenderer>()!.Material!.SetFloat("_Amount", 1),
            "the camera moves" => () => Camera.Main.Node.XY += new Vector2(-1.5f, 0),
            "the image fills less" => () => face.FillAmount = 0.5f,
            _ => () => face.UiRect.Size = new Vector2(380, 300),
        };
        made();
        window.DrawFrames(1);
        Assert.Equal($"{seen}", window.Colors((x, y)));
    }

    [Theory]
    [InlineData("nothing", 0, 'R')]
    [InlineData("its words change", 0, 'K')]
    [InlineData("it is coloured", 0, 'G')]
    [InlineData("it moves", 0.5f, 'R')]
    public void A_settled_label_shows_a_change_in_the_very_next_frame(string change, float x, char seen)
    {
        // The bar of a red I, some 0.3 units wide, in the middle, over two black cards: together worth keeping.
        using var game = Swatches.Scene(
            "Ui: { Canvas: , children: { Back: { UiRect: { size: 700 }, Image: { color: 000000 } }, Front: { UiRect: { size: 700 }, Image: { color: 000000 } }, Words: { UiRect: { size: [600, 600] }, Label: { text: I, fontSize: 400, color: FF0000 } } } }"
        );
        using var window = new WindowPixels(game, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        window.DrawFrames(SettlingFrames);
        Assert.Equal("RK", window.Colors((0, 0), (0.5f, 0)));

        var label = game.Find("Words").Require<Label>();
        Action made = change switch
        {
            "nothing" => () => { },
            "its words change" => () => label.Text = "_",
            "it is coloured" => () => label.Color = new Color(0, 1, 0, 1),
            _ => () => label.Node.XY += new Vector2(50, 0),
        };
        made();
        window.DrawFrames(1);
        Assert.Equal($"{seen}", window.Colors((x, 0)));
    }

    [Theory]
    [InlineData("on top of the run", 2, 1, false)]
    [InlineData("between the run's items", 1, 2, true)]
    public void A_thing_that_comes_to_rest_joins_the_run_as_if_it_had_always_been_there(
        string _,
        int order,
        int squareOrder,
        bool isDrawnAfresh
    )
    {
        // A green square up and right of the middle, over the red sheet, and over or under the blue square.
        string[] scene =
        [
            Scene[0],
            Scene[1].Replace("order: 1", $"order: {squareOrder}"),
            Scene[2],
            $"Late: {{ position: [1.2, 1.2], SpriteRenderer: {{ sprite: white.svg, color: 00FF00, order: {order} }} }}",
        ];
        using var game = Swatches.Scene(scene);
        using var window = new WindowPixels(game, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        var late = game.Find("Late").Require<SpriteRenderer>();
        late.Alpha = 0;
        window.DrawFrames(SettlingFrames);

        // Its pixels are made as it is first shown, and the run drawn afresh for them, well before it comes to rest.
        late.Alpha = 1;
        window.DrawFrames(FramesBeforeRest);
        var afresh = game.App.Get<Stage>().KeptRunPixelsDrawnAfresh;
        window.DrawFrames(SettlingFrames);

        Assert.Equal(isDrawnAfresh, game.App.Get<Stage>().KeptRunPixelsDrawnAfresh > afresh);
        using var always = Swatches.Scene(scene);
        using var alwaysWindow = new WindowPixels(always, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        alwaysWindow.DrawFrames(SettlingFrames);
        Assert.Equal(alwaysWindow.Pixels, window.Pixels);
    }

    // A run whose first item is gone can never be drawn again: as a step gives way to the next under the curtain, its
    // full-screen run stood beside the next step's pictures for as many passes as one that is only hidden. A hidden
    // one is kept for it to come back to.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_lets_go_of_its_picture_as_soon_as_its_things_are_gone_and_keeps_it_while_they_are_hidden(
        bool isGone
    )
    {
        using var game = Swatches.Scene(Scene);
        using var window = new WindowPixels(game, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        window.DrawFrames(SettlingFrames);
        var stage = game.App.Get<Stage>();
        Assert.Contains(stage.KeptRuns, static run => run.First == "Sheet" && run.IsKept);

        foreach (var node in new[] { game.Find("Sheet"), game.Find("Square") })
        {
            if (isGone)
                node.Destroy();
            else
                node.Active = false;
        }
        window.DrawFrames(1);
        Assert.Equal(!isGone, stage.KeptRuns.Exists(static run => run.First == "Sheet" && run.IsKept));
    }

    // The run of things that lay still over a moving sheet gives its pixels up as soon as the sheet comes to rest and
    // takes them into its own run: kept as long as a hidden run is, the two stood side by side at the highest of a step.
    [Fact]
    public void A_run_taken_into_another_lets_go_of_its_picture_before_that_one_is_kept()
    {
        using var game = Swatches.Scene(
            Scene[0],
            Scene[1],
            "Late: { position: [0.2, 0.2], scale: 2, SpriteRenderer: { sprite: white.svg, color: 00FF00, order: 2 } }"
        );
        using var window = new WindowPixels(game, width: 432, height: 270);
        var sheet = game.Find("Sheet");
        var stage = game.App.Get<Stage>();
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            sheet.XY = new Vector2(frame % 2 * 0.01f, 0);
            window.DrawFrames(1);
        }
        Assert.Contains(stage.KeptRuns, static run => run.First == "Square" && run.IsKept);

        for (var frame = 0; frame < SettlingFrames && !stage.KeptRuns.Exists(IsSheets); frame++)
        {
            window.DrawFrames(1);
            Assert.False(stage.KeptRuns.Exists(IsSheets) && stage.KeptRuns.Exists(static run => run.First == "Square"));
        }
        Assert.Contains(stage.KeptRuns, IsSheets);

        static bool IsSheets(KeptRuns.KeptRun run) => run.First == "Sheet" && run.IsKept;
    }

    [Theory]
    [InlineData("quarter.svg", false)] // a picture that nothing in the runs shows, as a host's face made by a worker
    [InlineData("white.svg", true)] // the sheet's and the square's own, finer
    public void A_settled_run_is_drawn_afresh_only_for_new_pixels_of_its_own_pictures(string file, bool isDrawnAfresh)
    {
        using var game = Swatches.Scene(Scene);
        using var window = new WindowPixels(game, width: 432, height: 270);
        window.DrawFrames(SettlingFrames);
        var stage = game.App.Get<Stage>();
        var before = stage.KeptRunPixelsDrawnAfresh;

        Assert.NotNull(game.App.Content.Load<Sprite>(file).Texture.RasterAt(3));
        window.DrawFrames(2);

        Assert.Equal(isDrawnAfresh, stage.KeptRunPixelsDrawnAfresh > before);
    }

    [Fact]
    public void A_run_over_a_blackout_keeps_a_picture_only_of_what_lies_over_it()
    {
        // A faint blackout over the whole screen, a red dot under it at the left, and a small panel over it.
        using var game = Swatches.Scene(
            Scene[0],
            "Ui: { Canvas: , children: { Dot: { position: [-600, 0], UiRect: { size: 100 }, Image: { color: FF0000 } }, Blackout: { UiRect: { anchor: Stretch }, Image: { color: 1E3558D9 } }, Panel: { UiRect: { size: [300, 200] }, Image: { sprite: quarter.svg } } } }"
        );
        using var window = new WindowPixels(game, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        window.DrawFrames(1);
        var drawn = window.Pixels;
        window.DrawFrames(SettlingFrames);

        var kept = Assert.Single(game.App.Get<Stage>().KeptRuns, static run => run.IsKept && run.First == "Dot");
        Assert.InRange(kept.Size.Width * kept.Size.Height, 1, 432 * 270 / 2);
        // What shows is what drawing it afresh shows, but for the rounding of the picture's premultiplied pixels.
        Assert.InRange(drawn.Zip(window.Pixels).Max(static pair => Math.Abs(pair.First - pair.Second)), 0, 2);
    }

    // A step's snapshot of what the child made is as large as the screen and holds pixels only around the dish: a run
    // that takes it in is kept at the size of what its items draw, not at the snapshot's.
    [Fact]
    public void A_run_that_takes_in_a_snapshot_is_kept_at_the_size_of_what_the_snapshot_holds()
    {
        // A green dot up and right of the middle, taken as a snapshot of the whole view, then shown on a larger red sheet:
        // kept at the snapshot's size, the run would be as large as the window.
        using var game = Swatches.Scene(
            Scene[0].Replace("scale: 4", "scale: 8"),
            "Dot: { position: [0.8, 0.8], scale: 0.5, SpriteRenderer: { sprite: white.svg, color: 00FF00, order: 1 } }",
            "Snap: { SpriteRenderer: { order: 1 } }"
        );
        using var window = new WindowPixels(game, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        var (sheet, dot) = (game.Find("Sheet"), game.Find("Dot"));
        sheet.Active = false;
        window.DrawFrames(1);
        var view = Camera.Main.ViewFor(new Vector2(432, 270));
        var snapshot = game.App.Get<Stage>().CaptureSparse("Snap", view, LayerMask.All);
        (dot.Active, sheet.Active) = (false, true);
        var snap = game.Find("Snap");
        snap.XY = view.Center;
        snap.Require<SpriteRenderer>().Sprite = new Sprite(snapshot);
        window.DrawFrames(SettlingFrames);

        // The window's pixels to a unit, and what a kept area takes in around its items' edges.
        const float pixelsPerUnit = 25;
        const int edges = 4;
        var kept = Assert.Single(game.App.Get<Stage>().KeptRuns, static run => run.IsKept && run.First == "Sheet");
        var shownSheet = sheet.Require<SpriteRenderer>().Bounds.Size * pixelsPerUnit;
        Assert.InRange(kept.Size.Width, 1, shownSheet.X + edges);
        Assert.InRange(kept.Size.Height, 1, shownSheet.Y + edges);
        Assert.Equal("GR", window.Colors((0.8f, 0.8f), (-0.8f, -0.8f)));
        snapshot.Destroy();
    }

    // A room's wall, laid to cover the screen as a step's backdrop is: a plain blue ground with a red stripe.
    private const string Wall =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2400 1080" data-fit="cover">"""
        + """<rect width="2400" height="1080" fill="#36C"/><rect y="200" width="2400" height="80" fill="#F00"/></svg>""";

    [Fact]
    public void A_run_on_a_wall_keeps_a_picture_only_of_what_lies_on_it()
    {
        using var game = OnTheWall();
        using var window = new WindowPixels(game, width: 432, height: 270);
        window.DrawFrames(FramesBeforeRest);
        var drawn = window.Pixels;
        window.DrawFrames(SettlingFrames);

        var kept = Assert.Single(game.App.Get<Stage>().KeptRuns, static run => run.IsKept && run.First == "Wall");
        Assert.InRange(kept.Size.Width * kept.Size.Height, 1, 432 * 270 / 2);
        // What shows is what drawing it afresh shows, but for the rounding of the picture's premultiplied pixels.
        Assert.InRange(drawn.Zip(window.Pixels).Max(static pair => Math.Abs(pair.First - pair.Second)), 0, 1);
    }

    [Fact]
    public void A_run_of_hills_over_a_wall_is_kept_whole()
    {
        // The hills' picture covers the screen too, but lets the wall through: drawn around a part of the run, the
        // wall and the hills would cost twice what showing all of its kept picture does.
        using var game = OnTheWall("Hills: { scale: 30, SpriteRenderer: { sprite: quarter.svg, order: -5 } }");
        using var window = new WindowPixels(game, width: 432, height: 270);
        window.DrawFrames(SettlingFrames);

        var kept = Assert.Single(game.App.Get<Stage>().KeptRuns, static run => run.IsKept && run.First == "Wall");
        Assert.Equal(new SKSizeI(432, 270), kept.Size);
    }

    // A spoon laid apart from the pan and its lid, over the wall and on top of them.
    private const string Spoon = "Spoon: { position: [3, -1.5], SpriteRenderer: { sprite: white.svg, order: 2 } }";

    // Longer than a run that keeps less than its picture holds goes on drawing on the picture's surface.
    private const int ShrunkFrames = 330;

    [Fact]
    public void A_run_on_a_wall_that_a_moving_thing_cuts_short_goes_on_keeping_the_area_it_held()
    {
        using var game = OnTheWall(Spoon);
        using var window = new WindowPixels(game, width: 432, height: 270);
        window.DrawFrames(SettlingFrames);
        var stage = game.App.Get<Stage>();
        var held = Assert.Single(stage.KeptRuns, static run => run.IsKept && run.First == "Wall").Size;

        // While the spoon moves it ends the run, which would keep only the pan and its lid; then it comes to rest.
        var spoon = game.Find("Spoon");
        var sizes = new HashSet<SKSizeI>();
        for (var frame = 0; frame < FramesBeforeRest; frame++)
        {
            spoon.XY += new Vector2(frame % 2 == 0 ? 0.01f : -0.01f, 0);
            window.DrawFrames(1);
            sizes.UnionWith(stage.KeptRuns.Where(static run => run.First == "Wall").Select(static run => run.Size));
        }
        window.DrawFrames(SettlingFrames);

        Assert.Equal([held], sizes);
        Assert.Equal(held, Assert.Single(stage.KeptRuns, static run => run.IsKept && run.First == "Wall").Size);
        using var fresh = OnTheWall(Spoon);
        fresh.Find("Spoon").XY = spoon.XY;
        using var freshWindow = new WindowPixels(fresh, width: 432, height: 270);
        freshWindow.DrawFrames(SettlingFrames);
        Assert.InRange(
            freshWindow.Pixels.Zip(window.Pixels).Max(static pair => Math.Abs(pair.First - pair.Second)),
            0,
            1
        );
    }

    [Fact]
    public void A_run_on_a_wall_that_keeps_less_for_good_lets_go_of_the_larger_area()
    {
        using var game = OnTheWall(Spoon);
        using var window = new WindowPixels(game, width: 432, height: 270);
        window.DrawFrames(SettlingFrames);
        var stage = game.App.Get<Stage>();
        SKSizeI Kept() => Assert.Single(stage.KeptRuns, static run => run.IsKept && run.First == "Wall").Size;
        var held = Kept();

        game.Find("Spoon").Destroy();
        window.DrawFrames(SettlingFrames);
        Assert.Equal(held, Kept());
        window.DrawFrames(ShrunkFrames);
        Assert.True(Kept().Width < held.Width, $"{Kept()} against {held}");
    }

    /// <summary>A pan and its lid on a room's wall, and what else is given between them.</summary>
    private static TestGame OnTheWall(params string[] between)
    {
        string[] nodes =
        [
            "Camera: { extends: /scenes/camera.yaml }",
            "Wall: { SpriteRenderer: { sprite: wall.svg, order: -10 } }",
            .. between,
            "Pan: { scale: 2, SpriteRenderer: { sprite: white.svg } }",
            "Lid: { position: [0.4, 0.3], scale: 2, SpriteRenderer: { sprite: frame.svg, order: 1 } }",
        ];
        var game = Swatches.WithPictures(
            ("wall.svg", Wall),
            ("Test.scene.yaml", $"children:\n  {string.Join("\n  ", nodes)}")
        );
        game.Open("Test");
        return game;
    }

    [Theory]
    [InlineData(
        "overlapping sheets",
        "A: { SpriteRenderer: { sprite: white.svg } }",
        "B: { position: [0.2, 0], SpriteRenderer: { sprite: white.svg } }",
        true
    )]
    [InlineData(
        "sheets far apart",
        "A: { position: [-4, 0], SpriteRenderer: { sprite: white.svg } }",
        "B: { position: [4, 0], SpriteRenderer: { sprite: white.svg } }",
        false
    )]
    [InlineData(
        "a sheet that a material paints",
        "A: { SpriteRenderer: { sprite: white.svg, material: ghost } }",
        "B: { position: [1, 0], SpriteRenderer: { sprite: white.svg } }",
        true
    )]
    [InlineData(
        "a sheet that a material recolours",
        "A: { SpriteRenderer: { sprite: white.svg, material: grey } }",
        "B: { position: [1, 0], SpriteRenderer: { sprite: white.svg } }",
        false
    )]
    public void A_run_is_kept_only_where_showing_its_picture_costs_less_than_drawing_it(
        string _,
        string first,
        string second,
        bool isKept
    )
    {
        using var game = Swatches.Scene(first, second);
        DrawItem[] items = [Item(game.Find("A")), Item(game.Find("B"))];
        var toDevice = Matrix3x2.CreateScale(100);
        var around = items[0].Renderer.Bounds.Including(items[1].Renderer.Bounds).Transformed(toDevice);
        var area = SKRectI.Ceiling(around.ToSkia(), outwards: true);

        Assert.Equal(isKept, StillItems.IsWorthKeeping(items, [0, 1], toDevice, area));
    }

    private static DrawItem Item(Node node) => new(node.Get<SpriteRenderer>()!, null, false, new DrawStyle(1, null));
}
