namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>On a base template: its own contour, and the parts of it that belong in the step's picture.</summary>
public sealed class FastBrushContourLink : Component
{
    /// <summary>Takes the place of the view's contour.</summary>
    [Authored]
    public SpriteRenderer? Contour { get; set; }

    [Authored]
    public List<Node> ExtraSnapshotRoots { get; set; } = [];
}
