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

        var (canvas, bounds) = (painter.Canvas, LocalBounds.ToSkia());
        var piecesToDevice = WorldToMass * painter.ToDevice;
        painter.Place(Matrix3x2.Identity);

        // The colour needs a layer of its own: fading the blur would shrink the mass.
        if (painter.Tint != Color.White)
            canvas.SaveLayer(bounds, painter.LayerPaintFor(painter.Tint));
        canvas.SaveLayer(bounds, MeltingPaint());
        foreach (var piece in Gathered)
        {
            var saved = canvas.Save();
            painter.Begin(piece, piecesToDevice, alpha: 1);
            piece.Draw(painter);
            canvas.RestoreToCount(saved);
        }
    }

    protected override void OnEnable() => App.Get<Stage>().Melts.Add(this);

    protected override void OnDisable() => App.Get<Stage>().Melts.Remove(this);

    protected override void OnDestroy() => _layer.Dispose();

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
