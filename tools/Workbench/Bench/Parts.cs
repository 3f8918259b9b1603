using System.Diagnostics;
using Tamsel.Desktop.Windowing;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// What each part of a scene costs to draw. The window finishes its work only when a picture is shown, so a part is
/// weighed by hiding it: frames without it take turns with frames with it, and the part costs the difference.
/// </summary>
internal sealed class Parts(GameSubject subject, GameWindow window)
{
    private const int Pairs = 24;

    // A part that costs more than this much of a frame is weighed again child by child.
    private const double WorthOpening = 0.08;
    private const double WorthShowing = 0.02;
    private const int Deepest = 6;

    private double _frame;

    public void Print()
    {
        _frame = Weigh([]).With;
        Console.WriteLine($"  drawing alone, median: {_frame:F2} ms; parts that cost more than {WorthShowing:P0}:");
        foreach (var scene in subject.Game.App.Scenes.All)
            Open(scene.Top, depth: 0);
    }

    private void Open(Node node, int depth)
    {
        foreach (var child in node.Children.ToList())
        {
            var renderers = RenderersIn(child);
            if (renderers.Count == 0)
                continue;

            var (with, without) = Weigh(renderers);
            var cost = with - without;
            if (cost < WorthShowing * _frame)
                continue;

            Console.WriteLine(
                $"  {new string(' ', 2 * depth)}{child.Name, -28} {cost, 6:F2} ms  {renderers.Count} drawn"
            );
            if (cost >= WorthOpening * _frame && depth < Deepest)
                Open(child, depth + 1);
        }
    }

    private static List<Renderer> RenderersIn(Node node) =>
        node.IsActiveInScene ? node.GetAllInChildren<Renderer>().FindAll(renderer => renderer.IsRunning) : [];

    /// <summary>The median frames with all shown and with these renderers hidden, which take turns.</summary>
    private (double With, double Without) Weigh(List<Renderer> hidden)
    {
        List<double> with = [];
        List<double> without = [];
        for (var pair = 0; pair < Pairs; pair++)
        {
            subject.Step();
            var alphas = hidden.ConvertAll(renderer => renderer.Alpha);
            hidden.ForEach(renderer => renderer.Alpha = 0);
            without.Add(TimeDrawing());
            for (var i = 0; i < hidden.Count; i++)
                hidden[i].Alpha = alphas[i];
            subject.Step();
            with.Add(TimeDrawing());
        }
        return (Median(with), Median(without));
    }

    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }

    private double TimeDrawing()
    {
        var start = Stopwatch.GetTimestamp();
        subject.Draw(window.Begin());
        window.PresentTimed();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
