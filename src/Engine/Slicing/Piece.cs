namespace Tamsel.Engine.Slicing;

/// <summary>A part of a sprite, in its node's space.</summary>
/// <param name="Placement">From shares of the texture to the node.</param>
/// <param name="Window">A convex path outside which nothing is shown. Only cuts bring it near the picture.</param>
/// <param name="Outline">Round what is shown within the window.</param>
internal sealed record Piece(Sprite Sprite, Matrix3x2 Placement, Vector2[] Window, Vector2[][] Outline) : IShared
{
    private const float WindowMargin = 0.1f;

    // In square units. Anything smaller is a speck that the cut leaves behind.
    private const float LeastArea = 0.0005f;

    // Once for the process: the code that a cut runs stays loaded and compiled for every cut after it.
    private static int _isCutRehearsed;

    public float Area => Outline.Sum(path => MathF.Abs(Polygons.SignedArea(path)));

    public Rect Bounds { get; } =
        Outline is [[var first, ..], ..]
            ? Outline.SelectMany(path => path).Aggregate(new Rect(first, first), (rect, point) => rect.Including(point))
            : default;

    /// <summary>All of what a renderer shows; null if it has no sprite.</summary>
    public static Piece? Whole(SpriteRenderer? renderer) =>
        renderer?.Sprite is { } sprite
            ? Whole(sprite, renderer.LocalBounds, Outlines.Placement(renderer), renderer.App.Get<Outlines>())
            : null;

    /// <summary>
    /// Cuts what a renderer shows in two once, on a pool thread, the first time that anything in a window can be cut:
    /// the first cut on the loop otherwise stopped its frame for some milliseconds while the code that it runs was
    /// loaded and compiled. Only a picture of a file is cut there, whose outline is traced from its drawing off the loop.
    /// </summary>
    public static Task RehearseCutAsync(SpriteRenderer renderer, CancellationToken token)
    {
        if (
            !renderer.App.Options.IsRealTime
            || renderer.Sprite is not { Texture: SvgTexture } sprite
            || Interlocked.Exchange(ref _isCutRehearsed, 1) == 1
        )
            return Task.CompletedTask;

        var (bounds, placement, outlines) = (
            renderer.LocalBounds,
            Outlines.Placement(renderer),
            renderer.App.Get<Outlines>()
        );
        return Wait.OnPool(
            () => Whole(sprite, bounds, placement, outlines).Where(point => point.X - bounds.Center.X),
            token
        );
    }

    private static Piece Whole(Sprite sprite, Rect bounds, Matrix3x2 placement, Outlines outlines)
    {
        var (min, max) = bounds.Grown(WindowMargin);
        Vector2[] window = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        return new Piece(sprite, placement, window, outlines.Of(sprite.Texture, placement));
    }

    /// <summary>The part where an even slope over the node is above zero; null if none is left.</summary>
    public Piece? Where(Func<Vector2, float> height)
    {
        List<Vector2> corners = [];
        var a = Window[^1];
        foreach (var b in Window)
        {
            var (from, to) = (height(a), height(b));
            if (from > 0 != to > 0)
                corners.Add(Vector2.Lerp(a, b, from / (from - to)));
            if (to > 0)
                corners.Add(b);
            a = b;
        }

        Vector2[] window = [.. corners];
        var part = new Piece(Sprite, Placement, window, Polygons.Intersection(Outline, window));
        return part.Area >= LeastArea ? part : null;
    }
}
