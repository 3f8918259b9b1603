/*
 * Checks that SvgFile records one part of a picture, or the whole for null, without one recording
 * disturbing another: in turns, after a garbage collection and from many threads. Most tests draw
 * the recorded picture and have ColorsOf turn it into four letters, one for each of Points, so
 * that "..BG" means clear above, blue at the lower left and green at the dot. The last test looks
 * only at whether the recorded bounds are empty.
 */
using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class SvgPartTests
{
    // Red is clipped to the left half by a clip beside it; blue, with a green dot of its own, is hidden at rest.
    private const string Picture = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <clipPath id="left"><rect width="50" height="100"/></clipPath>
          <g id="red" clip-path="url(#left)"><rect width="100" height="50" fill="#F00"/></g>
          <g id="blue" display="none">
            <rect y="50" width="100" height="50" fill="#00F"/>
            <g id="dot"><rect x="60" y="60" width="20" height="20" fill="#0F0"/></g>
          </g>
        </svg>
        """;

    // Upper left, upper right, lower left, and the dot; with y down, as in the file.
    private static readonly SKPointI[] Points = [new(25, 25), new(75, 25), new(25, 75), new(70, 70)];

    [Fact]
    public void Parts_of_one_file_take_turns_with_its_drawing_and_leave_the_whole_as_it_was()
    {
        using var game = TestGame.WithFiles(("parts.svg", Picture));
        // Red is 100 wide but clipped to 50, so it shows at (25, 25) and not at (75, 25). Blue is
        // hidden in the whole yet drawn when asked for, and its dot comes without the blue around
        // it. The closing turns show that neither stays visible afterwards.
        var file = SvgFile.Open(game.App.Content.Library, "parts.svg");
        (string? Part, string Colors)[] turns =
        [
            (null, "R..."),
            ("red", "R..."),
            ("blue", "..BG"),
            ("dot", "...G"),
            ("red", "R..."),
            (null, "R..."),
        ];

        // The part stands on both sides so that a failure names its turn. ColorsOf disposes what
        // it draws, so a part that comes up twice needs a picture that is still usable.
        Assert.All(
            turns,
            turn => Assert.Equal((turn.Part, turn.Colors), (turn.Part, ColorsOf(file.Record(turn.Part).Picture)))
        );
    }

    [Fact]
    public void A_part_first_drawn_after_the_collector_took_the_model_is_drawn_from_a_new_one()
    {
        using var game = TestGame.WithFiles(("parts.svg", Picture));
        var file = SvgFile.Open(game.App.Content.Library, "parts.svg");
        Assert.Equal("..BG", ColorsOf(file.Record("blue").Picture));

        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The dot is recorded first, from within the hidden blue; the whole after it must still
        // hide both.
        Assert.Equal(("...G", "R..."), (ColorsOf(file.Record("dot").Picture), ColorsOf(file.Record(null).Picture)));
    }

    [Fact]
    public void Parts_recorded_on_many_threads_at_once_are_each_drawn_alone()
    {
        using var game = TestGame.WithFiles(("parts.svg", Picture));
        var file = SvgFile.Open(game.App.Content.Library, "parts.svg");
        string?[] parts =
        [
            .. Enumerable.Repeat<string?>(null, 8),
            .. Enumerable.Repeat("dot", 8),
            .. Enumerable.Repeat("red", 8),
        ];

        // A parallel query without AsOrdered may return results in any order, so each colour
        // travels with its part.
        var colors = parts.AsParallel().Select(part => (part, ColorsOf(file.Record(part).Picture))).ToArray();

        // The whole and the red part look alike at these points, so one expectation serves both.
        Assert.All(colors, found => Assert.Equal(found.part == "dot" ? "...G" : "R...", found.Item2));
    }

    [Theory]
    [InlineData("""<g id="it"><g/></g>""", false)]
    [InlineData("""<g id="it"><rect width="10" height="10"/></g>""", true)]
    [InlineData("""<g id="it"><use href="#red"/></g>""", true)]
    [InlineData("""<g id="it"><text x="10" y="50" font-size="40">Aa</text></g>""", true)]
    public void A_part_covers_something_only_if_it_holds_what_leaves_marks(string part, bool covers)
    {
        // Puts the part in just before the picture's only closing tag, beside the red group that
        // one case uses.
        var picture = Picture.Replace("</svg>", $"{part}</svg>", StringComparison.Ordinal);
        using var game = TestGame.WithFiles(("parts.svg", picture));
        var file = SvgFile.Open(game.App.Content.Library, "parts.svg");

        using var recorded = file.Record("it").Picture;

        // Nested empty groups must leave the bounds empty, while a use counts through what it
        // refers to.
        Assert.Equal(covers, !recorded.CullRect.IsEmpty);
    }

    private static string ColorsOf(SKPicture picture)
    {
        // Takes over the caller's picture and disposes it, so it must not be drawn again
        // afterwards.
        using (picture)
        using (var surface = SKSurface.Create(new SKImageInfo(100, 100)))
        {
            surface.Canvas.DrawPicture(picture);
            using var image = surface.Snapshot();
            using var pixels = image.PeekPixels();
            return string.Concat(Points.Select(point => Letter(pixels.GetPixelColor(point.X, point.Y))));
        }
    }

    /// <summary>
    /// Colours must match exactly, so a blended edge gives a question mark. Alpha matters only when
    /// it is 0: half-clear red is still 'R'.
    /// </summary>
    private static char Letter(SKColor color) =>
        color switch
        {
            { Alpha: 0 } => '.',
            { Red: 255, Green: 0, Blue: 0 } => 'R',
            { Red: 0, Green: 255, Blue: 0 } => 'G',
            { Red: 0, Green: 0, Blue: 255 } => 'B',
            _ => '?',
        };
}
