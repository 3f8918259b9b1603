namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>Scatters the strokes of the brush beside it.</summary>
public sealed class PaintModify2DPositionRandom : Component, IBrushModifier
{
    [Authored]
    public float Radius { get; set; } = 1;

    public Stroke Modify(Stroke stroke)
    {
        var shift = Chance.InUnitCircle * Radius;
        return stroke with { From = stroke.From + shift, To = stroke.To + shift };
    }
}
