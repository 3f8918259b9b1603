/*
 * Collects labelled PNG pictures in rows and draws them as a grid on one or more pages. BeginRow
 * must come before the first Add, which puts its picture in the newest row and would otherwise
 * throw. The pictures stay encoded until Save, which splits the rows into pages, decodes each
 * picture and scales it into its cell.
 */
using SkiaSharp;

namespace Tamsel.Workbench.Kitchen;

/// <summary>Rows of labelled pictures, on pages small enough to be read whole on a screen.</summary>
internal sealed class FilmPages
{
    /// <summary>
    /// Film scales its frames by this over the screen's width, so changing it changes the size of
    /// the frames taken too.
    /// </summary>
    public const int CellWidth = 400;

    /// <summary>The fewest columns of a page; a step with more pictures widens its page.</summary>
    private const int Columns = 4;
    private const int RowsPerPage = 5;
    private const int Gap = 4;
    private const int LabelHeight = 26;
    private const float LabelSize = 19;

    private static readonly SKColor Paper = new(0xFF, 0xF8, 0xEC);
    private static readonly SKColor Ground = new(0xE6, 0xD5, 0xBA);

    private readonly List<List<(string Label, byte[] Png)>> _rows = [];

    public void BeginRow() => _rows.Add([]);

    public void Add(string label, byte[] png) => _rows[^1].Add((label, png));

    public IEnumerable<string> Labels => _rows.SelectMany(cells => cells.Select(cell => cell.Label));

    /// <summary>Writes NAME.png, and NAME-2.png and so on if the rows need more pages.</summary>
    public void Save(string folder, string name, int cellHeight)
    {
        Directory.CreateDirectory(folder);
        // The pitch of the grid, gap included. For a cellHeight of 225 it is 404 by 255, so a full
        // page of four columns and five rows measures 1620 by 1279.
        var (width, height) = (CellWidth + Gap, cellHeight + LabelHeight + Gap);
        foreach (var (page, rows) in _rows.Chunk(RowsPerPage).Index())
        {
            // The widest row sets the width for its own page only. Without rows there is no chunk,
            // and no file is written.
            var columns = Math.Max(Columns, rows.Max(cells => cells.Count));
            using var surface = SKSurface.Create(new SKImageInfo(columns * width + Gap, rows.Length * height + Gap));
            surface.Canvas.Clear(Paper);
            foreach (var (row, cells) in rows.Index())
            {
                foreach (var (column, (label, png)) in cells.Index())
                {
                    // The label's strip lies above the picture: at that pitch the second row's
                    // pictures begin at 255 + 26 = 281.
                    var cell = SKRect.Create(Gap + column * width, row * height + LabelHeight, CellWidth, cellHeight);
                    DrawCell(surface.Canvas, cell, label, png);
                }
            }

            using var whole = surface.Snapshot();
            using var encoded = whole.Encode();
            File.WriteAllBytes(
                Path.Combine(folder, page == 0 ? $"{name}.png" : $"{name}-{page + 1}.png"),
                encoded.ToArray()
            );
        }
    }

    private static void DrawCell(SKCanvas canvas, SKRect cell, string label, byte[] png)
    {
        using var image = SKImage.FromEncodedData(png);
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), LabelSize);
        using var paint = new SKPaint { Color = Ground, IsAntialias = true };
        // A picture of other proportions than the cell is shrunk or enlarged whole, not cropped.
        // The ground covers the same rectangle, so it shows only through transparent parts.
        var fitted = cell.AspectFit(new SKSize(image.Width, image.Height));
        canvas.DrawRect(fitted, paint);
        canvas.DrawImage(image, fitted, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        paint.Color = SKColors.Black;
        canvas.DrawText(label, cell.Left, cell.Top - Gap, SKTextAlign.Left, font, paint);
    }
}
