/*
 * Shoots Scripts twice by way of Shoot, once with the system's fonts and once with fontconfig
 * pointed at a configuration that lists no font folder, then compares the two pictures pixel by
 * pixel in the rows above BroughtRows.
 */
using SkiaSharp;

namespace Tamsel.Tests.Desktop;

public sealed class SystemFontTests
{
    // The rows of the scripts' samples above the first of Japanese, Chinese and Korean, whose fonts are the system's.
    private const int BroughtRows = 420;

    [Fact]
    public void Without_a_font_on_the_system_the_game_draws_its_own_and_names_what_it_lacks()
    {
        using var folder = new ScratchFolder();
        var none = folder.Write("fonts.conf", $"<fontconfig><cachedir>{folder.Path}/cache</cachedir></fontconfig>");
        var (withFonts, withoutFonts) = (
            Path.Combine(folder.Path, "with.png"),
            Path.Combine(folder.Path, "without.png")
        );

        using (var shot = Shoot(withFonts))
            Assert.Equal(0, shot.WaitForExit());
        using var bare = Shoot(withoutFonts, ("FONTCONFIG_FILE", none));

        Assert.Equal(0, bare.WaitForExit());
        foreach (var region in (string[])["JP", "SC", "KR"])
            Assert.Single(bare.Lines, line => line.Contains($"no font Noto Sans CJK {region}"));
        using SKBitmap usual = SKBitmap.Decode(withFonts),
            bareSystem = SKBitmap.Decode(withoutFonts);
        // Counts the differing pixels of rows 0 to 419. The rows from 420 on are left out, since
        // there the two pictures may rightly differ: their glyphs come from the system.
        var differing = Enumerable
            .Range(0, BroughtRows)
            .Sum(y => Enumerable.Range(0, usual.Width).Count(x => usual.GetPixel(x, y) != bareSystem.GetPixel(x, y)));
        Assert.Equal(0, differing);
    }

    private static ChildProcess Shoot(string picture, params (string, string)[] environment) =>
        ChildProcess.Own("Workbench", ["shot", "Scripts", "--out", picture], environment);
}
