/*
 * Checks that a picture naming files on disk and addresses on the web is drawn from its own
 * content alone, with one warning and no connection made. The constructor starts a loopback
 * listener and a loop that counts the connections it accepts. The test points the picture at that
 * listener and at a red PNG outside the content, then reads pixels, the count and the game's log.
 * The loop and the test share the count across threads, hence Interlocked and Volatile. Dispose
 * stops the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class SvgOutsideTests : IDisposable
{
    private const int Side = 100;

    private readonly ScratchFolder _system = new();
    /// <summary>
    /// Port 0 has the system choose a free port, which LocalEndpoint tells only after Start.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private int _requests;

    public SvgOutsideTests()
    {
        _server.Start();
        // Not awaited, as it runs until the listener stops. It must follow Start, for accepting on
        // a listener that has not started throws.
        _ = CountRequestsAsync();
    }

    [Fact]
    public void A_picture_is_drawn_without_what_it_asks_for_outside_the_content_and_says_so_once()
    {
        var red = Path.Combine(_system.Path, "red.png");
        File.WriteAllBytes(red, RedSquare());
        var web = $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}";

        // Built apart because the braces of a CSS rule would be read as an interpolation in the
        // raw string below.
        var farPaint = ".far { fill: url(" + web + "/paints.svg#red) }";

        // Red would show where anything outside the file were drawn; the green dot is the file's own.
        var picture = $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 100 100">
              <style>@import url({web}/more.css); {farPaint}</style>
              <defs><rect id="dot" width="10" height="10" fill="#0F0"/></defs>
              <image href="file://{red}" width="50" height="50"/>
              <image xlink:href="{web}/red.png" x="50" width="50" height="50"/>
              <image href="{red}" y="50" width="50" height="50"/>
              <use href="{web}/more.svg#red" x="50" y="50"/>
              <rect x="50" y="50" width="50" height="50" fill="url({web}/paints.svg#red)"/>
              <rect class="far" x="50" y="50" width="50" height="50"/>
              <use href="#dot" x="45" y="45"/>
              <image href="data:image/png;base64,{Convert.ToBase64String(
                RedSquare()
            )}" x="90" y="90" width="10" height="10"/>
            </svg>
            """;
        // The file is shown whole and by its part, and opened once more below, yet a single
        // warning is expected for all of it.
        const string scene = """
            children:
              Camera: { extends: /scenes/camera.yaml }
              Whole: { SpriteRenderer: { sprite: /outside.svg } }
              Dot: { SpriteRenderer: { sprite: /outside.svg#dot } }
            """;
        using var game = TestGame.WithFiles(("outside.svg", picture), ("Test.scene.yaml", scene));
        game.Open("Test");

        using var drawn = SvgFile.Open(game.App.Content.Library, "outside.svg").Record(part: null).Picture;
        // The first four points are the middles of the quarters, each covered only by things from
        // outside, so they stay clear. The dot, moved by 45, covers 45 to 55 and so (50, 50). Red
        // at (95, 95) is right: that image is embedded in the file as data.
        Assert.Equal(
            [SKColors.Empty, SKColors.Empty, SKColors.Empty, SKColors.Empty, SKColors.Lime, SKColors.Red],
            ColorsAt(drawn, (25, 25), (75, 25), (25, 75), (75, 75), (50, 50), (95, 95))
        );
        // A passing run waits the full 200 ms, which gives a late connection time to be counted.
        Assert.False(SpinWait.SpinUntil(() => Volatile.Read(ref _requests) > 0, TimeSpan.FromMilliseconds(200)));
        var warning = Assert.Single(game.Logged, line => line.Level == LogLevel.Warning);
        Assert.Contains("outside.svg", warning.Message);
    }

    public void Dispose()
    {
        _server.Stop();
        _system.Dispose();
    }

    private async Task CountRequestsAsync()
    {
        try
        {
            while (true)
            {
                // A client is closed as soon as it is counted, without an answer: connecting at
                // all is what the test forbids.
                using var client = await _server.AcceptTcpClientAsync();
                Interlocked.Increment(ref _requests);
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // The server has stopped.
        }
    }

    private static byte[] RedSquare()
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(SKColors.Red);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out, as the encoded data is disposed on return.
        return data.ToArray();
    }

    private static SKColor[] ColorsAt(SKPicture picture, params (int X, int Y)[] points)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The collection expression reads the pixels here and now; a lazy query would read them
        // after the image was disposed.
        return [.. points.Select(point => pixels.GetPixelColor(point.X, point.Y))];
    }
}
