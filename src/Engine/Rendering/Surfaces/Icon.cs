using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>A square picture for the operating system: rows from the top, each pixel red, green, blue, alpha.</summary>
public sealed record Icon(int Side, byte[] Pixels)
{
    /// <summary>Draws an SVG file. Needs no app, and is safe on any thread.</summary>
    /// <exception cref="ContentException">The file is missing or faulty.</exception>
    public static Icon Draw(ContentLibrary library, string path, int side)
    {
        var file = SvgFile.Open(library, path);
        using var picture = file.Record(part: null).Picture;
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / file.Size.X, side / file.Size.Y);
        canvas.DrawPicture(picture);
        return new Icon(side, bitmap.Bytes);
    }
}
