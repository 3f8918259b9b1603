using SkiaSharp;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Tests.Engine.Rendering;

namespace Tamsel.Tests.Cooking.Session;

public sealed class ResultTests
{
    private const string Scene = """
        Step: { Snapshooter: {} }
        Made: { extends: /scenes/game/result.yaml, position: [3, 0] }
        Next: { extends: /scenes/game/result.yaml }
        Tomato: { position: [1.234, -2.345], layer: 8, SpriteRenderer: { sprite: /ingredients/tomato/tomato-whole.svg } }
        Other: { position: [-4, 0], layer: 6, SpriteRenderer: { sprite: /ingredients/tomato/tomato-whole.svg } }
        """;

    // A step that was put in by hand holds the session back, which then only passes results on.
    private const string Session = """
        Session:
          GameController:
            { model: ., resultPrefab: /scenes/game/result.yaml, mechanicSoundsContainer: /sounds/mechanic-sounds.yaml }
          GameModel: {}
        ByHand: { extends: /mechanics/MechanicTemplate/MechanicTemplate.yaml }
        """;

    // Pixels finer or coarser than the logical ones are placed by sums that are not quite exact, and each copy may
    // stray by a level; a copy blurred by half a pixel strays by a hundred at the edges.
    private const int AlphaDrift = 8;

    // The photograph's middle is the camera's, and its pixels span the view's height, of so many units.
    private const float PhotographHeight = 10.8f;

    // What a colour read back from a copy of copies may stray by: two levels of a byte.
    private const float ColourDrift = 2 / 255f;

    private const string SoftGlow =
        "<defs><radialGradient id='g'><stop offset='0' stop-color='#FC4' stop-opacity='.6'/>"
        + "<stop offset='1' stop-color='#FC4' stop-opacity='0'/></radialGradient></defs>"
        + "<circle cx='100' cy='100' r='100' fill='url(#g)'/>";

    [Fact]
    public void A_result_reaches_the_next_step_as_it_lay_in_its_container()
    {
        using var game = TestGame.WithNodes(Scene + "\n" + Session);
        var (session, made) = (game.Find<GameController>(), game.Find("Made").Require<ResultContainer>());
        var sprite = game.Find("Tomato").Require<SpriteRenderer>().Sprite!;
        var vessel = new Node("Bowl", made.Node);
        session.ParseResult(game.Find("Next").Require<ResultContainer>());
        Assert.Null(session.GetInput());

        made.AddLayer(sprite, new(9, 9));
        made.ClearLayers();
        made.AddLayer(sprite, new(1, 2));
        made.AddLayer(sprite);
        made.AddIngredient(sprite, new(-1, 0), rotation: 30, scale: new(2));
        made.AddCurrentVessel(vessel);
        made.AddCurrentVessel(vessel);
        made.AddOutputColorType("green");
        made.AddDumplingInfo(new("moon", "green"));
        session.ParseResult(made);
        var next = session.GetInput()!;
        made.Destroy();
        game.Step();

        Assert.Equal([new(1, 2, -0.01f), new(0, 0, -0.02f)], next.GetResultLayers().Select(layer => layer.Position));
        Assert.True(next.GetResultIngredients() is [{ Position: { X: -1, Z: < -0.02f }, Rotation: 30, Scale.X: 2 }]);
        Assert.Same(vessel, next.GetCurrentVessel());
        Assert.Equal(("green", new("moon", "green")), (next.GetOutputColorTypeAt(0), next.GetDumplingInfoAt(0)));
        Assert.Null(session.GetInput());
    }

