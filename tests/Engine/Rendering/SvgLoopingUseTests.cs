/*
 * Checks on real pixels that an SVG whose use elements loop back on themselves is still drawn,
 * with a warning, and that harmless repeats stay. Each test writes its picture through Library
 * into a scratch folder, opens it with SvgFile and records the whole file as an SKPicture, from
 * which ColorAt reads single pixels. xUnit makes a new instance for each case, so no two cases
 * share a folder.
 */
using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class SvgLoopingUseTests : IDisposable
{
    /// <summary>
    /// As large as the pictures' viewBox, so that a pixel has the same coordinates as its point in
    /// the file.
    /// </summary>
    private const int Side = 100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A use that shows its own group, directly or through another group's use, is left out; the rest is drawn.
    [Theory]
    [InlineData("""<g id="leaf"><rect width="50" height="50" fill="#0F0"/><use href="#leaf" x="50"/></g>""")]
    [InlineData(
        """<g id="leaf"><rect width="50" height="50" fill="#0F0"/><use href="#stem"/></g><g id="stem"><use xlink:href="#leaf" x="50"/></g>"""
    )]
    [InlineData("""<rect width="50" height="50" fill="#0F0"/><use id="leaf" href="#leaf" x="50"/>""")]
    [InlineData(
        """<g id="leaf"><rect width="50" height="50" fill="#0F0"/></g><g id="leaf"><use href="#leaf" x="50"/></g>"""
    )]
    public async Task A_picture_that_shows_a_part_within_itself_is_drawn_without_that_use_and_says_so(string parts)
    {
        var library = Library(
            "looping.svg",
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 100 100">
              {parts}
            </svg>
            """
        );

        // Were the use kept, drawing the picture would not come back.
        var (color, warning) = await Task.Run(() =>
            {
                // This runs on a pool thread so that WaitAsync can fail the test with a
                // TimeoutException; that ends the wait, not the work. Drawing belongs in here too,
                // as a loop might only show itself then.
                var file = SvgFile.Open(library, "looping.svg");
                using var drawn = file.Record(part: null).Picture;
                return (ColorAt(drawn, 25, 25), file.Warning);
            })
            .WaitAsync(Patience);

        // The cases all fill 0 to 50 both ways with green outside the looping use, so (25, 25) is
        // green once that use alone is gone.
        Assert.Equal(SKColors.Lime, color);
        Assert.Contains("looping.svg", warning);
    }

    [Fact]
    public void A_use_of_a_part_beside_it_is_kept()
    {
        var library = Library(
            "pair.svg",
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <defs><rect id="dot" width="50" height="50" fill="#0F0"/></defs>
              <g id="pair"><use href="#dot"/><use href="#dot" x="50"/></g>
              <use href="#pair" y="50"/>
            </svg>
            """
        );

        var file = SvgFile.Open(library, "pair.svg");
        using var drawn = file.Record(part: null).Picture;

        // The pair has dots at x 0 and 50, and its use moves them down by 50. Only the second dot
        // of that use covers (75, 75), so a use within a use must have been followed.
        Assert.Equal(SKColors.Lime, ColorAt(drawn, 75, 75));
        Assert.Null(file.Warning);
    }

    private ContentLibrary Library(string path, string picture)
    {
        // Written before the library is made over the folder, so the file is there whenever the
        // library looks for it.
        _folder.Write(path, picture);
        return new ContentLibrary([_folder.Path], []);
    }

    private static SKColor ColorAt(SKPicture picture, int x, int y)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(x, y);
    }
}
