using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Which items of a pass look as they did when last drawn: a background, a shelf or a panel that lies still while a
/// cloud or a finger's piece moves over it. Only the drawings that <see cref="DrawnLikeness"/> knows can be still.
/// </summary>
internal sealed class StillItems
{
    // A renderer not seen in so many passes, as when it is hidden or gone, is forgotten.
    private const int UnusedPasses = 8;

    // A material that paints by place reads the picture several times a pixel, as for an edge.
    private const float PaintedWeight = 4;

    // Keeping a picture costs a surface of its own, and the first showing of it a drawing more.
    private const float LeastGain = 1.25f;

    // What has lain still for so many frames is taken to lie still on. A thing that only pauses, as a hint's hand
    // does, stays out of the runs, whose pictures would otherwise be made anew as it joins and leaves them.
    private const int SettledLooks = 60;

    private readonly Dictionary<Renderer, Look> _looks = [];
    private readonly List<bool> _isStill = [];
    private int _pass;

    /// <summary>Whether the item at this index of the last noted list is still.</summary>
    public bool this[int index] => _isStill[index];

    /// <summary>Notes how each item that the view sees looks now, against how it looked when last noted.</summary>
    public void Note(in DrawPass.View view, ReadOnlySpan<DrawItem> items)
    {
        _isStill.Clear();
        foreach (ref readonly var item in items)
            _isStill.Add(view.Sees(item) && IsStill(item));

        _pass++;
        foreach (var (renderer, look) in _looks)
        {
            if (_pass - look.LastPass > UnusedPasses)
                _looks.Remove(renderer);
        }
    }

    /// <summary>
    /// Whether showing a run's kept picture, which fills all of <paramref name="area"/> once, costs less than drawing
    /// its items, which fill each of theirs, and as many times over as a material looks at the picture.
    /// </summary>
    public static bool IsWorthKeeping(
        ReadOnlySpan<DrawItem> items,
        ReadOnlySpan<int> run,
        in Matrix3x2 toDevice,
        SKRectI area
    )
    {
        var shown = new Rect(new Vector2(area.Left, area.Top), new Vector2(area.Right, area.Bottom));
        var drawn = 0f;
        foreach (var index in run)
        {
            var (renderer, clip) = (items[index].Renderer, items[index].Style.Clip);
            var bounds = clip is { } within ? renderer.Bounds.Within(within) : renderer.Bounds;
            var pixels = bounds.Transformed(toDevice).Within(shown);
            var weight = renderer.Material is { Shader.Recolors: false } ? PaintedWeight : 1;
            drawn += MathF.Max(pixels.Width, 0) * MathF.Max(pixels.Height, 0) * weight;
        }
        return drawn > LeastGain * shown.Width * shown.Height;
    }

    private bool IsStill(in DrawItem item)
    {
        var renderer = item.Renderer;
        if (!_looks.TryGetValue(renderer, out var look))
        {
            if (!DrawnLikeness.Knows(renderer))
                return false;
            _looks.Add(renderer, look = new Look());
        }

        look.LastPass = _pass;
        var likeness = look.Likeness;
        likeness.Clear();
        var clip = item.Style.Clip ?? default;
        likeness.Add(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y);
        var isAsBefore = likeness.AddDrawing(renderer, item.Style.Alpha) & likeness.MatchesHeld();
        look.StillLooks = isAsBefore ? look.StillLooks + 1 : 0;
        return look.StillLooks >= SettledLooks;
    }

    private sealed class Look
    {
        public DrawnLikeness Likeness { get; } = new(withPixels: false);
        public int LastPass { get; set; }
        public int StillLooks { get; set; }
    }
}
