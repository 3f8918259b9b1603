namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>A round place of the dish where no grain lies, such as the yolk of a fried egg, in the dish's own place.</summary>
public sealed record GrainGap
{
    public Vector2 Center { get; init; }
    public float Radius { get; init; }

    public bool Contains(Vector2 point) => Vector2.Distance(point, Center) < Radius;
}
