/*
 * Builds the painting guide and fades it in and out. CreateAreaHint sets up the silhouette and
 * starts the delayed fade, while CreateLine turns each path of the picture into a line by way of
 * Densified, Thinned and Curve. CreateAreaHint destroys the extra lines, so CreateLine has to come
 * after it, and lines made within the opening pause join the fade. The dish's own picture has a
 * separate pair of methods to show and hide it. The list of lines, the two counters and the
 * cancellation token are shared by these steps.
 */
namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>
/// Shows where to paint: a faint copy of the picture within a dashed outline round each of its shapes, or a picture of
/// the dish's own, tinted.
/// </summary>
public sealed class DrawAreaHint : Component
{
    public const int MAX_LINE_RENDERER_POINTS = 16000;
    public const int MAX_CATMULL_ROM_SMOOTHNESS = 10;
    public const int MIN_CATMULL_ROM_SMOOTHNESS = 2;

    /// <summary>The silhouette's opacity, a float of its material.</summary>
    private const string s_alpha = "_Alpha";

    /// <summary>
    /// In world units. Points no farther than this from the last one kept are dropped, and ends
    /// this close count as closed.
    /// </summary>
    private const float LeastGap = 0.15f;
    private const float ShowDelay = 0.3f;
    private const float FadeSeconds = 0.3f;
    private const float SilhouetteAlpha = 0.3f;
    private const float SilhouetteDepth = 2;
    private const float BuildInHintDepth = 1;
    private const float DashesPerUnit = 2.2f;

    /// <summary>
    /// Lines start from this, and the fades change only the opacity, so the outline comes up white.
    /// </summary>
    private static readonly Color Unseen = Color.White with { A = 0 };

    private readonly List<LineRenderer> _activeLineRenderers = [];
    private CancellationToken _token;
    private int _totalPointsGenerated;
    private int _invalidPointsBlocked;

    /// <summary>The main outline; each further path of the picture gets a copy.</summary>
    [Authored]
    private LineRenderer _lineRenderer = null!;

    /// <summary>The silhouette, behind the canvas.</summary>
    [Authored]
    private SpriteRenderer _hintArea = null!;

    [Authored]
    private SpriteRenderer _buildInHint = null!;

    /// <summary>Every line of the outline, the main one first.</summary>
    public IReadOnlyList<LineRenderer> Lines => _activeLineRenderers;

    public void CreateAreaHint(SpriteRenderer resultPainting)
    {
        _hintArea.Node.Active = true;
        _hintArea.Sprite = resultPainting.Sprite;
        _hintArea.Material?.SetFloat(s_alpha, 0);
        _hintArea.Node.Position = resultPainting.Node.Position + new Vector3(0, 0, SilhouetteDepth);
        (_lineRenderer.StartColor, _lineRenderer.EndColor) = (Unseen, Unseen);
        ClearExtraLineRenderers();
        // Not awaited: the caller goes on while the pause and the fades run.
        ShowAsync().Forget();
    }

    /// <summary>An outline round each path of the picture's shape, smoothed and kept within the points a line holds.</summary>
    public void CreateLine(SpriteRenderer resultPainting)
    {
        (_totalPointsGenerated, _invalidPointsBlocked) = (0, 0);
        // Removes the copies made for an earlier picture and puts the main line back at the head
        // of the list, before new copies are added behind it.
        ClearExtraLineRenderers();

        // The outline's points are in the picture's space, and this node shares its place and size.
        var outline = resultPainting.Node.Add(new PolygonCollider { Enabled = false });
        var paths = outline.Paths;
        for (var p = 0; p < paths.Count; p++)
        {
            // The first path uses the authored line itself; each later one gets a copy under the
            // same parent.
            var line =
                p == 0 ? _lineRenderer : _lineRenderer.Node.Instantiate(_lineRenderer.Node.Parent).Get<LineRenderer>()!;
            if (p > 0)
                _activeLineRenderers.Add(line);
            (line.StartColor, line.EndColor) = (Unseen, Unseen);

            var kept = Thinned(Densified(paths[p]), Node.LocalToWorld);
            var curve = Curve(kept);
            // Counted before any cut, so the logged total is of points generated, not of points
            // shown.
            _totalPointsGenerated += curve.Count;
            if (curve.Count > MAX_LINE_RENDERER_POINTS)
            {
                DrawingLog.Truncating(curve.Count, MAX_LINE_RENDERER_POINTS);
                curve.RemoveRange(MAX_LINE_RENDERER_POINTS, curve.Count - MAX_LINE_RENDERER_POINTS);
            }

            line.Points = curve.ConvertAll(point => new Vector2(point.X, point.Y));
            var length = line.Points.Zip(line.Points.Skip(1), Vector2.Distance).Sum();
            line.Material?.SetFloat("_Rep", MathF.Ceiling(length * DashesPerUnit));
            line.Node.Active = true;
        }
        DrawingLog.LinesMade(_totalPointsGenerated, paths.Count, _invalidPointsBlocked);
    }

