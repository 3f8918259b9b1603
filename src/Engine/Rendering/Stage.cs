using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>Draws an app's scenes: to the screen, or into a picture at any moment of a frame.</summary>
public sealed class Stage : IDisposable
{
    private readonly App _app = App.Current;
    private readonly DrawList _list = new();
    private readonly Painter _painter = new();

    /// <summary>What the screen shows now, at <paramref name="scale"/> times its logical size.</summary>
    public PixelTexture Screenshot(float scale = 1)
    {
        var size = Vector2.Round(_app.Screen.Size * scale);
        return Paint("Screenshot", size, canvas => DrawScreen(canvas, new Rect(Vector2.Zero, size)));
    }

    /// <summary>A picture of some layers of a part of the world, on a clear ground and without overlays.</summary>
    public PixelTexture Capture(string name, Rect view, int width, int height, LayerMask layers)
    {
        var size = new Vector2(width, height);
        _list.Gather(_app.Scenes);
        return Paint(
            name,
            size,
            canvas => DrawItems(canvas, view, new Rect(Vector2.Zero, size), layers, overlay: false)
        );
    }

    public void Dispose() => _painter.Dispose();

    /// <summary>Draws the screen into a rectangle of device pixels.</summary>
    internal void DrawScreen(SKCanvas canvas, Rect target)
    {
        var camera = Camera.MainOrNull;
        _list.Gather(_app.Scenes);
        canvas.Save();
        canvas.ClipRect(target.ToSkia());
        canvas.Clear((camera?.Background ?? Color.Black).ToSkia());
        if (camera is not null)
            DrawItems(canvas, camera.View, target, camera.CullingMask, overlay: false);
        DrawItems(canvas, new Rect(Vector2.Zero, _app.Screen.Size), target, LayerMask.All, overlay: true);
        canvas.Restore();
    }

    private static PixelTexture Paint(string name, Vector2 size, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        draw(surface.Canvas);
        return new PixelTexture(name, surface.Snapshot());
    }

    private void DrawItems(SKCanvas canvas, Rect view, Rect target, LayerMask layers, bool overlay)
    {
        var toDevice =
            Matrix3x2.CreateTranslation(-view.Center)
            * Matrix3x2.CreateScale(target.Width / view.Width, -target.Height / view.Height)
            * Matrix3x2.CreateTranslation(target.Center);
        _painter.Canvas = canvas;
        foreach (ref readonly var item in _list.Items)
        {
            if (item.IsOverlay == overlay && layers.Contains(item.Renderer.Node.Layer) && IsSeen(item, view))
                DrawItem(item, toDevice);
        }
    }

    private static bool IsSeen(in DrawItem item, Rect view) =>
        item.Renderer.Alpha * item.Style.Alpha > 0 && item.Renderer.Bounds.Overlaps(view);

    private void DrawItem(in DrawItem item, in Matrix3x2 toDevice)
    {
        var (renderer, canvas) = (item.Renderer, _painter.Canvas);
        var saved = canvas.Save();
        if (item.Style.Clip is { } clip)
            canvas.ClipRect(clip.Transformed(toDevice).ToSkia());

        _painter.Begin(renderer, toDevice, item.Style.Alpha);
        Guard.Run((renderer, _painter), static call => call.renderer.Draw(call._painter));
        canvas.RestoreToCount(saved);
    }
}
