/*
 * Chooses a font size, breaks the text into lines for it and places each run as a piece ready to
 * draw. The constructor does all of this, and looks for a smaller size only if a least size is set
 * and the full one does not fit. Text is measured at Typeface.Em, so the room is converted to that
 * scale and nothing is shaped again while fitting.
 */
using SkiaSharp;

namespace Tamsel.Engine.Text;

/// <summary>A shaped text fitted, wrapped and aligned in a rectangle.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float Ascent = 0.98f * Typeface.Em;
    private const float Slack = 0.001f;
    private const int FittingRounds = 8;

    public TextLayout(ShapedText text, TextFrame frame)
    {
        (Text, Frame) = (text, frame);
        FontSize = frame.MinFontSize is { } least && !FitsAt(frame.FontSize) ? LargestFit(least) : frame.FontSize;
        var lines = LinesAt(FontSize);
        LineCount = lines.Count;
        Arrange(lines);
    }

    public ShapedText Text { get; }
    public TextFrame Frame { get; }
    public float FontSize { get; }
    public int LineCount { get; }
    public List<Piece> Pieces { get; } = [];

    /// <summary>Around the lines, in the node's space.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>
    /// Frees only the glyph blobs. The shaped text stays usable, as Label passes it on to the next
    /// layout.
    /// </summary>
    public void Dispose() => Pieces.ForEach(piece => piece.Glyphs?.Dispose());

    /// <summary>
    /// A width of 360 at size 36 becomes 360 * 100 / 36 = 1000. Without wrapping or a width, lines
    /// end only at line feeds.
    /// </summary>
    private List<Line> LinesAt(float size) =>
        Text.Break(
            Frame.Wraps && Frame.Area.Width > 0 ? Frame.Area.Width * Typeface.Em / size : float.PositiveInfinity
        );

    private bool FitsAt(float size)
    {
        var (lines, room) = (LinesAt(size), Frame.Area.Size * (1 + Slack) * Typeface.Em / size);
        return !lines.Exists(line => line.SplitsWord)
            && ShapedText.WidthOf(lines) <= room.X
            && ShapedText.HeightOf(lines, Frame.LineSpacing) <= room.Y;
    }

    private float LargestFit(float least)
    {
        // The lower end is not tested, so the least size is the answer even if the text overflows
        // at it. Between 12 and 36, eight halvings leave a gap of 24 / 256, about 0.09.
        var (fitting, tooLarge) = (MathF.Min(least, Frame.FontSize), Frame.FontSize);
        for (var i = 0; i < FittingRounds; i++)
        {
            var size = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = FitsAt(size) ? (size, tooLarge) : (fitting, size);
        }
        return fitting;
    }

    private void Arrange(List<Line> lines)
    {
        var (area, align, scale) = (Frame.Area, Frame.Align.Shares.Center, FontSize / Typeface.Em);
        // Here y grows upwards. In an area from 0 to 100, text 45 high with a share of 0.5 starts
        // at 100 - 55 * 0.5 = 72.5.
        var top = area.Max.Y - (area.Height - ShapedText.HeightOf(lines, Frame.LineSpacing) * scale) * (1 - align.Y);
        foreach (var line in lines)
        {
            var share = Frame.MirrorsAlign && line.Paragraph.IsRightToLeft ? 1 - align.X : align.X;
            var x = area.Min.X + (area.Width - line.Width * scale) * share;
            var (height, baseline) = (ShapedText.LineHeight * line.Size * scale, top - Ascent * line.Size * scale);
            foreach (var run in line.Paragraph.RunsOf(line))
            {
                var box = new Rect(new Vector2(x, top - height), new Vector2(x + run.Width * scale, top));
                var placement = new Matrix3x2(scale, 0, 0, -scale, x, baseline);
                // The first box replaces the default Bounds, which would otherwise stretch the
                // area to the origin. Each box ends where the next run begins.
                Pieces.Add(new Piece(run.Face.Set(run.Glyphs, run.Style.Size), run.Style, run.Width, placement, box));
                (Bounds, x) = (Pieces.Count == 1 ? box : Bounds.Including(box), box.Max.X);
            }
            top -= height * Frame.LineSpacing;
        }
    }

    /// <summary>A run on one line.</summary>
    /// <param name="Placement">From its glyphs, which begin at the origin with y down, to the node.</param>
    /// <param name="Box">In the node's space, as high as the line.</param>
    internal sealed record Piece(SKTextBlob? Glyphs, TextStyle Style, float Width, Matrix3x2 Placement, Rect Box);
}