    public async Task ShowAsync()
    {
        await Wait.Seconds(ShowDelay, _token);
        // Not awaited, so the silhouette brightens together with the main line; the task ends when
        // the lines are done.
        FadeAlphaAsync(SilhouetteAlpha, FadeSeconds, Ease.OutSine).Forget();
        await FadeLineColorAsync(1, FadeSeconds, Ease.OutSine);
    }

    /// <param name="sprite">The dish's own hint picture, when it has one; else the outline goes.</param>
    public async Task HideAsync(Sprite? sprite)
    {
        if (sprite is not null)
        {
            await HideBuildInHintAsync();
            return;
        }

        // The nodes stay active at opacity 0, and the copies live on until the lines are next
        // cleared.
        FadeAlphaAsync(0, FadeSeconds, Ease.InSine).Forget();
        await FadeLineColorAsync(0, FadeSeconds, Ease.OutSine);
    }

    public async Task ShowBuildInHintAsync(
        Node resultTransform,
        Sprite sprite,
        Color color,
        bool overridePosition,
        Vector2 customPosition
    )
    {
        // The custom position replaces the node's place altogether, depth included: (2, 3) ends at
        // (2, 3, 1) once the hint's depth is added.
        var position = overridePosition ? new Vector3(customPosition, 0) : resultTransform.Position;
        _buildInHint.Node.Position = position + new Vector3(0, 0, BuildInHintDepth);
        (_buildInHint.Sprite, _buildInHint.Color, _buildInHint.Alpha) = (sprite, color, 0);
        // Turned on only after the alpha is 0. That alpha is assigned after the colour, which
        // carries one of its own, so the picture stays unseen through the pause.
        _buildInHint.Node.Active = true;
        await Wait.Seconds(ShowDelay, _token);
        await _buildInHint.Fade(1, FadeSeconds).Eased(Ease.OutSine).Until(_token);
    }

    public async Task HideBuildInHintAsync()
    {
        // Awaited, because clearing the sprite sooner would make the picture vanish instead of
        // fade.
        await _buildInHint.Fade(0, FadeSeconds).Eased(Ease.OutSine).Until(_token);
        _buildInHint.Sprite = null;
        _buildInHint.Node.Active = false;
    }

