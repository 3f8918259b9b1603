/*
 * Checks where anchored rectangles lie, and what they keep when copied, moved, resized or given a
 * new parent. Scenes made by UiScene measure in pixels on a screen of 1728 by 1080 with the origin
 * at the bottom left; the camera canvas test measures in world units instead.
 */
namespace Tamsel.Tests.Engine.UI;

public sealed class UiRectTests
{
    [Theory]
    [InlineData("UiRect: { size: [200, 100] }", 764, 490, 964, 590)]
    [InlineData("position: [100, -80], UiRect: { anchor: TopLeft, size: 100 }", 50, 950, 150, 1050)]
    [InlineData("UiRect: { anchor: BottomRight, pivot: [1, 0], size: 100 }", 1628, 0, 1728, 100)]
    [InlineData("UiRect: { margins: [10, 20, 30, 40], anchor: Stretch, pivot: [0, 1] }", 10, 20, 1698, 1040)]
    [InlineData("UiRect: { anchor: StretchTop, pivot: [0.5, 1], size: 90, margins: 8 }", 8, 990, 1720, 1080)]
    [InlineData("Image: { sprite: /showcase/tomato.svg }", 736, 412, 992, 668)]
    public void A_rectangle_and_its_copy_lie_where_the_anchors_say(
        string node,
        int left,
        int bottom,
        int right,
        int top
    )
    {
        using var game = UiScene.With($"Box: {{ {node} }}");

        // Margins run left, bottom, right, top: 10, 20, 30, 40 leave 10 to 1698 by 20 to 1040.
        // StretchTop takes only the sides from its margins, since size sets the height. An image
        // without a size takes that of its sprite, here 256.
        UiScene.AssertCovers(game.Find("Box"), left, bottom, right, top);
        UiScene.AssertCovers(game.Find("Box").Instantiate(game.Find("Ui")), left, bottom, right, top);
    }

    [Fact]
    public void Rectangles_are_right_before_anything_wakes()
    {
        using var game = TestGame.WithNodes(
            """
            Early: { CornerReader: { rect: Box } }
            Ui:
              Canvas: { space: Camera }
              CanvasScaler: { referenceSize: [960, 540] }
              children:
                Box: { UiRect: { anchor: TopRight, pivot: 1, size: 50 } }
            """
        );

        // Early stands before Ui in the scene and reads the box while waking, so the layout must
        // already be valid then.
        Assert.True(Vector2.Distance(new Vector2(8.64f, 5.4f), game.Find<CornerReader>().Corner) < 0.001f);
        Camera.Main.Node.XY = new Vector2(10, 0);
        Camera.Main.HalfHeight = 2.7f;
        game.Step();
        // The camera now shows 4.32 to either side of x = 10, which puts the right edge at 14.32.
        // The 540 reference units span 5.4, so the box of 50 measures 0.5.
        UiScene.AssertCovers(game.Find("Box"), 13.82f, 2.2f, 14.32f, 2.7f);
    }

    [Fact]
    public void A_moved_node_keeps_its_offset_when_the_parent_grows_and_tells_of_its_size()
    {
        using var game = UiScene.With(
            "Panel: { UiRect: { size: 200 }, children: { Bar: { UiRect: { anchor: StretchTop } } } }"
        );
        var bar = game.Find("Bar");
        var resizes = 0;
        bar.UiRect.Resized += () => resizes++;

        // Moving the node is stored as an offset of -30 from the anchor. When the panel's top
        // rises from 100 to 200, the bar lands at 170.
        bar.LocalXY += new Vector2(0, -30);
        game.Find("Panel").UiRect.Size = new Vector2(400);
        game.Step(3);

        Assert.Equal(
            (new Vector2(0, 170), -30, 400, 1),
            (bar.LocalXY, bar.UiRect.AnchoredY, bar.UiRect.Width, resizes)
        );
    }

    [Fact]
    public void A_new_parent_keeps_either_the_place_or_the_anchored_position()
    {
        using var game = UiScene.With(
            """
            Panel: { UiRect: { size: 200 } }
            Pin: { position: [10, 10], UiRect: { anchor: BottomLeft } }
            """
        );
        var (pin, panel) = (game.Find("Pin"), game.Find("Panel"));

        Assert.Equal(new Vector2(5, 5), pin.Instantiate(panel, new Vector3(5, 5, 0)).XY);
        // Without a position the copy keeps its anchored (10, 10), now counted from the panel's
        // corner at (764, 440). SetParent below keeps the place on screen instead.
        Assert.Equal(new Vector2(774, 450), pin.Instantiate(panel).XY);
        pin.SetParent(panel);
        game.Step();
        Assert.Equal(new Vector2(10, 10), pin.XY);
    }

    private sealed class CornerReader : Component
    {
        [Authored]
        private UiRect _rect = null!;

        public Vector2 Corner { get; private set; }

        /// <summary>
        /// Stores the corner once, at waking, so later layout changes cannot hide a wrong early
        /// value.
        /// </summary>
        protected override void OnWake() => Corner = _rect.WorldArea.Max;
    }
}
