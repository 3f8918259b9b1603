using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>The pixels of a window, to draw an app on. Its host keeps it at the window's size and shows it.</summary>
public abstract class WindowSurface : IDisposable
{
    private SKSurface? _surface;

    private protected WindowSurface() { }

    /// <summary>In device pixels.</summary>
    public Vector2 Size { get; private set; }

    internal SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The graphics card that draws on the canvas, if any.</summary>
    private protected virtual GRContext? Card => null;

    /// <summary>Draws the app's screen, letterboxed.</summary>
    public void Draw(App app)
    {
        var area = new Letterbox(app.Screen.Size, Size).Area;
        if (area.Size != Size)
            Canvas.Clear(SKColors.Black);
        app.Get<Stage>().DrawScreen(Canvas, area, Card);
    }

    public virtual void Dispose() => _surface?.Dispose();

    private protected void Replace(SKSurface? surface, int width, int height)
    {
        _surface?.Dispose();
        _surface = surface ?? throw new NotSupportedException($"There is no surface of {width} by {height} pixels.");
        Canvas = surface.Canvas;
        Size = new Vector2(width, height);
    }
}
