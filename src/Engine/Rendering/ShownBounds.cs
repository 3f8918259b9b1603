using SkiaSharp;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Around what a drawing shows: all that each of its draws covers, cut to the clip that it is drawn under. A
/// recording's own bounds take in all that it draws before its clips, so a part that a clip path cuts, as a sheet seen
/// through a shape, would get pixels for all that the clip hides.
/// </summary>
internal static class ShownBounds
{
    private static readonly SKRect Everywhere = new(-1e9f, -1e9f, 1e9f, 1e9f);

    /// <summary>
    /// The bounds of what shows, in the frame's space, or null where nothing in the drawing is clipped. What a draw
    /// covers is measured as the recorder measures it, so that a stroke's width or a shadow's blur is in it.
    /// </summary>
    public static SKRect? Of(Model.SKPicture drawing, SkiaModel skia, SKRect frame)
    {
        var commands = drawing.Commands ?? [];
        if (!commands.Any(static command => command is Model.ClipPathCanvasCommand or Model.ClipRectCanvasCommand))
            return null;

        var shown = SKRect.Empty;
        foreach (var (clip, draws) in DrawsByClip(commands, skia))
            shown = Union(shown, Cut(Covered(commands, draws, skia, frame), clip));
        return shown;
    }

    /// <summary>A run of commands that draws on its own, from where it starts, under a matrix.</summary>
    private readonly record struct Draw(SKMatrix Matrix, int Start, int End);

    /// <summary>
    /// Each draw, under the clip that it is drawn under. A layer that spreads what is drawn in it, as a blur does, is
    /// one draw with all that it holds, under the clip that the layer is drawn under.
    /// </summary>
    private static Dictionary<SKRect, List<Draw>> DrawsByClip(IList<Model.CanvasCommand> commands, SkiaModel skia)
    {
        var byClip = new Dictionary<SKRect, List<Draw>>();
        var saved = new Stack<(SKMatrix, SKRect)>();
        var (matrix, clip) = (SKMatrix.Identity, Everywhere);
        for (var i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case Model.SaveLayerCanvasCommand layer when Spreads(layer.Paint):
                    var end = EndOfLayer(commands, i);
                    Add(new Draw(matrix, i, end));
                    i = end - 1;
                    break;
                case Model.SaveCanvasCommand or Model.SaveLayerCanvasCommand:
                    saved.Push((matrix, clip));
                    break;
                case Model.RestoreCanvasCommand:
                    if (saved.TryPop(out var state))
                        (matrix, clip) = state;
                    break;
                case Model.SetMatrixCanvasCommand set:
                    matrix = skia.ToSKMatrix(set.TotalMatrix);
                    break;
                case Model.ClipPathCanvasCommand { Operation: Model.SKClipOperation.Intersect } cut:
                    // One without a shape narrows nothing: at most, what shows is all that is drawn.
                    using (var path = skia.ToSKPath(cut.ClipPath))
                        clip = path is null ? clip : Cut(clip, matrix.MapRect(path.Bounds));
                    break;
                case Model.ClipRectCanvasCommand { Operation: Model.SKClipOperation.Intersect } cut:
                    clip = Cut(clip, matrix.MapRect(skia.ToSKRect(cut.Rect)));
                    break;
                case Model.ClipPathCanvasCommand or Model.ClipRectCanvasCommand:
                    // A clip that takes a shape away leaves its bounds as they were.
                    break;
                default:
                    Add(new Draw(matrix, i, i + 1));
                    break;
            }
        }
        return byClip;

        void Add(Draw draw)
        {
            if (!byClip.TryGetValue(clip, out var draws))
                byClip[clip] = draws = [];
            draws.Add(draw);
        }
    }

    // A layer whose filter reaches beyond what is drawn in it, or may colour what is clear.
    private static bool Spreads(Model.SKPaint? paint) =>
        paint?.ImageFilter is not null || paint?.ColorFilter is not null;

    // Just past the restore that ends the layer that begins at the start.
    private static int EndOfLayer(IList<Model.CanvasCommand> commands, int start)
    {
        var depth = 0;
        for (var i = start; i < commands.Count; i++)
        {
            depth += commands[i] switch
            {
                Model.SaveCanvasCommand or Model.SaveLayerCanvasCommand => 1,
                Model.RestoreCanvasCommand => -1,
                _ => 0,
            };
            if (depth == 0)
                return i + 1;
        }
        return commands.Count;
    }

    // What the draws cover together, unclipped, as the recorder's bounding tree measures them.
    private static SKRect Covered(IList<Model.CanvasCommand> commands, List<Draw> draws, SkiaModel skia, SKRect frame)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(frame, useRTree: true);
        foreach (var draw in draws)
        {
            canvas.SetMatrix(draw.Matrix);
            for (var i = draw.Start; i < draw.End; i++)
                skia.Draw(commands[i], canvas, false);
        }
        using var picture = recorder.EndRecording();
        return picture.CullRect;
    }

    private static SKRect Cut(SKRect rect, SKRect clip) =>
        SKRect.Intersect(rect, clip) is var cut && Covers(cut) ? cut : SKRect.Empty;

    private static SKRect Union(SKRect a, SKRect b) =>
        !Covers(a) ? b
        : !Covers(b) ? a
        : SKRect.Union(a, b);

    private static bool Covers(SKRect rect) => rect.Width > 0 && rect.Height > 0;
}
