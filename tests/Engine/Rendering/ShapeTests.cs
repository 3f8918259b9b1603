/*
 * Checks sprites and lines by the colours seen at a few world points, one letter for each point.
 * Short strips are sampled along their middle, while the very long line is also captured as a
 * picture to find gaps between samples.
 */
namespace Tamsel.Tests.Engine.Rendering;

public sealed class ShapeTests
{
    /// <summary>
    /// A strip from -2 to 2 leaves 2.3 empty, unless a round end of radius 0.5 carries it to 2.5.
    /// Tiled from -1.95, the point 0 lies 0.95 into its tile, on the red edge.
    /// </summary>
    [Theory]
    [InlineData("SpriteRenderer: { sprite: { file: frame.svg, border: 20 }, size: [4, 1] }", "RBBB.")]
    [InlineData("SpriteRenderer: { sprite: frame.svg, size: [4, 1] }", "RRBB.")]
    [InlineData("SpriteRenderer: { sprite: frame.svg, size: [3.9, 1], fill: Tiled }", "RBRB.")]
    [InlineData("LineRenderer: { sprite: frame.svg, points: [[-2, 0], [2, 0]], width: 1, roundEnds: false }", "RRBB.")]
    [InlineData(
        "LineRenderer: { sprite: frame.svg, points: [[-2, 0], [2, 0]], width: 1, roundEnds: false, repeats: true }",
        "RBRB."
    )]
    [InlineData("LineRenderer: { points: [[-2, 0], [-2, 0], [2, 0]], width: 1 }", "WWWWW")]
    [InlineData(
        "LineRenderer: { points: [[-2, 0], [2, 0]], width: 0.2, material: { shader: dashes, _Rep: 4 } }",
        "?W.W."
    )]
    [InlineData("LineRenderer: { points: [[-2, 0], [2, 0]], width: 1, startColor: FF0000, endColor: 0000FF }", "????B")]
    [InlineData("LineRenderer: { points: [[2, 0], [-2, 0]], width: 1, startColor: FF0000, endColor: 0000FF }", "????R")]
    [InlineData("LineRenderer: { points: [[0, 0]] }", ".....")]
    public void A_strip_is_filled_as_asked(string renderer, string seen)
    {
        using var game = Swatches.Scene($"A: {{ {renderer} }}");

        var colors = game.Colors((-1.9f, 0), (-1.5f, 0), (0, 0), (0.5f, 0), (2.3f, 0));

        // Dots are escaped before question marks become wildcards; the other way round, wildcards
        // would turn into literal dots. "?W.W." becomes "^.W\.W\.$".
        Assert.Matches($"^{seen.Replace(".", @"\.").Replace('?', '.')}$", colors);
    }

    [Fact]
    public void A_very_long_line_stays_in_the_world_whole_and_with_its_gradient()
    {
        using var game = Swatches.Scene(
            "A: { position: [3, 3], scale: 2, LineRenderer: { width: 0.2, gradient: [FF0000, 0000FF] } }"
        );
        game.Find<LineRenderer>().Points.AddRange(Enumerable.Range(0, 16_000).Select(i => new Vector2(i / 2000f, 0)));

        // The node's position and scale must not count: a width doubled to 0.4 would cover the
        // point at 0.15.
        Assert.Equal("RB.", game.Colors((0.1f, 0), (7.9f, 0), (4, 0.15f)));
        var spine = game
            .App.Get<Stage>()
            .Capture("Spine", new Rect(new(0, -0.01f), new(8, 0.01f)), 800, 2, LayerMask.All);
        Assert.Equal([byte.MaxValue], spine.ReadAlpha().Distinct());
    }
}
