/*
 * Collects square captures of the world and draws them as one labelled PNG. Add takes its picture
 * at once, so the world may change between calls, and Save lays the cells out row by row. The
 * sheet owns its images until Dispose, so Save has to come before that.
 */
using SkiaSharp;

namespace Tamsel.Workbench.Pictures;

/// <summary>A grid of labelled views of the current app's world.</summary>
internal sealed class ContactSheet(int columns, int cell) : IDisposable
{
    private const int Gap = 6;
    private const int LabelHeight = 20;
    private const float LabelSize = 13;

    private static readonly SKColor Paper = new(0xFF, 0xF8, 0xEC);
    private static readonly SKColor Ground = new(0xE6, 0xD5, 0xBA);

    private readonly List<(string Label, SKImage Image)> _cells = [];

    public int Columns => columns;
    public bool IsEmpty => _cells.Count == 0;

    /// <summary>Adds a cell that shows a part of the world as it is now.</summary>
    public void Add(string label, Rect view)
    {
        // The longer side decides, so the view is never cropped. The lower bound keeps a view
        // without size from making an empty square.
        var side = MathF.Max(MathF.Max(view.Width, view.Height), 1 / Sprite.DefaultPixelsPerUnit);
        var square = Rect.Around(view.Center, new Vector2(side));
        var picture = App.Current.Get<Stage>().Capture(label, square, cell, cell, LayerMask.All);
        // Encoding makes a copy that outlives the picture, which is destroyed right after.
        _cells.Add((label, SKImage.FromEncodedData(picture.EncodePng())));
        picture.Destroy();
    }

    public void Save(string file)
    {
        var (width, height) = (cell + Gap, cell + LabelHeight + Gap);
        // Rounds up: 7 cells in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (_cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(
            new SKImageInfo(Math.Min(columns, _cells.Count) * width + Gap, rows * height + Gap)
        );
        surface.Canvas.Clear(Paper);
        foreach (var (index, (label, image)) in _cells.Index())
        {
            // Setting the matrix replaces the one before, so offsets do not add up and DrawCell
            // can draw from zero. In 3 columns, index 4 lands in the second column of the second
            // row.
            surface.Canvas.SetMatrix(
                SKMatrix.CreateTranslation(Gap + index % columns * width, Gap + index / columns * height)
            );
            DrawCell(surface.Canvas, label, image);
        }

        using var whole = surface.Snapshot();
        using var png = whole.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose() => _cells.ForEach(added => added.Image.Dispose());

    private void DrawCell(SKCanvas canvas, string label, SKImage image)
    {
        using var paint = new SKPaint { Color = Ground, IsAntialias = true };
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), LabelSize);
        canvas.DrawRect(0, 0, cell, cell, paint);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        paint.Color = SKColors.Black;
        // A label wider than the cell is squeezed to fit; a shorter one keeps its natural width.
        // The measure is taken while the new font is still unscaled.
        font.ScaleX = MathF.Min(1, cell / font.MeasureText(label));
        canvas.DrawText(label, cell / 2f, cell + LabelSize + 1, SKTextAlign.Center, font, paint);
    }
}
