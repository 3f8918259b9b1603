namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>Shows where to paint: a faint copy of the picture within a dashed outline, or a picture of the dish's own.</summary>
public sealed class DrawAreaHint : Component
{
    private const float ShowDelay = 0.3f;
    private const float FadeSeconds = 0.3f;
    private const float SilhouetteAlpha = 0.3f;
    private const float DashesPerUnit = 2.2f;

    private readonly List<Renderer> _shown = [];

    /// <summary>Inactive; each path of the outline gets a copy.</summary>
    [Authored]
    private LineRenderer _lineRenderer = null!;

    /// <summary>Inactive, like the line.</summary>
    [Authored]
    private SpriteRenderer _hintArea = null!;

    /// <summary>Around all that the outline encloses, in the world.</summary>
    public static Rect BoundsOf(SpriteRenderer picture) =>
        OutlineOf(picture)
            .SelectMany(path => path)
            .Aggregate((Rect?)null, (area, point) => area?.Including(point) ?? new(point, point))
        ?? picture.Bounds;

    public void ShowOutline(SpriteRenderer resultPainting)
    {
        ShowPicture(resultPainting.Sprite, resultPainting.Node.XY, Color.White.WithAlpha(SilhouetteAlpha));
        foreach (var path in OutlineOf(resultPainting))
            CreateLine(OutlineCurve.Through(path));
    }

    public void ShowPicture(Sprite? sprite, Vector2 position, Color color)
    {
        var picture = _hintArea.Instantiate(Node);
        (picture.Sprite, picture.Node.XY, picture.Color) = (sprite, position, color);
        FadeIn(picture);
    }

    public void Hide()
    {
        foreach (var part in _shown)
        {
            part.KillTweens();
            part.Fade(0, FadeSeconds).Eased(Ease.InSine).OnComplete(() => part.Node.Destroy());
        }
        _shown.Clear();
    }

    private static IEnumerable<Vector2[]> OutlineOf(SpriteRenderer picture)
    {
        var outline = picture.Node.GetOrAdd<PolygonCollider>();
        outline.Enabled = false;
        return outline.Paths.Select(path =>
            Array.ConvertAll(path, point => Vector2.Transform(point, picture.Node.LocalToWorld))
        );
    }

    private void CreateLine(List<Vector2> points)
    {
        var line = _lineRenderer.Instantiate(Node);
        line.Points = points;
        var length = points.Zip(points.Skip(1), Vector2.Distance).Sum();
        line.Material?.SetFloat("_Rep", MathF.Ceiling(length * DashesPerUnit));
        FadeIn(line);
    }

    private void FadeIn(Renderer part)
    {
        part.Node.Active = true;
        part.Fade(part.Alpha, FadeSeconds).From(0).Delayed(ShowDelay).Eased(Ease.OutSine);
        _shown.Add(part);
    }
}
