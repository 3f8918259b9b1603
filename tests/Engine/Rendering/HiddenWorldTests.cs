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
    private static string[] Scene(string panel, bool isOpaqueWithin) =>
        [
            "Sheet: { scale: 4, SpriteRenderer: { sprite: white.svg, color: FF0000, material: { shader: grey, _Amount: 0 } } }",
            "Still: { scale: 2.5, SpriteRenderer: { sprite: white.svg, color: 00FF00, order: 1 } }",
            "Square: { scale: 0.5, SpriteRenderer: { sprite: white.svg, color: 0000FF, order: 2 } }",
            $"Ui: {{ Canvas: , children: {{ Panel: {{ UiRect: {{ size: 250 }}, Image: {{ sprite: {{ file: {panel}, border: 20 }}, opaqueWithin: {isOpaqueWithin.ToString().ToLowerInvariant()} }} }} }} }}",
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

    /// <summary>The letters of the middle and of the sheet beside the panel, once the square has moved a while.</summary>
    private static string DrawnUnder(string panel, bool isOpaqueWithin, out byte[] pixels)
    {
        using var game = Swatches.WithPictures(
            ("ring.svg", Ring),
            (
                "Test.scene.yaml",
                $"children:\n  Camera: {{ extends: /scenes/camera.yaml }}\n  {string.Join("\n  ", Scene(panel, isOpaqueWithin))}"
            )
        );
        game.Open("Test");
        using var window = new WindowPixels(game, width: 432, height: 270);
        Camera.Main.Background = Color.Black;
        var square = game.Find("Square");
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            square.XY = new Vector2(0.01f * (frame % 10), 0);
            window.DrawFrames(1);
        }
        pixels = window.Pixels;
        return window.Colors((0, 0), (1.7f, 0));
    }
}
