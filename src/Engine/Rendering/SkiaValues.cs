/*
 * Converts the engine's colours, rectangles and transforms to Skia's.
 */
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

internal static class SkiaValues
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>
    /// Skia takes rows, so the translation, M31 and M32, ends the first two.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
