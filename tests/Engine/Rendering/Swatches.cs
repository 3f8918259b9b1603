namespace Tamsel.Tests.Engine.Rendering;

/// <summary>Scenes of plain shapes, and the colours that they leave in the world.</summary>
internal static class Swatches
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">""";

    /// <summary>
    /// Each is one unit wide. "quarter" fills only its upper right; "frame" is blue with a red border of 20; "soft" is
    /// white and made at a quarter of the detail it is shown with.
    /// </summary>
    private static readonly (string, string)[] Pictures =
    [
        ("white.svg", Svg + """<rect width="100" height="100" fill="#FFF"/></svg>"""),
        ("quarter.svg", Svg + """<rect x="50" width="50" height="50" fill="#FFF"/></svg>"""),
        (
            "soft.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-detail="0.25">"""
                + """<rect width="100" height="100" fill="#FFF"/></svg>"""
        ),
        (
            "frame.svg",
            Svg
                + """<rect width="100" height="100" fill="#F00"/><rect x="20" y="20" width="60" height="60" fill="#00F"/></svg>"""
        ),
    ];

    /// <summary>A game whose content holds the pictures and these files.</summary>
    public static TestGame WithPictures(params (string Path, string Text)[] files) =>
        TestGame.WithFiles([.. Pictures, .. files]);

    public static TestGame Scene(params string[] nodes)
    {
        var scene = $"children:\n  Camera: {{ extends: /scenes/camera.yaml }}\n  {string.Join("\n  ", nodes)}";
        var game = TestGame.WithFiles([.. Pictures, ("Test.scene.yaml", scene)]);
        game.Open("Test");
        return game;
    }

    /// <summary>One letter for each point: Red, Green, Blue, White, blacK, a dot for clear, else a question mark.</summary>
    public static string Colors(this TestGame game, params (float X, float Y)[] points) =>
        string.Concat(points.Select(point => Letter(game.ColorAt(point.X, point.Y))));

    public static Color ColorAt(this TestGame game, float x, float y) =>
        game
            .App.Get<Stage>()
            .Capture("Dot", Rect.Around(new Vector2(x, y), new Vector2(0.05f)), 5, 5, LayerMask.All)
            .PixelAt(2, 2);

    public static char Letter(Color color) =>
        color switch
        {
            { A: < 0.05f } => '.',
            { A: < 0.95f } => '?',
            (> 0.9f, < 0.1f, < 0.1f, _) => 'R',
            (< 0.1f, > 0.9f, < 0.1f, _) => 'G',
            (< 0.1f, < 0.1f, > 0.9f, _) => 'B',
            (> 0.9f, > 0.9f, > 0.9f, _) => 'W',
            (< 0.1f, < 0.1f, < 0.1f, _) => 'K',
            _ => '?',
        };
}
