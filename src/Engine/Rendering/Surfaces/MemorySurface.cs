using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>Pixels of the host's, drawn by the processor: for a machine without OpenGL.</summary>
public sealed class MemorySurface : WindowSurface
{
    /// <summary>Draws into these pixels from now on. Each is four bytes: blue, green, red, alpha.</summary>
    public void Attach(nint pixels, int width, int height, int rowBytes)
    {
        var layout = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Replace(SKSurface.Create(layout, pixels, rowBytes), width, height);
    }
}
