using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class ClippedPictureTests
{
    // A striped sheet of 380 by 280 seen through a round of 120 across in the middle of the frame: as it stands, moved
    // with its clip, blurred under it, and beside a dot that no clip cuts.
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 300">
          <defs>
            <clipPath id="round"><circle cx="200" cy="150" r="60"/></clipPath>
            <filter id="blur"><feGaussianBlur stdDeviation="8"/></filter>
            <g id="sheet">
              <rect x="10" y="10" width="380" height="280" fill="#C84"/>
              <path d="M10 150 H390 M10 120 H390" stroke="#FFF" stroke-width="12"/>
            </g>
          </defs>
          <g id="cut" clip-path="url(#round)"><use href="#sheet"/></g>
          <g id="moved" transform="translate(-100 60)"><g clip-path="url(#round)"><use href="#sheet"/></g></g>
          <g id="blurred" clip-path="url(#round)"><rect x="150" y="100" width="100" height="100" filter="url(#blur)"/></g>
          <g id="beside"><g clip-path="url(#round)"><use href="#sheet"/></g><circle cx="40" cy="40" r="20"/></g>
          <circle id="dot" cx="40" cy="40" r="20"/>
        </svg>
        """;

    [Theory]
    [InlineData("cut", 140, 90, 260, 210, 0, 10, 400, 290)]
    [InlineData("moved", 40, 150, 160, 270, 0, 70, 314, 300)]
    [InlineData("blurred", 140, 90, 260, 210, 140, 90, 260, 210)] // the blur's region lies inside the round
    [InlineData("beside", 20, 20, 260, 210, 0, 10, 400, 290)]
    [InlineData("dot", 20, 20, 60, 60, 20, 20, 60, 60)]
    public void A_clipped_picture_is_bounded_and_made_by_what_shows_and_draws_as_the_whole_frame_does(
        string part,
        float left,
        float top,
        float right,
        float bottom,
        float inkLeft,
        float inkTop,
        float inkRight,
        float inkBottom
    )
    {
        using var game = TestGame.WithFiles(("clipped.svg", Drawing));
        var texture = (SvgTexture)game.App.Content.Load<Sprite>($"clipped.svg#{part}").Texture;

        var shown = texture.Picture.CullRect;
        Assert.Equal([left, top, right, bottom], [shown.Left, shown.Top, shown.Right, shown.Bottom], Near);

        // At its own size, with a clear pixel all round and a pixel more against a side that is a power of two.
        var made = texture.Rasterise(1, whole: false)!.Value;
        Assert.InRange(made.Image.Width, 0, right - left + 3);
        Assert.InRange(made.Image.Height, 0, bottom - top + 3);
        AssertDrawnAsTheFrame(made, texture.Rasterise(1, whole: true)!.Value);
        var ink = texture.Ink;
        Assert.Equal([inkLeft, inkTop, inkRight, inkBottom], [ink.Left, ink.Top, ink.Right, ink.Bottom], Near);
    }

    private static readonly IEqualityComparer<float> Near = EqualityComparer<float>.Create(
        static (a, b) => MathF.Abs(a - b) <= 1.5f,
        static _ => 0
    );

    // Every pixel of the whole frame is the same in the pixels made, or clear where they do not reach. The rasteriser
    // rounds the coverage of a curved edge a little differently where the pixels begin elsewhere, also for a picture
    // that nothing clips: a pixel only partly covered may differ by that much in its alpha.
    private const int EdgeRounding = 16;

    private static bool IsSameOrRoundedAtAnEdge(SKColor made, SKColor whole) =>
        made == whole
        || made.Alpha is > 0 and < 255
            && whole.Alpha is > 0 and < 255
            && Math.Abs(made.Alpha - whole.Alpha) <= EdgeRounding
            && made.WithAlpha(0) is var colour
            && Math.Abs(colour.Red - whole.Red) <= 2
            && Math.Abs(colour.Green - whole.Green) <= 2
            && Math.Abs(colour.Blue - whole.Blue) <= 2;

    private static void AssertDrawnAsTheFrame(Raster made, Raster frame)
    {
        using var part = SKBitmap.FromImage(made.Image);
        using var whole = SKBitmap.FromImage(frame.Image);
        var (dx, dy) = ((int)made.Area.Left, (int)made.Area.Top);
        var (differing, outside) = (0, 0);
        for (var y = 0; y < whole.Height; y++)
        for (var x = 0; x < whole.Width; x++)
        {
            var (px, py) = (x - dx, y - dy);
            var inside = px >= 0 && py >= 0 && px < part.Width && py < part.Height;
            if (inside && !IsSameOrRoundedAtAnEdge(part.GetPixel(px, py), whole.GetPixel(x, y)))
                differing++;
            else if (!inside && whole.GetPixel(x, y).Alpha > 0)
                outside++;
        }
        Assert.Equal((0, 0), (differing, outside));
    }
}
