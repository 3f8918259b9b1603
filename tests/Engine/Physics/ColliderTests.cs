/*
 * Checks colliders through the static queries of Colliders and through Overlaps: which points a
 * shape holds, which collider comes first, and which shapes touch. Scenes are built from YAML,
 * some with an L-shaped picture, so that a collider fitted to the picture's outline differs from
 * one fitted to its box. World coordinates have y pointing up, and the empty quarter of the L is
 * the upper right one.
 */
namespace Tamsel.Tests.Engine.Physics;

public sealed class ColliderTests
{
    // Two units square, showing an L: the left half and the bottom half.
    private const string Corner = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><path d="M0 0h100v100h100v100H0z"/></svg>
        """;

    /// <summary>
    /// Each case has a point just inside and one just outside. A circle grows by the larger scale:
    /// with [-2, 1] it reaches 2, so 1.9 is in and 2.1 is out. The turned box holds (1.3, 1.3),
    /// 1.84 along its half length of 2, but not (1.3, 0), 0.92 across its half width of 0.5. Boxes
    /// and circles without a size take the sprite's, and a polygon without points takes its
    /// outline.
    /// </summary>
    [Theory]
    [InlineData("CircleCollider: { radius: 1, offset: [2, 0] }", 2.9f, 0, 2.8f, 0.8f)]
    [InlineData("CircleCollider: { radius: 1 }, scale: [-2, 1]", 0, 1.9f, 0, 2.1f)]
    [InlineData("BoxCollider: { size: [4, 1] }, rotation: 45", 1.3f, 1.3f, 1.3f, 0)]
    [InlineData("CapsuleCollider: { size: [1, 4] }", 0.45f, 1.4f, 0.45f, 1.9f)]
    [InlineData("PolygonCollider: { points: [[0, 0], [2, 0], [2, 2], [1, 0.5], [0, 2]] }", 1.8f, 1.2f, 1, 1)]
    [InlineData("BoxCollider: {}, SpriteRenderer: { sprite: { file: l.svg, pivot: 0 } }", 1.9f, 1.9f, -0.1f, 1)]
    [InlineData("CircleCollider: {}, SpriteRenderer: { sprite: l.svg }", 0.95f, 0, 0.8f, 0.8f)]
    [InlineData("PolygonCollider: {}, SpriteRenderer: { sprite: l.svg }", -0.05f, 0.9f, 0.05f, 0.05f)]
    [InlineData("PolygonCollider: {}, SpriteRenderer: { sprite: l.svg, flipX: true }", 0.5f, 0.5f, -0.5f, 0.5f)]
    [InlineData("PolygonCollider: { outline: l.svg }", -0.05f, 0.9f, 0.05f, 0.05f)]
    [InlineData("PolygonCollider: { outline: l.svg }, scale: [-0.5, 1]", 0.2f, 0.5f, -0.2f, 0.5f)]
    public void A_shape_and_its_copy_hold_one_point_and_not_another(string yaml, float x, float y, float u, float v)
    {
        using var game = TestGame.WithFiles(("l.svg", Corner), ("T.scene.yaml", $"children: {{ It: {{ {yaml} }} }}"));
        game.Open("T");
        game.Find("It").Instantiate();

        // The copy lies exactly on the first, so both must hold the point, and neither may hold
        // the other one.
        Assert.Equal(2, Colliders.AllAt(new Vector2(x, y)).Count);
        Assert.Null(Colliders.At(new Vector2(u, v)));
    }

    [Fact]
    public void In_a_window_an_outline_traced_ahead_on_a_worker_is_the_one_that_a_collider_fits()
    {
        using var game = TestGame.WithFiles(
            new GameSetup { IsRealTime = true },
            ("l.svg", Corner),
            ("T.scene.yaml", "children: { It: { PolygonCollider: {}, SpriteRenderer: { sprite: l.svg } } }")
        );
        // TraceAheadAsync is static and is handed no app, so this game's is made the current one
        // first.
        game.App.MakeCurrent();
        var tracing = PolygonCollider.TraceAheadAsync([game.App.Content.Load<Sprite>("l.svg")]);
        // The scene is opened only after the tracing has ended, so the collider meets a finished
        // outline.
        game.WaitUntil(() => tracing.IsCompleted);
        game.Open("T");

        // IsCompleted is also true for a task that failed, so success is checked apart.
        Assert.True(tracing.IsCompletedSuccessfully);
        Assert.NotNull(Colliders.At(new Vector2(-0.05f, 0.9f)));
        Assert.Null(Colliders.At(new Vector2(0.05f, 0.05f)));
    }

    [Fact]
    public void In_a_window_a_picture_that_only_lends_its_outline_gets_no_pixels()
    {
        using var game = TestGame.WithFiles(
            new GameSetup { IsRealTime = true },
            ("l.svg", Corner),
            ("T.scene.yaml", "children: { It: { PolygonCollider: { outline: l.svg } } }")
        );
        var library = game.App.Content.Library;
        RasterCache.Of(library).WindowDensity = 1;
        game.Open("T");

        Assert.NotNull(Colliders.At(new Vector2(-0.05f, 0.9f)));
        // The factory gives null, so the query itself makes no texture, and a null result means
        // that opening the scene made none either.
        Assert.Null(library.Opened<SvgTexture>("l.svg", () => null!));
    }

    [Fact]
    public void Queries_follow_every_change_without_a_step()
    {
        using var game = TestGame.WithNodes("Tray: { children: { Egg: { CircleCollider: { radius: 1 } } } }");
        var egg = game.Find<CircleCollider>();
        var place = new Vector2(5, 0);
        Assert.Null(Colliders.At(place));

        game.Find("Tray").XY = new Vector2(3, 0);
        // The egg now spans 2 to 4: a circle around 5 with radius 0.9 ends at 4.1 and misses it,
        // one with 1.1 reaches 3.9 and touches it.
        Assert.Null(Colliders.InCircle(place, 0.9f));
        Assert.Same(egg, Colliders.InCircle(place, 1.1f));
        // From its centre at 3 the egg now reaches 5.5, past the place at 5.
        egg.Radius = 2.5f;
        Assert.Same(egg, Colliders.At(place));

        egg.Node.Layer = Colliders.UntouchableLayer;
        // The default query leaves out this layer; only a mask that names it finds the egg. A
        // disabled collider is found with no mask at all.
        Assert.Null(Colliders.At(place));
        Assert.Same(egg, Colliders.At(place, LayerMask.All));
        egg.Enabled = false;
        Assert.Null(Colliders.At(place, LayerMask.All));
    }

    /// <summary>
    /// The smaller z is in front, by however little. Between two sprites the order decides before
    /// z, but against a collider without a sprite z decides. Inside a SortingGroup the sprite's
    /// order 9 does not count against sprites outside, so order 1 is in front.
    /// </summary>
    [Theory]
    [InlineData("position: [0, 0, -0.0001]", "")]
    [InlineData("position: [0, 0, -5]", "SpriteRenderer: { order: 9 }")]
    [InlineData("SpriteRenderer: { order: 1 }", "SpriteRenderer: {}, position: [0, 0, -5]")]
    [InlineData("SpriteRenderer: { order: 1 }", "SpriteRenderer: { order: 9 }, SortingGroup: {}")]
    public void The_frontmost_collider_comes_first(string front, string back)
    {
        using var game = TestGame.WithNodes(
            $"Front: {{ BoxCollider: {{}}, {front} }}\nBack: {{ BoxCollider: {{}}, {back} }}"
        );

        Assert.Equal(["Front", "Back"], Colliders.AllAt(Vector2.Zero).Select(collider => collider.Node.Name));
    }

    /// <summary>
    /// The bar reaches 2 across and 0.5 up. The thin box crosses it with no corner of either inside
    /// the other, and the next two lie wholly inside or around it. The circles are near the corner
    /// (2, 0.5): the first is 0.85 away, within its radius of 1, the second 1.13, though its
    /// bounding box still overlaps the bar's.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: { size: [0.1, 9] }", true)]
    [InlineData("BoxCollider: { size: 0.1 }", true)]
    [InlineData("BoxCollider: { size: 20 }", true)]
    [InlineData("EdgeCollider: { points: [[0, 3], [0, -3]] }", true)]
    [InlineData("CircleCollider: { radius: 1, offset: [2.6, 1.1] }", true)]
    [InlineData("CircleCollider: { radius: 1, offset: [2.8, 1.3] }", false)]
    public void Shapes_overlap_by_their_outlines(string yaml, bool overlaps)
    {
        using var game = TestGame.WithNodes($"Bar: {{ BoxCollider: {{ size: [4, 1] }} }}\nOther: {{ {yaml} }}");
        var (bar, other) = (game.Find("Bar").Require<Collider>(), game.Find("Other").Require<Collider>());

        // Asked both ways, since the answer must not depend on which shape is the one asking.
        Assert.Equal((overlaps, overlaps), (bar.Overlaps(other), other.Overlaps(bar)));
    }
}
