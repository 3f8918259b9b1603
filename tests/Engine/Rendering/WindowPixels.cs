using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

/// <summary>A window's pixels, drawn frame after frame on one canvas as a window's are.</summary>
internal sealed class WindowPixels : IDisposable
{
    private const float PixelsPerUnit = 25;

    private readonly TestGame _game;
    private readonly byte[] _pixels;
    private readonly GCHandle _pinned;
    private readonly MemorySurface _surface = new();
    private readonly (int Width, int Height) _size;

    public WindowPixels(TestGame game, int width, int height)
    {
        (_game, _size, _pixels) = (game, (width, height), new byte[width * height * 4]);
        _pinned = GCHandle.Alloc(_pixels, GCHandleType.Pinned);
        _surface.Attach(_pinned.AddrOfPinnedObject(), width, height, width * 4);
    }

    /// <summary>The first may make pixels for the pictures, and the last are drawn from what was kept.</summary>
    public void DrawAlikeFrames() => DrawFrames(4);

    public void DrawFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _game.Step();
            _surface.Draw(_game.App);
        }
    }

    /// <summary>Draws the game as it stands, without a step.</summary>
    public void Draw() => _surface.Draw(_game.App);

    /// <summary>
    /// The window's pixels as a stage that has drawn nothing before would draw the game as it stands: each item whole,
    /// with no picture kept and no cover in front of it known.
    /// </summary>
    public byte[] DrawnAfresh()
    {
        using var afresh = new Stage();
        var info = new SKImageInfo(_size.Width, _size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var area = new Letterbox(_game.App.Screen.Size, new Vector2(_size.Width, _size.Height)).Area;
        if (area.Size != new Vector2(_size.Width, _size.Height))
            surface.Canvas.Clear(SKColors.Black);
        afresh.DrawScreen(surface.Canvas, area);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>A copy of the window's pixels as they stand.</summary>
    public byte[] Pixels => (byte[])_pixels.Clone();

    public Color ColorAt(float x, float y)
    {
        var column = (int)(_size.Width / 2 + x * PixelsPerUnit);
        var row = (int)(_size.Height / 2 - y * PixelsPerUnit);
        var at = (row * _size.Width + column) * 4;
        return new Color(_pixels[at + 2] / 255f, _pixels[at + 1] / 255f, _pixels[at] / 255f, _pixels[at + 3] / 255f);
    }

    /// <summary>The letters of <see cref="Swatches.Colors"/> for points of the world, with the camera at the origin.</summary>
    public string Colors(params (float X, float Y)[] points) =>
        string.Concat(points.Select(point => Swatches.Letter(ColorAt(point.X, point.Y))));

    public void Dispose()
    {
        _surface.Dispose();
        _pinned.Free();
    }
}