    /// <summary>The uniform curve through p1 and p2, at t from 0 to 1.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f
        * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (-p0 + 3 * p1 - 3 * p2 + p3) * t * t * t);

    /// <summary>
    /// Until this runs the field holds the default token, which is never cancelled; waits and fades
    /// begun later end when the component is destroyed.
    /// </summary>
    protected override void OnStart() => _token = DestroyToken;

    protected override void OnDestroy()
    {
        if (_totalPointsGenerated > 0 || _invalidPointsBlocked > 0)
            DrawingLog.Totals(_totalPointsGenerated, _invalidPointsBlocked);
        _lineRenderer.Points = [];
    }

    /// <summary>The silhouette's opacity, from where it is.</summary>
    private Task FadeAlphaAsync(float to, float duration, Ease ease)
    {
        // Without a material there is nothing to fade, and callers get a finished task.
        if (_hintArea.Material is not { } material)
            return Task.CompletedTask;

        return Tween
            .Value(material.GetFloat(s_alpha), to, duration, alpha => material.SetFloat(s_alpha, alpha))
            .Eased(ease)
            .For(_hintArea)
            .Until(_token);
    }

    /// <summary>The main line first, then the others together.</summary>
    private async Task FadeLineColorAsync(float to, float duration, Ease ease)
    {
        if (_lineRenderer.IsAlive())
            await FadeLineRendererColorAsync(_lineRenderer, to, duration, ease);
        await Task.WhenAll(
            _activeLineRenderers
                .Where(line => line.IsAlive() && line != _lineRenderer)
                .Select(line => FadeLineRendererColorAsync(line, to, duration, ease))
        );
    }

    /// <summary>The opacity of the line's start and of its end, each keeping the colour that it has.</summary>
    private Task FadeLineRendererColorAsync(LineRenderer line, float to, float duration, Ease ease)
    {
        // Both colours are read once at the start, and each step writes the whole colour back, so
        // a colour set on the line during a fade is overwritten.
        var (start, end) = (line.StartColor, line.EndColor);
        return Task.WhenAll(
            Fade(start.A, alpha => line.StartColor = start with { A = alpha }),
            Fade(end.A, alpha => line.EndColor = end with { A = alpha })
        );

        Task Fade(float from, Action<float> use) =>
            Tween.Value(from, to, duration, use).Eased(ease).For(line).Until(_token);
    }

    private void ClearExtraLineRenderers()
    {
        foreach (var line in _activeLineRenderers.Where(line => line.IsAlive() && line != _lineRenderer))
            line.Node.Destroy();
        // The main line is spared above and goes back in first, so the list holds it alone after
        // each clearing.
        _activeLineRenderers.Clear();
        _activeLineRenderers.Add(_lineRenderer);
    }

    /// <summary>Each point, then the middle between it and the next, round to the first.</summary>
    internal static List<Vector2> Densified(IReadOnlyList<Vector2> path)
    {
        List<Vector2> points = new(path.Count * 2);
        // The remainder joins the last point to the first: (0,0), (2,0), (2,2) becomes (0,0),
        // (1,0), (2,0), (2,1), (2,2), (1,1).
        for (var i = 0; i < path.Count; i++)
            points.AddRange(path[i], (path[i] + path[(i + 1) % path.Count]) / 2);
        return points;
    }

    /// <summary>In the world, without those that crowd the one kept before, and closed.</summary>
    internal List<Vector3> Thinned(List<Vector2> points, Matrix3x2 toWorld)
    {
        // Distance is taken from the last point kept, not from the last one seen: of points at x
        // 0, 0.1, 0.2 and 0.5, the second goes and the others stay. Points that are not finite are
        // logged, counted and left out.
        List<Vector3> kept = [];
        foreach (var point in points)
        {
            var world = new Vector3(Vector2.Transform(point, toWorld), 0);
            if (!IsSafe(world))
            {
                DrawingLog.InvalidWorldPoint(world);
                _invalidPointsBlocked++;
            }
            else if (kept is [] || Vector3.Distance(kept[^1], world) > LeastGap)
                kept.Add(world);
        }
        // Closed by repeating the first point, unless the last already lies within the gap of it.
        if (kept.Count >= 2 && Vector3.Distance(kept[0], kept[^1]) > LeastGap)
            kept.Add(kept[0]);
        return kept;
    }

    internal List<Vector3> Curve(List<Vector3> kept)
    {
        var m = kept.Count;
        var smoothness = MAX_CATMULL_ROM_SMOOTHNESS;
        // Reached from 1600 points on, as 10 * 1600 + 1 is 16001. For 2000 points the smoothness
        // becomes 15999 / 2000 = 7, which makes 14001 points with the closing one. It never falls
        // below 2, so very long outlines are cut short instead.
        if (m > 0 && MAX_CATMULL_ROM_SMOOTHNESS * m + 1 > MAX_LINE_RENDERER_POINTS)
        {
            smoothness = Math.Max(MIN_CATMULL_ROM_SMOOTHNESS, (MAX_LINE_RENDERER_POINTS - 1) / m);
            DrawingLog.ReducingSmoothness(MAX_CATMULL_ROM_SMOOTHNESS, smoothness, m);
        }

        List<Vector3> curve = [];
        for (var i = 0; i < m; i++)
        {
            // A stretch begins only if the closing point still fits after it: at smoothness 10,
            // none begins from 15990 points on.
            if (curve.Count >= MAX_LINE_RENDERER_POINTS - smoothness)
            {
                DrawingLog.StoppingCurve(curve.Count);
                break;
            }

            // Indices wrap round, so the ends have neighbours too: with 5 points, i = 0 takes 4,
            // 0, 1, 2 and i = 4 takes 3, 4, 0, 1.
            var (p0, p1, p2, p3) = (kept[(i - 1 + m) % m], kept[i], kept[(i + 1) % m], kept[(i + 2) % m]);
            if (!IsSafe(p0) || !IsSafe(p1) || !IsSafe(p2) || !IsSafe(p3))
            {
                DrawingLog.InvalidControlPoints(i);
                _invalidPointsBlocked++;
                continue;
            }

            // At smoothness 10, t runs from 0 to 0.9. The point at t = 1 is left to the next
            // stretch, which starts there, so it is not added twice.
            for (var j = 0; j < smoothness; j++)
            {
                var t = (float)j / smoothness;
                var point = CatmullRom(p0, p1, p2, p3, t);
                if (!IsSafe(point))
                {
                    DrawingLog.InvalidCurvePoint(i, j, t);
                    _invalidPointsBlocked++;
                    continue;
                }

                curve.Add(point);
                if (curve.Count == MAX_LINE_RENDERER_POINTS)
                {
                    DrawingLog.MaxPointsReached();
                    break;
                }
            }
        }
        // The last stretch stops short of its end, so the last kept point is added; on a closed
        // outline this is the first point again. Five kept points give 5 * 10 + 1 = 51.
        if (curve.Count <= MAX_LINE_RENDERER_POINTS - 1 && m > 0 && IsSafe(kept[^1]))
            curve.Add(kept[^1]);
        return curve;
    }

    /// <summary>
    /// Rejects NaN and both infinities in any coordinate; one such point would spoil the distances
    /// and the line's length.
    /// </summary>
    private static bool IsSafe(Vector3 point) =>
        float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z);
}