    [Fact]
    public void A_result_with_only_a_vessel_still_hands_the_vessel_on_and_a_new_vessel_replaces_the_old()
    {
        using var game = TestGame.WithNodes(Scene + "\n" + Session);
        var (session, made) = (game.Find<GameController>(), game.Find("Made").Require<ResultContainer>());
        var (old, bowl) = (new Node("Old", made.Node), new Node("Bowl", made.Node));

        made.AddCurrentVessel(old);
        made.AddCurrentVessel(bowl);
        session.ParseResult(made);
        made.Destroy();
        game.Step();

        Assert.False(old.IsAlive());
        Assert.Same(bowl, session.GetInput()?.GetCurrentVessel());
        Assert.Equal(session.Node, bowl.Parent);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.74f, 0.75f)]
    [InlineData(1.5f, 1.5f)]
    public void A_snapshot_of_snapshots_shows_only_its_subject_in_place_and_as_sharp_as_the_first(
        float window,
        float detail
    )
    {
        using var game = TestGame.WithNodes(Scene);
        var (snapshooter, result) = (game.Find<Snapshooter>(), game.Find("Next").Require<ResultContainer>());
        RasterCache.Of(game.App.Content.Library).WindowDensity = window;
        var first = snapshooter.GetSnapshotOf(game.Find("Tomato"));

        var latest = first;
        for (var step = 0; step < 8; step++)
        {
            result.ClearLayers();
            result.AddLayer(latest);
            latest = snapshooter.GetSnapshotOf(result.Node);
        }

        Assert.Equal(new Vector2(1584, 1188), latest.Size);
        Assert.InRange(MostApart(first.ReadAlpha(), latest.ReadAlpha()), 0, window == 0 ? 0 : AlphaDrift);
        Assert.Equal(1, result.GetMonoLayers()[0].AlphaAt(game.Find("Tomato").XY));
        Assert.Equal(0, result.GetMonoLayers()[0].AlphaAt(game.Find("Other").XY));
        Assert.Equal(8, game.Find("Tomato").Layer);
        Assert.Equal(PixelsAcross(first), PixelsAcross(latest));
        Assert.InRange(PixelsAcross(latest) / (detail * LogicalPixelsAcross(latest)), 0.98f, 1.02f);
    }

    [Fact]
    public void The_photograph_of_the_dish_is_drawn_at_its_own_size_with_edges_as_sharp_as_a_drawing()
    {
        using var game = TestGame.WithFiles(
            ("square.svg", "<svg viewBox='0 0 400 400'><rect width='400' height='400' fill='#fff'/></svg>"),
            (
                "Test.scene.yaml",
                "children: { Step: { Snapshooter: {} }, Dish: { position: [0.3, 0.2], SpriteRenderer: { sprite: /square.svg } } }"
            )
        );
        game.Open("Test");
        var dish = game.Find("Dish");

        var photograph = game.Find<Snapshooter>().GetTempIcon(dish);
        var alpha = photograph.ReadAlpha();

        // A square of four units across, a little off the middle: every row through it goes from clear to opaque and
        // back in one pixel each way. A picture of the screen resized to this size would soften each edge over two.
        Assert.Equal(new Vector2(Snapshooter.IconSide), photograph.Size);
        var row = alpha.AsSpan(Snapshooter.IconSide * Snapshooter.IconSide / 2, Snapshooter.IconSide).ToArray();
        Assert.InRange(row.Count(a => a == byte.MaxValue), 370, 390);
        Assert.InRange(row.Count(a => a is > 0 and < byte.MaxValue), 0, 2);
    }

    [Fact]
    public void The_layers_of_a_dish_are_in_its_photograph_when_their_textures_are_let_go_just_before()
    {
        using var game = TestGame.WithNodes(Scene);
        var (snapshooter, result) = (game.Find<Snapshooter>(), game.Find("Next").Require<ResultContainer>());
        var tomato = game.Find("Tomato");
        result.AddLayer(snapshooter.GetSnapshotOf(tomato));
        tomato.Active = false;

        Snapshooter.DestroyAllGameFlowTextures();
        var photograph = snapshooter.GetTempIcon(result.Node);
        game.Step();

        var (x, y) = PhotographPixel(tomato.XY);
        Assert.Equal(1, photograph.PixelAt(x, y).A);
        Assert.Equal(0, result.GetMonoLayers()[0].AlphaAt(tomato.XY));
    }

    /// <summary>The pixel of a dish's photograph that shows a point of the world.</summary>
    private static (int X, int Y) PhotographPixel(Vector2 world)
    {
        var pixel = new Vector2(Snapshooter.IconSide / 2) + world * Snapshooter.IconSide / PhotographHeight;
        return ((int)pixel.X, (int)pixel.Y);
    }

    private static int MostApart(byte[] first, byte[] second) =>
        first.Zip(second, static (a, b) => Math.Abs(a - b)).DefaultIfEmpty().Max();

    private static int PixelsAcross(Texture snapshot) => snapshot.RasterAt(1)!.Value.Image.Width;

    private static float LogicalPixelsAcross(Texture snapshot) =>
        ((SparseTexture)snapshot).Painted!.Value.Width * snapshot.Size.X;

    [Fact]
    public void A_snapshot_of_the_snapshot_layer_moves_its_target_only_for_the_moment()
    {
        using var game = TestGame.WithNodes(Scene);
        var target = game.Find("Other");

        var area = game.Find<Snapshooter>().GetSnapshot(target, offset: new(2, 1)).FindVisibleArea()!.Value;

        Assert.True(Vector2.Distance(new(792 + 200, 594 + 100), area.Center) < 25, $"It shows {area}.");
        Assert.Equal(new Vector2(-4, 0), target.XY);
        Assert.False(game.Find<Snapshooter>().GetCamera().Enabled);
        var frame = Snapshooter.Frame;
        Assert.True(frame.Center.Length() < 1e-4f, $"The frame is {frame}.");
        Assert.True(Vector2.Distance(new(15.84f, 11.88f), frame.Size) < 1e-4f, $"The frame is {frame}.");
    }

    // A veil of half strength, and a soft glow whose alpha falls from the middle to its edge: each pixel is premultiplied
    // in the snapshot, and drawn again it must show the same colour, not that colour times its alpha once more.
    [Theory]
    [InlineData("<rect width='200' height='200' fill='#F80' fill-opacity='.5'/>", 0)]
    [InlineData("<rect width='200' height='200' fill='#F80' fill-opacity='.5'/>", 1.5f)]
    [InlineData(SoftGlow, 1)]
    public void A_see_through_picture_keeps_its_colour_snapshot_after_snapshot(string picture, float window)
    {
        var (first, last, photograph) = FirstAndFifthSnapshot(picture, window, card: null);

        Assert.InRange(first.A, 0.3f, 0.7f);
        Assert.True(MostApart(first, last) < ColourDrift, $"{first} became {last}.");
        Assert.True(MostApart(first, photograph) < ColourDrift, $"{first} was {photograph} on the table.");
    }

    [CardFact]
    public void A_see_through_picture_snapshotted_by_the_card_keeps_its_colour()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);

        var (first, last, _) = FirstAndFifthSnapshot(SoftGlow, window: 1, card.Card);

        Assert.InRange(first.A, 0.3f, 0.7f);
        Assert.True(MostApart(first, last) < ColourDrift, $"{first} became {last}.");
    }

    // The colour in the middle of the first snapshot of a picture, of the fifth, each a snapshot of the one before, and of
    // the dish's photograph made from the fifth, as the table reads it back from its file. With a card, a frame is drawn
    // with it first, so that the snapshots are drawn by the card as in the window.
    private static (Color First, Color Last, Color Photograph) FirstAndFifthSnapshot(
        string picture,
        float window,
        GRContext? card
    )
    {
        using var game = TestGame.WithFiles(
            ("veil.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200'>{picture}</svg>"),
            (
                "Test.scene.yaml",
                """
                children:
                  Step: { Snapshooter: {} }
                  Next: { extends: /scenes/game/result.yaml }
                  Veil: { position: [1, -1], SpriteRenderer: { sprite: /veil.svg } }
                """
            )
        );
        game.Open("Test");
        RasterCache.Of(game.App.Content.Library).WindowDensity = window;
        using var screen = card is null ? null : SKSurface.Create(card, budgeted: false, new SKImageInfo(64, 40));
        if (screen is not null)
            game.App.Get<Stage>().DrawScreen(screen.Canvas, new Rect(Vector2.Zero, new Vector2(64, 40)), card);

        var (snapshooter, result) = (game.Find<Snapshooter>(), game.Find("Next").Require<ResultContainer>());
        var veil = game.Find("Veil").XY;
        var latest = snapshooter.GetSnapshotOf(game.Find("Veil"));
        var first = ColourAt(latest, veil);
        for (var step = 0; step < 4; step++)
        {
            result.ClearLayers();
            result.AddLayer(latest);
            latest = snapshooter.GetSnapshotOf(result.Node);
        }
        result.ClearLayers();
        result.AddLayer(latest);
        var taken = snapshooter.GetTempIcon(result.Node);
        var photograph = PixelTexture.Decode("Photograph", taken.EncodePng())!;
        var (x, y) = PhotographPixel(veil);
        return (first, ColourAt(latest, veil), photograph.PixelAt(x, y));
    }

    private static float MostApart(Color a, Color b) =>
        new[] { a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A }.Max(MathF.Abs);

    private static Color ColourAt(Texture snapshot, Vector2 at)
    {
        var pixel = snapshot.Size / 2 + at * Sprite.DefaultPixelsPerUnit;
        return snapshot.PixelAt((int)pixel.X, (int)pixel.Y);
    }
}
