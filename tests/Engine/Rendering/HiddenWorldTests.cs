namespace Tamsel.Tests.Engine.Rendering;

public sealed class HiddenWorldTests
{
    // Long enough for the sheet to have settled and been kept.
    private const int SettlingFrames = 90;

    // A clear middle within a red border of 20: a panel that would lie if it said it hid what lies under it.
    private const string Ring =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0ZM20 20V80H80V20Z" fill="#F00" fill-rule="evenodd"/></svg>""";

    // A red sheet, painted dearly enough to be worth keeping, with a green square, that lie still; a blue square that moves in the middle, and an
    // overlay's panel over them.
    private static string[] Scene(string panel, bool isOpaqueWithin, string node = "", string image = "") =>
        [
            "Sheet: { scale: 4, SpriteRenderer: { sprite: white.svg, color: FF0000, material: { shader: grey, _Amount: 0 } } }",
            "Still: { scale: 2.5, SpriteRenderer: { sprite: white.svg, color: 00FF00, order: 1 } }",
            "Square: { scale: 0.5, SpriteRenderer: { sprite: white.svg, color: 0000FF, order: 2 } }",
            $"Ui: {{ Canvas: , children: {{ Panel: {{ {node} UiRect: {{ size: 250 }}, Image: {{ sprite: {{ file: {panel}, border: 20 }}, opaqueWithin: {isOpaqueWithin.ToString().ToLowerInvariant()}{image} }} }} }} }}",
        ];

    [Fact]
    public void What_lies_wholly_under_an_opaque_panel_of_the_overlay_is_left_undrawn_and_the_window_shows_the_same()
    {
        // The ring's middle is clear, so what is drawn under it shows there: the square, or the camera's black.
        Assert.Equal("BR", DrawnUnder("ring.svg", isOpaqueWithin: false, out _));
        Assert.Equal("KR", DrawnUnder("ring.svg", isOpaqueWithin: true, out _));

        // The frame's middle is blue, and hides the square and the sheet alike.
        DrawnUnder("frame.svg", isOpaqueWithin: false, out var drawn);
        DrawnUnder("frame.svg", isOpaqueWithin: true, out var undrawn);
        Assert.Equal(drawn, undrawn);
    }

    // A panel that the overlay does not draw whole and plain this frame hides nothing, though it says it is opaque within: under the ring's clear
    // middle the square shows, as it does under an unmarked ring. Each would show the camera's black if its rule were left out. Grown,
    // its middle covers the whole window, and the sheet beside it is left undrawn too.
    [Theory]
    [InlineData("faded by its colour", "BR")]
    [InlineData("faded by its group", "BR")]
    [InlineData("turned", "BR")]
    [InlineData("masked", "BR")]
    [InlineData("clipped", "BR")]
    [InlineData("moved away this frame", "BR")]
    [InlineData("grown", "KK")]
    public void A_panel_hides_only_where_it_is_drawn_whole_and_opaque_this_frame(string shown, string colors)
    {
        var (node, image) = shown switch
        {
            "faded by its colour" => ("", ", color: FFFFFFFE"),
            "faded by its group" => ("UiGroup: { alpha: 0.99 },", ""),
            "turned" => ("rotation: 1,", ""),
            "masked" => ("", ", masking: Outside"),
            "clipped" => ("RectClip: ,", ""),
            _ => ("", ""),
        };
        Action<Node, int>? change = shown switch
        {
            "moved away this frame" => (panel, frame) => AtTheEnd(frame, () => panel.XY += new Vector2(10_000, 0)),
            "grown" => (panel, frame) => panel.LocalScale = new Vector2(frame < SettlingFrames / 2 ? 1 : 3),
            _ => null,
        };
        Assert.Equal(colors, DrawnUnder("ring.svg", isOpaqueWithin: true, out _, node, image, change));
    }

    // Only in the frame that is looked at.
    private static void AtTheEnd(int frame, Action change)
    {
        if (frame == SettlingFrames - 1)
            change();
    }

    /// <summary>The letters of the middle and of the sheet beside the panel, once the square has moved a while.</summary>
    private static string DrawnUnder(
        string panel,
        bool isOpaqueWithin,
        out byte[] pixels,
        string node = "",
        string image = "",
        Action<Node, int>? eachFrame = null
    )
    {
        using var game = Swatches.WithPictures(
            ("ring.svg", Ring),
            (
                "Test.scene.yaml",
                $"children:\n  Camera: {{ extends: /scenes/camera.yaml }}\n  {string.Join("\n  ", Scene(panel, isOpaqueWithin, node, image))}"
            )
        );
        game.Open("Test");
        using var window = new WindowPixels(game, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        var (square, panelNode) = (game.Find("Square"), game.Find("Panel"));
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            square.XY = new Vector2(0.01f * (frame % 10), 0);
            eachFrame?.Invoke(panelNode, frame);
            window.DrawFrames(1);
        }
        pixels = window.Pixels;
        return window.Colors((0, 0), (1.7f, 0));
    }
}
