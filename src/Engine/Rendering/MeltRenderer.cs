using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Draws the renderers on and below <see cref="Pieces"/> as one mass, in place of themselves: it blurs them together,
/// and its material, as a rule "melt", gives the blur an edge and a rim. The mass has this renderer's order and layer.
/// </summary>
public sealed class MeltRenderer : Renderer
{
    // So many times its radius is as far as a blur shows.
    private const float BlurReach = 3;

    private readonly SKPaint _layer = new();
    private readonly DrawnLikeness _likeness = new();
    private readonly KeptPicture _picture = new();
    private float _blurredBy;

    [Authored]
    public Node? Pieces { get; set; }

    /// <summary>In world units. Gaps of about this width close, and lone pieces much smaller than it vanish.</summary>
    [Authored]
    public float Radius { get; set; } = 0.12f;

    /// <summary>The mass lies on the pieces, but grows and turns about the node with the node's own scale and turn.</summary>
    public override Rect LocalBounds
    {
        get
        {
            var bounds = Gathered.Count > 0 ? Gathered[0].Bounds : Rect.Around(Node.XY, Vector2.Zero);
            foreach (var piece in Gathered)
                bounds = bounds.Including(piece.Bounds);
            return bounds.Grown(Radius * BlurReach).Transformed(WorldToMass);
        }
    }

    /// <summary>The pieces' renderers, as of the last drawing.</summary>
    internal List<Renderer> Gathered { get; } = [];

    // Pieces below this node have its scale already.
    private Matrix3x2 WorldToMass => HoldsPieces() ? Node.WorldToLocal : Matrix3x2.CreateTranslation(-Node.XY);

    internal override void Draw(Painter painter)
    {
        if (Gathered.Count == 0)
            return;

        var (canvas, toDevice, tint) = (painter.Canvas, painter.ToDevice, painter.Tint);
        var area = SKRectI.Ceiling(LocalBounds.Transformed(toDevice).ToSkia(), outwards: true);
        if (!area.IntersectsWith(canvas.DeviceClipBounds) || !IsSteady(canvas, toDevice, area))
        {
            _picture.Forget();
            DrawMass(painter, tint);
            return;
        }

        if (!_picture.IsKept && _picture.BeginKeeping(canvas, area) is { } kept)
        {
            (painter.Canvas, painter.ToDevice) = (kept, toDevice * Matrix3x2.CreateTranslation(-area.Left, -area.Top));
            DrawMass(painter, Color.White);
            _picture.EndKeeping();
            (painter.Canvas, painter.ToDevice) = (canvas, toDevice);
        }
        if (_picture.IsKept)
            _picture.Show(canvas, tint == Color.White ? null : painter.LayerPaintFor(tint));
        else
            DrawMass(painter, tint);
    }

    protected override void OnEnable() => App.Get<Stage>().Melts.Add(this);

    protected override void OnDisable()
    {
        App.Get<Stage>().Melts.Remove(this);
        _picture.Dispose();
    }

    protected override void OnDestroy()
    {
        _layer.Dispose();
        _picture.Dispose();
    }

    private void DrawMass(Painter painter, Color tint)
    {
        var (canvas, bounds) = (painter.Canvas, LocalBounds.ToSkia());
        var piecesToDevice = WorldToMass * painter.ToDevice;
        painter.Place(Matrix3x2.Identity);

        // The colour needs a layer of its own: fading the blur would shrink the mass.
        if (tint != Color.White)
            canvas.SaveLayer(bounds, painter.LayerPaintFor(tint));
        canvas.SaveLayer(bounds, MeltingPaint());
        foreach (var piece in Gathered)
        {
            var saved = canvas.Save();
            painter.Begin(piece, piecesToDevice, alpha: 1);
            piece.Draw(painter);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// Whether this drawing would be that of the kept picture, in the same place of the same canvas: then the picture
    /// shows it. Only sprites are known well enough to tell, and new pixels for one of theirs change it.
    /// </summary>
    private bool IsSteady(SKCanvas canvas, in Matrix3x2 toDevice, SKRectI area)
    {
        var likeness = _likeness;
        likeness.Begin(canvas, toDevice, area);
        likeness.Add(WorldToMass);
        likeness.Add(Radius);
        Material?.NoteIn(likeness);

        var isKnown = true;
        foreach (var piece in Gathered)
            isKnown &= likeness.AddDrawing(piece);
        return likeness.MatchesHeld() && isKnown;
    }

    private bool HoldsPieces()
    {
        var above = Pieces;
        while (above is not null && above != Node)
            above = above.Parent;
        return above is not null;
    }

    private SKPaint MeltingPaint()
    {
        if (_blurredBy != Radius)
        {
            using var blur = SKImageFilter.CreateBlur(Radius, Radius);
            (_layer.ImageFilter, _blurredBy) = (blur, Radius);
        }
        using var edge = Material is { Shader.Recolors: true } ? Material.Bind() : default;
        SkiaCalls.SetFilter(_layer.Handle, edge.Handle);
        return _layer;
    }
}
