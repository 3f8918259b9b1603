namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>Scatters the strokes of the brush beside it.</summary>
public sealed class PaintModify2DPositionRandom : Component, IBrushModifier
{
    /// <summary>Where it stands in a brush's chain of modifiers, and what it is called there.</summary>
    public const string MenuGroup = "Position";

    public const string Title = "Random2D";

    [Authored]
    public float Radius { get; set; } = 1;

    public Stroke Modify(Stroke stroke)
    {
        var shift = Chance.InUnitCircle * Radius;
        return stroke with { From = stroke.From + shift, To = stroke.To + shift };
    }

    public override string ToString() => $"{MenuGroup}/{Title}";
}
